using Engine.Rendering;
using Kit.Player;
using Kit.Visuals;
using Kit.Weapons;

namespace Kit.Items;

/// <summary>Gives a weapon the player lacks (and draws it), or ammunition for one already held; shows that gun.</summary>
public class WeaponPickup : Pickup
{
    string notice = "";
    ShooterWorld? world;
    int shownSlot = -1;

    /// <summary>The weapon slot given; 0 or less gives the first weapon of the list the player lacks, else ammunition for the one in hand.</summary>
    internal int Slot { get; set; }

    internal int AmmoMagazines { get; set; } = 4;

    /// <summary>Draws the gun this pickup would give now.</summary>
    internal MeshRenderer? Model { get; set; }

    internal override string Notice => notice;

    internal override bool Wanted(ShooterPlayer player) =>
        player is not null && WeaponFor(player) is { } weapon && (!weapon.HasWeapon || weapon.Reserve < weapon.Stats.MaxReserve);

    internal override bool Give(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var weapon = WeaponFor(player);
        if (weapon is null)
        {
            return false;
        }

        if (!weapon.HasWeapon)
        {
            weapon.HasWeapon = true;
            weapon.Arm();
            player.Weapons!.Select(weapon.Slot);
            notice = weapon.Stats.Name;
            return true;
        }

        notice = $"+{weapon.Stats.Name} ammo";
        return weapon.AddAmmo(weapon.Stats.MagazineSize * AmmoMagazines) > 0;
    }

    protected override void Start() => world = ShooterWorld.Of(Host);

    protected override void Update()
    {
        // What a pickup of no fixed slot gives changes with the player's belt; its model follows.
        if (Model is not null && world?.Player is { } player && WeaponFor(player) is { } weapon && weapon.Slot != shownSlot)
        {
            Show(weapon.Stats);
        }

        base.Update();
    }

    /// <summary>Draws the gun of <paramref name="stats"/>.</summary>
    internal void Show(WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        if (Model is not null)
        {
            Model.Mesh = PickupMeshes.Gun(stats);
            shownSlot = stats.Slot;
        }
    }

    Weapon? WeaponFor(ShooterPlayer player)
    {
        var belt = player.Weapons;
        return belt is null ? null : Slot > 0 ? belt.Get(Slot) : belt.FirstLacking() ?? belt.Current;
    }
}
