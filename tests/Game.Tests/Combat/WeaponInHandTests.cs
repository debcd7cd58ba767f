/*
 * Checks how saved ownership and the saved choice decide the player's weapons, and how the HUD
 * icon and the gun lights follow. Each test writes its saved keys or level setting first, then
 * calls Player, which builds the player, HUD and lights and runs two frames. That order matters,
 * since those frames settle the state the tests read. Weapons are compared by slot and name, icons
 * by reference.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Progress;
using Kit.Player;
using Kit.Weapons;

namespace Game.Tests.Combat;

public sealed class WeaponInHandTests
{
    /// <summary>
    /// The order must match IconIndex. Tests compare by reference, so these same instances are
    /// handed to the HUD.
    /// </summary>
    static readonly TextureImage[] Icons = [Icon("pistol"), Icon("shotgun"), Icon("ak47"), Icon("m4")];

    /// <summary>The saved keys, the scene's first weapon, and what the player then carries and draws.</summary>
    [Theory]
    [InlineData("nothing bought", "", 0, WeaponCatalog.PistolSlot, WeaponCatalog.PistolSlot, "")]
    [InlineData("M4 owned and chosen", "M4=5", 1, WeaponCatalog.PistolSlot, WeaponCatalog.M4Slot, "M4")]
    [InlineData("AK-47 chosen but not owned", "M4=5", 2, WeaponCatalog.M4Slot, WeaponCatalog.M4Slot, "M4")]
    [InlineData("a key of 1 is not owned", "M4=1", 1, WeaponCatalog.PistolSlot, WeaponCatalog.PistolSlot, "")]
    [InlineData("all owned, shotgun chosen", "M4=5,Ak47=5,Shotgun=5", 3, WeaponCatalog.PistolSlot, WeaponCatalog.ShotgunSlot, "M4,AK-47,Shotgun")]
    [InlineData("a choice outside 0 to 3", "Ak47=5", 7, WeaponCatalog.PistolSlot, WeaponCatalog.PistolSlot, "AK-47")]
    public void The_store_decides_what_the_player_carries_and_draws_first(string name, string owned, int chosen, int sceneFirst, int drawn, string carried)
    {
        using var arena = new CombatArena();
        // Each pair is a saved key and its number, as in "M4=5". Empty entries are dropped, so an
        // empty string writes nothing.
        foreach (var pair in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=');
            arena.Host.Prefs.SetInt(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        // The choice is 1 for the M4, 2 for the AK-47 and 3 for the shotgun. With 0, with 7 or
        // with a weapon that is not owned, the scene's first weapon is drawn.
        arena.Host.Prefs.SetInt(ProgressKeys.CurrentSniper, chosen);
        var (parts, guns) = Player(arena, sceneFirst);

        // A plain True is used so that a failure shows the name of the row.
        Assert.True(drawn == parts.Weapons.CurrentSlot, name);
        // The pistol is left out, so an empty list means nothing is carried besides it. Both sides
        // are sorted, which keeps slot order out of the comparison.
        var held = parts.Weapons.Weapons.Where(w => w.HasWeapon && w.Slot != WeaponCatalog.PistolSlot).Select(w => w.Stats.Name).Order();
        Assert.Equal(carried.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(), held);
        Assert.Same(Icons[IconIndex(drawn)], guns.gunImage.Texture);
    }

    [Fact]
    public void The_icon_follows_the_weapon_in_hand()
    {
        using var arena = new CombatArena();
        arena.Host.Prefs.SetInt(ProgressKeys.M4, ProgressKeys.WeaponOwned);
        arena.Host.Prefs.SetInt(ProgressKeys.CurrentSniper, 1);
        var (parts, guns) = Player(arena, WeaponCatalog.PistolSlot);
        Assert.Same(Icons[3], guns.gunImage.Texture);
        parts.Weapons.Select(WeaponCatalog.PistolSlot);
        // The icon is given one frame after the switch to catch up with the weapon in hand.
        arena.Frames(1);
        Assert.Same(Icons[0], guns.gunImage.Texture);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_gun_light_stays_on_only_on_dark_levels(bool dark, bool lit)
    {
        using var arena = new CombatArena();
        // Set before the player is built, so the lights find the level's setting when they start.
        arena.Manager.IsLightOn = dark;
        var (parts, _) = Player(arena, WeaponCatalog.PistolSlot);
        var pistol = parts.Weapons.Get(WeaponCatalog.PistolSlot)!;
        Assert.Equal(lit, pistol.Transform.GetChild(lightofgun.LightChild).Owner.ActiveSelf);
        // The spot light must exist on dark and bright levels alike: darkness switches the child
        // object on or off, not the presence of the component.
        Assert.NotNull(pistol.Transform.GetChild(lightofgun.LightChild).Owner.GetComponent<SpotLight>());
    }

    /// <summary>
    /// Maps a weapon slot to its place in Icons. The last arm serves the M4 and would also take an
    /// unlisted slot.
    /// </summary>
    static int IconIndex(int slot) => slot switch
    {
        WeaponCatalog.PistolSlot => 0,
        WeaponCatalog.ShotgunSlot => 1,
        WeaponCatalog.Ak47Slot => 2,
        _ => 3,
    };

    /// <summary>
    /// Builds the whole player inside the creation callback and passes the parts out through
    /// captured variables. They are null until the callback has run, hence the null-forgiving
    /// return.
    /// </summary>
    static (PlayerParts Parts, GunSelected Guns) Player(CombatArena arena, int sceneFirst)
    {
        PlayerParts? parts = null;
        GunSelected? guns = null;
        SceneObject.Create(
            () =>
            {
                parts = PlayerBuilder.Build(Vector3.Zero);
                parts.Weapons.FirstWeapon = sceneFirst;
                var canvas = Widgets.Canvas("hud");
                // The sniper list is in the order of the saved choices 1 to 3 (M4, AK-47,
                // shotgun), while the images are in the order of Icons. Changing one order does
                // not change the other.
                guns = parts.Root.AddComponent(new GunSelected
                {
                    weapons = parts.Weapons,
                    sniper = [parts.Weapons.Get(WeaponCatalog.M4Slot)!, parts.Weapons.Get(WeaponCatalog.Ak47Slot)!, parts.Weapons.Get(WeaponCatalog.ShotgunSlot)!],
                    gunImages = [.. Icons],
                    gunImage = Widgets.Image(canvas.Owner, "weapon icon", Color.White),
                });
                foreach (var weapon in parts.Weapons.Weapons)
                {
                    weapon.Owner.AddComponent<lightofgun>();
                }

                return parts.Root;
            },
            Vector3.Zero,
            Quaternion.Identity);
        // Lets the new components start and the first weapon be drawn before a test reads them.
        arena.Frames(2);
        return (parts!, guns!);
    }

    static TextureImage Icon(string name) => new(2, 2) { Name = name };
}
