using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit;

namespace Game.Scenes.Level.Hud;

/// <summary>The four ticks round the crosshair that flash on a hit, in the kill colour on a kill.</summary>
public sealed class HitMarker : Behaviour
{
    public const float KillTickScale = 1.6f;

    public ShooterPlayer? Player { get; set; }

    public List<Image> Ticks { get; } = new();

    protected override void LateUpdate()
    {
        if (Player is null)
        {
            return;
        }

        var markers = Game.Settings.HudLook.Of(Host).Markers;
        bool kill = Player.HitMarkerKill;
        var color = Player.HitMarkerLeft <= 0f ? Color.Clear
            : kill ? markers.Kill : new Color(1f, 1f, 1f, 0.9f);

        // With shapes on, a kill is told by larger ticks as well as by its colour.
        float size = kill && markers.Shapes ? KillTickScale : 1f;
        var scale = new System.Numerics.Vector3(size, size, 1f);
        for (int i = 0; i < Ticks.Count; i++)
        {
            Ticks[i].Color = color;
            Ticks[i].Transform.LocalScale = scale;
        }
    }
}
