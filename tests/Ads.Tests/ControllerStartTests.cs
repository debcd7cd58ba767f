/*
 * Follows the ad controller from creation to its first requests: automatic and on-demand start,
 * duplicates, ads switched off, a missing configuration, consent, and the preload on scene loads.
 * Each test installs a configuration through AdTestBed, creates the controller, and then reads the
 * log lines and the journal of requests that the simulated networks received. Controller, registry
 * and configuration are process-wide, so the order matters: the configuration must be in place
 * before the controller is made, because an automatic start happens during creation.
 */
using Engine.Core;
using Engine.Diagnostics;
using Platform.AdSimulation;
using Torvel.Base;
using Torvel.SO;

namespace Torvel.Tests;

public class ControllerStartTests
{
    [Fact]
    public void Automatic_start_resets_consent_and_starts_each_named_adapter_once_per_kind_with_its_lines_in_order()
    {
        var config = Configs.TwoRows();
        // Starting from Revoked makes the reset visible, since a configuration that was already at
        // Default would pass without it.
        config.consent = NetworkType.Consent.Revoked;
        using var bed = AdTestBed.Make(config);

        var controller = bed.CreateController();

        Assert.True(controller.IsInitialized);
        Assert.Same(controller, TorvelAdsMediation.Instance);
        Assert.Equal(NetworkType.Consent.Default, config.consent);
        // Rows are walked in order, and within a row the kinds go interstitial, rewarded, banner,
        // native, with each sequence before its fail-over. Row 1 repeats networks already started
        // for their kind, apart from the AudienceNetwork banner, which is why that line comes
        // after the native one.
        Assert.Equal(
            [
                "Consent Default", "InitializeAdNetworks Initialized",
                "Admob Interstitial Initialized", "AudienceNetwork Interstitial Initialized", "Ovora Interstitial Initialized",
                "Admob Rewarded Initialized", "Ovora Rewarded Initialized", "AudienceNetwork Rewarded Initialized",
                "Admob Banner Initialized", "Ovora Banner Initialized", "Admob Native Initialized",
                "AudienceNetwork Banner Initialized", "InitializeAds Initialized", "Torvel Initialized",
            ],
            bed.Lines().Where(l => l.Contains("Initialized", StringComparison.Ordinal) || l.StartsWith("Consent", StringComparison.Ordinal)));
        // The lists keep the order of starting, not of the numbers: row 0 names Admob (0),
        // AudienceNetwork (2) and then the fail-over Ovora (1).
        Assert.Equal([0, 2, 1], controller.initializedInterstitialAds);
        Assert.Equal([10, 11, 12], controller.initializedRewardedAds);
        Assert.Equal([20, 21, 22], controller.initializedBannerAds);
        Assert.Equal([30], controller.initializedNativeAds);
        // The npa extra is what the on-demand test finds on a load under revoked consent; none may
        // appear here after the reset.
        Assert.DoesNotContain(bed.Requests.All, r => r.Extras.ContainsKey("npa"));
    }

    [Fact]
    public void On_demand_start_waits_for_Initialize_and_refuses_requests_until_then()
    {
        var config = Configs.TwoRows(NetworkType.InitializiationType.OnDemad);
        config.consent = NetworkType.Consent.Revoked;
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();

        Assert.False(controller.IsInitialized);
        // The registry is filled by Initialize, so before it there are no adapters that a request
        // could reach.
        Assert.Empty(NetworkInitialization.dictionaryNetworks);
        controller.ShowInterstitialAd(0);
        controller.ShowBanner(0);
        controller.LoadAds();
        // The three requests above log one error each. HideBanner comes after this count, so for
        // it the test checks only that no network is asked.
        Assert.Equal(3, bed.Host.Log.Recent.Count(l => l.Level == LogLevel.Error && l.Text == TorvelAdsMediation.NotInitializedMessage));
        controller.HideBanner();
        Assert.Empty(bed.Requests.All);

        controller.Initialize();
        controller.LoadAds();

        Assert.True(controller.IsInitialized);
        // Unlike an automatic start, an on-demand start keeps the consent it finds, so the first
        // Admob load goes out with npa set to 1.
        Assert.Equal(NetworkType.Consent.Revoked, config.consent);
        Assert.Equal("1", bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial").Single().Extras["npa"]);
    }

    [Fact]
    public void A_second_controller_removes_its_own_object_and_a_second_start_fails_leaving_the_first_as_it_was()
    {
        using var bed = AdTestBed.Make();
        var first = bed.CreateController();
        // A copy is taken because the controller's own list would change along with any damage
        // done by the second start.
        var lists = first.initializedInterstitialAds.ToArray();

        var second = TorvelAdsMediation.CreateObject();
        // The duplicate needs a frame to pass before its removal can be observed.
        bed.Host.Frame(AdTestBed.Frame);

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, TorvelAdsMediation.Instance);
        // Registering the same adapters again fails on the duplicate key, before the lists of
        // started adapters are touched.
        Assert.Throws<ArgumentException>(first.Initialize);
        Assert.Equal(lists, first.initializedInterstitialAds);

        bed.LoadScene(1);
        Assert.False(first.IsDestroyed);
        // One preload after one scene load shows that the removed duplicate no longer reacts to
        // scenes; a leftover listener would give two.
        Assert.Single(bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial"));
    }

    [Fact]
    public void With_ads_switched_off_nothing_starts_and_every_request_returns_silently()
    {
        var config = Configs.TwoRows();
        config.hideAds = true;
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();
        var icon = new SceneObject("icon");

        controller.ShowInterstitialAd(0);
        controller.ShowRewardedAd(0);
        controller.ShowBanner(0);
        controller.HideBanner();
        controller.LoadAds();
        // Hide and show must both leave the object alone, so it ends active, as it was created.
        controller.HideIconAd(icon);
        controller.ShowIconAd(icon, 0);

        Assert.False(controller.IsInitialized);
        Assert.Contains("Hide Ads are true. So, not initialization Torvel.", bed.Lines());
        // This is the difference from a controller that is merely not initialized yet, which logs
        // an error for each request.
        Assert.Equal(0, bed.Host.Log.ErrorCount);
        Assert.Empty(bed.Requests.All);
        Assert.True(icon.ActiveSelf);
    }

    [Fact]
    public void Without_a_configuration_the_controller_is_made_and_stays_idle_without_failing()
    {
        using var bed = AdTestBed.Make(new AdSequence());
        // With no configuration installed and an empty resource folder in the inner host, the
        // controller finds nothing to start from.
        AdSequence.Install(null);
        var folder = Directory.CreateTempSubdirectory("ads-none-").FullName;
        try
        {
            using var host = new Engine.Hosting.EngineHost(new Engine.Hosting.HostSettings { ResourceFolder = folder });
            var o = TorvelAdsMediation.CreateObject();
            host.Frame(AdTestBed.Frame);
            var controller = o.GetComponent<TorvelAdsMediation>()!;
            controller.ShowInterstitialAd(1);
            controller.HideBanner();
            controller.LoadAds();

            Assert.False(controller.IsInitialized);
            // Only exceptions are counted, because a missing configuration does log an ordinary
            // error line.
            Assert.Equal(0, host.Log.ExceptionCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Consent_changed_after_start_up_is_written_and_logged_but_started_adapters_keep_theirs()
    {
        var config = Configs.TwoRows();
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();

        // Adapters receive the consent when they start, so revoking it now reaches the
        // configuration and the log while later loads still go out without npa.
        controller.RevokeConsent();
        controller.LoadAds();
        controller.ShowBanner(0);

        Assert.Equal(NetworkType.Consent.Revoked, config.consent);
        Assert.Contains("Consent Revoked", bed.Lines());
        Assert.DoesNotContain(bed.Requests.All, r => r.Extras.ContainsKey("npa"));
        controller.GrantConsent();
        Assert.Equal(NetworkType.Consent.Granted, config.consent);
        Assert.Contains("Consent Granted", bed.Lines());
    }

    [Fact]
    public void Every_scene_load_preloads_once_including_scenes_without_ad_requests()
    {
        using var bed = AdTestBed.Make();
        bed.CreateController();
        // Creating the controller does not load anything by itself; the preload belongs to the
        // scene loads that follow.
        Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial"));

        bed.LoadScene(1);
        bed.LoadScene(0);
        bed.LoadScene(1);

        Assert.Equal(3, bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial").Count);
        Assert.Equal(3, bed.Requests.Calls(NetworkNames.AudienceNetwork, "LoadRewardedVideo").Count);
        // Ovora uses the same call name for interstitial and rewarded ads, so three scene loads
        // make 3 x 2 = 6 calls. Banners and native ads are left out of the preload and are loaded
        // only when requested.
        Assert.Equal(6, bed.Requests.Calls(NetworkNames.Ovora, "Load").Count);
        Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadBanner"));
        Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadNative"));
    }

    [Fact]
    public void A_controller_made_while_the_start_up_scene_is_built_preloads_for_that_scene_too()
    {
        // The controller is made while the first scene is still being built, so that scene's load
        // completes afterwards and must count as one preload.
        using var bed = AdTestBed.Make(firstScene: _ => TorvelAdsMediation.CreateObject());
        bed.Host.Frame(AdTestBed.Frame);

        Assert.NotNull(TorvelAdsMediation.Instance);
        Assert.Single(bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial"));
    }
}
