namespace Torvel.Base;

public partial class NetworkType
{
    public struct Banner
    {
        /// <summary>Shown by the editor; no run-time request consults it.</summary>
        public bool Enable;
        public BannerSize BannerSize;
        public BannerPosition bannerPosition;
        public TorvelAdsData.BannerAdType[] sequence;
        public TorvelAdsData.BannerAdType failOver;
    }
}
