/*
 * Plays Audience Network rewarded videos and reports them through the static notifications of
 * RewardedBase. Initialize prepares the SDK and the ad object, and the callbacks it sets do the
 * rest. DidLoad lets ShowAd through and tells the receivers; DidClose blocks it again and raises
 * completion. DidSucceed and DidFail are logged and have no effect on completion.
 */
using Platform.AudienceNetwork;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.AudienceNetwork;

/// <summary>Audience Network rewarded videos: a close, early or not, counts as completed.</summary>
public class AudienceNetworkRewarded : RewardedBase
{
    bool _isAdLoaded;
    RewardedVideoAd? rewardedVideoAd;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        // Start does nothing when the SDK is already running, so this adapter and the interstitial
        // one can be initialised in either order.
        AudienceNetworkSdk.Start();
        rewardedVideoAd = new RewardedVideoAd(id);
        AudienceNetworkSdk.Register(rewardedVideoAd);
        rewardedVideoAd.DidLoad = () =>
        {
            _isAdLoaded = true;
            RaiseAdLoaded();
            Logs.Info("Audience Network Rewarded Video Loaded");
        };
        rewardedVideoAd.DidFailWithError = error => Logs.Info("Audience Network Rewarded Video fail to load with error: " + error);
        rewardedVideoAd.WillLogImpression = () => Logs.Info("Audience Network Rewarded Video log impression");
        rewardedVideoAd.DidClick = () => Logs.Info("Audience Network Rewarded Video ad clicked");
        rewardedVideoAd.DidSucceed = () => Logs.Info("Audience Network Rewarded Video Succeed S2S");
        rewardedVideoAd.DidFail = () => Logs.Info("Audience Network Rewarded Video ad failed to finish S2S");
        rewardedVideoAd.DidClose = () =>
        {
            // Cleared before the completion is raised: a receiver may call LoadAd from there, and
            // clearing afterwards could wipe out the flag of the newly loaded video.
            _isAdLoaded = false;
            RaiseAdCompleted();
            Logs.Info("Audience Network Rewarded Video Closed");
        };
    }

    public override void LoadAd() => rewardedVideoAd?.LoadAd();

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            rewardedVideoAd!.Show();
        }
    }

    public override bool isAdLoaded() => _isAdLoaded;
}
