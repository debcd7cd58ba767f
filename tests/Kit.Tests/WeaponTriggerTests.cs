/*
 * Drives a player's weapons and a soldier's damage handling through a simulated arena and checks
 * the state they end in. Each test makes its own arena, sets fields on the controls object as a
 * player's input would, and steps time with Seconds or Frames before it reads the weapon. Input
 * has no effect on a check until time has been stepped, so the order of set, step and assert
 * matters. The soldier tests call ApplyDamage directly and assert with no step in between, so the
 * reaction has to happen inside that call.
 */
using System.Numerics;
using Kit.Enemies;
using Kit.Soldiers;
using Kit.Weapons;

namespace Kit.Tests;

/// <summary>What the trigger, the sights, the stance and a switch do to a shot and a reload.</summary>
public sealed class WeaponTriggerTests
{
    [Fact]
    public void The_pistol_fires_once_per_pull_however_long_it_is_held()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Look.Face(0f, 30f);
        arena.Seconds(0.5f);
        var pistol = player.Weapons.Current!;
        Assert.False(pistol.Stats.Automatic);

        controls.FireHeld = true;
        arena.Seconds(1f);
        controls.FireHeld = false;

        Assert.Equal(pistol.Stats.MagazineSize - 1, pistol.Magazine);
    }

    /// <summary>
    /// Each share is a factor on the pistol's HipSpread. Aiming expects 0.8 / 2.4, one third of it.
    /// "standing" and "aiming" have no case in the switch because they need no input: aiming is
    /// passed straight to CurrentSpread.
    /// </summary>
    [Theory]
    [InlineData("standing", 1f)]
    [InlineData("aiming", 0.8f / 2.4f)]
    [InlineData("crouching", 0.75f)]
    [InlineData("running", 1.7f)]
    [InlineData("jumping", 1.8f)]
    public void Sights_and_crouching_tighten_the_spread_and_moving_and_jumping_widen_it(string stance, float share)
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        arena.Seconds(0.5f);
        var pistol = player.Weapons.Current!;
        switch (stance)
        {
            case "crouching":
                controls.CrouchHeld = true;
                arena.Seconds(0.5f);
                break;
            case "running":
                controls.Move = new Vector2(0f, 1f);
                arena.Seconds(1f);
                break;
            case "jumping":
                controls.JumpRequested = true;
                arena.Frames(6);
                break;
        }

        // The last argument rounds both sides to two decimals before they are compared.
        Assert.Equal(share * pistol.Stats.HipSpread, player.Weapons.CurrentSpread(pistol, aiming: stance == "aiming"), 2);
    }

    [Fact]
    public void A_switch_during_a_reload_cancels_it_and_the_rounds_stay_in_reserve()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Weapons.Get(WeaponCatalog.Ak47Slot)!.HasWeapon = true;
        arena.Seconds(0.5f);
        // Held in a local because Current no longer gives the pistol once Select has switched
        // weapons.
        var pistol = player.Weapons.Current!;
        pistol.Magazine = 3;

        controls.ReloadRequested = true;
        arena.Frames(1);
        controls.ReloadRequested = false;
        Assert.True(pistol.IsReloading);
        player.Weapons.Select(WeaponCatalog.Ak47Slot);
        // Waits 0.2 s past the full reload time, so a reload that had survived the switch would
        // have finished and changed both counts.
        arena.Seconds(pistol.Stats.ReloadTime + 0.2f);

        Assert.False(pistol.IsReloading);
        Assert.Equal((3, pistol.Stats.StartReserve), (pistol.Magazine, pistol.Reserve));
    }

    [Fact]
    public void A_second_reload_press_does_not_start_the_reload_again()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        arena.Seconds(0.5f);
        var pistol = player.Weapons.Current!;
        pistol.Magazine = 3;

        // The second frame runs with the request cleared, so that the next call is a separate
        // press and not one long one.
        void PressReload()
        {
            controls.ReloadRequested = true;
            arena.Frames(1);
            controls.ReloadRequested = false;
            arena.Frames(1);
        }

        PressReload();
        arena.Seconds(pistol.Stats.ReloadTime * 0.6f);
        PressReload();
        // The two waits add up to 0.6 + 0.5 = 1.1 reload times. A reload begun at the first press
        // is done by now, while one restarted by the second press would be only about half way.
        arena.Seconds(pistol.Stats.ReloadTime * 0.5f);

        Assert.False(pistol.IsReloading);
        Assert.Equal(pistol.Stats.MagazineSize, pistol.Magazine);
    }

    [Fact]
    public void A_soldier_shot_by_the_player_turns_to_hunt_where_the_shot_came_from()
    {
        using var arena = Arena.Make();
        // With 1000 hit points the 10 damage below cannot kill the soldier, so the state read
        // afterwards is that of a live one.
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HitPoints = 1000f, HealthBar = false });
        arena.Frames(2);
        Assert.NotEqual(EnemyState.Hunt, soldier.Controller.State);
        var from = new Vector3(0f, 1f, 30f);

        soldier.Parts.Single(p => p.Part == BodyPart.Torso).ApplyDamage(10f, -Vector3.UnitZ, from, null, isPlayer: true, isExplosion: false);

        Assert.Equal(EnemyState.Hunt, soldier.Controller.State);
        Assert.Equal(from, soldier.Controller.LastSeenPosition);
    }

    [Fact]
    public void Firing_on_widens_the_spread_and_it_settles_back_once_the_trigger_is_let_go()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        var ak = player.Weapons.Get(WeaponCatalog.Ak47Slot)!;
        ak.HasWeapon = true;
        // Set before the first time step, so the player starts out with this gun in hand and the
        // later trigger pull fires it.
        player.Weapons.FirstWeapon = WeaponCatalog.Ak47Slot;
        player.Look.Face(0f, 30f);
        arena.Seconds(0.8f);
        float settled = player.Weapons.CurrentSpread(ak, aiming: false);

        controls.FireHeld = true;
        arena.Seconds(0.5f);
        float firing = player.Weapons.CurrentSpread(ak, aiming: false);
        controls.FireHeld = false;
        arena.Seconds(1f);

        // The rise must exceed one whole Bloom, so a barely widened spread does not pass.
        Assert.True(firing > settled + ak.Stats.Bloom, $"{settled} then {firing}");
        Assert.Equal(settled, player.Weapons.CurrentSpread(ak, aiming: false), 3);
    }

    [Fact]
    public void No_shot_leaves_a_gun_while_it_reloads()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(Vector3.Zero);
        player.Look.Face(0f, 30f);
        arena.Seconds(0.5f);
        var pistol = player.Weapons.Current!;
        pistol.Magazine = 5;
        controls.ReloadRequested = true;
        arena.Frames(1);
        controls.ReloadRequested = false;

        // The trigger is released between pulls because the pistol fires once per pull; holding it
        // would test only one attempt.
        for (int pull = 0; pull < 3; pull++)
        {
            controls.FireHeld = true;
            arena.Frames(3);
            controls.FireHeld = false;
            arena.Frames(3);
        }

        // Shows that the pulls all fell within the reload, without which the magazine count would
        // prove nothing.
        Assert.True(pistol.IsReloading);
        Assert.Equal(5, pistol.Magazine);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(99f, false)]
    public void A_soldier_dies_when_a_hit_takes_its_last_hit_point(float damage, bool dead)
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HitPoints = 100f, HealthBar = false });
        arena.Frames(2);

        // Damage goes to the soldier's total directly, not through a body part: 100 - 100 leaves 0
        // and kills, 100 - 99 leaves 1 and does not.
        soldier.Damage.ApplyDamage(damage, -Vector3.UnitZ, new Vector3(0f, 1f, 30f), null, isPlayer: true, isExplosion: false, hitBody: null, force: 0f);

        Assert.Equal(dead, soldier.Damage.IsDead);
    }
}
