namespace Torvel.Base;

public partial class NetworkType
{
    /// <summary>One row of the sequence table; its index is the scene id.</summary>
    public struct SceneSequence
    {
        public SceneName sceneName;
        public Interstitial interstitial;
        public Rewarded rewarded;
        public Banner banner;
        public NativeAd nativeAd;
        public IconAd iconAd;
    }
}
