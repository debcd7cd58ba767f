/*
 * Runs the real scenes for 36,000 frames with FrontBot working the menus and LevelBot playing the
 * levels, and notes the clock time at which each interstitial appears. The checks then limit how
 * many there were, hold the first back until a level has ended, and ask for 120 seconds between
 * neighbours. The ad sequence is process-wide state, so it is reset before the run and again after
 * it.
 */
using Automation.Bot;
using Automation.Frontend;
using Game.Scenes;
using Game.Scenes.Level;
using Game.Tests.Frontend;
using Kit.Effects;
using Platform.AdSimulation;
using Torvel.SO;

namespace Automation.Tests.Frontend;

/// <summary>How often full-screen ads interrupt a whole game played by the bots through the real scenes.</summary>
public class AdPacingPlayTests
{
    [Fact]
    public void Ten_minutes_of_play_meet_at_most_three_interstitials_and_none_before_the_first_level_ends()
    {
        KitSound.Enabled = false;
        AdSequence.Install(null);
        try
        {
            Play();
        }
        finally
        {
            // The other runs here play without ads; the asset is cached for the process.
            AdSequence.Install(null);
        }
    }

    static void Play()
    {
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build, resources: Path.Combine(AppContext.BaseDirectory, "ad-resources"));
        FrontBot.Attach(front.Host);
        var levels = LevelBot.Attach(front.Host);
        var screen = AdSimulator.Current.Screen;
        FullScreenAd? seen = null;
        var shownAt = new List<double>();
        int firstLevelEndedAt = -1;
        for (int frame = 0; frame < 600 * 60; frame++)
        {
            front.Host.Frame(FrontHost.Frame);
            // An ad stays on the screen for many frames, so it counts only in the frame where it
            // differs from the one seen last.
            if (screen.Showing is { Format: AdFormat.Interstitial } ad && !ReferenceEquals(ad, seen))
            {
                shownAt.Add(front.Host.Clock.PreciseRealTime);
            }

            seen = screen.Showing;
            if (firstLevelEndedAt < 0 && levels.Results.Count > 0)
            {
                firstLevelEndedAt = frame;
            }
        }

        Assert.True(shownAt.Count is >= 1 and <= 3, $"interstitials at {string.Join(", ", shownAt)} s");
        // The ad times are in seconds and the level's end is a frame index, so the index is
        // multiplied by the frame time. The check before it has already proved that shownAt[0]
        // exists.
        Assert.True(firstLevelEndedAt >= 0 && shownAt[0] > firstLevelEndedAt * FrontHost.Frame, $"interstitials at {string.Join(", ", shownAt)} s");
        Assert.All(shownAt.Zip(shownAt.Skip(1)), p => Assert.True(p.Second - p.First >= 120, $"interstitials at {string.Join(", ", shownAt)} s"));
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }
}
