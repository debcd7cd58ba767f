/*
 * Wraps the engine's widget factory for the front end: the helpers create a widget under the given
 * parent, set its rectangle and style, and return a handle for later changes. The coin, cash
 * badge, padlock and stat bar are put together from the simpler pieces, and their images turn
 * RaycastTarget off so that they do not catch clicks meant for a control. No state is kept here,
 * so a caller must hold on to what it gets back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Frontend.Look;

/// <summary>The front end's widgets, placed at one anchor point of their parent: buttons, texts, panels, icons.</summary>
public static class FrontWidgets
{
    public static Button Button(SceneObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f)
    {
        var button = Widgets.Button(parent, name, caption, color, fontSize);
        button.Rect.Place(anchor, position, size);
        return button;
    }

    /// <summary>A button that runs <paramref name="action"/> when clicked.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action action, float fontSize = 28f)
    {
        // Checked before anything is created, so a null action leaves no dead button in the scene.
        ArgumentNullException.ThrowIfNull(action);
        // The eighth argument is a float, not an Action, so this calls the overload above and not
        // itself.
        var button = Button(parent, name, caption, color, anchor, position, size, fontSize);
        button.Clicked.AddListener(action);
        return button;
    }

    public static Label Text(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, TextAlignment alignment = TextAlignment.Center, Color? color = null, bool bold = false)
    {
        var label = Widgets.Label(parent, name, text, fontSize, alignment);
        label.Rect.Place(anchor, position, size);
        // A Color cannot be a constant default value, so null stands for the palette's text
        // colour.
        label.Color = color ?? FrontPalette.Text;
        label.Bold = bold;
        // The size is a hard limit: a long text is drawn smaller than fontSize instead of spilling
        // out of its box.
        label.Overflow = TextOverflow.Shrink;
        return label;
    }

    public static Image Box(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float cornerRadius = 18f)
    {
        // A radius of 0 or less gives a plain rectangle; Coin passes 0 and then changes the shape
        // to a circle.
        var image = Widgets.Image(parent, name, color, cornerRadius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle);
        image.CornerRadius = cornerRadius;
        image.Rect.Place(anchor, position, size);
        return image;
    }

    /// <summary>A plain object with a rectangle, to group widgets.</summary>
    public static RectTransform Group(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        return RectTransform.Of(o).Stretch();
    }

    /// <summary>A full-window dark layer that also keeps the pointer from what lies under it.</summary>
    public static Image Shade(SceneObject parent, string name, Color? color = null)
    {
        // RaycastTarget is left as created, unlike in the decorative pieces, because this layer
        // has to catch the pointer.
        var image = Widgets.Image(parent, name, color ?? FrontPalette.Shade);
        image.Rect.Stretch();
        return image;
    }

    /// <summary>A gold coin of two circles.</summary>
    public static Image Coin(SceneObject parent, Vector2 anchor, Vector2 position, float diameter)
    {
        var rim = Box(parent, "Coin", FrontPalette.CoinRim, anchor, position, new Vector2(diameter, diameter), 0f);
        rim.Shape = ImageShape.Circle;
        rim.RaycastTarget = false;
        var face = Widgets.Image(rim.Owner, "Face", FrontPalette.Coin, ImageShape.Circle);
        // An inset of 12% on each side leaves the face 76% of the diameter: a 40-unit coin gets a
        // 4.8-unit rim around a 30.4-unit face.
        face.Rect.Stretch(diameter * 0.12f, diameter * 0.12f, diameter * 0.12f, diameter * 0.12f);
        face.RaycastTarget = false;
        return rim;
    }

    /// <summary>A coin and the cash figure on a dark pill; returns the figure's label.</summary>
    public static Label CashBadge(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        // The corner radius is half the height (54 / 2 = 27), which makes the ends half circles;
        // change both together.
        var pill = Box(parent, "Cash", FrontPalette.Strip, anchor, position, new Vector2(230f, 54f), 27f);
        pill.RaycastTarget = false;
        Coin(pill.Owner, UiAnchor.Left, new Vector2(8f, 0f), 40f);
        // The box starts at 230 - 18 - 160 = 52, just past the coin's right edge at 8 + 40 = 48.
        // It reads 0 until the caller sets the figure.
        var figure = Text(pill.Owner, "Figure", "0", 28f, UiAnchor.Right, new Vector2(-18f, 0f), new Vector2(160f, 44f), TextAlignment.Right, FrontPalette.Coin, bold: true);
        return figure;
    }

    /// <summary>A padlock: a ring above a rounded body.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, Vector2 anchor, Vector2 position, float height)
    {
        var root = new SceneObject(name, parent);
        RectTransform.Of(root).Place(anchor, position, new Vector2(height * 0.8f, height));
        var shackle = Widgets.Image(root, "Shackle", FrontPalette.SubText, ImageShape.Circle);
        shackle.BorderWidth = height * 0.09f;
        shackle.RaycastTarget = false;
        // The ring takes 62% of the height from the top and the body 58% from the bottom, so they
        // overlap by 20% and no gap shows between them. At height 50 that is 31 + 29 = 60, an
        // overlap of 10.
        shackle.Rect.Place(UiAnchor.Top, Vector2.Zero, new Vector2(height * 0.52f, height * 0.62f));
        var body = Widgets.Image(root, "Body", FrontPalette.SubText, ImageShape.RoundedRectangle);
        body.CornerRadius = height * 0.1f;
        body.RaycastTarget = false;
        body.Rect.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(height * 0.8f, height * 0.58f));
        // A child of the body, so its small upward offset is counted from the body's centre, not
        // the padlock's.
        var hole = Widgets.Image(body.Owner, "Keyhole", FrontPalette.Locked, ImageShape.Circle);
        hole.RaycastTarget = false;
        hole.Rect.Place(UiAnchor.Center, new Vector2(0f, height * 0.04f), new Vector2(height * 0.16f, height * 0.16f));
        return root;
    }

    /// <summary>A caption, a dark track and a fill bar growing from the left; returns the fill.</summary>
    public static Image StatBar(SceneObject parent, string caption, Vector2 anchor, Vector2 position, float width)
    {
        // The position is a reference line between the two parts: the caption goes 22 above it and
        // the track 8 below.
        Text(parent, caption + " Caption", caption, 22f, anchor, position + new Vector2(0f, 22f), new Vector2(width, 28f), TextAlignment.Left, FrontPalette.SubText, bold: true);
        var track = Box(parent, caption + " Track", FrontPalette.BarTrack, anchor, position - new Vector2(0f, 8f), new Vector2(width, 20f), 10f);
        track.RaycastTarget = false;
        var fill = Widgets.Image(track.Owner, "Fill", FrontPalette.Accent, ImageShape.RoundedRectangle);
        fill.CornerRadius = 8f;
        // The inset of 3 leaves a dark border, so the 20-unit track holds a 14-unit fill.
        fill.Rect.Stretch(3f, 3f, 3f, 3f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts empty; the caller sets a share from 0 to 1. On a bar 300 wide the fill is 294, so
        // 0.5 shows 147.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A title at the top of a screen with a dark strip behind it.</summary>
    public static Label ScreenTitle(SceneObject parent, string text)
    {
        var strip = Widgets.Image(parent, "Title Strip", FrontPalette.Strip);
        // Both anchors lie on the parent's top edge, at its left and right ends, so the strip
        // follows the parent's width. A width delta of 0 then means exactly that width, and the
        // top pivot makes the 96 units hang down from the edge.
        strip.Rect.AnchorMin = new Vector2(0f, 1f);
        strip.Rect.AnchorMax = Vector2.One;
        strip.Rect.Pivot = UiAnchor.Top;
        strip.Rect.SizeDelta = new Vector2(0f, 96f);
        strip.Rect.AnchoredPosition = Vector2.Zero;
        return Text(strip.Owner, "Title", text, 44f, UiAnchor.Center, Vector2.Zero, new Vector2(640f, 70f), bold: true);
    }
}
