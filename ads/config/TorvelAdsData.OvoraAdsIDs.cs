namespace Torvel;

public static partial class TorvelAdsData
{
    /// <summary>The Ovora game id and the service's standard placement names.</summary>
    public class OvoraAdsIDs
    {
        public string AppId = "1234567";
        public string InterstitialPlacementID = "video";
        public string BannerPlacementID = "banner";
        public string RewardedPlacementID = "rewardedVideo";
    }
}
