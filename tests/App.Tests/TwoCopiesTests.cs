/*
 * Starts two game processes on one data folder and expects the second to exit with status 3 while
 * the first still runs. StartFirst has to come before SecondIsRefused, and its process must be
 * kept until the refusal is checked. Both are internal because TwoCopiesFolderTests uses them as
 * well.
 */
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
            // The second copy gets a different path to the same folder, so comparing path texts
            // would not reveal the clash.
            second = Path.Combine(links.Path, "data");
            Directory.CreateSymbolicLink(second, folder.Path);
        }

        SecondIsRefused(second);
    }

    internal static GameProcess StartFirst(string folder)
    {
        // The large frame count keeps the first copy running through the check, and waiting for
        // "Scene loaded" ensures that it is up before the second starts.
        var first = GameProcess.Start("--frames", "100000", "--data-dir", folder);
        Assert.True(first.ReadUntil("Scene loaded"), "the first copy did not start");
        return first;
    }

    internal static void SecondIsRefused(string folder)
    {
        var lines = new List<string>();
        using var second = GameProcess.Start("--frames", "30", "--data-dir", folder);
        int status = second.Finish(lines);
        Assert.True(status == 3, string.Join('\n', lines));
    }
}
