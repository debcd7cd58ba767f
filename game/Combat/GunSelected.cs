using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Progress;
using Game.Weapons;
using Kit;

namespace Game.Combat;

/// <summary>
/// Turns the weapons owned and chosen in the store into the player's weapon list when the player wakes, and keeps
/// the on-screen weapon icon in step with the weapon in hand. Every gun comes from the host's weapon table.
/// </summary>
public sealed class GunSelected : Behaviour
{
    /// <summary>The icon of each kit slot, as an index into <see cref="gunImages"/>; −1 leaves the icon as it is.</summary>
    readonly int[] iconOfSlot = [-1, -1, -1, -1, -1, -1, -1, -1, -1, -1];

    public WeaponBelt weapons = null!;

    /// <summary>The guns to buy, by weapon index from 1 (M4, AK-47, shotgun).</summary>
    public List<Weapon> sniper = new();

    /// <summary>One icon a gun, in the order of their kit slots (pistol, shotgun, AK-47, M4).</summary>
    public List<TextureImage> gunImages = new();

    public Image gunImage = null!;

    /// <summary>The table's guns in the order of their kit slots: the order of <see cref="gunImages"/>.</summary>
    public static IEnumerable<StoreWeapon> BySlot(IReadOnlyList<StoreWeapon> table) => table.OrderBy(w => w.Gun.Slot);

    /// <summary>The first weapon from "currentSniper", only when that weapon is owned; else the scene's first weapon stays.</summary>
    public void updateWeapon()
    {
        var prefs = Host.Prefs;
        var table = StoreWeapon.For(Host);
        int chosen = prefs.GetInt(ProgressKeys.CurrentSniper);
        if (chosen >= 0 && chosen < table.Count && table[chosen].IsOwned(prefs))
        {
            weapons.FirstWeapon = table[chosen].Gun.Slot;
        }
    }

    protected override void Awake()
    {
        var prefs = Host.Prefs;
        var table = StoreWeapon.For(Host);
        for (int i = 1; i < table.Count && i - 1 < sniper.Count; i++)
        {
            if (table[i].IsOwned(prefs))
            {
                sniper[i - 1].HasWeapon = true;
            }
        }

        int icon = 0;
        foreach (var weapon in BySlot(table))
        {
            if (weapon.Gun.Slot >= 0 && weapon.Gun.Slot < iconOfSlot.Length)
            {
                iconOfSlot[weapon.Gun.Slot] = icon;
            }

            icon++;
        }

        updateWeapon();
    }

    protected override void Update()
    {
        int slot = weapons.CurrentSlot;
        int icon = slot >= 0 && slot < iconOfSlot.Length ? iconOfSlot[slot] : -1;
        if (icon >= 0 && icon < gunImages.Count)
        {
            gunImage.Texture = gunImages[icon];
        }
    }
}
