/*
 * Requests AdMob banners one at a time and shows each when the SDK reports it loaded. Initialize
 * has to come first, because it stores the unit id and the consent that LoadAd puts into the view
 * and the request. LoadAd drops the previous view, builds another, attaches the handlers and sends
 * the request; HandleLoaded then shows the view. HideAd undoes this and sets the field back to
 * null.
 */
using Platform.Admob;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.Admob;

/// <summary>AdMob banners: a new view per request, shown when it has loaded.</summary>
public class AdmobBanner : BannerBase
{
    /// <summary>
    /// Null before the first load and after HideAd; otherwise the view that the handlers are
    /// attached to.
    /// </summary>
    BannerView? bannerView;
    string ID = string.Empty;
    NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        Adconsent = consent;
        AdmobConsent.InitializeSdk();
        ID = id;
    }

    /// <summary>Releases a view still on the window first, so that no banner is left that nothing can hide.</summary>
    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        HideAd();
        bannerView = new BannerView(ID, GetAdSize<AdSize>(bannerSize), GetAdPosition<AdPosition>(bannerPosition));
        // The handlers go on before the request is sent, so that no event of this load can come
        // ahead of them.
        bannerView.AdLoaded += HandleLoaded;
        bannerView.AdFailedToLoad += HandleFailedToLoad;
        bannerView.AdOpening += HandleOpening;
        bannerView.AdClosed += HandleClosed;
        bannerView.AdLeavingApplication += HandleLeavingApplication;
        bannerView.LoadAd(AdmobConsent.SetConsent(Adconsent));
    }

    /// <summary>
    /// Hiding ends the banner, so showing one again takes a new LoadAd. A second call in a row
    /// finds null and returns.
    /// </summary>
    public override void HideAd()
    {
        if (bannerView is null)
        {
            return;
        }

        bannerView.Hide();
        bannerView.Destroy();
        // Once detached, a late load event of the old view no longer reaches HandleLoaded, which
        // would call Show on it.
        bannerView.AdLoaded -= HandleLoaded;
        bannerView.AdFailedToLoad -= HandleFailedToLoad;
        bannerView.AdOpening -= HandleOpening;
        bannerView.AdClosed -= HandleClosed;
        bannerView.AdLeavingApplication -= HandleLeavingApplication;
        bannerView = null;
    }

    /// <summary>
    /// T has to fit AdSize, as in LoadAd: the cast through object compiles for other types but
    /// fails at run time.
    /// </summary>
    public override T GetAdSize<T>(NetworkType.BannerSize bannerSize) =>
        (T)(object)(bannerSize == NetworkType.BannerSize.SmartBanner ? AdSize.SmartBanner : AdSize.Banner);

    /// <summary>
    /// Bottom_Center has no arm of its own and, like an unlisted value, gives AdPosition.Bottom.
    /// </summary>
    public override T GetAdPosition<T>(NetworkType.BannerPosition bannerPosition) => (T)(object)(bannerPosition switch
    {
        NetworkType.BannerPosition.Top_Center => AdPosition.Top,
        NetworkType.BannerPosition.Top_Right => AdPosition.TopRight,
        NetworkType.BannerPosition.Top_Left => AdPosition.TopLeft,
        NetworkType.BannerPosition.Bottom_Right => AdPosition.BottomRight,
        NetworkType.BannerPosition.Bottom_Left => AdPosition.BottomLeft,
        _ => AdPosition.Bottom,
    });

    void HandleLoaded(object? sender, EventArgs e)
    {
        (sender as BannerView)?.Show();
        Logs.Info("Admob Banner Loaded and showing Banner");
    }

    void HandleFailedToLoad(object? sender, AdErrorEventArgs e) => Logs.Info("Admob Banner failed to load with error: " + e.Message);

    void HandleOpening(object? sender, EventArgs e) => Logs.Info("Admob Banner Opened");

    void HandleClosed(object? sender, EventArgs e) => Logs.Info("Admob Banner Closed");

    void HandleLeavingApplication(object? sender, EventArgs e) => Logs.Info("Admob Banner leaving application");
}
