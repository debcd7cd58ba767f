namespace App.Tests;

/// <summary>A logout, a kill or Ctrl+C ends the game as its own quit does, with the log's last line saying why.</summary>
public sealed class StopSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_stop_from_the_system_ends_the_run_in_good_order(string signal)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        using var game = GameProcess.Start("--level", "2", "--data-dir", folder.Path);
        var seen = new List<string>();
        Assert.True(game.ReadUntil("Scene loaded", seen), string.Join('\n', seen));

        game.Signal(signal);
        int status = game.Finish(seen);

        Assert.Equal(0, status);
        Assert.Contains($"Run ended: the system asked the game to stop (SIG{signal}); exit status 0", seen[^1], StringComparison.Ordinal);
    }
}
