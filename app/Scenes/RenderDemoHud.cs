using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace App.Scenes;

/// <summary>A small heads-up display over the render demo: a health bar, an ammunition count and a crosshair.</summary>
internal static class RenderDemoHud
{
    /// <summary>The health bar's colour; the windowed smoke test looks for it where the bar is drawn.</summary>
    public static readonly Color HealthColor = new(0.3f, 0.86f, 0.42f);

    /// <summary>A point inside the filled part of the health bar, in 1280×720 reference pixels from the top left.</summary>
    public static readonly Vector2 HealthProbe = new(100f, 666f);

    public static void Build()
    {
        var canvas = Widgets.Canvas("Demo HUD").Owner;
        var panel = Widgets.Panel(canvas, "Health Panel", new Color(0.08f, 0.1f, 0.14f, 0.8f), 12f);
        panel.Rect.Place(UiAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(360f, 64f));
        var label = Widgets.Label(panel.Owner, "Health Label", "HEALTH", 18f, TextAlignment.Left);
        label.Rect.Place(UiAnchor.TopLeft, new Vector2(16f, -4f), new Vector2(200f, 24f));
        var track = Widgets.Image(panel.Owner, "Health Track", new Color(0.2f, 0.22f, 0.26f));
        track.Rect.Place(UiAnchor.BottomLeft, new Vector2(16f, 14f), new Vector2(328f, 20f));
        var fill = Widgets.Image(track.Owner, "Health Fill", HealthColor);
        fill.Rect.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.75f;

        var ammo = Widgets.Label(canvas, "Ammunition", "30 / 90", 40f, TextAlignment.Right);
        ammo.Rect.Place(UiAnchor.BottomRight, new Vector2(-32f, 24f), new Vector2(260f, 56f));

        foreach (var (name, offset, size) in new[]
        {
            ("Tick Up", new Vector2(0f, 14f), new Vector2(3f, 12f)),
            ("Tick Down", new Vector2(0f, -14f), new Vector2(3f, 12f)),
            ("Tick Left", new Vector2(-14f, 0f), new Vector2(12f, 3f)),
            ("Tick Right", new Vector2(14f, 0f), new Vector2(12f, 3f)),
        })
        {
            Widgets.Image(canvas, name, Color.White).Rect.Place(UiAnchor.Center, offset, size);
        }
    }
}
