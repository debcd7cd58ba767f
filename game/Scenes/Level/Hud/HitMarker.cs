using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Kit.Player;

namespace Game.Scenes.Level.Hud;

/// <summary>The four ticks round the crosshair that flash on a hit, red on a kill.</summary>
public sealed class HitMarker : Behaviour
{
    public ShooterPlayer? Player { get; set; }

    public List<Image> Ticks { get; } = new();

    protected override void LateUpdate()
    {
        if (Player is null)
        {
            return;
        }

        var color = Player.HitMarkerLeft <= 0f ? Color.Clear
            : Player.HitMarkerKill ? new Color(1f, 0.3f, 0.25f, 0.95f) : new Color(1f, 1f, 1f, 0.9f);
        for (int i = 0; i < Ticks.Count; i++)
        {
            Ticks[i].Color = color;
        }
    }
}
