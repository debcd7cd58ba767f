/*
 * Builds the canvas of the in-level display in code and hands back a record of the pieces that
 * change during play. Build makes each readout under one root object, with boxes and text from
 * HudStyle. The crosshair, hit marker and weapon panel each get a behaviour that reads the player;
 * the record's holder sets the other readouts. Crosshair, hit marker and low-health notice start
 * inactive, so they stay out of sight until switched on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// The game's own in-level display, one canvas hidden until play begins: the clock, the two enemy counters, the
/// health bar, the headshot notice, the crosshair with its hit marker and the weapon icon. The touch controls join it.
/// </summary>
public sealed record GameHud(
    Canvas Canvas,
    Label Clock,
    Label Remaining,
    Label Total,
    Image Health,
    Label Headshot,
    SceneObject Crosshair,
    Image CrosshairDot,
    SceneObject HitMarker,
    SceneObject LowHealth,
    SceneObject WeaponBox)
{
    public static GameHud Build(Kit.ShooterPlayer player)
    {
        var canvas = Widgets.Canvas("Game Play UI", sortOrder: 10);
        var root = canvas.Owner;

        var clockBox = HudStyle.Box(root, "Clock", UiAnchor.Top, new Vector2(0f, -14f), new Vector2(150f, 54f));
        var clock = HudStyle.Text(clockBox.Owner, "Time", "0:00", 36f, UiAnchor.Center, Vector2.Zero, new Vector2(150f, 50f));

        var enemyBox = HudStyle.Box(root, "Enemies", UiAnchor.TopRight, new Vector2(-24f, -14f), new Vector2(210f, 54f));
        // Only the colour is set on this label; nothing keeps it, because the word never changes.
        HudStyle.Text(enemyBox.Owner, "Caption", "ENEMIES", 18f, UiAnchor.Left, new Vector2(12f, 0f), new Vector2(90f, 30f), TextAlignment.Left)
            .Color = HudStyle.Accent;
        var remaining = HudStyle.Text(enemyBox.Owner, "Remaining", "0", 32f, UiAnchor.Right, new Vector2(-66f, 0f), new Vector2(54f, 44f), TextAlignment.Right);
        HudStyle.Text(enemyBox.Owner, "Slash", "/", 26f, UiAnchor.Right, new Vector2(-50f, 0f), new Vector2(16f, 44f));
        var total = HudStyle.Text(enemyBox.Owner, "Total", "0", 24f, UiAnchor.Right, new Vector2(-10f, -2f), new Vector2(40f, 40f), TextAlignment.Left);

        var healthBox = HudStyle.Box(root, HealthBarName, UiAnchor.BottomLeft, new Vector2(24f, TouchControlsView.HealthInCorner), new Vector2(300f, 26f));
        var health = Widgets.Image(healthBox.Owner, "Fill", HudStyle.Health, ImageShape.RoundedRectangle);
        health.CornerRadius = 8f;
        // The fill amount cuts the bar from the side, so its rectangle stays stretched with a
        // 4-unit margin inside the box.
        health.FillMethod = FillMethod.Horizontal;
        health.RaycastTarget = false;
        health.Rect.Stretch(4f, 4f, 4f, 4f);
        HudStyle.Text(healthBox.Owner, "Caption", "HEALTH", 16f, UiAnchor.Left, new Vector2(10f, 0f), new Vector2(100f, 22f), TextAlignment.Left);

        // Starts with empty text rather than inactive, so writing to the label is enough to show
        // the notice.
        var headshot = HudStyle.Text(root, "Headshot", "", 44f, UiAnchor.Center, new Vector2(0f, 150f), new Vector2(500f, 60f));
        headshot.Color = HudStyle.Accent;

        var cross = new SceneObject("Crosshair", root);
        RectTransform.Of(cross).Place(UiAnchor.Center, Vector2.Zero, new Vector2(40f, 40f));
        var dot = Widgets.Image(cross, "Dot", Color.White, ImageShape.Circle);
        dot.RaycastTarget = false;
        dot.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(6f, 6f));
        // Ring and ticks are both built whatever the setting; CrosshairLook then switches on the
        // ones the chosen style uses.
        var ring = Widgets.Image(cross, "Ring", new Color(1f, 1f, 1f, 0.85f), ImageShape.Circle);
        ring.BorderWidth = 2f;
        ring.RaycastTarget = false;
        ring.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(30f, 30f));
        // It sits on the crosshair object itself, so its size scaling carries dot, ring and ticks
        // together. Fill its tick list before the first LateUpdate: a tick added later stays
        // uncoloured until the look's version changes.
        var look = cross.AddComponent(new CrosshairLook { Player = player, Dot = dot, Ring = ring });
        // Centred 11 units out and 10 long, each tick runs from 6 to 16 units, leaving a gap round
        // the dot, whose radius is 3.
        foreach (var (at, size) in Ticks(11f, 10f, 2f))
        {
            var tick = Widgets.Image(cross, "Tick", new Color(1f, 1f, 1f, 0.85f));
            tick.RaycastTarget = false;
            tick.Rect.Place(UiAnchor.Center, at, size);
            look.Ticks.Add(tick);
        }

        cross.SetActive(false);
        // A child of the root, not of the crosshair, so the player's crosshair size does not scale
        // it.
        var marker = new SceneObject("Hit Marker", root);
        RectTransform.Of(marker).Place(UiAnchor.Center, Vector2.Zero, new Vector2(60f, 60f));
        // The eighth-turn swings the upright cross of ticks onto the diagonals, apart from the
        // crosshair's own.
        marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var hits = marker.AddComponent(new HitMarker { Player = player });
        foreach (var (at, size) in Ticks(22f, 12f, 3f))
        {
            // Clear until HitMarker colours it, so switching the object on shows nothing before a
            // hit.
            var tick = Widgets.Image(marker, "Mark", Color.Clear);
            tick.RaycastTarget = false;
            tick.Rect.Place(UiAnchor.Center, at, size);
            hits.Ticks.Add(tick);
        }

        marker.SetActive(false);
        var weaponBox = BuildWeaponIcon(root, player);
        // The result can be dropped: the component lives on the root and holds its own label and
        // box.
        CaptionLabel.Build(root);
        var low = HudStyle.Text(root, "Low Health", "LOW HEALTH - FIND A MEDKIT", 26f, UiAnchor.Top, new Vector2(0f, -76f), new Vector2(520f, 36f));
        low.Color = HudStyle.Danger;
        low.Owner.SetActive(false);
        // Several arguments share a type, four labels among them, so a swapped pair would still
        // compile; keep the record's order.
        return new GameHud(canvas, clock, remaining, total, health, headshot, cross, dot, marker, low.Owner, weaponBox);
    }

    public const string HealthBarName = "Health Bar";

    /// <summary>Height of the weapon panel: the icon, the name under it, and the kit's ammunition at the bottom.</summary>
    public const float WeaponBoxHeight = 116f;

    static SceneObject BuildWeaponIcon(SceneObject root, Kit.ShooterPlayer player)
    {
        // The enemy box starts 14 units down and is 54 high, ending at 68; starting at 80 leaves a
        // gap of 12.
        var box = HudStyle.Box(root, "Weapon", UiAnchor.TopRight, new Vector2(-24f, -80f), new Vector2(210f, WeaponBoxHeight));
        var icon = box.Owner.AddComponent(new WeaponIcon { Player = player });
        icon.Barrel = Part(box.Owner, new Vector2(-16f, 12f));
        icon.Body = Part(box.Owner, new Vector2(-50f, 10f));
        icon.Stock = Part(box.Owner, new Vector2(-80f, 6f));
        icon.Caption = HudStyle.Text(box.Owner, "Name", "", 18f, UiAnchor.Top, new Vector2(0f, -54f), new Vector2(190f, 24f));
        icon.Caption.Color = new Color(1f, 1f, 1f, 0.8f);
        return box.Owner;
    }

    /// <summary>Puts the weapon's icon at the top of the weapon panel, above its name.</summary>
    public static void PlaceIcon(Image icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        // Passes the icon's present size back in, so only anchor and position change; size the
        // icon beforehand. The name starts at 54, which leaves 46 units of height below this
        // offset of 8.
        icon.Rect.Place(UiAnchor.Top, new Vector2(0f, -8f), icon.Rect.SizeDelta);
    }

    static Image Part(SceneObject parent, Vector2 at)
    {
        var part = Widgets.Image(parent, "Outline", HudStyle.Accent, ImageShape.RoundedRectangle);
        part.CornerRadius = 2f;
        part.RaycastTarget = false;
        part.Rect.Place(UiAnchor.Right, at, new Vector2(20f, 8f));
        return part;
    }

    /// <summary>Four ticks round the centre: up, right, down, left.</summary>
    static IEnumerable<(Vector2 At, Vector2 Size)> Ticks(float distance, float length, float width)
    {
        // The upper and lower ticks are width by length and the side ones swap the two, so each
        // points at the centre: with (11, 10, 2) the first is 2 by 10 at (0, 11), the second 10 by
        // 2 at (11, 0).
        yield return (new Vector2(0f, distance), new Vector2(width, length));
        yield return (new Vector2(distance, 0f), new Vector2(length, width));
        yield return (new Vector2(0f, -distance), new Vector2(width, length));
        yield return (new Vector2(-distance, 0f), new Vector2(length, width));
    }
}
