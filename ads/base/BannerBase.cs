namespace Torvel.Base;

/// <summary>The contract of a banner adapter.</summary>
public abstract class BannerBase
{
    public abstract void Initialize(string id, string appId, NetworkType.Consent consent);

    /// <summary>Creates and requests a banner; it shows itself when its network delivers it.</summary>
    public abstract void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition);

    public abstract void HideAd();

    /// <summary>The network's own size value for a size.</summary>
    public abstract T GetAdSize<T>(NetworkType.BannerSize bannerSize);

    /// <summary>The network's own position value for an anchor.</summary>
    public abstract T GetAdPosition<T>(NetworkType.BannerPosition bannerPosition);
}
