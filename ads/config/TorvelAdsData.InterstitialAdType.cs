/*
 * Numbers the interstitial networks as registry keys; an omitted failOver reads as Admob.
 */
namespace Torvel;

public static partial class TorvelAdsData
{
    public enum InterstitialAdType
    {
        Admob = 0,
        Ovora = 1,
        AudienceNetwork = 2,
        /// <summary>House ads.</summary>
        TorvelAds = 3,
    }
}
