using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Settings;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Gives the crosshair the player's style, size and colour whenever they change. Through the sights only a smaller
/// dot stays, so the sights frame the target and the mark does not hide a far soldier's head.
/// </summary>
public sealed class CrosshairLook : Behaviour
{
    const float SightedDotScale = 0.5f;

    public Kit.ShooterPlayer? Player { get; init; }

    public Image Dot { get; init; } = null!;

    public Image Ring { get; init; } = null!;

    public List<Image> Ticks { get; } = new();

    int shown = -1;
    bool shownSighted;

    protected override void LateUpdate()
    {
        var look = HudLook.Of(Host);
        bool sighted = Player?.View is { AimAmount: > 0.5f };
        if (look.Version == shown && sighted == shownSighted)
        {
            return;
        }

        if (look.Version != shown)
        {
            // The dot's colour only on a change of setting: the aim check turns it red over an enemy.
            var color = look.CrosshairColor;
            Dot.Color = color;
            Ring.Color = new Color(color.R, color.G, color.B, 0.85f);
            foreach (var tick in Ticks)
            {
                tick.Color = new Color(color.R, color.G, color.B, 0.85f);
            }
        }

        shown = look.Version;
        shownSighted = sighted;
        float dot = sighted ? SightedDotScale : 1f;
        Dot.Transform.LocalScale = new System.Numerics.Vector3(dot, dot, 1f);
        Ring.Owner.SetActive(look.Crosshair == CrosshairStyle.Circle && !sighted);
        foreach (var tick in Ticks)
        {
            tick.Owner.SetActive(look.Crosshair == CrosshairStyle.Cross && !sighted);
        }

        float size = look.CrosshairSize;
        Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
    }
}
