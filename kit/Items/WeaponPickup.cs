using Kit.Player;
using Kit.Weapons;

namespace Kit.Items;

/// <summary>Gives a weapon the player lacks (and draws it), or ammunition for one already held.</summary>
public class WeaponPickup : Pickup
{
    string notice = "";

    /// <summary>The weapon slot given; 0 or less gives the first weapon of the list the player lacks, else ammunition for the one in hand.</summary>
    public int Slot { get; set; }

    public int AmmoMagazines { get; set; } = 2;

    public override string Notice => notice;

    public override bool Give(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var belt = player.Weapons;
        if (belt is null)
        {
            return false;
        }

        var weapon = Slot > 0 ? belt.Get(Slot) : belt.FirstLacking() ?? belt.Current;
        if (weapon is null)
        {
            return false;
        }

        if (!weapon.HasWeapon)
        {
            weapon.HasWeapon = true;
            weapon.Arm();
            belt.Select(weapon.Slot);
            notice = weapon.Stats.Name;
            return true;
        }

        notice = $"+{weapon.Stats.Name} ammo";
        return weapon.AddAmmo(weapon.Stats.MagazineSize * AmmoMagazines) > 0;
    }
}
