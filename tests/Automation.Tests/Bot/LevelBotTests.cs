/*
 * Plays real levels with the bot attached and judges it by its list of results and by its pilot's
 * state. LevelRun steps the game frame by frame until a condition holds or the allowed seconds run
 * out, so each test sets up a situation, runs on and then reads what the bot did. The cases cover
 * winning in a row, reaction time, choosing a health kit over cover, and what follows a lost
 * level.
 */
using System.Numerics;
using Automation.Bot;
using Game.Level;
using Game.Tests.Level;

namespace Automation.Tests.Bot;

public sealed class LevelBotTests
{
    [Fact]
    public void With_the_pistol_alone_the_bot_wins_levels_1_to_5_in_a_row()
    {
        using var run = LevelRun.Start(1);
        var bot = LevelBot.Attach(run.Host);
        Assert.True(run.RunUntil(() => bot.Results.Count >= 5, maxSeconds: 3000f));
        // A lost level adds a result as well, so this exact list also shows that no level was
        // retried.
        Assert.Equal([1, 2, 3, 4, 5], bot.Results.Select(r => r.Level));
        Assert.Equal(5, bot.Wins);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData("casual")]
    [InlineData("good")]
    [InlineData("expert")]
    public void A_newly_seen_enemy_is_neither_turned_to_nor_fired_on_before_the_profiles_reaction_time(string profile)
    {
        using var run = LevelRun.Start(1);
        var bot = LevelBot.Attach(run.Host);
        var pilot = bot.Pilot;
        var skill = BotSkills.Named(profile)!;
        pilot.Skill = skill;
        Assert.True(run.RunUntil(() => pilot.Eyes.Target is not null, maxSeconds: 120f));
        var first = pilot.Eyes.Target!;
        double seenAt = run.Host.Clock.PreciseTime;
        var look = Kit.ShooterWorld.Of(run.Host).Look!;
        float yawAtSight = look.Yaw;
        float turnedBefore = 0f;
        // Ends when the pilot engages, when its target changes or after one second; the Same check
        // below passes only if it engaged this very enemy.
        while (pilot.Engaged is null && pilot.Eyes.Target == first && run.Host.Clock.PreciseTime - seenAt < 1.0)
        {
            Assert.False(Game.Input.InputControl.instance.fireHold);
            turnedBefore = MathF.Max(turnedBefore, MathF.Abs(BotAim.Wrap(look.Yaw - yawAtSight)));
            run.Frames(1);
        }

        Assert.Same(first, pilot.Engaged);
        double waited = run.Host.Clock.PreciseTime - seenAt;
        // The margin of 0.02 s allows for time being read only between whole frames.
        Assert.InRange(waited, skill.ReactionMinSeconds - 0.02, skill.ReactionMaxSeconds + 0.02);

        // Before it reacted the view went on as it was (a slow look round at most), not a turn to the enemy.
        Assert.True(turnedBefore < 70f * (float)waited + 3f, $"turned {turnedBefore:0.0} degrees before reacting");
    }

    /// <summary>Badly hurt all at once in a fight, with a health kit in sight a few steps off, it runs for the kit
    /// rather than hiding from the hits first.</summary>
    [Fact]
    public void Hurt_fast_in_a_fight_with_a_health_kit_in_sight_it_runs_for_the_kit_before_hiding()
    {
        using var run = LevelRun.Start(1);
        var bot = LevelBot.Attach(run.Host);
        var player = Kit.ShooterWorld.Of(run.Host).Player!;
        Assert.True(run.RunUntil(() => bot.Pilot.Engaged is not null, maxSeconds: 120f), "A fight starts.");
        var feet = player.Transform.Position;
        var towards = Vector3.Normalize(bot.Pilot.Engaged!.Transform.Position - feet with { Y = feet.Y });
        var kit = Kit.Items.ItemBuilder.Health(feet + (towards * 5f));
        Assert.True(run.RunUntil(() => bot.Pilot.Eyes.Pickups.Contains(kit), maxSeconds: 3f), "The kit is seen.");

        // A wall a few steps to the side to hide behind, facing the enemy.
        var side = new Vector3(-towards.Z, 0f, towards.X);
        var wall = new Engine.Core.SceneObject("Wall");
        // The wall is 3 high, so raising its centre by 1.5 puts its lower edge level with the
        // player's position.
        wall.Transform.Position = player.Transform.Position + (side * 4f) + new Vector3(0f, 1.5f, 0f);
        // The yaw turns the wall's thin axis towards the enemy and its 4 wide face across the
        // line: for an enemy along +X it is 90 degrees.
        wall.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(towards.X, towards.Z), 0f, 0f);
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(4f, 3f, 0.5f);

        player.HitPoints = 60f;
        bool hid = false;
        // The condition also notes cover on every check, so hiding that ends before the kit is
        // reached still counts. Passing 100 from 60 hit points shows that the player was healed.
        Assert.True(run.RunUntil(() => { hid |= bot.Pilot.Cover is not null; return player.HitPoints > 100f; }, maxSeconds: 1.5f), $"still at {player.HitPoints} hit points");
        Assert.False(hid, "It hid before taking the kit.");
    }

    [Fact]
    public void After_a_failure_the_bot_retries_the_level()
    {
        using var run = LevelRun.Start(2);
        var bot = LevelBot.Attach(run.Host);
        run.Frames(1);
        // Only this first play is cut to 2 s; the retry keeps its full time and can be won.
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
        // Shortens each later load, so the retries are lost too. The level already running was
        // loaded before this handler was added and is cut separately below.
        run.Host.Scenes.Loaded += _ => levelLoad.instance.totalTime = 2f;
        run.Frames(1);
        levelLoad.instance.totalTime = 2f;

        Assert.True(run.RunUntil(() => run.Host.Scenes.Active!.Name == "startup", maxSeconds: 300f));
        Assert.Equal(LevelBot.FailuresBeforeHome, bot.Results.Count);
        Assert.All(bot.Results, r => Assert.Equal((2, false), (r.Level, r.Won)));
        Assert.True(run.Host.Log.Contains("bot: 5 failures in a row, going home"));
    }
}
