using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Level.Panels;

/// <summary>
/// The panels' building blocks: a dimmed full-screen layer that frees the pointer while shown, a card with a title,
/// buttons and lines of figures.
/// </summary>
public static class PanelKit
{
    public static readonly Color Card = new(0.09f, 0.11f, 0.14f, 0.94f);
    public static readonly Color Go = Color.FromBytes(70, 176, 84);
    public static readonly Color Neutral = Color.FromBytes(70, 96, 140);
    public static readonly Color Stop = Color.FromBytes(186, 64, 52);
    public static readonly Color Gold = Color.FromBytes(255, 200, 60);

    /// <summary>A hidden panel layer with a card of <paramref name="size"/> and a title; returns the card.</summary>
    public static SceneObject Layer(SceneObject canvas, string name, string title, Vector2 size, out SceneObject layer, float dim = 0.55f)
    {
        var shade = Widgets.Image(canvas, name, new Color(0f, 0f, 0f, dim));
        shade.Rect.Stretch();
        shade.Owner.AddComponent<WidgetGroup>();
        layer = shade.Owner;
        var card = Widgets.Panel(layer, "Card", Card, 22f);
        card.Rect.Place(UiAnchor.Center, Vector2.Zero, size);
        var heading = Widgets.Label(card.Owner, "Title", title, 44f);
        heading.Bold = true;
        heading.Color = Gold;
        heading.Rect.Place(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(size.X - 40f, 60f));
        layer.SetActive(false);
        return card.Owner;
    }

    public static Button Button(SceneObject parent, string caption, Color color, Vector2 at, Action action, float width = 210f)
    {
        var button = Engine.Ui.Widgets.Button(parent, caption, caption, color, 26f);
        button.Rect.Place(UiAnchor.Bottom, at, new Vector2(width, 64f));
        button.Clicked.AddListener(action);
        return button;
    }

    public static Label Line(SceneObject parent, string text, float y, float size = 26f, TextAlignment alignment = TextAlignment.Center, float x = 0f, float width = 560f)
    {
        var label = Widgets.Label(parent, text, text, size, alignment);
        label.Wrap = false;
        label.Rect.Place(UiAnchor.Top, new Vector2(x, y), new Vector2(width, 40f));
        return label;
    }

    /// <summary>Four lines of a reward: kills, headshot bonus, total reward and coins; returns the value labels.</summary>
    public static Label[] RewardLines(SceneObject card, float top)
    {
        string[] captions = ["Enemies killed", "Headshot bonus", "Total reward", "Coins"];
        var values = new Label[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            float y = top - (i * 44f);
            Line(card, captions[i], y, 26f, TextAlignment.Left, -90f, 300f);
            values[i] = Line(card, "0", y, 28f, TextAlignment.Right, 130f, 160f);
            values[i].Bold = true;
            values[i].Color = i == 3 ? Gold : Color.White;
        }

        return values;
    }

    /// <summary>A ring that a radial fill sweeps from the top over a faint track, empty at first (countdowns, progress).</summary>
    public static Image Ring(SceneObject parent, string name, Color color, Vector2 at, float diameter)
    {
        var track = Widgets.Image(parent, name + " Track", color.WithAlpha(0.2f), ImageShape.Circle);
        track.RaycastTarget = false;
        track.Rect.Place(UiAnchor.Center, at, new Vector2(diameter, diameter));
        var ring = Widgets.Image(parent, name, color, ImageShape.Circle);
        ring.FillMethod = FillMethod.Radial;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        ring.Rect.Place(UiAnchor.Center, at, new Vector2(diameter, diameter));
        return ring;
    }

    /// <summary>A full-width banner for the short transition screens.</summary>
    public static SceneObject Banner(SceneObject canvas, string name, string text, Color color)
    {
        var band = Widgets.Image(canvas, name, color.WithAlpha(0.85f));
        band.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(2400f, 160f));
        band.Owner.AddComponent<WidgetGroup>();
        var label = Widgets.Label(band.Owner, "Text", text, 64f);
        label.Bold = true;
        label.Rect.Stretch();
        band.Owner.SetActive(false);
        return band.Owner;
    }
}
