using Engine.Core;
using Game.Level;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>
/// Hands the kit's display, made when it wakes, to the level run as its kit display root, and hides the kit's own
/// crosshair, hit marker and health bar, which the game's display shows in its own way.
/// </summary>
public sealed class KitDisplayLink : Behaviour
{
    static readonly string[] Replaced = ["Crosshair", "Hit Marker", "Health Back", "Health"];

    public ShooterHud? Hud { get; set; }

    public gamePlayManager? Manager { get; set; }

    protected override void Awake()
    {
        if (Hud?.Canvas is not { } canvas || Manager is null)
        {
            return;
        }

        Manager.fpsHudUi = canvas.Owner;
        var root = canvas.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).Owner;
            if (Array.IndexOf(Replaced, child.Name) >= 0)
            {
                child.SetActive(false);
            }
        }
    }
}
