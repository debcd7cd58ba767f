/*
 * Takes one interstitial through load, show and close. A fill sets the loaded flag, Show opens the
 * card on the simulator's screen and uses up the fill, and the card's callbacks come back as
 * posted events. Another LoadAd on the same object is needed before the next Show, until Destroy
 * ends its use.
 */
using Platform.AdSimulation;

namespace Platform.Admob;

/// <summary>A simulated AdMob interstitial: a full-window test card with a close button. Once destroyed it loads no more.</summary>
public sealed class InterstitialAd
{
    readonly string adUnitId;
    bool loaded;

    public InterstitialAd(string adUnitId)
    {
        this.adUnitId = adUnitId ?? string.Empty;
        AdmobNetwork.Record("CreateInterstitial", this.adUnitId);
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdErrorEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    public bool IsDestroyed { get; private set; }

    public bool IsLoaded() => loaded && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdmobNetwork.Record("LoadInterstitial", adUnitId, request);
        if (IsDestroyed)
        {
            // Unlike a destroyed BannerView, this one answers with a failure event, so a caller
            // waiting for a result still gets one.
            AdmobNetwork.Raise(() => AdFailedToLoad?.Invoke(this, new AdErrorEventArgs("The interstitial was destroyed.")));
            return;
        }

        AdmobNetwork.Simulator.AnswerLoad(
            AdmobNetwork.Settings,
            AdmobNetwork.Errors,
            () =>
            {
                // Destroy may have come while the load was pending; a late fill must not make the
                // ad loaded again.
                if (!IsDestroyed)
                {
                    loaded = true;
                    AdLoaded?.Invoke(this, EventArgs.Empty);
                }
            },
            error => AdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
    }

    public void Show()
    {
        AdmobNetwork.Record("ShowInterstitial", adUnitId);
        // Showing without a loaded ad raises no event, so callers should check IsLoaded first.
        if (!IsLoaded())
        {
            return;
        }

        var simulator = AdmobNetwork.Simulator;
        // The close delay is read from the settings at this moment, not when the ad was loaded.
        // There is no watched callback, since an interstitial earns nothing.
        var ad = simulator.Screen.Open(
            NetworkNames.Admob,
            AdFormat.Interstitial,
            adUnitId,
            AdmobNetwork.Settings.InterstitialSeconds,
            watched: null,
            closed: _ => AdmobNetwork.Raise(() => AdClosed?.Invoke(this, EventArgs.Empty)),
            clicked: () => AdmobNetwork.Raise(() => AdLeavingApplication?.Invoke(this, EventArgs.Empty)));
        // When Open gives no ad, the fill is kept and AdOpening is not raised, so Show can be
        // tried again later.
        if (ad is not null)
        {
            loaded = false;
            AdmobNetwork.Raise(() => AdOpening?.Invoke(this, EventArgs.Empty));
        }
    }

    public void Destroy()
    {
        AdmobNetwork.Record("DestroyInterstitial", adUnitId);
        IsDestroyed = true;
        loaded = false;
    }
}
