using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Kit.Player;
using Kit.Weapons;

namespace Game.Scenes.Level.Hud;

/// <summary>The weapon in hand: a drawn outline of its kind and its name, changed when the weapon changes.</summary>
public sealed class WeaponIcon : Behaviour
{
    int shownSlot = int.MinValue;

    public ShooterPlayer? Player { get; set; }

    public Label? Caption { get; set; }

    /// <summary>Barrel, body and grip of the outline.</summary>
    public Image? Barrel { get; set; }

    public Image? Body { get; set; }

    public Image? Stock { get; set; }

    protected override void LateUpdate()
    {
        if (Player?.Weapons?.Current is not { } weapon || weapon.Slot == shownSlot)
        {
            return;
        }

        shownSlot = weapon.Slot;
        Caption!.Text = weapon.Stats.Name;
        bool pistol = shownSlot == WeaponCatalog.PistolSlot;
        bool shotgun = shownSlot == WeaponCatalog.ShotgunSlot;
        Barrel!.Rect.SizeDelta = new Vector2(pistol ? 26f : shotgun ? 64f : 54f, shotgun ? 9f : 6f);
        Body!.Rect.SizeDelta = new Vector2(pistol ? 30f : 46f, 14f);
        Stock!.Rect.SizeDelta = new Vector2(pistol ? 10f : 26f, pistol ? 22f : 14f);
    }
}
