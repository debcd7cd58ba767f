/*
 * Checks where the store keeps its data and that a folder has one lock holder at a time. The lock
 * and override tests work on a temporary folder, while the default-location test passes in a
 * made-up environment and system.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    [Fact]
    public void A_second_lock_on_a_folder_fails_with_a_clear_message_until_the_first_is_released()
    {
        using var folder = new StoreFolder();
        var first = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(first);

        // The first lock is still held, so this attempt must return null and explain itself
        // through the out message.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out string message));
        Assert.Contains(folder.Path, message, StringComparison.Ordinal);
        Assert.Contains("Another copy", message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", message, StringComparison.Ordinal);

        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(second);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only as an absolute path: null, empty and relative
    /// values fall back to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/xdg/data", "/xdg/data/TorvelStrike")]
    [InlineData("Linux", null, "/home/p/.local/share/TorvelStrike")]
    [InlineData("Linux", "", "/home/p/.local/share/TorvelStrike")]
    [InlineData("Linux", "relative/data", "/home/p/.local/share/TorvelStrike")]
    [InlineData("MacOS", "/xdg/data", "/home/p/Library/Application Support/TorvelStrike")]
    public void The_default_folder_follows_the_system_conventions(string system, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = xdgDataHome };
        string path = DataFolder.Default(name => environment.GetValueOrDefault(name), Enum.Parse<HostSystem>(system));
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void An_override_is_made_absolute_and_created()
    {
        using var folder = new StoreFolder();
        string wanted = Path.Combine(folder.Path, "nested", "data");
        // The relative path starts from the current directory, so Resolve must use that same base
        // to get back to the wanted path.
        string resolved = DataFolder.Resolve(Path.GetRelativePath(Environment.CurrentDirectory, wanted));
        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
