using Engine.Core;
using Engine.Ui;
using Game.Settings;
using Kit.Hud;

namespace Game.Scenes.Level.Hud;

/// <summary>Scales the in-level display's canvases (the game's, the minimap, the kit's once it has made its own) by
/// the player's HUD scale whenever it changes, and gives the kit's hurt glow and damage arrow the marker set's colours.</summary>
public sealed class HudScaleLink : Behaviour
{
    public List<Canvas> Canvases { get; } = new();

    public ShooterHud? KitHud { get; init; }

    int shown = -1;
    Canvas? kitCanvas;

    protected override void LateUpdate()
    {
        var look = HudLook.Of(Host);
        var kit = KitHud?.Canvas;
        if (look.Version == shown && kit == kitCanvas)
        {
            return;
        }

        shown = look.Version;
        kitCanvas = kit;
        foreach (var canvas in Canvases)
        {
            canvas.Zoom = look.Scale;
        }

        if (kit is not null)
        {
            kit.Zoom = look.Scale;
        }

        if (KitHud is not null)
        {
            KitHud.HurtColor = look.Markers.Hurt;
            KitHud.ArrowColor = look.Markers.Hint;
        }
    }
}
