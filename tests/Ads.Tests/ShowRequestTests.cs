/*
 * Pins how the ad controller picks a network when a scene asks for an interstitial, a rewarded ad
 * or a banner. Each test builds its own bed, takes a controller from it, makes requests by scene
 * id and then reads the call lists, the log or the simulated screen. The selection test puts its
 * fakes into a static network dictionary and the notification test raises static events, so both
 * work through state that no single controller owns.
 */
using Engine.Diagnostics;
using Platform.AdSimulation;
using Torvel.Base;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

public class ShowRequestTests
{
    /// <summary>Rows name A = AdMob, B = Audience Network, C = Ovora, H = the house network (no adapter).</summary>
    public static TheoryData<string, string, string, string[]> Selections => new()
    {
        { "AB", "C", "A", ["check A", "show A"] },
        { "AB", "C", "B", ["check A", "check B", "show B"] },
        { "AB", "C", "C", ["check A", "check B", "check C", "show C"] },
        { "AB", "C", "", ["check A", "check B", "check C"] },
        { "", "C", "AC", ["check C", "show C"] },
        { "AC", "C", "", ["check A", "check C", "check C"] },
        { "HA", "H", "A", ["check A", "show A"] },
        { "HA", "H", "", ["check A"] },
    };

    /// <summary>
    /// The order is asked from the left up to the first ready network. The fail-over is asked when
    /// none was ready, even if the order already held it: order AC with fail-over C and nothing
    /// ready checks A, C and C again. H has no fake in the dictionary, so it leaves no entry and
    /// the search moves on to A.
    /// </summary>
    [Theory]
    [MemberData(nameof(Selections))]
    public void Interstitial_and_rewarded_requests_show_the_first_ready_network_then_try_the_fail_over(string order, string failOver, string ready, string[] expected)
    {
        // The same letters fill the interstitial and the rewarded lists, so one expected list
        // serves both. The banner part only completes the row.
        var config = Configs.OneRow(Configs.Row(
            order.Select(Interstitial).ToArray(), Interstitial(failOver[0]),
            order.Select(Rewarded).ToArray(), Rewarded(failOver[0]),
            [BannerAdType.Admob], BannerAdType.Admob));
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();
        var interstitials = new List<string>();
        var rewarded = new List<string>();
        foreach (char n in "ABC")
        {
            // Both kinds share one dictionary keyed by the enum's integer value, so equal numbers
            // would overwrite each other. Separate lists keep the two call traces apart.
            NetworkInitialization.dictionaryNetworks[(int)Interstitial(n)] = new FakeInterstitial(new FakeNetwork(n.ToString(), interstitials) { Ready = ready.Contains(n) });
            NetworkInitialization.dictionaryNetworks[(int)Rewarded(n)] = new FakeRewarded(new FakeNetwork(n.ToString(), rewarded) { Ready = ready.Contains(n) });
        }

        controller.ShowInterstitialAd(0);
        controller.ShowRewardedAd(0);

        Assert.Equal(expected, interstitials);
        Assert.Equal(expected, rewarded);
        Assert.Equal(0, bed.Host.Log.ErrorCount);
    }

    /// <summary>
    /// Two rows make 0 and 1 the valid ids, so 2 is the first past the end and -1 the first below.
    /// The log level is None to show that refusals are logged regardless.
    /// </summary>
    [Fact]
    public void The_guard_refuses_a_scene_id_equal_to_the_number_of_rows_at_every_log_level_and_accepts_the_last_row()
    {
        var config = Configs.TwoRows();
        config.logType = NetworkType.LogLevel.None;
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();

        controller.ShowInterstitialAd(2);
        controller.ShowBanner(2);
        controller.ShowRewardedAd(-1);
        Assert.Equal(3, bed.Host.Log.Recent.Count(l => l.Level == LogLevel.Error && l.Text == "Scene Id is out of range"));
        // A refused id is not stored, so the scene id is still 0.
        Assert.Equal(0, controller.SceneId);

        controller.ShowInterstitialAd(1);
        Assert.Equal(1, controller.SceneId);
        Assert.Equal(3, bed.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_banner_comes_from_the_first_network_of_the_order_even_when_it_fails_to_load()
    {
        var settings = SimulationSettings.AlwaysFill();
        // With no fills this load must fail, and the failure must not pass the request on to
        // another network, unlike the search through unready interstitials.
        settings.AudienceNetwork.FillRate = 0f;
        using var bed = AdTestBed.Make(settings: settings);
        var controller = bed.CreateController();

        controller.ShowBanner(1);
        bed.Run(0.2f);

        Assert.Single(bed.Requests.Calls(NetworkNames.AudienceNetwork, "LoadAdView"));
        Assert.Empty(bed.Requests.Calls(NetworkNames.Ovora, "LoadBanner"));
        Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadBanner"));
        Assert.Empty(bed.Screen.Banners);
        Assert.False(controller.ShowingBanner);
        Assert.Contains(bed.Lines(), l => l.StartsWith("Audience Network Banner failed to Load with error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_banner_row_without_an_order_uses_its_fail_over_and_raises_the_showing_flag_and_hide_removes_it()
    {
        // The empty banner order is what sends the request to the fail-over, Ovora.
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Admob, [RewardedAdType.Admob], RewardedAdType.Admob, [], BannerAdType.Ovora, position: NetworkType.BannerPosition.Top_Left));
        using var bed = AdTestBed.Make(config);
        var controller = bed.StartController();

        controller.ShowBanner(0);
        bed.Run(0.1f);

        var strip = Assert.Single(bed.Screen.Banners);
        Assert.Equal(NetworkNames.Ovora, strip.Network);
        Assert.Equal(new PixelRect(0, 0, 320, 50), strip.Area);
        Assert.True(controller.ShowingBanner);
        Assert.Contains("Showing Ovora Ads Banner", bed.Lines());

        controller.HideBanner();
        Assert.Empty(bed.Screen.Banners);
    }

    [Fact]
    public void Asking_for_the_banner_again_replaces_the_strip_so_hiding_leaves_none()
    {
        using var bed = AdTestBed.Make();
        var controller = bed.CreateController();

        controller.ShowBanner(0);
        bed.Run(0.1f);
        // If this call only added a strip, two would be on screen and the single check below would
        // fail.
        controller.ShowBanner(0);
        bed.Run(0.1f);
        Assert.Single(bed.Screen.Banners);

        controller.HideBanner();
        Assert.Empty(bed.Screen.Banners);
    }

    [Fact]
    public void Rewarded_notifications_of_any_adapter_reach_the_controllers_receivers()
    {
        using var bed = AdTestBed.Make();
        var controller = bed.CreateController();
        int loaded = 0;
        int completed = 0;
        controller.OnRewardedAdLoaded += () => loaded++;
        controller.OnRewardedAdCompleted += () => completed++;

        // No ad is loaded or shown here; the events alone must reach the controller. The unequal
        // counts, 1 and 2, would expose receivers wired to the wrong event.
        FakeRewarded.Loaded();
        FakeRewarded.Completed();
        FakeRewarded.Completed();

        Assert.Equal((1, 2), (loaded, completed));
    }

    /// <summary>
    /// Letters other than A, B and C, not just H, end up as the house network.
    /// </summary>
    static InterstitialAdType Interstitial(char n) => n switch
    {
        'A' => InterstitialAdType.Admob,
        'B' => InterstitialAdType.AudienceNetwork,
        'C' => InterstitialAdType.Ovora,
        _ => InterstitialAdType.TorvelAds,
    };

    /// <summary>The house network has no rewarded type; an unregistered value stands in for it.</summary>
    static RewardedAdType Rewarded(char n) => n switch
    {
        'A' => RewardedAdType.Admob,
        'B' => RewardedAdType.AudienceNetwork,
        'C' => RewardedAdType.Ovora,
        _ => (RewardedAdType)13,
    };
}
