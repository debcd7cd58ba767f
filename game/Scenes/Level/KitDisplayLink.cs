using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Level;
using Kit.Hud;

namespace Game.Scenes.Level;

/// <summary>
/// Hands the kit's display, made when it wakes, to the level run as its kit display root; hides the kit's own
/// crosshair, hit marker, health bar and weapon name, which the game's display shows in its own way; moves the
/// kit's ammunition onto the game's weapon panel, clear of the fire button.
/// </summary>
public sealed class KitDisplayLink : Behaviour
{
    static readonly string[] Replaced = ["Crosshair", "Hit Marker", "Health Back", "Health", "Weapon"];

    public ShooterHud? Hud { get; set; }

    public gamePlayManager? Manager { get; set; }

    /// <summary>The game's weapon panel, which takes the ammunition readout.</summary>
    public SceneObject? WeaponBox { get; set; }

    protected override void Awake()
    {
        if (Hud?.Canvas is not { } canvas || Manager is null)
        {
            return;
        }

        Manager.fpsHudUi = canvas.Owner;

        // The level's own help lists the player's bindings and pauses; the kit's fixed list stays shut.
        Hud.OwnHelp = false;
        var root = canvas.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).Owner;
            if (Array.IndexOf(Replaced, child.Name) >= 0)
            {
                child.SetActive(false);
            }
            else if (child.Name == "Ammo" && WeaponBox is not null && child.GetComponent<Label>() is { } ammo)
            {
                child.Transform.SetParent(WeaponBox.Transform, keepWorldPosition: false);
                ammo.FontSize = 30f;
                ammo.Bold = true;
                ammo.Alignment = TextAlignment.Center;
                ammo.Rect.Place(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(190f, 38f));
            }
        }
    }
}
