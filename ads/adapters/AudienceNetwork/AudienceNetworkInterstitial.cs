/*
 * Loads and shows Audience Network interstitials, using one ad object for all loads. Initialize
 * starts the SDK, creates and registers the object and sets its callbacks; before that LoadAd does
 * nothing. DidLoad sets the flag that lets ShowAd through, and DidClose clears it.
 */
using Platform.AudienceNetwork;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.AudienceNetwork;

public class AudienceNetworkInterstitial : InterstitialBase
{
    /// <summary>
    /// True from DidLoad to DidClose, so also while the ad is on screen. A failed load leaves it
    /// unchanged.
    /// </summary>
    bool _isAdLoaded;
    InterstitialAd? interstitialAd;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AudienceNetworkSdk.Start();
        interstitialAd = new InterstitialAd(id);
        AudienceNetworkSdk.Register(interstitialAd);
        // The callbacks are assigned, not added, so assigning one of them again elsewhere would
        // replace the handler set here.
        interstitialAd.DidLoad = () =>
        {
            Logs.Info("Interstitial ad loaded.");
            _isAdLoaded = true;
        };
        interstitialAd.DidFailWithError = error => Logs.Info("Interstitial ad failed to load with error:" + error);
        interstitialAd.WillLogImpression = () => Logs.Info("Interstitial ad logged impression.");
        interstitialAd.DidClick = () => Logs.Info("Interstitial ad clicked.");
        interstitialAd.DidClose = () =>
        {
            Logs.Info("Interstitial ad did close.");
            _isAdLoaded = false;
        };
    }

    public override void LoadAd() => interstitialAd?.LoadAd();

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            interstitialAd!.Show();
        }
    }

    public override bool isAdLoaded() => _isAdLoaded;
}
