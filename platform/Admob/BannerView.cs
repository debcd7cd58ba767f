/*
 * Takes one banner through load, show, hide and destroy, recording each call before looking at the
 * view's state, so calls that end up doing nothing are in the record too. LoadAd leaves the answer
 * to the simulator; a fill sets the loaded flag, which Show requires before it adds a strip to the
 * screen. Hide removes the strip but keeps the loaded flag, so Show works again without another
 * load. Destroy clears both and is final: no later load or show takes effect.
 */
using Platform.AdSimulation;

namespace Platform.Admob;

/// <summary>A simulated AdMob banner: loads after a latency, appears as a strip at its anchor when shown.</summary>
public sealed class BannerView
{
    readonly string adUnitId;
    readonly AdSize size;
    readonly AdPosition position;
    BannerStrip? strip;
    bool loaded;
    bool destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(size);
        this.adUnitId = adUnitId ?? string.Empty;
        this.size = size;
        this.position = position;
        AdmobNetwork.Record("CreateBanner", this.adUnitId);
    }

    public event EventHandler<EventArgs>? AdLoaded;

    public event EventHandler<AdErrorEventArgs>? AdFailedToLoad;

    public event EventHandler<EventArgs>? AdOpening;

    public event EventHandler<EventArgs>? AdClosed;

    public event EventHandler<EventArgs>? AdLeavingApplication;

    /// <summary>True while the strip is on the window.</summary>
    public bool IsShowing => strip is not null;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdmobNetwork.Record("LoadBanner", adUnitId, request);
        if (destroyed)
        {
            return;
        }

        // Destroy can run between the request and its answer, so both callbacks test the flag
        // again. Without that, a late fill would mark a destroyed view as loaded and raise events
        // on it.
        AdmobNetwork.Simulator.AnswerLoad(
            AdmobNetwork.Settings,
            AdmobNetwork.Errors,
            () =>
            {
                if (!destroyed)
                {
                    loaded = true;
                    AdLoaded?.Invoke(this, EventArgs.Empty);
                }
            },
            error =>
            {
                if (!destroyed)
                {
                    AdFailedToLoad?.Invoke(this, new AdErrorEventArgs(error));
                }
            });
    }

    public void Show()
    {
        AdmobNetwork.Record("ShowBanner", adUnitId);
        // An early, late or repeated call is ignored without an event. The strip test also
        // protects the reference: a second strip would overwrite it, and Hide could no longer
        // remove the first.
        if (!loaded || destroyed || strip is not null)
        {
            return;
        }

        var simulator = AdmobNetwork.Simulator;
        // Place serves twice: its result is the area for the present screen size, and the method
        // itself lets the area be worked out again for another size.
        strip = simulator.Screen.AddBanner(NetworkNames.Admob, adUnitId, Place(simulator.ScreenSize), Clicked, Place);
    }

    public void Hide()
    {
        AdmobNetwork.Record("HideBanner", adUnitId);
        AdmobNetwork.Simulator.Screen.RemoveBanner(strip);
        strip = null;
    }

    public void Destroy()
    {
        AdmobNetwork.Record("DestroyBanner", adUnitId);
        AdmobNetwork.Simulator.Screen.RemoveBanner(strip);
        strip = null;
        destroyed = true;
        loaded = false;
    }

    /// <summary>
    /// One click raises all three events in this order within a single posted action, so no frame
    /// passes between opening and closing.
    /// </summary>
    void Clicked() => AdmobNetwork.Raise(() =>
    {
        AdOpening?.Invoke(this, EventArgs.Empty);
        AdLeavingApplication?.Invoke(this, EventArgs.Empty);
        AdClosed?.Invoke(this, EventArgs.Empty);
    });

    /// <summary>
    /// On a screen 1080 wide, SmartBanner gives 1080 by 50, while Banner stays 320 by 50.
    /// </summary>
    PixelRect Place(System.Numerics.Vector2 screen) =>
        BannerLayout.Place(Anchor(position), size.IsFullWidth ? screen.X : size.Width, size.Height, screen);

    static ScreenAnchor Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => ScreenAnchor.TopCenter,
        AdPosition.TopLeft => ScreenAnchor.TopLeft,
        AdPosition.TopRight => ScreenAnchor.TopRight,
        AdPosition.BottomLeft => ScreenAnchor.BottomLeft,
        AdPosition.BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.BottomCenter,
    };
}
