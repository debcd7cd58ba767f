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
        canvas.SortOrder = 30000;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.screen = screen;
        overlay.canvas = canvas;
        overlay.Rebuild();
        return overlay;
    }

    protected override void LateUpdate()
    {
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
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(Transform.GetChild(i).Owner);
        }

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
        var o = Widget(Owner, "Test banner", UiAnchor.TopLeft, new Vector2(strip.Area.X, -strip.Area.Y), new Vector2(strip.Area.Width, strip.Area.Height));
        Panel(o, ToColor(TestAdArt.ColourOf(strip.Network)), 4f);
        o.AddComponent<Button>().Clicked.AddListener(strip.Click);
        Text(o, $"TEST AD · {strip.Network} banner", 18f, Color.White);
    }

    void AddCard(FullScreenAd ad)
    {
        var cover = Widget(Owner, "Test ad cover", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        RectTransform.Of(cover).Stretch();
        Panel(cover, new Color(0.02f, 0.02f, 0.04f, 0.9f), 0f);

        var card = Widget(cover, "Test ad card", UiAnchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        Panel(card, ToColor(TestAdArt.ColourOf(ad.Network)), 18f);
        card.AddComponent<Button>().Clicked.AddListener(ad.Click);
        Text(Widget(card, "Title", UiAnchor.Top, new Vector2(0f, -70f), new Vector2(CardWidth, 90f)), "TEST AD", 64f, Color.White, bold: true);
        string format = ad.Format == AdFormat.Rewarded ? "Rewarded video" : "Interstitial";
        Text(Widget(card, "Network", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(CardWidth, 40f)), $"{ad.Network} · {format}", 26f, Color.White);
        Text(Widget(card, "Unit", UiAnchor.Center, new Vector2(0f, -28f), new Vector2(CardWidth, 30f)), ad.Id, 16f, new Color(1f, 1f, 1f, 0.7f));
        countdown = Text(Widget(card, "Countdown", UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(CardWidth, 36f)), string.Empty, 22f, Color.Yellow);

        closeObject = Widget(card, "Close", UiAnchor.TopRight, new Vector2(-14f, -14f), new Vector2(120f, 46f));
        Panel(closeObject, new Color(0f, 0f, 0f, 0.75f), 10f);
        CloseButton = closeObject.AddComponent<Button>();
        CloseButton.Clicked.AddListener(() => ad.Close());
        closeLabel = Text(closeObject, "Close", 22f, Color.White);
        ShowCountdown();
    }

    /// <summary>Updates the countdown and the close button's label only when the shown second changes.</summary>
    void ShowCountdown()
    {
        if (screen?.Showing is not { } ad || countdown is null || closeLabel is null || closeObject is null)
        {
            return;
        }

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
        closeObject.SetActive(ad.CanClose);
    }

    static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, position, size);
        return o;
    }

    static void Panel(SceneObject o, Color color, float cornerRadius)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Shape = cornerRadius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.CornerRadius = cornerRadius;
    }

    static Label Text(SceneObject parent, string text, float size, Color color, bool bold = false)
    {
        var o = new SceneObject("Text", parent);
        RectTransform.Of(o).Stretch();
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
        label.RaycastTarget = false;
        return label;
    }

    static Color ToColor(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
