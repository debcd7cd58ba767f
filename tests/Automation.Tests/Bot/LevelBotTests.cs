using Automation.Bot;
using Game.Level;
using Game.Tests.Level;

namespace Automation.Tests.Bot;

public sealed class LevelBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(43)]
    public void The_bot_wins_a_bomb_level_by_fighting_and_defusing_then_waits_for_the_end_screen(int level)
    {
        Assert.True(BombLevels.Contains(level));
        using var run = LevelRun.Start(level);
        var bot = LevelBot.Attach(run.Host);
        Assert.True(run.RunUntil(() => run.Manager is { Isdefused: true }, maxSeconds: 600f));

        // Defused, it waits for the end screen where it stands, so it cannot walk back onto the bomb.
        var player = Kit.ShooterWorld.Of(run.Host).Player!;
        var defusedAt = player.Transform.Position;
        Assert.True(run.RunUntil(() => bot.Results.Count > 0, maxSeconds: 10f));
        Assert.True(System.Numerics.Vector3.Distance(defusedAt, player.Transform.Position) < 0.2f);
        Assert.Equal((level, true), (bot.Results[0].Level, bot.Results[0].Won));
        Assert.True(run.Host.Log.Contains($"bot: level {level} won in "));
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    [Fact]
    public void With_the_pistol_alone_the_bot_wins_levels_1_to_5_in_a_row()
    {
        using var run = LevelRun.Start(1);
        var bot = LevelBot.Attach(run.Host);
        Assert.True(run.RunUntil(() => bot.Results.Count >= 5, maxSeconds: 3000f));
        Assert.Equal([1, 2, 3, 4, 5], bot.Results.Select(r => r.Level));
        Assert.Equal(5, bot.Wins);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    [Fact]
    public void A_newly_seen_enemy_is_neither_turned_to_nor_fired_on_before_the_reaction_time()
    {
        using var run = LevelRun.Start(1);
        var bot = LevelBot.Attach(run.Host);
        var pilot = bot.Pilot;
        Assert.True(run.RunUntil(() => pilot.Eyes.Target is not null, maxSeconds: 120f));
        var first = pilot.Eyes.Target!;
        double seenAt = run.Host.Clock.PreciseTime;
        var look = Kit.ShooterWorld.Of(run.Host).Look!;
        float yawAtSight = look.Yaw;
        float turnedBefore = 0f;
        while (pilot.Engaged is null && pilot.Eyes.Target == first && run.Host.Clock.PreciseTime - seenAt < 1.0)
        {
            Assert.False(Game.Input.InputControl.instance.fireHold);
            turnedBefore = MathF.Max(turnedBefore, MathF.Abs(BotAim.Wrap(look.Yaw - yawAtSight)));
            run.Frames(1);
        }

        Assert.Same(first, pilot.Engaged);
        double waited = run.Host.Clock.PreciseTime - seenAt;
        Assert.InRange(waited, BotAttention.MinReaction - 0.02, BotAttention.MaxReaction + 0.02);

        // Before it reacted the view went on as it was (a slow look round at most), not a turn to the enemy.
        Assert.True(turnedBefore < 70f * (float)waited + 3f, $"turned {turnedBefore:0.0} degrees before reacting");
    }

    [Fact]
    public void After_a_failure_the_bot_retries_the_level()
    {
        using var run = LevelRun.Start(2);
        var bot = LevelBot.Attach(run.Host);
        run.Frames(1);
        levelLoad.instance.totalTime = 2f;
        Assert.True(run.RunUntil(() => bot.Results.Count >= 2, maxSeconds: 900f));
        Assert.Equal((2, false), (bot.Results[0].Level, bot.Results[0].Won));
        Assert.Equal((2, true), (bot.Results[1].Level, bot.Results[1].Won));
        Assert.True(run.Host.Log.Contains("bot: level 2 lost in "));
    }

    [Fact]
    public void Played_from_the_menu_it_goes_home_after_five_failures_in_a_row_of_one_level()
    {
        using var run = LevelRun.Start(2);
        var bot = LevelBot.Attach(run.Host);
        bot.After = AfterLevel.HomeAfterWin;
        run.Host.Scenes.Loaded += _ => levelLoad.instance.totalTime = 2f;
        run.Frames(1);
        levelLoad.instance.totalTime = 2f;

        Assert.True(run.RunUntil(() => run.Host.Scenes.Active!.Name == "startup", maxSeconds: 300f));
        Assert.Equal(LevelBot.FailuresBeforeHome, bot.Results.Count);
        Assert.All(bot.Results, r => Assert.Equal((2, false), (r.Level, r.Won)));
        Assert.True(run.Host.Log.Contains("bot: 5 failures in a row, going home"));
    }
}
