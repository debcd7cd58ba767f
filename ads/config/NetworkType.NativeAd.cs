namespace Torvel.Base;

public partial class NetworkType
{
    public struct NativeAd
    {
        public bool _enable;

        /// <summary>A single network, not an order.</summary>
        public TorvelAdsData.NativeAdType sequence;
    }
}
