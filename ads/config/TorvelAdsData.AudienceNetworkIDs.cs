namespace Torvel;

public static partial class TorvelAdsData
{
    /// <summary>Audience Network placement identifiers: application number, "_", placement number.</summary>
    public class AudienceNetworkIDs
    {
        public string Interstitial = "1234567890123456_1000000000000001";
        public string Banner = "1234567890123456_1000000000000002";
        public string RewardedVideo = "1234567890123456_1000000000000003";
    }
}
