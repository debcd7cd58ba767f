using Engine.Tests.Storage;

namespace App.Tests;

/// <summary>Two copies of the game on a folder where the lock file cannot be made or only later: the second still never starts.</summary>
public sealed class TwoCopiesFolderTests
{
    [SmallDiskFact]
    public void A_folder_read_only_at_start_that_turns_writable_still_keeps_the_second_copy_off()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        string data = disk.DataFolder;
        disk.SetReadOnly(true);
        using var first = TwoCopiesTests.StartFirst(data);
        disk.SetReadOnly(false);

        TwoCopiesTests.SecondIsRefused(data);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_not_taken_for_another_copy()
    {
        var lines = new List<string>();
        using var game = GameProcess.Start("--frames", "30", "--data-dir", "/proc/self");

        int status = game.Finish(lines);

        string log = string.Join('\n', lines);
        Assert.True(status == 0, log);
        Assert.DoesNotContain("Another copy", log, StringComparison.Ordinal);
        Assert.Contains("could not be made", log, StringComparison.Ordinal);
    }
}
