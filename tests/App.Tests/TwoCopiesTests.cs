using Engine.Tests.Storage;

namespace App.Tests;

/// <summary>Two copies of the game on one data folder: the second never starts while the first runs, whatever became of the lock file or the folder.</summary>
public sealed class TwoCopiesTests
{
    [Theory]
    [InlineData("the lock file is deleted")]
    [InlineData("the folder is named through a link")]
    public void A_second_copy_exits_3_while_the_first_plays(string how)
    {
        using var folder = new TempFolder();
        using var links = new TempFolder();
        string second = folder.Path;
        using var first = StartFirst(folder.Path);
        if (how == "the lock file is deleted")
        {
            File.Delete(folder.File("game.lock"));
        }
        else
        {
            second = Path.Combine(links.Path, "data");
            Directory.CreateSymbolicLink(second, folder.Path);
        }

        SecondIsRefused(second);
    }

    [SmallDiskFact]
    public void A_folder_read_only_at_start_that_turns_writable_still_keeps_the_second_copy_off()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        string data = disk.DataFolder;
        disk.SetReadOnly(true);
        using var first = StartFirst(data);
        disk.SetReadOnly(false);

        SecondIsRefused(data);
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

    static GameProcess StartFirst(string folder)
    {
        var first = GameProcess.Start("--frames", "100000", "--data-dir", folder);
        Assert.True(first.ReadUntil("Scene loaded"), "the first copy did not start");
        return first;
    }

    static void SecondIsRefused(string folder)
    {
        var lines = new List<string>();
        using var second = GameProcess.Start("--frames", "30", "--data-dir", folder);
        int status = second.Finish(lines);
        Assert.True(status == 3, string.Join('\n', lines));
    }
}
