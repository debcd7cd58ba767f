namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>The networks to try for an interstitial, first to last, then the fail-over.</summary>
    public struct Interstitial
    {
        public TorvelAdsData.InterstitialAdType[] sequence;
        public TorvelAdsData.InterstitialAdType failOver;
    }
}
