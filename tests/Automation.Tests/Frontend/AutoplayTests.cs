/*
 * Starts the front end on a test host, attaches the bots and steps frames until a wanted state is
 * reached or a frame limit runs out. FrontBot alone is enough for the tests that stop when the
 * level scene opens; those that need levels played to an end attach LevelBot too. Results are read
 * from the stored preferences, the selected level and the bots' own counters. Progress keys set
 * before start-up decide which levels are open and what the store can sell.
 */
using Game.Frontend;
using Game.Tests.Frontend;
using Automation.Bot;
using Automation.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Kit.Effects;

namespace Automation.Tests.Frontend;

/// <summary>The autoplay from the start-up scene: the front end through its buttons, then the level bot.</summary>
public class AutoplayTests
{
    [Fact]
    public void From_a_fresh_start_it_accepts_picks_the_highest_open_level_and_starts_it_with_the_pistol()
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        var bot = FrontBot.Attach(front.Host);

        // RunUntil gives false when the limit of 1,200 frames passes first, so a bot stuck in a
        // menu fails here instead of hanging the test.
        Assert.True(front.Host.RunUntil(() => front.SceneName == SceneBuildIndex.LevelName, 60 * 20, FrontHost.Frame));

        Assert.Equal(1, front.Prefs.GetInt(ProgressKeys.PolicyIs));
        Assert.Equal(1, selectLevel.instance.selectedLevel);
        Assert.Equal(0, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.Equal(1, bot.LevelsStarted);
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    [Fact]
    public void With_coins_and_levels_open_it_buys_the_best_weapon_it_can_pay_and_picks_a_later_page()
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(
            p =>
            {
                // With the policy already accepted, 20,000 coins and progress at 11, the bot
                // should pick level 11 and pay 18,000 for weapon 2, which leaves 2,000.
                p.SetInt(ProgressKeys.PolicyIs, 1);
                p.SetInt(ProgressKeys.Cash, 20000);
                p.SetInt(ProgressKeys.Mode1Levels, 11);
            },
            LevelScene.Build);
        FrontBot.Attach(front.Host);

        Assert.True(front.Host.RunUntil(() => front.SceneName == SceneBuildIndex.LevelName, 60 * 30, FrontHost.Frame));

        Assert.Equal(11, selectLevel.instance.selectedLevel);
        Assert.Equal(ProgressKeys.WeaponOwned, front.Prefs.GetInt(ProgressKeys.Ak47));
        Assert.Equal(2, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.Equal(2000, front.Prefs.GetInt(ProgressKeys.Cash));
    }

    [Theory]
    [InlineData(8000, null, 1, 500)]
    [InlineData(30000, ProgressKeys.M4, 3, 5000)]
    [InlineData(5000, ProgressKeys.Ak47, 2, 5000)]
    [InlineData(7499, null, 0, 7499)]
    [InlineData(100, ProgressKeys.Shotgun, 3, 100)]
    public void It_buys_the_best_weapon_by_the_stores_bars_that_its_coins_reach_and_selects_it(int cash, string? owned, int selected, int cashLeft)
    {
        // The rows fix the prices: 8,000 coins leave 500, so weapon 1 costs 7,500, and 7,499 is
        // one coin short of it. 30,000 leave 5,000, so weapon 3 costs 25,000. In the rows where
        // nothing is bought, the bot selects the weapon already owned, or weapon 0 when there is
        // none.
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(
            p =>
            {
                p.SetInt(ProgressKeys.PolicyIs, 1);
                p.SetInt(ProgressKeys.Cash, cash);
                if (owned is not null)
                {
                    p.SetInt(owned, ProgressKeys.WeaponOwned);
                }
            },
            LevelScene.Build);
        var bot = FrontBot.Attach(front.Host);

        Assert.True(front.Host.RunUntil(() => front.SceneName == SceneBuildIndex.LevelName, 60 * 30, FrontHost.Frame));

        Assert.Equal(selected, front.Prefs.GetInt(ProgressKeys.CurrentSniper));
        Assert.Equal(cashLeft, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(cash - cashLeft, bot.CoinsSpent);
        // Unchanged coins mean no purchase; otherwise exactly one is expected, so the bot may not
        // buy a cheaper weapon on its way to the best.
        Assert.Equal(cash == cashLeft ? 0 : 1, bot.WeaponsBought.Count);
    }

    [Fact]
    public void After_five_failures_in_a_row_it_goes_home_and_comes_back_to_the_same_level()
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        var bot = FrontBot.Attach(front.Host);
        // The handler added below shortens the level clock after each scene load and passes over
        // scenes that have no levelLoad instance. It has to be in place before the first frame
        // runs, or the first try would keep its full time.
        var levels = LevelBot.Attach(front.Host);

        // Two seconds a try: the clock runs out before the bot can win.
        front.Host.Scenes.Loaded += _ => levelLoad.instance?.totalTime = 2f;
        // LevelsStarted counts starts made through the front end and not the retries: it reaches 2
        // only after the bot has gone home and come back, while the results by then hold all the
        // failed tries.
        Assert.True(front.Host.RunUntil(() => bot.LevelsStarted == 2, 60 * 60 * 3, FrontHost.Frame));

        Assert.Equal(LevelBot.FailuresBeforeHome, levels.Results.Count);
        Assert.All(levels.Results, r => Assert.Equal((1, false), (r.Level, r.Won)));
        Assert.Equal(1, selectLevel.instance.selectedLevel);
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    [Fact]
    public void With_the_level_bot_the_whole_game_plays_on_and_wins_a_level()
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        FrontBot.Attach(front.Host);
        var levels = LevelBot.Attach(front.Host);

        // The limit is 21,600 frames. The wait ends at the first win, whichever try brings it.
        Assert.True(front.Host.RunUntil(() => levels.Wins > 0, 60 * 60 * 6, FrontHost.Frame), "No level was won within six minutes.");

        // A fresh game has only level 1 open, so the first win moves the stored progress to 2.
        Assert.Equal(2, front.Prefs.GetInt(ProgressKeys.Mode1Levels));
        Assert.True(front.Prefs.GetInt(ProgressKeys.Cash) >= 1000);
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }
}
