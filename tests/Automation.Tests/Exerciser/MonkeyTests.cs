/*
 * Drives the menus and levels with seeded random input, then reads the exerciser's verdict from
 * Passed and from the tally that Report writes to the log. The first test expects a long run to
 * pass; the second plants a bad saved value and expects a failure, which shows that the checks can
 * fail.
 */
using Game.Tests.Frontend;
using Engine.Diagnostics;
using Automation.Exerciser;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Kit.Effects;

namespace Automation.Tests.Exerciser;

/// <summary>The random-input exerciser over the real scenes: no exception, no quitting, no link, checks that hold.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(42)]
    public void A_seeded_run_raises_nothing_stays_in_the_game_and_ends_with_its_tally(int seed)
    {
        KitSound.Enabled = false;
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);
        var monkey = InputMonkey.Attach(front.Host, seed);

        front.Frames(12000);
        monkey.Report();

        Assert.True(monkey.EventsSent > 500);
        Assert.Equal(0, front.Host.Log.ExceptionCount);
        Assert.False(front.Host.QuitRequested);
        Assert.Empty(front.Links.Opened);
        Assert.True(monkey.Passed);
        // Report must have run by now, since Last throws when no line has the prefix.
        var last = front.Host.Log.Recent.Last(l => l.Text.StartsWith(InputMonkey.ReportPrefix, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, last.Level);
        Assert.Contains($"{monkey.EventsSent} events sent, 0 exceptions, coins never below 0, unlocked counts within 0 to 20", last.Text, StringComparison.Ordinal);

        // Level play is soaked too, and the tally says how long in each scene.
        Assert.True(monkey.LevelFrames > 1000, $"{monkey.LevelFrames} frames in levels");
        // The sum matches only if each frame is counted once, under one scene.
        Assert.Equal(12000, monkey.FramesByScene.Values.Sum());
        Assert.Contains($"{SceneBuildIndex.LevelName} {monkey.LevelFrames}", last.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows go one below the floor for coins, one above the limit of 20 unlocked, and below 0
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData(ProgressKeys.Cash, -1)]
    [InlineData(ProgressKeys.Mode3Levels, 21)]
    [InlineData(ProgressKeys.Mode1Levels, -2)]
    public void A_value_out_of_its_range_fails_the_run_with_an_error_tally(string key, int value)
    {
        using var front = FrontHost.AtMenu();
        var monkey = InputMonkey.Attach(front.Host, 3);
        front.Frames(10);

        front.Prefs.SetInt(key, value);
        // This frame gives the exerciser a chance to see the planted value before it reports.
        front.Frames(1);
        monkey.Report();

        Assert.False(monkey.Passed);
        Assert.Equal(LogLevel.Error, front.Host.Log.Recent.Last().Level);
    }
}
