using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Settings;

namespace Game.Scenes.Level.Hud;

/// <summary>Gives the crosshair the player's style, size and colour whenever they change.</summary>
public sealed class CrosshairLook : Behaviour
{
    public Image Dot { get; init; } = null!;

    public Image Ring { get; init; } = null!;

    public List<Image> Ticks { get; } = new();

    int shown = -1;

    protected override void LateUpdate()
    {
        var look = HudLook.Of(Host);
        if (look.Version == shown)
        {
            return;
        }

        shown = look.Version;
        var color = look.CrosshairColor;
        Dot.Color = color;
        Ring.Color = new Color(color.R, color.G, color.B, 0.85f);
        Ring.Owner.SetActive(look.Crosshair == CrosshairStyle.Circle);
        foreach (var tick in Ticks)
        {
            tick.Color = new Color(color.R, color.G, color.B, 0.85f);
            tick.Owner.SetActive(look.Crosshair == CrosshairStyle.Cross);
        }

        float size = look.CrosshairSize;
        Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
    }
}
