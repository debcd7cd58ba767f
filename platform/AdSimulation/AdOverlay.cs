/*
 * Mirrors an AdScreen as engine widgets, holding no ad state of its own. Create supplies the
 * screen and canvas before the first Rebuild, which reads both. From then on LateUpdate compares
 * the screen's Version with the one last built, replaces all the widgets when they differ, and
 * otherwise only refreshes the countdown. Taps go back to the BannerStrip or FullScreenAd, and a
 * successful close raises Version, so the card disappears at the next LateUpdate.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Platform.AdSimulation;

/// <summary>
/// The simulated networks' own canvas, on top of the game's: a full-window card for an interstitial or rewarded
/// test ad with its close (or skip) button and countdown, and a strip for each banner. Rebuilt when the ads change.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "Test Ads Overlay";

    const float CardWidth = 560f;
    const float CardHeight = 360f;

    AdScreen? screen;
    Canvas? canvas;
    int builtVersion = -1;
    Label? countdown;
    SceneObject? closeObject;
    Label? closeLabel;
    /// <summary>
    /// Remaining never falls below 0, so -1 matches no real second and forces the next
    /// ShowCountdown to write its texts.
    /// </summary>
    int shownSeconds = -1;
    bool shownWatched;

    /// <summary>The close (or skip) button of the full-screen ad, while one shows.</summary>
    public Button? CloseButton { get; private set; }

    internal static AdOverlay Create(AdScreen screen)
    {
        var root = new SceneObject(ObjectName);
        root.KeepAcrossLoads();
        var canvas = root.AddComponent<Canvas>();
        canvas.Scaling = CanvasScaling.ConstantPixels;
        canvas.IgnoresReservedStrips = true;
        canvas.SortOrder = 30000;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.screen = screen;
        overlay.canvas = canvas;
        overlay.Rebuild();
        return overlay;
    }

    protected override void LateUpdate()
    {
        // Stays null on a component that was added without Create.
        if (screen is null)
        {
            return;
        }

        if (screen.Version != builtVersion)
        {
            Rebuild();
        }

        ShowCountdown();
    }

    void Rebuild()
    {
        builtVersion = screen!.Version;
        // Counts down so that the indexes still to visit stay valid even if a destroyed child
        // leaves the list at once.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(Transform.GetChild(i).Owner);
        }

        // These pointed into the card just destroyed; while they are null, ShowCountdown returns
        // early.
        countdown = null;
        closeLabel = null;
        closeObject = null;
        CloseButton = null;
        shownSeconds = -1;
        foreach (var strip in screen.Banners)
        {
            AddBanner(strip);
        }

        canvas!.WantsPointer = screen.Showing is not null;
        if (screen.Showing is { } ad)
        {
            AddCard(ad);
        }
    }

    void AddBanner(BannerStrip strip)
    {
        var area = strip.Area;
        var button = Widgets.Button(Owner, "Test banner", $"TEST AD · {strip.Network} banner", ToColor(TestAdArt.ColourOf(strip.Network)), 18f);
        // Area.Y grows downwards from the window's top while the widget's y grows upwards, hence
        // the sign: a strip at Y 670 is placed at -670.
        button.TargetGraphic!.Rect.Place(UiAnchor.TopLeft, new Vector2(area.X, -area.Y), new Vector2(area.Width, area.Height));
        ((Image)button.TargetGraphic).CornerRadius = 4f;
        button.Clicked.AddListener(strip.Click);
    }

    void AddCard(FullScreenAd ad)
    {
        var cover = Widgets.Image(Owner, "Test ad cover", new Color(0.02f, 0.02f, 0.04f, 0.9f));
        cover.Rect.Stretch();

        var card = Widgets.Button(cover.Owner, "Test ad card", string.Empty, ToColor(TestAdArt.ColourOf(ad.Network)));
        card.TargetGraphic!.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        card.Clicked.AddListener(ad.Click);
        var face = card.Owner;
        string format = ad.Format == AdFormat.Rewarded ? "Rewarded video" : "Interstitial";
        Line(face, "TEST AD", 64f, UiAnchor.Top, -70f, 90f).Bold = true;
        Line(face, $"{ad.Network} · {format}", 26f, UiAnchor.Center, 10f, 40f);
        Line(face, ad.Id, 16f, UiAnchor.Center, -28f, 30f).Color = new Color(1f, 1f, 1f, 0.7f);
        countdown = Line(face, string.Empty, 22f, UiAnchor.Bottom, 40f, 36f);
        countdown.Color = Color.Yellow;

        CloseButton = Widgets.Button(face, "Close", "Close", new Color(0f, 0f, 0f, 0.75f), 22f);
        CloseButton.TargetGraphic!.Rect.Place(UiAnchor.TopRight, new Vector2(-14f, -14f), new Vector2(120f, 46f));
        // Close checks CanClose again and does nothing while closing is not allowed, so its result
        // can be dropped here.
        CloseButton.Clicked.AddListener(() => ad.Close());
        closeObject = CloseButton.Owner;
        closeLabel = closeObject.GetComponentInChildren<Label>();
        // Sets the texts and the button's visibility at once, so an interstitial with time left
        // starts with its button hidden.
        ShowCountdown();
    }

    static Label Line(SceneObject card, string text, float size, Vector2 anchor, float y, float height)
    {
        var label = Widgets.Label(card, "Text", text, size);
        label.Rect.Place(anchor, new Vector2(0f, y), new Vector2(CardWidth, height));
        return label;
    }

    /// <summary>Updates the countdown and the close button's label only when the shown second changes.</summary>
    void ShowCountdown()
    {
        if (screen?.Showing is not { } ad || countdown is null || closeLabel is null || closeObject is null)
        {
            return;
        }

        // Rounds up, so 2.1 seconds left reads 3, and 0 is reached only when the ad has run out.
        int seconds = (int)MathF.Ceiling(ad.Remaining);
        if (seconds == shownSeconds && ad.Watched == shownWatched)
        {
            return;
        }

        shownSeconds = seconds;
        shownWatched = ad.Watched;
        bool rewarded = ad.Format == AdFormat.Rewarded;
        countdown.Text = ad.Watched
            ? (rewarded ? "Reward earned" : string.Empty)
            : string.Create(CultureInfo.InvariantCulture, $"{(rewarded ? "Reward in" : "Close in")} {seconds} s");
        closeLabel.Text = ad.Watched || !rewarded ? "Close" : "Skip";
        // A rewarded ad of 5 seconds starts with "Reward in 5 s" and an active "Skip"; an
        // interstitial of 3 seconds starts with "Close in 3 s" and gets its button when Watched
        // turns true, a change the early return above lets through.
        closeObject.SetActive(ad.CanClose);
    }

    static Color ToColor(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
