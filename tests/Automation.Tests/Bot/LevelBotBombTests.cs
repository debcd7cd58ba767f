/*
 * Lets the bot play three bomb levels from start to result, in two waits: up to 600 s for the
 * manager to report the bomb defused, then up to 10 s for the bot to record its win. The player's
 * position is taken between the two, to show that the bot stood still.
 */
using System.Numerics;
using Automation.Bot;
using Game.Level;
using Game.Tests.Level;

namespace Automation.Tests.Bot;

public sealed class LevelBotBombTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(43)]
    public void The_bot_wins_a_bomb_level_by_fighting_and_defusing_then_waits_for_the_end_screen(int level)
    {
        // A row naming a level without a bomb fails here at once.
        Assert.True(BombLevels.Contains(level));
        using var run = LevelRun.Start(level);
        var bot = LevelBot.Attach(run.Host);
        Assert.True(run.RunUntil(() => run.Manager is { Isdefused: true }, maxSeconds: 600f));

        // Defused, it waits for the end screen where it stands, so it cannot walk back onto the bomb.
        var player = Kit.ShooterWorld.Of(run.Host).Player!;
        var defusedAt = player.Transform.Position;
        Assert.True(run.RunUntil(() => bot.Results.Count > 0, maxSeconds: 10f));
        Assert.True(Vector3.Distance(defusedAt, player.Transform.Position) < 0.2f);
        Assert.Equal((level, true), (bot.Results[0].Level, bot.Results[0].Won));
        Assert.True(run.Host.Log.Contains($"bot: level {level} won in "));
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }
}
