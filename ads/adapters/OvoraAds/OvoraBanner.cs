/*
 * Loads, shows and hides the Ovora banner through static calls, so there is no view to keep, just
 * the options objects that carry the events. Initialize starts the service and looks up the
 * placement, which LoadAd needs. LoadAd sets the anchor and sends the request; when it succeeds,
 * HandleLoaded creates the show options and shows the banner. HideAd detaches the handlers from
 * both options objects and then hides it.
 */
using Platform.Ovora;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel.Adpater.OvoraAds;

/// <summary>Ovora banners: the service's single banner, loaded at an anchor and shown once loaded.</summary>
public class OvoraBanner : BannerBase
{
    string placementID = string.Empty;
    BannerShowOptions? bannerOptions;
    BannerLoadOptions? bannerLoadOptions;
    NetworkType.BannerSize bannerSize;
    NetworkType.BannerPosition bannerPosition;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        OvoraService.Start(appId, consent);
        // The placement comes from the shared settings, not from the id argument. With no
        // AdSequence instance, Placements returns a new OvoraAdsIDs with its default values.
        placementID = OvoraService.Placements.BannerPlacementID;
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        this.bannerSize = bannerSize;
        this.bannerPosition = bannerPosition;
        bannerLoadOptions = new BannerLoadOptions();
        // Attached before Load is called, because HandleLoaded is what puts the banner on screen,
        // and a result that came earlier would be missed.
        bannerLoadOptions.Failed += HandleLoadFailed;
        bannerLoadOptions.Loaded += HandleLoaded;
        // The anchor is a setting of the service's banner and not part of the options, so it is
        // given separately, ahead of the load.
        BannerAds.SetPosition(GetAdPosition<BannerAnchor>(bannerPosition));
        BannerAds.Load(placementID, bannerLoadOptions);
    }

    public override void HideAd()
    {
        // Detaching these also calls off a pending show: if the banner arrives after this call,
        // HandleLoaded does not run and does not bring it up.
        if (bannerLoadOptions is not null)
        {
            bannerLoadOptions.Failed -= HandleLoadFailed;
            bannerLoadOptions.Loaded -= HandleLoaded;
        }

        // Null until a load has succeeded, so hiding earlier skips this step. On a repeated hide
        // the removals find no handler and do nothing.
        if (bannerOptions is not null)
        {
            bannerOptions.Shown -= HandleShown;
            bannerOptions.Hidden -= HandleHidden;
            bannerOptions.Clicked -= HandleClicked;
        }

        BannerAds.Hide(true);
    }

    /// <summary>The service's banner has one size, so there is nothing to pass.</summary>
    public override T GetAdSize<T>(NetworkType.BannerSize bannerSize) => default!;

    /// <summary>
    /// T has to be BannerAnchor, as in LoadAd. Bottom_Center and unlisted values share the last arm
    /// and give BottomCenter.
    /// </summary>
    public override T GetAdPosition<T>(NetworkType.BannerPosition bannerPosition) => (T)(object)(bannerPosition switch
    {
        NetworkType.BannerPosition.Top_Center => BannerAnchor.TopCenter,
        NetworkType.BannerPosition.Top_Right => BannerAnchor.TopRight,
        NetworkType.BannerPosition.Top_Left => BannerAnchor.TopLeft,
        NetworkType.BannerPosition.Bottom_Right => BannerAnchor.BottomRight,
        NetworkType.BannerPosition.Bottom_Left => BannerAnchor.BottomLeft,
        _ => BannerAnchor.BottomCenter,
    });

    void HandleLoadFailed(object? sender, BannerErrorEventArgs e) => Logs.Info("Ovora Ads Banner Failed to load with error:" + e.Message);

    void HandleLoaded(object? sender, EventArgs e)
    {
        Logs.Info("Ovora Ads Banner load successful");
        bannerOptions = new BannerShowOptions();
        bannerOptions.Shown += HandleShown;
        bannerOptions.Hidden += HandleHidden;
        bannerOptions.Clicked += HandleClicked;
        BannerAds.Show(placementID, bannerOptions);
    }

    void HandleShown(object? sender, EventArgs e) => Logs.Info("Showing Ovora Ads Banner");

    void HandleHidden(object? sender, EventArgs e) => Logs.Info("Hiding Ovora Ads Banner");

    void HandleClicked(object? sender, EventArgs e) => Logs.Info("Ovora Ads Banner Clicked");
}
