using Platform.AudienceNetwork;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.AudienceNetwork;

/// <summary>Audience Network banners, always of the 50-pixel size, placed by pixel coordinates worked out here.</summary>
public class AudienceNetworkBanner : BannerBase
{
    string ID = string.Empty;
    AdView? adView;
    NetworkType.BannerSize bannerSize;
    NetworkType.BannerPosition bannerPosition;

    /// <summary>Where the banner goes: the SDK's vertical position, its width and its left edge.</summary>
    public struct AdValue
    {
        public AdPosition pos;
        public double width;
        public double xposition;
    }

    public override void Initialize(string id, string appId, NetworkType.Consent consent) => ID = id;

    /// <summary>Releases a view still on the window first, so that no banner is left that nothing can hide.</summary>
    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        HideAd();
        this.bannerSize = bannerSize;
        this.bannerPosition = bannerPosition;
        adView = new AdView(ID, AdSize.BANNER_HEIGHT_50);
        AudienceNetworkSdk.Register(adView);
        adView.DidLoad += HandleLoaded;
        adView.DidFailWithError += HandleFailed;
        adView.WillLogImpression += HandleImpression;
        adView.DidClick += HandleClick;
        adView.LoadAd();
    }

    public override void HideAd()
    {
        if (adView is null)
        {
            return;
        }

        adView.DidLoad -= HandleLoaded;
        adView.DidFailWithError -= HandleFailed;
        adView.WillLogImpression -= HandleImpression;
        adView.DidClick -= HandleClick;
        if (!adView.IsDisposed)
        {
            adView.Dispose();
        }

        adView = null;
    }

    /// <summary>The width: 320 for <c>Banner</c>, the screen's width for <c>SmartBanner</c>, 0 otherwise.</summary>
    public override T GetAdSize<T>(NetworkType.BannerSize bannerSize) => (T)(object)(bannerSize switch
    {
        NetworkType.BannerSize.Banner => 320.0,
        NetworkType.BannerSize.SmartBanner => AdUtility.Width(),
        _ => 0.0,
    });

    public override T GetAdPosition<T>(NetworkType.BannerPosition bannerPosition)
    {
        double w = GetAdSize<double>(bannerSize);
        int half = (int)AdUtility.Width() / 2;
        bool top = bannerPosition is NetworkType.BannerPosition.Top_Center or NetworkType.BannerPosition.Top_Right or NetworkType.BannerPosition.Top_Left;
        double x = w != 320.0 ? 0 : bannerPosition switch
        {
            // Centred and right-aligned on the window: half less half the banner, and the full width less the banner.
            NetworkType.BannerPosition.Top_Center or NetworkType.BannerPosition.Bottom_Center => half - 160,
            NetworkType.BannerPosition.Top_Right or NetworkType.BannerPosition.Bottom_Right => (2 * half) - 320,
            _ => 0,
        };
        return (T)(object)new AdValue { pos = top ? AdPosition.TOP : AdPosition.BOTTOM, width = w, xposition = x };
    }

    /// <summary>Places the view at x, y, width and height; y is 0 at the top and the screen height less the banner's at the bottom.</summary>
    public void Show(AdValue value)
    {
        if (adView is null)
        {
            return;
        }

        var (x, y, width, height) = Placement(adView, value);
        adView.Show(x, y, width, height);
    }

    static (double X, double Y, double Width, double Height) Placement(AdView view, AdValue value)
    {
        double height = AdSizes.HeightOf(view.Size);
        double y = value.pos == AdPosition.BOTTOM ? AdUtility.Height() - height : 0;
        return (value.xposition, y, value.width, height);
    }

    void HandleLoaded(object? sender, EventArgs e)
    {
        Logs.Info("Audience Network Banner Loaded");
        Show(GetAdPosition<AdValue>(bannerPosition));
        if (adView is { } view)
        {
            // A desktop window changes size, unlike a phone's screen: the banner keeps its place on it.
            view.FollowScreen(() => Placement(view, GetAdPosition<AdValue>(bannerPosition)));
        }
    }

    void HandleFailed(object? sender, AdErrorEventArgs e) => Logs.Info("Audience Network Banner failed to Load with error: " + e.Error);

    void HandleImpression(object? sender, EventArgs e) => Logs.Info("Audience Network Banner Impression Logged");

    void HandleClick(object? sender, EventArgs e) => Logs.Info("Audience Network Banner Clicked");
}
