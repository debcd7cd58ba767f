using System.Globalization;
using Engine.Storage;

namespace App.Tests;

/// <summary>The whole game killed at seeded random moments while the bot plays: each start finds whole, never older progress.</summary>
public sealed class GameKillTests
{
    const int Chains = 2;
    const int KillsEach = 4;

    // Two folders killed four times each, side by side: the kills land at as many moments as eight in a row would,
    // in half the time.
    [Fact]
    public void A_game_killed_while_the_bot_plays_never_loses_saved_coins_or_levels()
    {
        var reached = new SavedProgress[Chains];
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains }, chain => reached[chain] = KillChain(chain));

        Assert.All(reached, p => Assert.True(p.Mode1Levels >= 3, $"the bot won too little between kills: {string.Join(", ", reached)}"));
    }

    static SavedProgress KillChain(int chain)
    {
        using var folder = new TempFolder();
        var random = new Random(20261224 + chain);
        var last = new SavedProgress(0, 0);
        for (int kill = 0; kill < KillsEach; kill++)
        {
            // Each start goes on from the highest open level, as a player would.
            string level = Math.Clamp(last.Mode1Levels, 1, 20).ToString(CultureInfo.InvariantCulture);
            string seed = ((chain * KillsEach) + kill).ToString(CultureInfo.InvariantCulture);
            using (var game = GameProcess.Start("--autoplay", "--level", level, "--seed", seed, "--data-dir", folder.Path))
            {
                int lines = random.Next(5, 40);
                for (int i = 0; i < lines && game.ReadLine() is not null; i++)
                {
                }

                game.Kill();
            }

            var now = SavedProgress.Read(folder.Path) ?? new SavedProgress(0, 0);
            Assert.True(now.Cash >= last.Cash && now.Mode1Levels >= last.Mode1Levels, $"chain {chain}, kill {kill}: {last} before, {now} after");
            using (var store = PrefStore.Open(folder.Path, () => DateTimeOffset.UnixEpoch))
            {
                Assert.Null(store.Notice);
                Assert.Equal(now.Cash, store.GetInt("cash"));
            }

            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
            last = now;
        }

        return last;
    }
}
