/*
 * Appends one more StoreWeapon to the game's list for a single host and follows it through the
 * store and through a level. OneMore is handed to the front or level helper, which applies it to
 * the host, and Added is the index by which both tests then look for the gun. The first test buys
 * the gun by clicking; the second writes the same two prefs itself and starts from there.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Hosting;
using Game.Combat;
using Game.Frontend;
using Game.Input;
using Game.Progress;
using Game.Tests.Frontend;
using Game.Tests.Level;
using Game.Weapons;
using Kit.Weapons;

namespace Game.Tests.Weapons;

/// <summary>
/// A gun added as one more table entry (here after the game's own, however many those are) (and a drawing) reaches every place a gun shows: the store's view, name, bars,
/// price and buying, the browsing that wraps round it, the view's fire, and the level's weapon list, icon and fire.
/// </summary>
public class FifthGunTests
{
    /// <summary>
    /// Copies the M4 and changes what the tests look for. Its names, price and bar values differ
    /// from one another, so a value shown in the wrong place is noticed. The slot, 9, is separate
    /// from the gun's place in the list.
    /// </summary>
    static readonly StoreWeapon Carbine = new()
    {
        Gun = WeaponCatalog.M4 with
        {
            Name = "TestCarbine",
            Slot = 9,
            Damage = 30f,
            Sound = "testcarbine",
            Report = GunshotStyle.M4 with { Length = 0.3f },
            Drawing = new(() => WeaponCatalog.M4.Drawing.Value with { Name = "TestCarbine" }),
        },
        OwnershipKey = "TestCarbine",
        Price = 30000,
        StoreName = "TESTCARBINE",
        Accuracy = 0.6f,
        FireRate = 0.75f,
        Zooming = 0.4f,
        Damage = 0.45f,
        FireState = "testcarbinemenu",
        Icon = new("TestCarbine icon", [(10, 12, 80, 6)]),
    };

    /// <summary>
    /// The count before the gun is added equals its index afterwards, because it goes at the end.
    /// </summary>
    static readonly int Added = StoreWeapon.All.Count;

    static void OneMore(EngineHost host) => StoreWeapon.SetFor(host, [.. StoreWeapon.All, Carbine]);

    [Fact]
    public void The_store_shows_sells_and_fires_a_fifth_gun_and_browsing_wraps_round_it()
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Cash, 40000), OneMore);
        MenuMovesTests.OpenStore(front);
        var store = weaponStore.instance;
        Assert.Equal(Added + 1, store.assaults.Length);

        // One step back from the weapon the store opens on must wrap to the last index, which is
        // the added gun.
        front.Click("Main Canvas/Store/Previous Weapon");
        Assert.Equal(Added, WeaponStoreTests.ShownModel(store));
        Assert.Equal("TESTCARBINE", store.weaponNameText.Text);
        Assert.Equal("30000", store.priceTxt.Text);
        Assert.True(store.buyBtn.ActiveSelf);
        Assert.Equal((0.6f, 0.75f, 0.4f, 0.45f), (store.accuracy, store.fireRate, store.zooming, store.damage));

        front.Click("Main Canvas/Store/Buy");
        // 40000 at the start less the price of 30000 leaves 10000.
        Assert.Equal(10000, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(ProgressKeys.WeaponOwned, front.Prefs.GetInt("TestCarbine"));
        // Buying also chooses the gun: the stored choice is its list index, not its slot.
        Assert.Equal(Added, front.Prefs.GetInt(ProgressKeys.CurrentSniper));

        front.Tap("Main Canvas/Store/Fire");
        Assert.Equal("testcarbinemenu", front.Menu.WeaponAnimators[Added].GetComponent<Animator>()!.CurrentStateName());
        // Assert.Single fails on no match as well as on two, so this also checks that one tap
        // starts just one one-shot sound.
        Assert.Equal("testcarbine", Assert.Single(AudioMixer.Of(front.Host).Voices, v => v.IsOneShot).Clip!.Name);

        front.Click("Main Canvas/Store/Next Weapon");
        Assert.Equal(0, WeaponStoreTests.ShownModel(store));
    }

    [Fact]
    public void A_bought_and_chosen_fifth_gun_is_carried_drawn_and_fired_in_a_level()
    {
        using var level = LevelRun.Start(
            1,
            p =>
            {
                // Ownership and choice are separate prefs, and both are set here through the
                // callback given to Start, so the level begins with them.
                p.SetInt("TestCarbine", ProgressKeys.WeaponOwned);
                p.SetInt(ProgressKeys.CurrentSniper, Added);
            },
            beforeStart: OneMore).Play();
        level.Seconds(0.5f);
        var player = Kit.ShooterWorld.Of(level.Host).Player!;
        var belt = player.Weapons!;
        var carbine = belt.Current!;
        var guns = player.Owner.GetComponent<GunSelected>()!;

        Assert.Equal(9, carbine.Slot);
        Assert.Equal("TestCarbine", carbine.Stats.Name);
        Assert.Equal("TestCarbine icon", guns.gunImage.Texture!.Name);
        // The pattern needs a weapon object in the M4 slot that is marked as not held; a null
        // there would fail too.
        Assert.True(belt.Get(WeaponCatalog.M4Slot) is { HasWeapon: false }, "only what was bought is carried");

        int fired = 0;
        carbine.Fired += _ => fired++;
        // The magazine is read before the trigger is pressed, so the last assertion compares
        // against the count before any shot of this burst.
        int before = carbine.Magazine;
        level.Seconds(4f);
        InputControl.instance.fire();
        level.Seconds(0.5f);
        InputControl.instance.stop_fire();

        Assert.True(fired > 0, "the carbine did not fire");
        Assert.True(carbine.Magazine < before);
    }
}
