using Platform.AdSimulation;

namespace Platform.AudienceNetwork;

/// <summary>A simulated Audience Network banner view, placed by pixel coordinates once loaded.</summary>
public sealed class AdView : RegisteredAd
{
    BannerStrip? strip;
    bool loaded;

    public AdView(string placementId, AdSize size)
        : base(placementId)
    {
        Size = size;
        Network.Record("CreateAdView", PlacementId);
    }

    public event EventHandler<EventArgs>? DidLoad;

    public event EventHandler<AdErrorEventArgs>? DidFailWithError;

    public event EventHandler<EventArgs>? WillLogImpression;

    public event EventHandler<EventArgs>? DidClick;

    public AdSize Size { get; }

    /// <summary>Where the strip is, while it is on the window.</summary>
    public PixelRect? Area => strip?.Area;

    public void LoadAd()
    {
        Network.Record("LoadAdView", PlacementId);
        AnswerLoad(
            () =>
            {
                loaded = true;
                DidLoad?.Invoke(this, EventArgs.Empty);
            },
            error => DidFailWithError?.Invoke(this, new AdErrorEventArgs(error)));
    }

    /// <summary>Places the loaded banner at x, y, width and height in pixels; false when nothing is loaded.</summary>
    public bool Show(double x, double y, double width, double height)
    {
        Network.Record("ShowAdView", PlacementId);
        if (!loaded || IsDisposed)
        {
            return false;
        }

        var screen = Network.Simulator.Screen;
        screen.RemoveBanner(strip);
        strip = screen.AddBanner(
            NetworkNames.AudienceNetwork,
            PlacementId,
            new PixelRect((float)x, (float)y, (float)width, (float)height),
            () => Raise(() => DidClick?.Invoke(this, EventArgs.Empty)));
        Raise(() => WillLogImpression?.Invoke(this, EventArgs.Empty));
        return true;
    }

    /// <summary>Places the shown banner again whenever the window changes size, where <paramref name="place"/> says
    /// (x, y, width, height in pixels).</summary>
    public void FollowScreen(Func<(double X, double Y, double Width, double Height)> place)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (strip is not null)
        {
            strip.Layout = _ =>
            {
                var (x, y, width, height) = place();
                return new PixelRect((float)x, (float)y, (float)width, (float)height);
            };
        }
    }

    protected override void OnDisposed()
    {
        Network.Simulator.Screen.RemoveBanner(strip);
        strip = null;
        loaded = false;
    }
}
