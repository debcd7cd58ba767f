/*
 * Drives the ad adapters against simulated networks and checks what they send, log and report.
 * Most tests take one path: build a configuration, open a bed with it, make or start the
 * controller, request ads, then read the request log, the simulated screen or the retained log
 * lines. Simulated answers arrive while frames run, so a bed.Run stands between a request and the
 * check that depends on its answer. Configurations with on-demand start go through
 * StartController, which also calls Initialize. The banner placement test and the foreign
 * placement test call an adapter directly.
 */
using System.Numerics;
using Platform.AdSimulation;
using Torvel.Adpater.AudienceNetwork;
using Torvel.Adpater.OvoraAds;
using Torvel.Base;
using static Torvel.TorvelAdsData;
using AnPosition = Platform.AudienceNetwork.AdPosition;

namespace Torvel.Tests;

public class AdapterTests
{
    /// <summary>
    /// The npa extra is "1" for Revoked alone. For Default and Granted the key must be missing
    /// altogether, because GetValueOrDefault then yields the expected null.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.Consent.Revoked, true)]
    [InlineData(NetworkType.Consent.Default, false)]
    [InlineData(NetworkType.Consent.Granted, false)]
    public void Admob_sends_non_personalised_requests_exactly_when_started_with_consent_revoked(NetworkType.Consent consent, bool npa)
    {
        var config = Configs.TwoRows(NetworkType.InitializiationType.OnDemad);
        config.consent = consent;
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();

        // Covers every Admob load: LoadAds asks for an interstitial and a rewarded ad,
        // ShowBanner(0) for the banner that row 0 lists first, and the panel for a native ad. The
        // second LoadAds shows that later requests carry the same extra as the first ones.
        controller.LoadAds();
        controller.ShowBanner(0);
        bed.Run(0.1f);
        controller.LoadAds();
        _ = new NativePanel(0);
        bed.Run(0.1f);

        // The "Load" prefix leaves out the create, initialise and show calls, so the list below is
        // the exact order of the load requests.
        var loads = bed.Requests.All.Where(r => r.Network == NetworkNames.Admob && r.Call.StartsWith("Load", StringComparison.Ordinal)).ToList();
        Assert.Equal(["LoadInterstitial", "LoadRewarded", "LoadBanner", "LoadInterstitial", "LoadRewarded", "LoadNative"], loads.Select(r => r.Call));
        Assert.All(loads, r => Assert.Equal(npa ? "1" : null, r.Extras.GetValueOrDefault("npa")));
        // Row 0 and row 1 name Admob for interstitial, rewarded, banner and native ads, and each
        // of these four adapters initialises the service itself. Ovora differs: there one call
        // serves all its adapters.
        Assert.Equal(4, bed.Requests.Calls(NetworkNames.Admob, "Initialize").Count);
    }

    /// <summary>
    /// The configuration names Ovora for interstitial, rewarded and banner ads, so three adapters
    /// start but only one may call the service. A null expectation stands for no metadata call at
    /// all, which is different from sending "false".
    /// </summary>
    [Theory]
    [InlineData(NetworkType.Consent.Granted, "true")]
    [InlineData(NetworkType.Consent.Revoked, "false")]
    [InlineData(NetworkType.Consent.Default, null)]
    public void Only_the_first_Ovora_adapter_initialises_the_service_and_sends_the_consent_metadata(NetworkType.Consent consent, string? sent)
    {
        var config = Configs.TwoRows(NetworkType.InitializiationType.OnDemad);
        config.consent = consent;
        using var bed = AdTestBed.Make(config);

        bed.StartController();

        // Assert.Single checks the count and hands back the entry. Configs sets no identifiers, so
        // the expected one is what a new AdSequence carries.
        var initialise = Assert.Single(bed.Requests.Calls(NetworkNames.Ovora, "Initialize"));
        Assert.Equal("1234567", initialise.Id);
        var metadata = bed.Requests.Calls(NetworkNames.Ovora, "SetMetaData");
        if (sent is null)
        {
            Assert.Empty(metadata);
        }
        else
        {
            var gdpr = Assert.Single(metadata);
            Assert.Equal("gdpr", gdpr.Id);
            Assert.Equal(sent, gdpr.Metadata["consent"]);
        }
    }

    /// <summary>
    /// The expected numbers follow from a 1080 by 1920 screen and a strip 50 high. A 320 wide
    /// banner is centred at (1080 - 320) / 2 = 380 and right-aligned at 1080 - 320 = 760; the
    /// bottom edge puts y at 1920 - 50 = 1870. A smart banner takes the whole 1080, so its x is 0
    /// whatever the horizontal position.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Center, 380, 0, 320)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Right, 760, 0, 320)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Left, 0, 0, 320)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Center, 380, 1870, 320)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Right, 760, 1870, 320)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Left, 0, 1870, 320)]
    [InlineData(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Top_Center, 0, 0, 1080)]
    [InlineData(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Top_Right, 0, 0, 1080)]
    [InlineData(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Bottom_Center, 0, 1870, 1080)]
    [InlineData(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Bottom_Right, 0, 1870, 1080)]
    public void The_Audience_Network_banner_is_placed_by_its_coordinates_on_a_1080_pixel_screen(
        NetworkType.BannerSize size, NetworkType.BannerPosition position, double x, double y, double width)
    {
        using var bed = AdTestBed.Make(Configs.TwoRows(NetworkType.InitializiationType.OnDemad));
        // The size is set before the banner is loaded, since the coordinates are worked out from
        // it.
        bed.Host.Input.ScreenSize = new Vector2(1080, 1920);
        bed.CreateController();
        // This banner is made by hand instead of being taken from the registry, so the test passes
        // the identifier and consent itself. The controller is only created, not initialised.
        var banner = new AudienceNetworkBanner();
        banner.Initialize("an-banner", "", NetworkType.Consent.Default);

        banner.LoadAd(size, position);
        var value = banner.GetAdPosition<AudienceNetworkBanner.AdValue>(position);
        bed.Run(0.1f);

        // The network's own position knows just top or bottom here; the horizontal place travels
        // separately in xposition and is compared together with the width.
        Assert.Equal(position.ToString().StartsWith("Top", StringComparison.Ordinal) ? AnPosition.TOP : AnPosition.BOTTOM, value.pos);
        Assert.Equal((x, width), (value.xposition, value.width));
        var strip = Assert.Single(bed.Screen.Banners);
        // Checks the strip that reached the screen, not only the computed value. Its y counts down
        // from the top edge, so a top banner has 0.
        Assert.Equal(new PixelRect((float)x, (float)y, (float)width, 50), strip.Area);
    }

    /// <summary>
    /// The cases hold only centred and right-aligned positions. The expectation below relies on
    /// that: whatever does not end in "Center" is taken as right-aligned, so a left-aligned case
    /// would need a branch of its own.
    /// </summary>
    [Theory]
    [InlineData(BannerAdType.Admob, NetworkType.BannerPosition.Top_Center)]
    [InlineData(BannerAdType.AudienceNetwork, NetworkType.BannerPosition.Top_Center)]
    [InlineData(BannerAdType.AudienceNetwork, NetworkType.BannerPosition.Bottom_Right)]
    [InlineData(BannerAdType.Ovora, NetworkType.BannerPosition.Bottom_Center)]
    public void Every_network_s_banner_keeps_its_place_when_the_window_changes_size(BannerAdType network, NetworkType.BannerPosition position)
    {
        // The tested network is both the only entry of the banner sequence and the fail-over, so
        // no other network can supply the banner.
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [RewardedAdType.Admob], RewardedAdType.Admob,
            [network], network, position: position));
        using var bed = AdTestBed.Make(config);
        bed.Host.Input.ScreenSize = new Vector2(800, 600);
        var controller = bed.StartController();
        controller.ShowBanner(0);
        bed.Run(0.2f);

        // Starting from 800 by 600, one size grows the window and the other shrinks it, so a
        // banner that kept its old coordinates would miss the expected edge.
        foreach (var size in new[] { new Vector2(1920, 1080), new Vector2(640, 480) })
        {
            bed.Host.Input.ScreenSize = size;
            bed.Run(0.05f);
            // Assert.Single also catches a second strip left behind by the move. The expectation
            // uses the strip's own width and height, so it holds for networks with different
            // banner sizes, and one pixel of tolerance absorbs rounding.
            var area = Assert.Single(bed.Screen.Banners).Area;
            float expectedX = position.ToString().EndsWith("Center", StringComparison.Ordinal) ? (size.X - area.Width) / 2 : size.X - area.Width;
            float expectedY = position.ToString().StartsWith("Top", StringComparison.Ordinal) ? 0 : size.Y - area.Height;
            Assert.Equal(expectedX, area.X, 1f);
            Assert.Equal(expectedY, area.Y, 1f);
        }
    }

    /// <summary>
    /// A fill rate of 0 keeps Ovora from ever having an ad, although row 1 lists it first. Each of
    /// the two requests must still ask it and write one "not Loaded" line, while Admob, next in the
    /// row, has the ad that is shown.
    /// </summary>
    [Fact]
    public void The_Ovora_interstitial_writes_a_line_on_every_readiness_check_even_when_another_network_is_shown()
    {
        var settings = SimulationSettings.AlwaysFill();
        settings.Ovora.FillRate = 0f;
        using var bed = AdTestBed.Make(settings: settings);
        var controller = bed.CreateController();
        bed.LoadScene(1);
        bed.Run(0.1f);

        // The first ad is closed before the second request, so that the request is not made over
        // an open ad.
        controller.ShowInterstitialAd(1);
        bed.Screen.Showing!.Close();
        controller.ShowInterstitialAd(1);

        Assert.Equal(NetworkNames.Admob, bed.Requests.All.Last(r => r.Call == "ShowInterstitial").Network);
        Assert.Equal(2, bed.Count("Ovora Ads Interstitial not Loaded"));
        Assert.Equal(0, bed.Count("Ovora Ads Interstitial Loaded"));
    }

    /// <summary>How the player ends a rewarded ad: watches it to the end and closes it, or closes (skips) it at once.</summary>
    public static TheoryData<RewardedAdType, bool, int, string> RewardedOutcomes => new()
    {
        { RewardedAdType.Admob, true, 1, "Admob Rewarded Video giving reward" },
        { RewardedAdType.Admob, false, 0, "Admob Rewarded Video Closed" },
        { RewardedAdType.AudienceNetwork, true, 1, "Audience Network Rewarded Video Succeed S2S" },
        { RewardedAdType.AudienceNetwork, false, 1, "Audience Network Rewarded Video Closed" },
        { RewardedAdType.Ovora, true, 1, "OvoraAds Rewarded Ad Completed" },
        { RewardedAdType.Ovora, false, 0, "OvoraAds Rewarded Ad Skipped" },
    };

    /// <summary>
    /// The table pins the differences between networks. Closing early counts as a completion for
    /// Audience Network but not for Admob or Ovora, and only Ovora, when watched to the end, loads
    /// the next ad without being asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardedOutcomes))]
    public void Each_network_reports_a_rewarded_completion_its_own_way(RewardedAdType network, bool watched, int completions, string line)
    {
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [network], network, [BannerAdType.Admob], BannerAdType.Admob));
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();
        int loaded = 0;
        int completed = 0;
        controller.OnRewardedAdLoaded += () => loaded++;
        controller.OnRewardedAdCompleted += () => completed++;
        controller.LoadAds();
        bed.Run(0.1f);
        // The row names a single rewarded network, so one LoadAds raises the event exactly once.
        Assert.Equal(1, loaded);

        controller.ShowRewardedAd(0);
        // 5.1 seconds outlast the simulated video, while 0.1 seconds leave it unfinished, which
        // makes the Close below a skip.
        bed.Run(watched ? 5.1f : 0.1f);
        Assert.True(bed.Screen.Showing!.Close());
        bed.Run(0.1f);

        Assert.Equal(completions, completed);
        Assert.Contains(line, bed.Lines());
        // The networks record their rewarded load under different names, so three exact names are
        // counted; "LoadInterstitial" does not match. One is taken off for the load made by
        // LoadAds: a watched Ovora ad gives 2 - 1 = 1, the other cases 1 - 1 = 0.
        int reloads = bed.Requests.All.Count(r => r.Call is "Load" or "LoadRewarded" or "LoadRewardedVideo") - 1;
        Assert.Equal(network == RewardedAdType.Ovora && watched ? 1 : 0, reloads);
    }

    /// <summary>
    /// The callbacks are called by hand with the placement "video", which is not the adapter's own.
    /// Readiness and a finished ad are filtered by placement, whereas a skip or a failure is logged
    /// for whichever placement reports it.
    /// </summary>
    [Fact]
    public void The_Ovora_rewarded_adapter_ignores_readiness_and_completion_of_other_placements_but_logs_their_skips_and_failures()
    {
        using var bed = AdTestBed.Make(Configs.TwoRows(NetworkType.InitializiationType.OnDemad));
        var controller = bed.StartController();
        // One counter serves both events, because neither may be raised.
        int notices = 0;
        controller.OnRewardedAdLoaded += () => notices++;
        controller.OnRewardedAdCompleted += () => notices++;
        // The registry returns the instance the controller started, so a wrongly accepted callback
        // would reach the two handlers above. The cast gives access to the callbacks that
        // RewardedBase does not offer here.
        var rewarded = NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>(RewardedAdType.Ovora) as OvoraRewarded;

        rewarded!.OnReady("video");
        rewarded.OnFinished("video", Platform.Ovora.ShowResult.Finished);
        rewarded.OnFinished("video", Platform.Ovora.ShowResult.Skipped);
        rewarded.OnFinished("video", Platform.Ovora.ShowResult.Failed);

        Assert.Equal(0, notices);
        Assert.False(rewarded.isAdLoaded());
        Assert.Contains("OvoraAds Rewarded Ad Skipped", bed.Lines());
        Assert.Contains("OvoraAds Rewarded Ad Failed to Complete", bed.Lines());
    }

    /// <summary>
    /// Two full rounds are needed: the second can show an ad only if a new object replaced the one
    /// released when the first was closed.
    /// </summary>
    [Fact]
    public void An_Admob_interstitial_released_on_close_is_made_anew_for_the_next_load_and_shows_again()
    {
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [RewardedAdType.Admob], RewardedAdType.Admob, [BannerAdType.Admob], BannerAdType.Admob));
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();

        // The runs between the steps deliver the loaded, shown and closed callbacks before the
        // next step depends on them.
        for (int round = 0; round < 2; round++)
        {
            controller.LoadAds();
            bed.Run(0.1f);
            controller.ShowInterstitialAd(0);
            Assert.NotNull(bed.Screen.Showing);
            bed.Run(0.1f);
            bed.Screen.Showing!.Close();
            bed.Run(0.1f);
        }

        // One creation per round. A reused object would give 1.
        Assert.Equal(2, bed.Requests.Calls(NetworkNames.Admob, "CreateInterstitial").Count);
        Assert.Equal(2, bed.Count("Admob Interstitial Ad Closed"));
        // The first three lines cover round one and fix the order of its events.
        Assert.Equal(["Admob Interstitial Ad Loaded", "Admob Interstitial Ad Shown", "Admob Interstitial Ad Closed"], bed.Lines().Where(l => l.StartsWith("Admob Interstitial Ad", StringComparison.Ordinal)).Take(3));
    }
}
