using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.Ui;
using Game.Progress;
using Kit.Weapons;

namespace Game.Combat;

/// <summary>
/// Turns the weapons owned and chosen in the store into the player's weapon list when the player wakes, and keeps
/// the on-screen weapon icon in step with the weapon in hand.
/// </summary>
public sealed class GunSelected : Behaviour
{
    /// <summary>The icon of each kit slot, as an index into <see cref="gunImages"/>; −1 leaves the icon as it is.</summary>
    static readonly int[] IconOfSlot = [-1, 0, 1, -1, -1, 2, 3, -1, -1, -1];

    public WeaponBelt weapons = null!;

    /// <summary>The M4 (0), AK-47 (1) and shotgun (2).</summary>
    public List<Weapon> sniper = new();

    /// <summary>Pistol, shotgun, AK-47, M4.</summary>
    public List<TextureImage> gunImages = new();

    public Image gunImage = null!;

    /// <summary>The first weapon from "currentSniper", only when that weapon is owned; else the scene's first weapon stays.</summary>
    public void updateWeapon()
    {
        var prefs = Host.Prefs;
        int? slot = prefs.GetInt(ProgressKeys.CurrentSniper) switch
        {
            0 => WeaponCatalog.PistolSlot,
            1 when Owned(prefs, ProgressKeys.M4) => WeaponCatalog.M4Slot,
            2 when Owned(prefs, ProgressKeys.Ak47) => WeaponCatalog.Ak47Slot,
            3 when Owned(prefs, ProgressKeys.Shotgun) => WeaponCatalog.ShotgunSlot,
            _ => null,
        };
        if (slot is { } first)
        {
            weapons.FirstWeapon = first;
        }
    }

    protected override void Awake()
    {
        var prefs = Host.Prefs;
        string[] keys = [ProgressKeys.M4, ProgressKeys.Ak47, ProgressKeys.Shotgun];
        for (int i = 0; i < keys.Length && i < sniper.Count; i++)
        {
            if (Owned(prefs, keys[i]))
            {
                sniper[i].HasWeapon = true;
            }
        }

        updateWeapon();
    }

    protected override void Update()
    {
        int slot = weapons.CurrentSlot;
        int icon = slot >= 0 && slot < IconOfSlot.Length ? IconOfSlot[slot] : -1;
        if (icon >= 0 && icon < gunImages.Count)
        {
            gunImage.Texture = gunImages[icon];
        }
    }

    static bool Owned(PrefStore prefs, string key) => prefs.GetInt(key) == ProgressKeys.WeaponOwned;
}
