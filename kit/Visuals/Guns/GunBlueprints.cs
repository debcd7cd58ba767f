using Kit.Weapons;

namespace Kit.Visuals.Guns;

/// <summary>The four guns' drawings by weapon slot; a slot of no known gun draws as the M4.</summary>
public static class GunBlueprints
{
    static readonly Lazy<GunBlueprint> Pistol = new(PistolDrawing.Make);
    static readonly Lazy<GunBlueprint> Shotgun = new(ShotgunDrawing.Make);
    static readonly Lazy<GunBlueprint> Ak47 = new(Ak47Drawing.Make);
    static readonly Lazy<GunBlueprint> M4 = new(M4Drawing.Make);

    public static GunBlueprint For(int slot) => slot switch
    {
        WeaponCatalog.PistolSlot => Pistol.Value,
        WeaponCatalog.ShotgunSlot => Shotgun.Value,
        WeaponCatalog.Ak47Slot => Ak47.Value,
        _ => M4.Value,
    };
}
