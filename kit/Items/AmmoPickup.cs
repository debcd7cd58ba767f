using Kit.Player;

namespace Kit.Items;

/// <summary>Refills the reserve of the weapon in hand by some magazines.</summary>
public class AmmoPickup : Pickup
{
    public int Magazines { get; set; } = 3;

    public override string Notice => "+ammo";

    public override bool Wanted(ShooterPlayer player) =>
        player?.Weapons?.Current is { } weapon && weapon.Reserve < weapon.Stats.MaxReserve;

    public override bool Give(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var weapon = player.Weapons?.Current;
        return weapon is not null && weapon.AddAmmo(weapon.Stats.MagazineSize * Magazines) > 0;
    }
}
