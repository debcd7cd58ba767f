/*
 * Drives a player's weapons through the same controls a person would use and checks ammunition,
 * fire rate, recoil and switching, with a last test on the catalogue's order. Requests are fields
 * that a test sets, and they take effect only when the arena steps a frame. The belt has no weapon
 * in hand until the first frame, so starting weapons are set before it and the current one is read
 * after it.
 */
using System.Numerics;
using Kit.Weapons;

namespace Kit.Tests;

public sealed class WeaponTests
{
    [Fact]
    public void Magazine_reserve_and_reload_keep_count()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Look.Face(0f, 30f);
        arena.Seconds(0.5f);
        var pistol = player.Weapons.Current!;
        Assert.Equal(WeaponCatalog.PistolSlot, pistol.Slot);

        // Each pull is let go again before the next, because the pistol needs a new pull for each
        // shot. One click takes 0.3 seconds in all.
        void Click(int times)
        {
            for (int i = 0; i < times; i++)
            {
                controls.FireHeld = true;
                arena.Seconds(0.15f);
                controls.FireHeld = false;
                arena.Seconds(0.15f);
            }
        }

        Click(5);
        // Five shots from 12 leave 7; firing does not touch the reserve.
        Assert.Equal((7, 72), (pistol.Magazine, pistol.Reserve));

        controls.ReloadRequested = true;
        arena.Frames(1);
        controls.ReloadRequested = false;
        Assert.True(pistol.IsReloading);
        arena.Seconds(pistol.Stats.ReloadTime + 0.1f);
        // The reload takes only what is missing: 5 rounds bring 7 up to 12 and the reserve from 72
        // to 67.
        Assert.Equal((12, 67), (pistol.Magazine, pistol.Reserve));

        // A full magazine does not reload; an empty one reloads on the next pull.
        controls.ReloadRequested = true;
        arena.Frames(1);
        controls.ReloadRequested = false;
        Assert.False(pistol.IsReloading);
        Click(12);
        Assert.Equal(0, pistol.Magazine);
        // The twelve pulls before this emptied the magazine; this one fires nothing and starts the
        // reload, which takes 12 and leaves 55.
        Click(1);
        Assert.True(pistol.IsReloading);
        arena.Seconds(pistol.Stats.ReloadTime + 0.1f);
        Assert.Equal((12, 55), (pistol.Magazine, pistol.Reserve));

        // With no reserve left, an empty gun only clicks.
        pistol.Reserve = 0;
        // Twelve pulls empty the magazine and the thirteenth falls on an empty gun.
        Click(13);
        Assert.Equal(0, pistol.Magazine);
        Assert.False(pistol.IsReloading);
    }

    [Fact]
    public void An_automatic_weapon_fires_at_its_rate_while_held()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Look.Face(0f, 30f);
        var ak = player.Weapons.Get(WeaponCatalog.Ak47Slot)!;
        ak.HasWeapon = true;
        // Set before the first frame, when the belt picks the weapon it draws.
        player.Weapons.FirstWeapon = WeaponCatalog.Ak47Slot;
        arena.Seconds(0.5f);

        controls.FireHeld = true;
        arena.Seconds(1f);
        controls.FireHeld = false;

        // Shots are counted as rounds missing from a full magazine, which holds as long as no
        // reload happens during the burst.
        int fired = ak.Stats.MagazineSize - ak.Magazine;
        // About ten shots in the second, with one either way for where the first and last fall.
        Assert.InRange(fired, 9, 11);
    }

    /// <summary>
    /// A magazine's worth of aimed pistol shots at a steady pace leaves the view close to where it was: the pistol's
    /// kick comes back by itself, while a rifle held on the trigger climbs for the player to pull down.
    /// </summary>
    [Fact]
    public void Aimed_pistol_shots_at_a_steady_pace_hardly_climb_and_a_held_rifle_climbs()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Weapons.Get(WeaponCatalog.Ak47Slot)!.HasWeapon = true;
        player.Look.Face(0f, 0f);
        controls.AimHeld = true;
        arena.Seconds(0.8f);

        for (int shot = 0; shot < 8; shot++)
        {
            controls.FireHeld = true;
            arena.Frames(1);
            controls.FireHeld = false;
            arena.Seconds(0.3f);
        }

        // Eight shots from 12 leave 4, which shows that each pull fired and the climb below is
        // that of eight shots.
        Assert.Equal(4, player.Weapons.Current!.Magazine);
        float pistolClimb = player.Look.Pitch;
        // The lower limit matters too: some kick must remain, or the comparison with the rifle
        // would be against nothing.
        Assert.InRange(pistolClimb, 0.2f, 2f);

        player.Weapons.Select(WeaponCatalog.Ak47Slot);
        arena.Seconds(0.8f);
        // Levels the view again, so the rifle's climb is not added to what the pistol left.
        player.Look.Face(0f, 0f);
        controls.FireHeld = true;
        arena.Seconds(0.8f);
        controls.FireHeld = false;
        // Gives the rifle time to settle as well, so what is compared is the climb that stays.
        arena.Seconds(0.5f);
        Assert.True(player.Look.Pitch > 1.5f * pistolClimb, $"The AK-47 climbed {player.Look.Pitch:0.0} degrees, the pistol {pistolClimb:0.0}.");
    }

    [Fact]
    public void Switching_skips_weapons_not_held()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        var belt = player.Weapons;
        belt.Get(WeaponCatalog.Ak47Slot)!.HasWeapon = true;
        arena.Frames(2);
        Assert.Equal(WeaponCatalog.PistolSlot, belt.CurrentSlot);

        controls.NextWeaponRequested = true;
        arena.Frames(1);
        Assert.Equal(WeaponCatalog.Ak47Slot, belt.CurrentSlot);
        // The request is still held here: it counts once when it is raised, so five more frames
        // must not switch again.
        arena.Frames(5);
        Assert.Equal(WeaponCatalog.Ak47Slot, belt.CurrentSlot);
        controls.NextWeaponRequested = false;
        // A frame with the request down is needed before it can count a second time.
        arena.Frames(1);
        controls.NextWeaponRequested = true;
        arena.Frames(1);
        // The next step from the rifle comes round to the pistol, since no other weapon is held.
        Assert.Equal(WeaponCatalog.PistolSlot, belt.CurrentSlot);

        // Asking for a slot whose weapon is not held leaves the current one in hand.
        controls.WeaponSlotRequested = WeaponCatalog.ShotgunSlot;
        arena.Frames(1);
        Assert.Equal(WeaponCatalog.PistolSlot, belt.CurrentSlot);
        controls.WeaponSlotRequested = WeaponCatalog.Ak47Slot;
        arena.Frames(1);
        Assert.Equal(WeaponCatalog.Ak47Slot, belt.CurrentSlot);
        Assert.False(belt.Select(WeaponCatalog.M4Slot));
    }

    [Fact]
    public void The_first_weapon_setting_decides_the_weapon_drawn()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        // No frame has run yet, and −1 means that no weapon is drawn.
        Assert.Equal(-1, player.Weapons.CurrentSlot);
        player.Weapons.Get(WeaponCatalog.M4Slot)!.HasWeapon = true;
        player.Weapons.FirstWeapon = WeaponCatalog.M4Slot;
        arena.Frames(1);
        Assert.Equal(WeaponCatalog.M4Slot, player.Weapons.CurrentSlot);
    }

    [Fact]
    public void The_four_weapons_rank_as_the_store_bars_do()
    {
        var w = WeaponCatalog.All;
        // Each weapon is compared with the one before it, so the catalogue must be in rising order
        // and a tie fails. Smaller is better for spread, interval and aimed field of view, where a
        // narrower view is a stronger zoom; only damage has to grow.
        for (int i = 1; i < w.Count; i++)
        {
            Assert.True(w[i].HipSpread < w[i - 1].HipSpread, $"accuracy of {w[i].Name}");
            Assert.True(w[i].FireInterval < w[i - 1].FireInterval, $"fire rate of {w[i].Name}");
            Assert.True(w[i].AimFieldOfView < w[i - 1].AimFieldOfView, $"zoom of {w[i].Name}");
            Assert.True(w[i].DamagePerShot > w[i - 1].DamagePerShot, $"damage of {w[i].Name}");
        }
    }
}
