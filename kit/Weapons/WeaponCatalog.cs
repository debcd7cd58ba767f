using Engine.Audio;
using Kit.Visuals.Guns;

namespace Kit.Weapons;

/// <summary>
/// The kit's four weapons. Each step up the store's price list is better on every bar (accuracy, fire rate, zoom,
/// damage): pistol, then M4, then AK-47, then the combat shotgun, a shell a press. The slots are where each sits in the
/// player's weapon list (the number keys pick them); they are fixed by the saved games' meaning, not by price, and
/// any free slot (0, 3, 4, 7 to 9) takes a new gun.
/// </summary>
public static class WeaponCatalog
{
    public const int PistolSlot = 1;
    public const int ShotgunSlot = 2;
    public const int Ak47Slot = 5;
    public const int M4Slot = 6;

    public static WeaponStats Pistol { get; } = new()
    {
        Name = "Pistol",
        Slot = PistolSlot,
        Damage = 24f,
        FireInterval = 0.24f,
        Automatic = false,
        HipSpread = 2.4f,
        AimSpread = 0.8f,
        Bloom = 0.5f,
        Range = 120f,
        MagazineSize = 12,
        StartReserve = 72,
        MaxReserve = 144,
        ReloadTime = 1.2f,
        Recoil = 1.8f,
        RecoilReturn = 0.85f,
        AimFieldOfView = 55f,
        Sound = SoundNames.Pistol,
        Report = GunshotStyle.Pistol,
        HandlingSound = HandlingSound.Pistol,
        Drawing = new(PistolDrawing.Make),
        Handling = WeaponHandling.Pistol,
        FlashSize = 0.7f,
    };

    /// <summary>
    /// The rifles carry nine magazines and hold twelve: a late level's soldiers (300 to 400 hit points, 16 to 28 of
    /// them) take 8 to 14 body hits each, and at an ordinary hand's one hit in three the five magazines carried before
    /// ran dry after four to six kills, before the drops could make up for it.
    /// </summary>
    public static WeaponStats M4 { get; } = new()
    {
        Name = "M4",
        Slot = M4Slot,
        Damage = 30f,
        FireInterval = 0.11f,
        Automatic = true,
        HipSpread = 2.1f,
        AimSpread = 0.65f,
        Bloom = 0.22f,
        Range = 200f,
        MagazineSize = 30,
        StartReserve = 270,
        MaxReserve = 360,
        ReloadTime = 1.9f,
        Recoil = 0.8f,
        AimFieldOfView = 47f,
        Sound = SoundNames.M4,
        Report = GunshotStyle.M4,
        HandlingSound = HandlingSound.M4,
        Drawing = new(M4Drawing.Make),
        Handling = WeaponHandling.M4,
    };

    public static WeaponStats Ak47 { get; } = new()
    {
        Name = "AK-47",
        Slot = Ak47Slot,
        Damage = 40f,
        FireInterval = 0.1f,
        Automatic = true,
        HipSpread = 1.8f,
        AimSpread = 0.55f,
        Bloom = 0.25f,
        Range = 200f,
        MagazineSize = 30,
        StartReserve = 270,
        MaxReserve = 360,
        ReloadTime = 2.1f,
        Recoil = 1.05f,
        AimFieldOfView = 41f,
        Sound = SoundNames.Ak47,
        Report = GunshotStyle.Ak47,
        HandlingSound = HandlingSound.Ak47,
        Drawing = new(Ak47Drawing.Make),
        Handling = WeaponHandling.Ak47,
        FlashSize = 1.15f,
    };

    /// <summary>
    /// Eight heavy pellets in a tight pattern, a shell a press (as fast as the trigger is worked): the top of the
    /// store. Aimed, the whole pattern lands on a body within about 25 m, where the late levels' tough soldiers go down
    /// in a few shells; further off it thins out, and a rifle does better.
    /// </summary>
    public static WeaponStats Shotgun { get; } = new()
    {
        Name = "Shotgun",
        Slot = ShotgunSlot,
        Damage = 14f,
        Pellets = 8,
        FireInterval = 0.09f,
        Automatic = false,
        HipSpread = 1.6f,
        AimSpread = 0.5f,
        Bloom = 0.3f,
        Range = 150f,
        MagazineSize = 10,
        StartReserve = 60,
        MaxReserve = 120,
        ReloadTime = 2.3f,
        Recoil = 2f,
        RecoilReturn = 0.85f,
        AimFieldOfView = 38f,
        Sound = SoundNames.Shotgun,
        Report = GunshotStyle.Shotgun,
        HandlingSound = HandlingSound.Shotgun,
        Drawing = new(ShotgunDrawing.Make),
        Handling = WeaponHandling.Shotgun,
        FlashSize = 1.5f,
        HeardWithin = 55f,
    };

    /// <summary>The four, in the store's order of price.</summary>
    public static IReadOnlyList<WeaponStats> All { get; } = [Pistol, M4, Ak47, Shotgun];
}
