using Platform.Ovora;
using Torvel.Base;
using Torvel.SO;

namespace Torvel.Adpater.OvoraAds;

/// <summary>What every Ovora adapter does with the service before its own work.</summary>
internal static class OvoraService
{
    /// <summary>Only the first Ovora adapter to start initialises the service and sends the consent metadata.</summary>
    public static void Start(string appId, NetworkType.Consent consent)
    {
        if (Platform.Ovora.OvoraAds.IsInitialized)
        {
            return;
        }

        Platform.Ovora.OvoraAds.Initialize(appId);
        if (consent == NetworkType.Consent.Default)
        {
            return;
        }

        var gdpr = new MetaData("gdpr");
        gdpr.Set("consent", consent == NetworkType.Consent.Granted ? "true" : "false");
        Platform.Ovora.OvoraAds.SetMetaData(gdpr);
    }

    public static TorvelAdsData.OvoraAdsIDs Placements =>
        AdSequence.Instance?.adIds.ovoraAdsIds ?? new TorvelAdsData.OvoraAdsIDs();
}
