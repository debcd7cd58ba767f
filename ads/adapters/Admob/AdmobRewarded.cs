/*
 * Loads and shows AdMob rewarded ads and passes the results on through the static notifications of
 * RewardedBase. Initialize creates the ad object and attaches its events; until then LoadAd and
 * ShowAd do nothing. A loaded ad sets the flag that ShowAd checks and raises the loaded
 * notification, and an earned reward clears the flag and raises the completed one.
 */
using Platform.Admob;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.Admob;

/// <summary>AdMob rewarded ads: the reward is due when the SDK reports it earned; one SDK object serves every load.</summary>
public class AdmobRewarded : RewardedBase
{
    bool _isAdLoaded;
    RewardedAd? rewardedAd;
    NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AdmobConsent.InitializeSdk();
        rewardedAd = new RewardedAd(id);
        Adconsent = consent;
        // Attached here and not in LoadAd, because the same object serves all loads: attaching
        // again per load would raise each notification several times.
        rewardedAd.AdLoaded += HandleLoaded;
        rewardedAd.AdFailedToLoad += HandleFailedToLoad;
        rewardedAd.AdOpening += HandleOpening;
        rewardedAd.AdFailedToShow += HandleFailedToShow;
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.AdClosed += HandleClosed;
    }

    public override void LoadAd() => rewardedAd?.LoadAd(AdmobConsent.SetConsent(Adconsent));

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            // Not null here, since the flag is set by an event of this very object.
            rewardedAd!.Show();
        }
    }

    public override bool isAdLoaded() => _isAdLoaded;

    void HandleLoaded(object? sender, EventArgs e)
    {
        // Set before the notification, whose receivers run inside the call and may call ShowAd at
        // once.
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.Info("Admob Rewarded Video Loaded");
    }

    void HandleUserEarnedReward(object? sender, RewardEventArgs e)
    {
        _isAdLoaded = false;
        RaiseAdCompleted();
        Logs.Info("Admob Rewarded Video giving reward");
    }

    void HandleFailedToLoad(object? sender, AdErrorEventArgs e) => Logs.Info("Admob Rewarded Video fail to load");

    void HandleOpening(object? sender, EventArgs e) => Logs.Info("Admob Rewarded Video opened");

    void HandleFailedToShow(object? sender, AdErrorEventArgs e) => Logs.Info("Admob Rewarded Video fail to show");

    void HandleClosed(object? sender, EventArgs e) => Logs.Info("Admob Rewarded Video Closed");
}
