/*
 * Loads and shows Ovora interstitials through the service's static calls, keeping no state but the
 * placement id. Initialize must run first, since it starts the service and reads the id that the
 * other methods pass on.
 */
using Torvel.Base;
using Torvel.Logger;
using Service = Platform.Ovora.OvoraAds;

namespace Torvel.Adpater.OvoraAds;

/// <summary>Ovora interstitials: readiness is the service's, asked (and logged) on every check.</summary>
public class OvoraInterstitial : InterstitialBase
{
    string placementID = string.Empty;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        OvoraService.Start(appId, consent);
        placementID = OvoraService.Placements.InterstitialPlacementID;
    }

    public override void LoadAd() => Service.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded())
        {
            Service.Show(placementID);
        }
    }

    public override bool isAdLoaded()
    {
        // Asked once and kept, so that the logged line and the returned value agree.
        bool ready = Service.IsReady(placementID);
        Logs.Info(ready ? "Ovora Ads Interstitial Loaded" : "Ovora Ads Interstitial not Loaded");
        return ready;
    }
}
