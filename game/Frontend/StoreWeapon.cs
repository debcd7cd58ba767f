using Game.Progress;

namespace Game.Frontend;

/// <summary>One weapon of the store: its ownership key (none for the pistol), price and stat bar targets, 0 to 1.</summary>
public sealed record StoreWeapon(string? OwnershipKey, int Price, string PriceLabel, float Accuracy, float FireRate, float Zooming, float Damage)
{
    public const int Pistol = 0;

    /// <summary>The four weapons by weapon index: pistol, M4, AK-47, shotgun.</summary>
    public static IReadOnlyList<StoreWeapon> All { get; } =
    [
        new(null, 0, "", 0.3f, 0.4f, 0.1f, 0.15f),
        new(ProgressKeys.M4, 7500, "7500", 0.35f, 0.6f, 0.2f, 0.25f),
        new(ProgressKeys.Ak47, 18000, "18000", 0.45f, 0.65f, 0.3f, 0.35f),
        new(ProgressKeys.Shotgun, 25000, "25000", 0.55f, 0.7f, 0.36f, 0.4f),
    ];

    /// <summary>The pistol always; another weapon when its key holds the owned value 5.</summary>
    public bool IsOwned(Engine.Storage.PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return OwnershipKey is null || prefs.GetInt(OwnershipKey) == ProgressKeys.WeaponOwned;
    }
}
