/*
 * Supplies call names, timing and callbacks to FullScreenVideoAd, which does the loading and
 * showing. Callbacks arrive only through the relay of the object passed to Register.
 */
using Platform.AdSimulation;

namespace Platform.AudienceNetwork;

/// <summary>A simulated Audience Network interstitial: a full-window test card with a close button.</summary>
public sealed class InterstitialAd(string placementId) : FullScreenVideoAd(placementId)
{
    public Action? DidLoad { get; set; }

    public Action<string>? DidFailWithError { get; set; }

    public Action? WillLogImpression { get; set; }

    public Action? DidClick { get; set; }

    public Action? DidClose { get; set; }

    /// <summary>
    /// The lambda reads the property when the event runs, so a handler assigned after LoadAd is
    /// still called.
    /// </summary>
    public void LoadAd() => Load("LoadInterstitial", () => DidLoad?.Invoke(), error => DidFailWithError?.Invoke(error));

    public bool Show() => Show(
        "ShowInterstitial",
        AdFormat.Interstitial,
        Network.Settings.InterstitialSeconds,
        watched: null,
        closed: () => DidClose?.Invoke(),
        clicked: () => DidClick?.Invoke(),
        impression: () => WillLogImpression?.Invoke());
}
