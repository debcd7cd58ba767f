using Engine.Storage;
using Game.Weapons;
using Game.Frontend;
using Game.Progress;

namespace Automation.Frontend;

/// <summary>
/// The weapon a player picks in the store: of those owned or that the coins pay for, the one whose stat bars
/// (accuracy, fire rate, zooming, damage) add up the most.
/// </summary>
public static class StoreChoice
{
    /// <summary>How good the store's bars say a weapon is.</summary>
    public static float Rating(StoreWeapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        return weapon.Accuracy + weapon.FireRate + weapon.Zooming + weapon.Damage;
    }

    /// <summary>The index of the best weapon owned or affordable with <paramref name="cash"/>.</summary>
    public static int Best(PrefStore prefs, int cash)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int best = StoreWeapon.Pistol;
        for (int j = 0; j < StoreWeapon.All.Count; j++)
        {
            var weapon = StoreWeapon.All[j];
            if ((weapon.IsOwned(prefs) || cash >= weapon.Price) && Rating(weapon) > Rating(StoreWeapon.All[best]))
            {
                best = j;
            }
        }

        return best;
    }

    /// <summary>
    /// Buys and selects the best weapon straight in the saved data, as the store's buttons would (for runs without
    /// the menu); returns its index.
    /// </summary>
    public static int BuyAndSelect(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int cash = prefs.GetInt(ProgressKeys.Cash);
        int best = Best(prefs, cash);
        var weapon = StoreWeapon.All[best];
        if (!weapon.IsOwned(prefs))
        {
            prefs.SetInt(weapon.OwnershipKey!, ProgressKeys.WeaponOwned);
            prefs.SetInt(ProgressKeys.Cash, cash - weapon.Price);
        }

        prefs.SetInt(ProgressKeys.CurrentSniper, best);
        return best;
    }
}
