using Engine.Core;
using Engine.Ui;
using Game.Weapons;
using Kit;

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
        if (StoreWeapon.InSlot(StoreWeapon.For(Host), shownSlot)?.Icon is { } icon)
        {
            Barrel!.Rect.SizeDelta = icon.Barrel;
            Body!.Rect.SizeDelta = icon.Body;
            Stock!.Rect.SizeDelta = icon.Stock;
        }
    }
}
