/*
 * Answers native-ad loads for one ad unit through the current simulator. Each delivered ad keeps a
 * reference to this loader and reports its clicks and impressions back here, so subscribers get
 * one stream of events for all ads of the loader.
 */
namespace Platform.Admob;

/// <summary>A simulated AdMob native-ad loader: each load delivers a fresh test native ad or fails.</summary>
public sealed class AdLoader
{
    readonly string adUnitId;
    readonly bool unifiedNative;
    int loads;

    internal AdLoader(string adUnitId, bool unifiedNative)
    {
        this.adUnitId = adUnitId;
        this.unifiedNative = unifiedNative;
        AdmobNetwork.Record("BuildNativeLoader", adUnitId);
    }

    public event EventHandler<NativeAdEventArgs>? NativeAdLoaded;

    public event EventHandler<AdErrorEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? NativeAdClicked;

    public event EventHandler<EventArgs>? NativeAdImpression;

    public static AdLoaderBuilder Builder(string adUnitId) => new(adUnitId);

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdmobNetwork.Record("LoadNative", adUnitId, request);
        if (!unifiedNative)
        {
            // Posted through Raise instead of invoked here, so the failure arrives as an event
            // later, like the other answers.
            AdmobNetwork.Raise(() => AdFailedToLoad?.Invoke(this, new AdErrorEventArgs("No native ad format was asked for.")));
            return;
        }

        // Taken when the load is asked for, so overlapping loads get different picks (0, then 1)
        // and an unfilled load still uses one up.
        int pick = loads++;
        AdmobNetwork.Simulator.AnswerLoad(
            AdmobNetwork.Settings,
            AdmobNetwork.Errors,
            () => NativeAdLoaded?.Invoke(this, new NativeAdEventArgs(new UnifiedNativeAd(this, adUnitId, pick))),
            error => AdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error)));
    }

    internal void ReportClick() => NativeAdClicked?.Invoke(this, EventArgs.Empty);

    internal void ReportImpression() => NativeAdImpression?.Invoke(this, EventArgs.Empty);
}
