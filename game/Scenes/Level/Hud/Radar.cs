using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Kit;
using Kit.Player;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// The minimap: a radar with the player at its centre, heading up, and a dot for each live enemy within
/// <see cref="Range"/> metres; farther enemies sit on the rim. Dots are made once and reused.
/// </summary>
public sealed class Radar : Behaviour
{
    public float Range { get; set; } = 45f;

    /// <summary>Canvas units from the centre to the rim.</summary>
    public float Radius { get; set; } = 80f;

    public ShooterPlayer? Player { get; set; }

    public List<Image> Dots { get; } = new();

    /// <summary>The armed bomb's marker, moved by the bomb guide.</summary>
    public Image? BombMarker { get; set; }

    /// <summary>Where a world offset from the player shows on the map for a flat heading (x, z): right of the heading
    /// is +x, ahead is +y; beyond <see cref="Range"/> it sits on the rim.</summary>
    public Vector2 OnMap(Vector3 offset, Vector2 forward)
    {
        var flat = new Vector2((offset.Z * forward.X) - (offset.X * forward.Y), (offset.X * forward.X) + (offset.Z * forward.Y));
        float distance = flat.Length();
        return distance > Range ? flat / distance * Radius : flat / Range * Radius;
    }

    /// <summary>The player's flat heading, as (x, z).</summary>
    public static Vector2 Heading(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var f = player.Transform.Forward;
        return Vector2.Normalize(new Vector2(f.X, f.Z) + new Vector2(0f, 1e-6f));
    }

    int paletteShown = -1;

    protected override void LateUpdate()
    {
        var look = Game.Settings.HudLook.Of(Host);
        if (look.Version != paletteShown)
        {
            paletteShown = look.Version;
            var markers = look.Markers;
            for (int i = 0; i < Dots.Count; i++)
            {
                Dots[i].Color = markers.Enemy;
                Dots[i].Shape = markers.Shapes ? ImageShape.Rectangle : ImageShape.Circle;
            }
        }

        var player = Player;
        var enemies = ShooterWorld.Of(Host).Enemies;
        int shown = 0;
        if (player is not null)
        {
            var at = player.Transform.Position;
            var forward = Heading(player);
            for (int i = 0; i < enemies.Count && shown < Dots.Count; i++)
            {
                var dot = Dots[shown++];
                dot.Rect.AnchoredPosition = OnMap(enemies[i].Transform.Position - at, forward);
                dot.Owner.SetActive(true);
            }
        }

        for (int i = shown; i < Dots.Count; i++)
        {
            Dots[i].Owner.SetActive(false);
        }
    }
}
