/*
 * Loads and shows AdMob interstitials for one ad unit. Initialize creates the ad object and must
 * run before LoadAd, which does nothing without one. From there the SDK's events drive the state:
 * loading sets the flag that ShowAd checks, opening clears it, and closing destroys the object.
 */
using Platform.Admob;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.Admob;

/// <summary>AdMob interstitials. A closed ad is released; the next load makes a fresh SDK object for the same unit.</summary>
public class AdmobInterstitial : InterstitialBase
{
    /// <summary>
    /// True from the loaded event until the ad opens; after that ShowAd does nothing until another
    /// load succeeds.
    /// </summary>
    bool _isAdLoaded;
    InterstitialAd? interstitial;
    NetworkType.Consent Adconsent;
    string adUnitId = string.Empty;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        AdmobConsent.InitializeSdk();
        adUnitId = id;
        interstitial = Create(id);
        Adconsent = consent;
    }

    public override void LoadAd()
    {
        if (interstitial is null)
        {
            return;
        }

        // HandleClosed destroys the ad but leaves the field set, so the test is on the object's
        // state, not on null. After a failed load the object has not been destroyed here, and the
        // same one is asked again.
        if (interstitial.IsDestroyed)
        {
            interstitial = Create(adUnitId);
        }

        interstitial.LoadAd(AdmobConsent.SetConsent(Adconsent));
    }

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            interstitial!.Show();
        }
    }

    public override bool isAdLoaded() => _isAdLoaded;

    /// <summary>
    /// Both the first ad and each replacement come from here, so a replacement has the same
    /// handlers; without them its loading would never set the flag.
    /// </summary>
    InterstitialAd Create(string id)
    {
        var ad = new InterstitialAd(id);
        ad.AdLoaded += HandleLoaded;
        ad.AdFailedToLoad += HandleFailedToLoad;
        ad.AdOpening += HandleOpening;
        ad.AdClosed += HandleClosed;
        ad.AdLeavingApplication += HandleLeavingApplication;
        return ad;
    }

    void HandleLoaded(object? sender, EventArgs e)
    {
        _isAdLoaded = true;
        Logs.Info("Admob Interstitial Ad Loaded");
    }

    void HandleFailedToLoad(object? sender, AdErrorEventArgs e) => Logs.Info("Admob Interstitial Ad fail to load");

    void HandleOpening(object? sender, EventArgs e)
    {
        _isAdLoaded = false;
        Logs.Info("Admob Interstitial Ad Shown");
    }

    void HandleClosed(object? sender, EventArgs e)
    {
        (sender as InterstitialAd)?.Destroy();
        Logs.Info("Admob Interstitial Ad Closed");
    }

    void HandleLeavingApplication(object? sender, EventArgs e) => Logs.Info("User leaving application");
}
