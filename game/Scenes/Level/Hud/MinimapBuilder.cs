using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Kit;

namespace Game.Scenes.Level.Hud;

/// <summary>The minimap's own canvas in the top left corner; its canvas component stays off until play begins.</summary>
public static class MinimapBuilder
{
    const int DotCount = 16;
    const float Size = 180f;

    public static Canvas Build(ShooterPlayer player)
    {
        var canvas = Widgets.Canvas("Minimap", sortOrder: 8);
        var root = canvas.Owner;
        // Nearly opaque, so the dots read over busy walls and bright snow.
        var disc = Widgets.Image(root, "Radar", new Color(0.04f, 0.12f, 0.09f, 0.82f), ImageShape.Circle);
        disc.RaycastTarget = false;
        disc.Rect.Place(UiAnchor.TopLeft, new Vector2(24f, -70f), new Vector2(Size, Size));
        foreach (float ring in (ReadOnlySpan<float>)[1f, 0.5f])
        {
            var circle = Widgets.Image(disc.Owner, "Ring", new Color(0.4f, 1f, 0.6f, 0.35f), ImageShape.Circle);
            circle.BorderWidth = 2f;
            circle.RaycastTarget = false;
            circle.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(Size * ring, Size * ring));
        }

        var north = HudStyle.Text(disc.Owner, "Ahead", "^", 18f, UiAnchor.Top, new Vector2(0f, 2f), new Vector2(30f, 20f));
        north.Color = new Color(0.6f, 1f, 0.7f, 0.8f);
        var self = Widgets.Image(disc.Owner, "Player", Color.FromBytes(120, 230, 255), ImageShape.Circle);
        self.RaycastTarget = false;
        self.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(12f, 12f));

        var radar = root.AddComponent(new Radar { Player = player, Radius = (Size * 0.5f) - 8f });
        for (int i = 0; i < DotCount; i++)
        {
            // Colour and shape follow the marker setting (the radar sets them).
            var dot = Widgets.Image(disc.Owner, "Enemy", HudStyle.Danger, ImageShape.Circle);
            dot.RaycastTarget = false;
            dot.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f));
            dot.Owner.SetActive(false);
            radar.Dots.Add(dot);
        }

        // The armed bomb: a large amber diamond, over the enemy dots.
        var bomb = Widgets.Image(disc.Owner, "Bomb", HudStyle.Accent);
        bomb.RaycastTarget = false;
        bomb.BorderWidth = 0f;
        bomb.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(14f, 14f));
        bomb.Owner.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        bomb.Owner.SetActive(false);
        radar.BombMarker = bomb;

        canvas.Enabled = false;
        return canvas;
    }
}
