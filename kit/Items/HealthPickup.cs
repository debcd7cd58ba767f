/*
 * Heals the player who takes it: Wanted and Give apply the same full-health test, and Give's
 * result tells Take whether to remove the item.
 */
using System.Globalization;
using Kit.Player;

namespace Kit.Items;

/// <summary>Restores hit points; left lying when the player is at full health.</summary>
public class HealthPickup : Pickup
{
    internal float Amount { get; set; } = 100f;

    internal override string Notice => string.Create(CultureInfo.InvariantCulture, $"+{Amount:0} health");

    internal override bool Wanted(ShooterPlayer player) => player is not null && player.HitPoints < player.MaxHitPoints;

    internal override bool Give(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.HitPoints >= player.MaxHitPoints)
        {
            // False makes Take return before the sound, notice and destruction.
            return false;
        }

        player.Heal(Amount);
        return true;
    }
}
