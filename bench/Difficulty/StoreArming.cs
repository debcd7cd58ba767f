using Automation.Frontend;
using Engine.Storage;
using Game.Weapons;
using Game.Combat;
using Game.Frontend;
using Game.Level;
using Game.Progress;

namespace Bench.Difficulty;

/// <summary>
/// The weapon the store would have given a player on reaching a level, as a function of the level alone, so a run
/// of a few levels arms the bot as a full run does. The player starts with the starting coins, earns on every earlier
/// level the win's pay and a headshot bonus for half its soldiers (about what the bot earns in a full run: the M4 by
/// level 8, the AK-47 by 17, the shotgun by 31) and buys the best weapon the coins reach before every level.
/// </summary>
internal static class StoreArming
{
    /// <summary>Writes that player's coins, weapons and choice into <paramref name="prefs"/>; returns the weapon's index.</summary>
    public static int Apply(int level, PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        using var player = PrefStore.InMemory();
        player.SetInt(ProgressKeys.Cash, ProgressKeys.StartingCash);
        int weapon = StoreWeapon.Pistol;
        for (int earlier = 1; earlier <= level; earlier++)
        {
            weapon = StoreChoice.BuyAndSelect(player);
            if (earlier < level)
            {
                player.SetInt(ProgressKeys.Cash, player.GetInt(ProgressKeys.Cash) + CoinsFor(earlier));
            }
        }

        foreach (var w in StoreWeapon.All)
        {
            if (w.OwnershipKey is { } key)
            {
                prefs.SetInt(key, w.IsOwned(player) ? ProgressKeys.WeaponOwned : 0);
            }
        }

        prefs.SetInt(ProgressKeys.Cash, player.GetInt(ProgressKeys.Cash));
        prefs.SetInt(ProgressKeys.CurrentSniper, weapon);
        return weapon;
    }

    static int CoinsFor(int level) =>
        gamePlayManager.WinReward + (LocationDamage.HeadshotBonus * LevelCatalogue.ForLevel(level).NpcToSpawn / 2);
}
