/*
 * Checks how icon and native ad placements react when their scene objects are switched on and off,
 * and covers the on-demand starter and the demo screen. A test sets up a config, builds an
 * AdTestBed on it, creates the controller, and then drives scene objects or the controller. Ad
 * answers and countdowns move on through bed.Run or a host frame, so the state before and after an
 * answer can both be checked. Tests change config fields after the controller exists and expect
 * the next call to see the new value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Ui;
using Platform.AdSimulation;
using Torvel.Base;
using Torvel.SO;

namespace Torvel.Tests;

public class PlacementTests
{
    [Fact]
    public void An_icon_slot_hides_itself_on_a_row_without_the_icon_and_shows_the_picture_at_its_size_when_the_row_has_one()
    {
        var config = Configs.TwoRows();
        config._icon = AdPictures.Find(AdPictures.HouseIcon);
        using var bed = AdTestBed.Make(config);
        bed.CreateController();
        var icon = new SceneObject("icon");
        // Switched off before the components go on, so the slot is first enabled with
        // SequenceIndex already 1 and not with its default row.
        icon.SetActive(false);
        icon.AddComponent<Image>();
        var slot = icon.AddComponent<IconAd>();
        slot.SequenceIndex = 1;

        icon.SetActive(true);
        // Row 1 has no icon yet, so enabling the slot switched its own object off again. That also
        // makes the next SetActive(true) a real change from off to on, which runs the slot a
        // second time.
        Assert.False(icon.ActiveSelf);
        config.sequence[1].iconAd._enable = true;
        icon.SetActive(true);

        Assert.True(icon.ActiveSelf);
        Assert.Same(config._icon, icon.GetComponent<Image>()!.Texture);
        Assert.Equal(new Vector2(100, 80), RectTransform.Of(icon).SizeDelta);
        // The slot hands its row to the ad layer as well: SequenceIndex 1 has become the current
        // SceneId.
        Assert.Equal(1, TorvelAdsMediation.Instance!.SceneId);
    }

    [Fact]
    public void An_icon_shown_again_after_being_hidden_still_opens_the_link_once_per_tap()
    {
        var config = Configs.TwoRows();
        config._icon = AdPictures.Find(AdPictures.HouseIcon);
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();
        var icon = new SceneObject("icon");

        controller.ShowIconAd(icon, 1);
        Assert.False(icon.ActiveSelf);
        controller.ShowIconAd(icon, 0);
        // The repeated show is the point here: if every show added one more click handler, the
        // single tap below would open the link twice.
        controller.ShowIconAd(icon, 0);
        // Changed after both shows, so the expected address can only come from reading the config
        // at the tap. A handler that kept the address from the time of the show would open the old
        // one.
        config._url = "https://example.com/read-at-tap";
        icon.GetComponent<Button>()!.Click();

        Assert.True(icon.ActiveSelf);
        Assert.Equal(["https://example.com/read-at-tap"], bed.Links.Opened);
    }

    /// <summary>
    /// With hideAds false the call hides the icon; with hideAds true it leaves the icon as it is,
    /// so a shown one stays up. The flag is set after the show so that it bears on the hide alone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Hiding_the_icon_hides_a_shown_one_unless_ads_are_off_altogether(bool adsOff, bool stillShown)
    {
        var config = Configs.TwoRows();
        config._icon = AdPictures.Find(AdPictures.HouseIcon);
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();
        var icon = new SceneObject("icon");
        controller.ShowIconAd(icon, 0);
        Assert.True(icon.ActiveSelf);
        config.hideAds = adsOff;

        controller.HideIconAd(icon);

        Assert.Equal(stillShown, icon.ActiveSelf);
    }

    [Fact]
    public void Without_a_configured_picture_the_icon_is_hidden_even_on_a_row_with_the_icon()
    {
        using var bed = AdTestBed.Make();
        var controller = bed.CreateController();
        // A new object starts active, so the icon ends up hidden because ShowIconAd switches it
        // off. Row 0 does show the icon in the tests that set a picture, which leaves the missing
        // picture as the cause.
        var icon = new SceneObject("icon");

        controller.ShowIconAd(icon, 0);

        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void A_native_panel_fills_its_widgets_and_shows_its_container_when_the_ad_arrives_and_hides_it_when_disabled()
    {
        using var bed = AdTestBed.Make();
        bed.CreateController();
        var panel = new NativePanel(0);
        Assert.False(panel.Container.ActiveSelf);

        // The request went out when the panel was enabled; this short run lets the simulated
        // network answer it.
        bed.Run(0.1f);

        Assert.True(panel.Container.ActiveSelf);
        Assert.StartsWith("Test Ad (AdMob): ", panel.Headline.Text, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(panel.CallToAction.Text));
        Assert.NotNull(panel.Icon.Texture);
        Assert.NotNull(panel.Choices.Texture);
        // The whole filtered list is compared, so a different order or an extra RegisterNative
        // call fails as well as a missing one.
        Assert.Equal(
            ["RegisterNativeIcon", "RegisterNativeAdChoices", "RegisterNativeHeadline", "RegisterNativeCallToAction"],
            bed.Requests.All.Where(r => r.Call.StartsWith("RegisterNative", StringComparison.Ordinal)).Select(r => r.Call));
        var lines = bed.Lines();
        Assert.True(lines.IndexOf("Loading Admob Native Ad") < lines.IndexOf("Admob Native Ad Loaded"));
        Assert.True(lines.IndexOf("Admob Native Ad Loaded") < lines.IndexOf("Showing Admob Native Ad"));
        Assert.Contains("Admob Native Ad Impression", lines);

        panel.Panel.SetActive(false);
        Assert.False(panel.Container.ActiveSelf);
        Assert.Contains("Hiding Admob Native Ad", bed.Lines());
    }

    [Fact]
    public void A_native_panel_on_a_row_with_native_ads_off_stays_hidden_asks_no_network_and_keeps_the_scene_id()
    {
        using var bed = AdTestBed.Make();
        var controller = bed.CreateController();
        // Gives the layer row 0 first. The panel below asks for row 1, which is refused, and
        // SceneId must still be 0 afterwards, unlike an icon slot, which moves it to its own row.
        controller.ShowInterstitialAd(0);

        var panel = new NativePanel(1);
        bed.Run(0.1f);

        Assert.False(panel.Container.ActiveSelf);
        Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadNative"));
        Assert.Equal(0, controller.SceneId);
    }

    /// <summary>
    /// The layer hides the container of the latest native request, whichever panel is disabled.
    /// Disabling the earlier panel therefore hides the later container and leaves its own showing.
    /// </summary>
    [Fact]
    public void Disabling_any_native_panel_hides_the_native_ad_of_the_last_request()
    {
        using var bed = AdTestBed.Make();
        bed.CreateController();
        var earlier = new NativePanel(0);
        bed.Run(0.1f);
        var later = new NativePanel(0);
        bed.Run(0.1f);
        Assert.True(earlier.Container.ActiveSelf && later.Container.ActiveSelf);

        earlier.Panel.SetActive(false);

        Assert.False(later.Container.ActiveSelf);
        Assert.True(earlier.Container.ActiveSelf);
    }

    [Fact]
    public void With_ads_off_an_enabled_icon_is_left_alone_and_a_native_container_stays_hidden()
    {
        var config = Configs.TwoRows();
        config.hideAds = true;
        using var bed = AdTestBed.Make(config);
        bed.CreateController();
        // The config has no picture, which would hide this icon if ads were on. That it stays
        // visible shows that the ads-off check comes before the picture check.
        var icon = new SceneObject("icon");
        icon.AddComponent<IconAd>();
        var panel = new NativePanel(0);

        // Off and on again, so that the slot goes through a fresh enable while ads are off.
        icon.SetActive(false);
        Assert.False(icon.ActiveSelf);
        icon.SetActive(true);
        bed.Run(0.1f);

        Assert.True(icon.ActiveSelf);
        Assert.False(panel.Container.ActiveSelf);
        Assert.Empty(bed.Requests.All);
    }

    [Fact]
    public void The_on_demand_starter_starts_the_layer_and_preloads_and_after_an_automatic_start_fails_before_the_preload()
    {
        // On demand, creating the controller does not start the layer. The starter does so in the
        // next frame and then preloads, which gives exactly one interstitial load.
        using (var bed = AdTestBed.Make(Configs.TwoRows(NetworkType.InitializiationType.OnDemad)))
        {
            var controller = bed.CreateController();
            new SceneObject("starter").AddComponent<TorvelAds>();
            bed.Host.Frame(AdTestBed.Frame);

            Assert.True(controller.IsInitialized);
            Assert.Single(bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial"));
        }

        using (var bed = AdTestBed.Make())
        {
            bed.CreateController();
            new SceneObject("starter").AddComponent<TorvelAds>();
            bed.Host.Frame(AdTestBed.Frame);

            // The layer was already running, so the starter's own start throws. The host logs that
            // exception, and the preload that follows in the starter is not reached.
            Assert.Equal(1, bed.Host.Log.ExceptionCount);
            Assert.Empty(bed.Requests.Calls(NetworkNames.Admob, "LoadInterstitial"));
        }
    }

    [Fact]
    public void The_demo_offers_its_rewarded_button_while_an_ad_is_ready_and_logs_the_reward_when_it_completes()
    {
        using var bed = AdTestBed.Make();
        bed.CreateController();
        var button = new SceneObject("rewarded button");
        var demo = new SceneObject("demo").AddComponent<Test>();
        demo.rewardedButton = button;
        // One frame lets the demo bring the button in line with ad readiness; nothing is loaded
        // yet, so it goes off.
        bed.Host.Frame(AdTestBed.Frame);
        Assert.False(button.ActiveSelf);

        demo.LoadAds();
        bed.Run(0.1f);
        Assert.True(button.ActiveSelf);

        demo.ShowRewardedAds();
        // Runs just past the five-second rewarded countdown, so the reward is earned and Close is
        // accepted below.
        bed.Run(5.1f);
        Assert.True(bed.Screen.Showing!.Close());
        bed.Run(0.1f);

        // Showing the ad used it up, so the demo withdraws the button until another one is loaded.
        Assert.False(button.ActiveSelf);
        Assert.Contains(bed.Lines(LogLevel.Info), l => l.Contains(Test.RewardLine, StringComparison.Ordinal));
    }
}
