/*
 * Covers where the data folder lies and how one running copy keeps another off it.
 * DataFolderLock.TryAcquire returns a lock to be disposed, or null with a message when another
 * copy holds the folder; where no lock file can be made it still returns a lock and explains
 * itself in the message. DataFolder.Default derives the path from environment variables and the
 * system, and Resolve turns an override into an existing absolute folder.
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

        // Both attempts come from this one process, so the lock has to exclude a second holder
        // inside it as well.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out string message));
        Assert.Contains(folder.Path, message, StringComparison.Ordinal);
        Assert.Contains("Another copy", message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", message, StringComparison.Ordinal);

        // Disposed by hand, because the retry below must come after the release.
        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(second);
    }

    [LinuxTheory]
    [InlineData("the lock file is deleted")]
    [InlineData("the folder is reached through a link")]
    public void A_second_copy_is_kept_off_a_folder_whose_lock_file_is_gone_or_that_it_names_another_way(string how)
    {
        using var folder = new StoreFolder();
        using var links = new StoreFolder();
        using var first = DataFolderLock.TryAcquire(folder.Path, out _);
        string second = folder.Path;
        if (how == "the lock file is deleted")
        {
            // Linux lets a file be deleted while it is open. A newcomer would then create a fresh,
            // unheld file under the name, so a lock resting on that file alone would let it in.
            File.Delete(Path.Combine(folder.Path, DataFolderLock.FileName));
        }
        else
        {
            second = Path.Combine(links.Path, "data");
            // The path text differs but the directory is the same, so the lock has to go by the
            // real folder.
            Directory.CreateSymbolicLink(second, folder.Path);
        }

        Assert.Null(DataFolderLock.TryAcquire(second, out string message));
        Assert.Contains("Another copy", message, StringComparison.Ordinal);
    }

    [SmallDiskFact]
    public void A_read_only_folder_is_held_by_one_copy_also_once_it_turns_writable()
    {
        using var disk = new SmallDisk();
        string data = disk.DataFolder;
        disk.SetReadOnly(true);
        // A non-null lock can come with a message, so callers must judge by the result and not by
        // the text.
        using var first = DataFolderLock.TryAcquire(data, out string note);
        Assert.True(first!.Holds);
        Assert.Contains("read-only", note, StringComparison.Ordinal);
        Assert.Null(DataFolderLock.TryAcquire(data, out _));

        // Now a newcomer could create the lock file that the first copy could not, and it must
        // still be refused.
        disk.SetReadOnly(false);
        Assert.Null(DataFolderLock.TryAcquire(data, out string message));
        Assert.Contains("Another copy", message, StringComparison.Ordinal);
    }

    [LinuxTheory]
    [InlineData("/proc/self")]
    public void A_lock_file_that_cannot_be_made_is_said_so_and_is_not_taken_for_another_copy(string folder)
    {
        using var held = DataFolderLock.TryAcquire(folder, out string message);
        Assert.NotNull(held);
        Assert.True(held.Holds);
        Assert.Contains("could not be made", message, StringComparison.Ordinal);
        Assert.DoesNotContain("Another copy", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_real_path_resolves_every_link_in_it()
    {
        using var folder = new StoreFolder();
        string real = Directory.CreateDirectory(Path.Combine(folder.Path, "a", "b")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(folder.Path, "to-a"), "a");
        Directory.CreateSymbolicLink(Path.Combine(folder.Path, "a", "to-b"), Path.Combine(folder.Path, "to-a", "b"));

        // The path resolves in steps: to-a/to-b becomes a/to-b, then to-a/b through the absolute
        // link, then a/b. The relative target "a" counts from the folder that holds the link.
        Assert.Equal(real, DataFolderLock.RealPath(Path.Combine(folder.Path, "to-a", "to-b")));
        Assert.Equal(real, DataFolderLock.RealPath(real));
    }

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to the folder under HOME, and MacOS
    /// does not use the variable even when it is absolute.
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
        // Path separators differ by the machine running the test, so they are evened out before
        // comparing.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void An_override_is_made_absolute_and_created()
    {
        using var folder = new StoreFolder();
        string wanted = Path.Combine(folder.Path, "nested", "data");
        // The override goes in relative to the current directory, and neither "nested" nor "data"
        // exists yet.
        string resolved = DataFolder.Resolve(Path.GetRelativePath(Environment.CurrentDirectory, wanted));
        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
