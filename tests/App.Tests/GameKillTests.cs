using System.Globalization;
using Engine.Storage;

namespace App.Tests;

/// <summary>The whole game killed at seeded random moments while the bot plays: each start finds whole, never older progress.</summary>
public sealed class GameKillTests
{
    const int Kills = 8;

    [Fact]
    public void A_game_killed_while_the_bot_plays_never_loses_saved_coins_or_levels()
    {
        using var folder = new TempFolder();
        var random = new Random(20261224);
        var last = new SavedProgress(0, 0);
        for (int kill = 0; kill < Kills; kill++)
        {
            // Each start goes on from the highest open level, as a player would.
            string level = Math.Clamp(last.Mode1Levels, 1, 20).ToString(CultureInfo.InvariantCulture);
            using (var game = GameProcess.Start("--autoplay", "--level", level, "--seed", kill.ToString(CultureInfo.InvariantCulture), "--data-dir", folder.Path))
            {
                int lines = random.Next(5, 40);
                for (int i = 0; i < lines && game.ReadLine() is not null; i++)
                {
                }

                game.Kill();
            }

            var now = SavedProgress.Read(folder.Path) ?? new SavedProgress(0, 0);
            Assert.True(now.Cash >= last.Cash && now.Mode1Levels >= last.Mode1Levels, $"kill {kill}: {last} before, {now} after");
            using (var store = PrefStore.Open(folder.Path, () => DateTimeOffset.UnixEpoch))
            {
                Assert.Null(store.Notice);
                Assert.Equal(now.Cash, store.GetInt("cash"));
            }

            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
            last = now;
        }

        Assert.True(last.Mode1Levels >= 3, $"the bot won too little between kills: {last}");
    }
}
