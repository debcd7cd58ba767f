using Engine.Core;
using Kit.Hud;

namespace Game.Combat;

/// <summary>Tags the kit's display, made when the player wakes, as an overlay the bullet camera hides.</summary>
public sealed class KitDisplayTag : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<ShooterHud>()?.Canvas is { } display)
        {
            display.Owner.Tag = actionBulletScript.UiCanvasTag;
        }
    }
}
