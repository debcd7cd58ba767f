using System.Globalization;
using Engine.Storage;
using Engine.Tests.Storage;

namespace App.Tests;

/// <summary>
/// The whole game, played by the bot, on a small disk that is full or read-only: it never fails, and says what was not
/// kept. A class per trouble, so the games run side by side.
/// </summary>
public abstract class GameSaveTroubleTests(string trouble)
{
    [SmallDiskFact]
    public void The_game_plays_on_says_what_was_not_saved_and_exits_0()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        string data = disk.DataFolder;
        using (var earlier = PrefStore.Open(data, () => DateTimeOffset.UnixEpoch))
        {
            earlier.SetInt("cash", 1000);
        }

        if (trouble == "the disk is full at start")
        {
            disk.Fill();
        }
        else if (trouble == "the folder is read-only")
        {
            disk.SetReadOnly(true);
        }

        var lines = new List<string>();
        int status;
        using (var game = GameProcess.Start("--autoplay", "--level", "1", "--frames", "3000", "--seed", "5", "--data-dir", data))
        {
            if (trouble == "the disk fills mid-level")
            {
                Assert.True(game.ReadUntil("Scene loaded: envirnment1", lines));
                disk.Fill();

                // Room again once the first save has failed: the store tries again and saves it all.
                Assert.True(game.ReadUntil("(the disk is full)", lines), string.Join('\n', lines));
                disk.Free();
            }

            status = game.Finish(lines);
        }

        string log = string.Join('\n', lines);
        Assert.True(status == 0, log);
        Assert.DoesNotContain("[exception]", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", log, StringComparison.Ordinal);
        disk.SetReadOnly(false);
        int cash = SavedProgress.Read(data)!.Value.Cash;
        if (trouble == "the disk fills mid-level")
        {
            Assert.Contains("written to", log, StringComparison.Ordinal);
            Assert.DoesNotContain("Progress not kept", log, StringComparison.Ordinal);
            Assert.True(cash > 1000, string.Create(CultureInfo.InvariantCulture, $"cash {cash}"));
        }
        else
        {
            Assert.Contains("Progress not kept: nothing of this run was saved", log, StringComparison.Ordinal);
            Assert.Equal(1000, cash);
        }
    }

    public sealed class FullAtStart() : GameSaveTroubleTests("the disk is full at start");

    public sealed class FillsMidLevel() : GameSaveTroubleTests("the disk fills mid-level");

    public sealed class FolderReadOnly() : GameSaveTroubleTests("the folder is read-only");
}
