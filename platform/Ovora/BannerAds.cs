/*
 * Runs the service's single banner from state kept in Service.State, so the class itself holds
 * nothing that changes. A fill in Load stores the placement, and Show accepts only that placement,
 * putting a strip at the anchor last given to SetPosition. Hide removes the strip and, when asked
 * to destroy, forgets the loaded placement too. Results reach the caller through the option
 * objects, by way of the simulator rather than inside the call.
 */
using Platform.AdSimulation;

namespace Platform.Ovora;

/// <summary>The simulated Ovora service's one banner: a single size, placed at an anchor.</summary>
public static class BannerAds
{
    public const float Width = 320f;
    public const float Height = 50f;

    /// <summary>
    /// The anchor is read only in Show, which also fixes it for later layouts of that strip; a
    /// banner already on screen stays where it is until shown again.
    /// </summary>
    public static void SetPosition(BannerAnchor anchor)
    {
        Service.Record("SetBannerPosition", anchor.ToString());
        Service.State.BannerAnchor = anchor;
    }

    public static void Load(string placementId, BannerLoadOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Service.Record("LoadBanner", placementId);
        if (!OvoraAds.IsInitialized)
        {
            // Posted rather than called directly, so the failure arrives after Load has returned.
            Service.Simulator.Post(0f, () => options.ReportFailed(Service.NotInitialized));
            return;
        }

        Service.Simulator.AnswerLoad(
            Service.Settings,
            Service.Errors,
            () =>
            {
                // There is one slot: after "a" and then "b" have filled, Show("a") does nothing. A
                // failed load leaves the slot as it was.
                Service.State.LoadedBanner = placementId;
                options.ReportLoaded();
            },
            options.ReportFailed);
    }

    public static void Show(string placementId, BannerShowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Service.Record("ShowBanner", placementId);
        var state = Service.State;
        if (state.LoadedBanner != placementId)
        {
            return;
        }

        var screen = Service.Simulator.Screen;
        screen.RemoveBanner(state.BannerStrip);
        var anchor = Anchor(state.BannerAnchor);
        var area = BannerLayout.Place(anchor, Width, Height, Service.Simulator.ScreenSize);
        state.BannerStrip = screen.AddBanner(NetworkNames.Ovora, placementId, area, () => Service.Simulator.Post(0f, options.ReportClicked),
            size => BannerLayout.Place(anchor, Width, Height, size));
        state.BannerShowOptions = options;
        Service.Simulator.Post(0f, options.ReportShown);
    }

    public static void Hide(bool destroy)
    {
        Service.Record("HideBanner", destroy ? "destroy" : string.Empty);
        var state = Service.State;
        if (state.BannerStrip is not null)
        {
            Service.Simulator.Screen.RemoveBanner(state.BannerStrip);
            state.BannerStrip = null;
            // Copied because the state's reference is cleared below before the posted action runs;
            // reading the state there would find null and Hidden would not be raised.
            var shown = state.BannerShowOptions;
            Service.Simulator.Post(0f, () => shown?.ReportHidden());
        }

        state.BannerShowOptions = null;
        if (destroy)
        {
            state.LoadedBanner = null;
        }
    }

    /// <summary>
    /// BottomCenter is also the answer for a value outside the enum.
    /// </summary>
    static ScreenAnchor Anchor(BannerAnchor anchor) => anchor switch
    {
        BannerAnchor.TopCenter => ScreenAnchor.TopCenter,
        BannerAnchor.TopRight => ScreenAnchor.TopRight,
        BannerAnchor.TopLeft => ScreenAnchor.TopLeft,
        BannerAnchor.BottomRight => ScreenAnchor.BottomRight,
        BannerAnchor.BottomLeft => ScreenAnchor.BottomLeft,
        _ => ScreenAnchor.BottomCenter,
    };
}
