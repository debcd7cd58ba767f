using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Game.Progress;
using Kit.Effects;
using Kit.Weapons;

namespace Game.Weapons;

/// <summary>
/// One gun of the game: the kit's part (<see cref="Gun"/>: stats, slot, handling, drawing, report) and the game's
/// part (ownership key, price, the store's name, bars and fire animation, the view's size and the level's icon).
/// The store's weapon index is the entry's place in <see cref="All"/>; the saved choice ("currentSniper") is that
/// index, the kit slot is where the gun sits in the player's weapon list.
/// </summary>
public sealed record StoreWeapon
{
    public const int Pistol = 0;

    public required WeaponStats Gun { get; init; }

    /// <summary>The saved key that holds 5 once bought; none for a gun every player has.</summary>
    public string? OwnershipKey { get; init; }

    public int Price { get; init; }

    /// <summary>The name over the store's view.</summary>
    public required string StoreName { get; init; }

    /// <summary>The store's stat bar targets, 0 to 1.</summary>
    public required float Accuracy { get; init; }

    public required float FireRate { get; init; }

    public required float Zooming { get; init; }

    public required float Damage { get; init; }

    /// <summary>The store view's animation state that fires the model.</summary>
    public required string FireState { get; init; }

    /// <summary>How large the store's view shows the gun against its own size: 1 for the long guns, so a longer gun
    /// turns larger on the stand; a pistol is shown up, or it would be lost there.</summary>
    public float ShownScale { get; init; } = 1f;

    /// <summary>The level's icon, a side view muzzle to the right, and the outline drawn beside the ammunition.</summary>
    public required WeaponIconShape Icon { get; init; }

    public string PriceLabel => Price > 0 ? Price.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The four by weapon index, in the store's order: pistol, M4, AK-47, shotgun.</summary>
    public static IReadOnlyList<StoreWeapon> All { get; } =
    [
        new()
        {
            Gun = WeaponCatalog.Pistol, StoreName = "PISTOL", FireState = "pistolanimformenu", ShownScale = 2.6f,
            Accuracy = 0.3f, FireRate = 0.4f, Zooming = 0.1f, Damage = 0.15f,
            Icon = new("Pistol icon", [(30, 10, 42, 8), (30, 18, 36, 4), (36, 22, 10, 14), (48, 21, 6, 5)])
            {
                Barrel = new(26f, 6f), Body = new(30f, 14f), Stock = new(10f, 22f),
            },
        },
        new()
        {
            Gun = WeaponCatalog.M4, OwnershipKey = ProgressKeys.M4, Price = 7500, StoreName = "M4", FireState = "m4menu",
            Accuracy = 0.35f, FireRate = 0.6f, Zooming = 0.2f, Damage = 0.25f,
            Icon = new("M4 icon", [(58, 13, 36, 3), (26, 11, 34, 9), (30, 6, 18, 4), (6, 12, 20, 6), (2, 12, 8, 14), (42, 20, 7, 13), (30, 20, 6, 10)]),
        },
        new()
        {
            Gun = WeaponCatalog.Ak47, OwnershipKey = ProgressKeys.Ak47, Price = 18000, StoreName = "AK-47", FireState = "akmenu",
            Accuracy = 0.45f, FireRate = 0.65f, Zooming = 0.3f, Damage = 0.35f,
            Icon = new("AK-47 icon", [(56, 13, 38, 3), (24, 11, 34, 9), (4, 13, 22, 6), (2, 15, 8, 11), (40, 20, 8, 8), (44, 26, 6, 8), (28, 20, 6, 10)]),
        },
        new()
        {
            Gun = WeaponCatalog.Shotgun, OwnershipKey = ProgressKeys.Shotgun, Price = 25000, StoreName = "SHOTGUN", FireState = "shotgunanim",
            Accuracy = 0.55f, FireRate = 0.7f, Zooming = 0.36f, Damage = 0.4f,
            Icon = new("Shotgun icon", [(26, 12, 68, 4), (40, 17, 40, 5), (8, 14, 22, 6), (2, 16, 12, 12), (30, 20, 6, 10)]) { Barrel = new(64f, 9f) },
        },
    ];

    /// <summary>The guns of the game the host runs: <see cref="All"/> unless the host was given others.</summary>
    public static IReadOnlyList<StoreWeapon> For(EngineHost host) => GameState.Of(host).Get<IReadOnlyList<StoreWeapon>>() ?? All;

    /// <summary>Gives <paramref name="host"/>'s game these guns in place of <see cref="All"/>.</summary>
    public static void SetFor(EngineHost host, IReadOnlyList<StoreWeapon> weapons) => GameState.Of(host).Set(weapons);

    /// <summary>The entry of the gun in a kit slot, or null.</summary>
    public static StoreWeapon? InSlot(IReadOnlyList<StoreWeapon> table, int slot)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var weapon in table)
        {
            if (weapon.Gun.Slot == slot)
            {
                return weapon;
            }
        }

        return null;
    }

    /// <summary>Makes every gun's report known to the kit's sounds, so the warm-up that follows makes them too.</summary>
    public static void DefineReports()
    {
        foreach (var weapon in All)
        {
            KitSound.DefineGunshot(weapon.Gun.Sound, weapon.Gun.Report);
        }
    }

    /// <summary>Always for a gun with no key; another when its key holds the owned value 5.</summary>
    public bool IsOwned(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return OwnershipKey is null || prefs.GetInt(OwnershipKey) == ProgressKeys.WeaponOwned;
    }
}
