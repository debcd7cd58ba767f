namespace Torvel;

public static partial class TorvelAdsData
{
    /// <summary>AdMob ad-unit identifiers; the defaults are of the documented form and name no account.</summary>
    public class AdmobIDs
    {
        public string Interstitial = "ca-app-pub-1234567890123456/1000000001";
        public string Banner = "ca-app-pub-1234567890123456/1000000002";
        public string RewardedVideo = "ca-app-pub-1234567890123456/1000000003";
        public string Native = "ca-app-pub-1234567890123456/1000000004";
    }
}
