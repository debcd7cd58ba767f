/*
 * Checks the simulated ad networks themselves: answer latency, fill rate, the request log,
 * settings loading and the test cards drawn on screen. Most tests run the real controller on an
 * AdTestBed with chosen settings, step time with bed.Run and then look at log lines, the simulated
 * screen or the overlay's labels. Settings are passed in when the bed is made, so they are
 * prepared first. The Labels helper gathers the overlay's current texts for the card tests.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Platform.AdSimulation;
using Torvel.Base;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

public class SimulationTests
{
    [Fact]
    public void A_load_answers_after_its_latency_in_real_time_while_game_time_is_frozen()
    {
        using var bed = AdTestBed.Make(settings: SimulationSettings.Uniform(1f, 1f));
        var controller = bed.CreateController();
        // Game time stands still from here, so a latency counted in scaled time would never run
        // out. With one second of latency the answer must be missing at 0.9 s and present at 1.1
        // s.
        bed.Host.Clock.TimeScale = 0f;
        controller.LoadAds();

        bed.Run(0.9f);
        Assert.DoesNotContain("Admob Interstitial Ad Loaded", bed.Lines());
        bed.Run(0.2f);
        Assert.Contains("Admob Interstitial Ad Loaded", bed.Lines());
    }

    [Fact]
    public void The_request_log_keeps_the_most_recent_requests_only()
    {
        var log = new RequestLog();
        // The loop runs to Retained inclusive and so adds one entry too many for the log. Id 0 is
        // pushed out, leaving 1 as the oldest and Retained as the newest.
        for (int i = 0; i <= RequestLog.Retained; i++)
        {
            log.Add("Net", "Load", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(RequestLog.Retained, log.All.Count);
        Assert.Equal("1", log.All[0].Id);
        Assert.Equal(RequestLog.Retained.ToString(System.Globalization.CultureInfo.InvariantCulture), log.All[^1].Id);
    }

    [Fact]
    public void Fills_follow_the_seeded_random_generator_and_the_configured_rate()
    {
        // Builds a fresh bed on each call, so the random sequence starts again from the seed and
        // two calls with the same seed can be compared answer by answer.
        static List<bool> Fills(int seed)
        {
            using var bed = AdTestBed.Make(settings: SimulationSettings.Uniform(0.5f, 0.5f), seed: seed);
            return Enumerable.Range(0, 200).Select(_ => bed.Simulator.Answer(bed.Simulator.Settings.Ovora, ["no fill"])).Select(a => a.Filled).ToList();
        }

        var first = Fills(7);
        Assert.Equal(first, Fills(7));
        Assert.NotEqual(first, Fills(8));
        // At a rate of one half, 200 answers should give about 100 fills with a standard deviation
        // near 7, so the range allows roughly four deviations each way.
        Assert.InRange(first.Count(f => f), 70, 130);
    }

    [Fact]
    public void The_shipped_network_settings_mix_fills_and_failures_and_an_unreadable_file_falls_back_to_defaults()
    {
        var shipped = SimulationSettings.Load(new ResourceLibrary(AdTestBed.ResourceFolder));
        // Bounds strictly between 0 and 1 keep both outcomes possible on every network; a rate of
        // 1 would never show a failure.
        Assert.All(new[] { shipped.Admob, shipped.AudienceNetwork, shipped.Ovora }, n => Assert.InRange(n.FillRate, 0.3f, 0.95f));
        Assert.True(shipped.Admob.RewardedSeconds > 0f);

        var folder = Directory.CreateTempSubdirectory("ads-networks-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, SimulationSettings.ResourceName + ".json"), "{ broken");
            // A real host is needed because the warning about the unreadable file goes to its log.
            // It is disposed at the end of the try block, before the folder is deleted.
            using var host = new Engine.Hosting.EngineHost(new Engine.Hosting.HostSettings { ResourceFolder = folder });
            var fallback = SimulationSettings.Load(host.Resources);
            Assert.Equal(new SimulationSettings().Admob.FillRate, fallback.Admob.FillRate);
            Assert.True(host.Log.Contains("Ad network settings \"Ad Networks\" are unreadable"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_overlay_draws_a_test_card_whose_close_button_waits_for_an_interstitial_countdown()
    {
        var settings = SimulationSettings.AlwaysFill();
        settings.Ovora.InterstitialSeconds = 3f;
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Ovora], InterstitialAdType.Ovora, [RewardedAdType.Ovora], RewardedAdType.Ovora, [BannerAdType.Ovora], BannerAdType.Ovora));
        using var bed = AdTestBed.Make(config, settings);
        var controller = bed.StartController();
        controller.LoadAds();
        // The banner goes up first so that the end of the test can show it outliving the
        // interstitial.
        controller.ShowBanner(0);
        bed.Run(0.1f);

        controller.ShowInterstitialAd(0);
        bed.Run(0.1f);
        var overlay = bed.Simulator.Overlay!;
        Assert.True(overlay.Owner.Persistent);
        Assert.Contains(Labels(overlay.Owner), t => t == "TEST AD");
        Assert.Contains(Labels(overlay.Owner), t => t.Contains("TEST AD · Ovora banner", StringComparison.Ordinal));
        // About 0.1 s has passed, and the 2.9 s left are rounded up to 3.
        Assert.Contains("Close in 3 s", Labels(overlay.Owner));
        Assert.False(overlay.CloseButton!.Owner.ActiveSelf);
        // The screen refuses to close during the countdown too, so the rule does not rest on the
        // hidden button alone.
        Assert.False(bed.Screen.Showing!.Close());

        bed.Run(3f);
        Assert.True(overlay.CloseButton!.Owner.ActiveSelf);
        overlay.CloseButton.Click();
        bed.Run(0.1f);

        Assert.Null(bed.Screen.Showing);
        Assert.Single(bed.Screen.Banners);
        // Compares whole labels. The banner's own label also contains these words but is longer,
        // so it does not count as the card's title.
        Assert.DoesNotContain("TEST AD", Labels(overlay.Owner));
    }

    [Fact]
    public void A_rewarded_card_offers_a_skip_during_its_countdown_and_a_close_once_the_reward_is_earned()
    {
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [RewardedAdType.Admob], RewardedAdType.Admob, [BannerAdType.Admob], BannerAdType.Admob));
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();
        controller.LoadAds();
        bed.Run(0.1f);

        controller.ShowRewardedAd(0);
        bed.Run(1.5f);
        var overlay = bed.Simulator.Overlay!;
        Assert.Contains("Skip", Labels(overlay.Owner));
        // After 1.5 of 5 seconds, 3.5 remain and are shown as 4. The next run brings the total to
        // 5.1 s, just past the end.
        Assert.Contains("Reward in 4 s", Labels(overlay.Owner));

        bed.Run(3.6f);
        Assert.Contains("Close", Labels(overlay.Owner));
        Assert.Contains("Reward earned", Labels(overlay.Owner));
        Assert.Equal(0, bed.Host.Log.ExceptionCount);
    }

    [Fact]
    public void Frames_with_a_banner_up_allocate_nothing()
    {
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [RewardedAdType.Admob], RewardedAdType.Admob, [BannerAdType.Admob], BannerAdType.Admob));
        using var bed = AdTestBed.Make(config, SimulationSettings.AlwaysFill());
        var controller = bed.StartController();
        controller.ShowBanner(0);
        // Loading and showing the banner allocate, as may first-time work in the frame loop, so
        // all of that must be over before the first reading.
        bed.Run(2f);
        Assert.Single(bed.Screen.Banners);

        // Counts this thread's allocations only. Anything added between the two readings, even an
        // assertion, could be charged to the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.Run(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static List<string> Labels(SceneObject root)
    {
        var labels = new List<Engine.Ui.Label>();
        root.GetComponentsInChildren(labels);
        // Destroyed labels can still be found under the root, so they are dropped here; otherwise
        // a closed card's texts might seem to be on screen.
        return labels.Where(l => !l.IsDestroyed).Select(l => l.Text).ToList();
    }
}
