/*
 * Turns button presses into controller calls and lets rewarded-ad events show or hide the reward
 * button. The controller is looked up again on each call, and without one the call does nothing.
 * Icon and native ads are requested indirectly: activating their objects makes the components on
 * them ask for an ad. Start subscribes to the controller and OnDestroy unsubscribes.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Diagnostics;

namespace Torvel;

/// <summary>The demo of how a screen drives the controller, rewarded ads in particular.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Its operations are bound to the demo's buttons.")]
public class Test : Behaviour
{
    public const string RewardLine = "Rewarded Completed Give Reward to user";

    public SceneObject? rewardedButton;
    public SceneObject? iconAd;
    public SceneObject? nativeAd;
    public int SequenceID;

    static TorvelAdsMediation? Controller => TorvelAdsMediation.Instance;

    public void GrantConsent() => Controller?.GrantConsent();

    public void RevokeConsent() => Controller?.RevokeConsent();

    public void InitializeTorvel() => Controller?.Initialize();

    public void UpdateSequenceID(int index)
    {
        // The row changes before anything else runs. Later interstitial, rewarded and banner
        // requests use it, while the icon and native components keep row ids of their own.
        SequenceID = index;
        HideBanner();
        LoadAds();
        HideIconAd();
        HideNativeAd();
    }

    public void ShowAds() => Controller?.ShowInterstitialAd(SequenceID);

    public void ShowRewardedAds() => Controller?.ShowRewardedAd(SequenceID);

    public void ShowBanner() => Controller?.ShowBanner(SequenceID);

    public void HideBanner() => Controller?.HideBanner();

    public void LoadAds() => Controller?.LoadAds();

    public void ShowIconAd() => iconAd?.SetActive(true);

    public void HideIconAd() => iconAd?.SetActive(false);

    public void ShowNativeAd() => nativeAd?.SetActive(true);

    public void HideNativeAd() => nativeAd?.SetActive(false);

    public void OnRewardedAdLoaded() => rewardedButton?.SetActive(true);

    /// <summary>Where a game grants the reward.</summary>
    public void OnRewardedCompleted()
    {
        // The button stays hidden until the next loaded event shows it again.
        rewardedButton?.SetActive(false);
        Log.Info(RewardLine);
    }

    protected override void Start()
    {
        // The scene must have assigned these objects before Start runs; a null one is skipped
        // silently.
        rewardedButton?.SetActive(false);
        if (Controller is { } controller)
        {
            controller.OnRewardedAdLoaded += OnRewardedAdLoaded;
            controller.OnRewardedAdCompleted += OnRewardedCompleted;
        }

        iconAd?.SetActive(false);
        nativeAd?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Without this the controller's events would keep the destroyed component reachable and go
        // on calling it.
        if (Controller is { } controller)
        {
            controller.OnRewardedAdLoaded -= OnRewardedAdLoaded;
            controller.OnRewardedAdCompleted -= OnRewardedCompleted;
        }
    }
}
