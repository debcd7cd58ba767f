using Kit.Player;

namespace Kit.Items;

/// <summary>Refills the reserve of the weapon in hand by some magazines: four, about what a late level's soldier takes
/// at a casual hit rate, so the drop after a kill pays for the next one.</summary>
public class AmmoPickup : Pickup
{
    internal int Magazines { get; set; } = 4;

    internal override string Notice => "+ammo";

    internal override bool Wanted(ShooterPlayer player) =>
        player?.Weapons?.Current is { } weapon && weapon.Reserve < weapon.Stats.MaxReserve;

    internal override bool Give(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var weapon = player.Weapons?.Current;
        return weapon is not null && weapon.AddAmmo(weapon.Stats.MagazineSize * Magazines) > 0;
    }
}
