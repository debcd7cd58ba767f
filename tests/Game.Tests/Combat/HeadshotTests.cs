/*
 * Checks when a hit on a body part counts as a headshot and what follows from it: 200 added to the
 * stored reward, the text on screen, the x-ray look and sometimes slow motion. Hits are handed
 * straight to a part through CombatArena.Shoot, without aiming or a ray, so damage, distance and
 * flags are exactly what a test states. Results are read back from the arena's prefs, label and
 * the soldier's materials. Blast cases go through the Barrel helper, and the last tests cover
 * blast damage to a weak player and collisions with corpses.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Combat;
using Kit;
using Kit.Items;
using Kit.Soldiers;

namespace Game.Tests.Combat;

public sealed class HeadshotTests
{
    /// <summary>Each case hits one soldier (100 hit points, head ×3) and says whether a headshot was scored.</summary>
    public static TheoryData<string, Action<CombatArena, SoldierParts>, bool> Kills => new()
    {
        { "killing head shot from 14.9 units", (_, s) => CombatArena.Shoot(CombatArena.Head(s), 40f, 14.9f), true },
        { "killing head shot from 15 units", (_, s) => CombatArena.Shoot(CombatArena.Head(s), 40f, 15f), false },
        { "head shot that does not kill", (_, s) => CombatArena.Shoot(CombatArena.Head(s), 30f, 2f), false },
        { "killing shot on a part without a clip, whatever its multiplier", (_, s) => CombatArena.Shoot(CombatArena.Torso(s), 1000f, 2f), false },
        { "player hit flagged as an explosion", (_, s) => CombatArena.Shoot(CombatArena.Head(s), 40f, 2f, isExplosion: true), false },
        { "kill by another enemy's fire", (_, s) => CombatArena.Shoot(CombatArena.Head(s), 500f, 2f, isPlayer: false), false },
        { "kill by a barrel next to the soldier", (a, s) => Barrel(a, s.Root.Transform.Position + new Vector3(1f, 0f, 0f)), false },
        {
            "unscored head of an already dead enemy",
            (_, s) =>
            {
                // The torso shot kills without scoring, and the head hit that follows scores with
                // a damage of only 1. So the enemy has to be dead once the head is hit, but the
                // head hit need not be what killed it.
                CombatArena.Shoot(CombatArena.Torso(s), 200f, 2f);
                CombatArena.Shoot(CombatArena.Head(s), 1f, 2f);
            },
            true
        },
    };

    /// <summary>
    /// With the head's factor of 3, a hit of 40 deals 120 and kills a soldier of 100 points, while
    /// 30 deals 90 and leaves 10. The range limit is exclusive: 14.9 units scores and 15 does not.
    /// It is measured from the shot's origin, since the player stands in the same place in each
    /// case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kills))]
    public void A_headshot_needs_a_head_part_a_dead_enemy_a_player_shot_within_15_units_and_no_blast(string name, Action<CombatArena, SoldierParts> hit, bool headshot)
    {
        using var arena = new CombatArena();
        var soldier = arena.Soldier(new Vector3(0f, 0f, -10f));
        arena.Frames(1);
        hit(arena, soldier);

        // Comparing with exactly 200 also catches a reward paid twice; the case name is passed
        // along so that a failure tells which row broke.
        Assert.True(headshot == (arena.HeadReward == 200), name);
        Assert.Equal(headshot ? "headshot" : "", arena.HeadshotText);
        Assert.Equal(headshot ? ShaderLibrary.XRay : ShaderLibrary.Lit, soldier.Body.Material!.Shader);
        Assert.Equal(headshot, soldier.XRay.ActiveSelf);
    }

    [Fact]
    public void Player_hits_are_scaled_by_the_part_and_enemy_hits_are_not()
    {
        using var arena = new CombatArena();
        var soldier = arena.Soldier(Vector3.Zero);
        // The player's 10 is doubled to 20 and leaves 80; the enemy's 10 on the same part stays 10
        // and leaves 70.
        CombatArena.Torso(soldier).damageMultiplier = 2f;
        CombatArena.Shoot(CombatArena.Torso(soldier), 10f, 2f);
        Assert.Equal(80f, soldier.Damage.HitPoints);
        CombatArena.Shoot(CombatArena.Torso(soldier), 10f, 2f, isPlayer: false);
        Assert.Equal(70f, soldier.Damage.HitPoints);
    }

    [Fact]
    public void A_second_hit_on_the_same_head_scores_nothing_more()
    {
        using var arena = new CombatArena();
        var soldier = arena.Soldier(Vector3.Zero);
        CombatArena.Shoot(CombatArena.Head(soldier), 40f, 2f);
        // The soldier is dead and the shot is in range, so only the earlier score on this head
        // keeps the reward at 200.
        CombatArena.Shoot(CombatArena.Head(soldier), 40f, 2f);
        Assert.Equal(200, arena.HeadReward);
    }

    [Fact]
    public void A_part_without_its_enemy_logs_the_error_and_ignores_the_hit()
    {
        using var arena = new CombatArena();
        var part = new SceneObject("loose head").AddComponent<LocationDamage>();
        // A part without a clip never scores, so the clip leaves the missing enemy as the reason
        // for the hit to be ignored.
        part.headShot = Kit.Effects.KitSound.Clip(Engine.Audio.SoundNames.Headshot);
        CombatArena.Shoot(part, 500f, 1f);
        Assert.True(arena.Host.Log.Contains("has no reference to its enemy"));
        Assert.Equal(0, arena.HeadReward);
        Assert.Equal(0, arena.Host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_slow_motion_chance_decides_whether_a_headshot_slows_time(float chance, bool slowed)
    {
        using var arena = new CombatArena();
        // Repeating the kill 20 times makes it unlikely that a wrongly weighted random draw passes
        // by luck at either end of the range.
        for (int i = 0; i < 20; i++)
        {
            var soldier = arena.Soldier(new Vector3(i * 3f, 0f, 0f), part => part.sloMoKillChance = chance);
            CombatArena.Shoot(CombatArena.Head(soldier), 40f, 2f);
            Assert.Equal(slowed, arena.Player.SlowMotion.IsActive);
        }
    }

    [Fact]
    public void Two_headshots_half_a_second_apart_pay_400_and_the_text_goes_2_s_after_the_first()
    {
        using var arena = new CombatArena();
        var first = arena.Soldier(new Vector3(-3f, 0f, 0f));
        var second = arena.Soldier(new Vector3(3f, 0f, 0f));
        arena.Frames(1);
        CombatArena.Shoot(CombatArena.Head(first), 40f, 2f);
        // Counted from the first headshot, the second falls on frame 30 and the checks below on
        // frames 59, 61, 118 and 120, at 60 frames a second.
        arena.Frames(30);
        CombatArena.Shoot(CombatArena.Head(second), 40f, 2f);
        Assert.Equal(400, arena.HeadReward);

        arena.Frames(29);
        Assert.True(first.XRay.ActiveSelf, "x-ray still on just before 1 s");
        arena.Frames(2);
        Assert.False(first.XRay.ActiveSelf);
        Assert.Equal(ShaderLibrary.Lit, first.Body.Material!.Shader);
        // The second soldier's look is only 31 frames old here, so each body keeps its own
        // one-second timer.
        Assert.Equal(ShaderLibrary.XRay, second.Body.Material!.Shader);

        arena.Frames(57);
        Assert.Equal("headshot", arena.HeadshotText);
        // Had the second headshot restarted the text's two seconds, the text would stay until
        // frame 150.
        arena.Frames(2);
        Assert.Equal("", arena.HeadshotText);
    }

    [Fact]
    public void While_a_bullet_camera_exists_the_headshot_is_left_to_it()
    {
        using var arena = new CombatArena();
        var soldier = arena.Soldier(Vector3.Zero);
        // Adding the component is enough to register it as the running bullet; no template or
        // flight is needed.
        var bullet = new SceneObject("bullet").AddComponent<actionBulletScript>();
        Assert.Same(bullet, actionBulletScript.instance);
        var head = CombatArena.Head(soldier);
        CombatArena.Shoot(head, 40f, 2f);

        Assert.Equal((0, ""), (arena.HeadReward, arena.HeadshotText));
        Assert.False(soldier.XRay.ActiveSelf);
        // Instead of paying out, the hit leaves its result in headState and the two statics, where
        // the bullet camera can find it.
        Assert.True(head.headState);
        Assert.Same(head.Owner, LocationDamage.lastEnemy);
        Assert.Same(head, LocationDamage.instance);
        Assert.True(arena.Host.Log.Contains("headdddddTrue"));
    }

    /// <summary>
    /// Below a fill of 0.7 the blast is cut to 5 points; at 0.7 it is not. The -1 is a marker
    /// meaning that the full falloff damage is expected.
    /// </summary>
    [Theory]
    [InlineData(0.69f, 5f)]
    [InlineData(0.7f, -1f)]
    public void A_blast_deals_a_weakened_player_5_damage(float fill, float expected)
    {
        using var arena = new CombatArena();
        arena.Player.BlastRule = WeakPlayerBlast.Rule;
        arena.Manager.healthImage.FillAmount = fill;
        var barrel = Barrel(arena, new Vector3(2f, 0f, 0f));
        // Distance is taken from 0.6 above the barrel's base to 1 above the player's feet, here
        // √(2² + 0.4²), about 2.04 units.
        float full = barrel.Falloff(barrel.PlayerDamage, Vector3.Distance(barrel.Transform.Position + new Vector3(0f, 0.6f, 0f), new Vector3(0f, 1f, 0f)));
        // Unless the full damage exceeds 5, the weakened and the normal case could not be told
        // apart.
        Assert.True(full > 5f);
        Assert.Equal(expected < 0f ? full : expected, Kit.ShooterPlayer.FullHitPoints - arena.Player.HitPoints, 3);
    }

    [Fact]
    public void A_live_enemy_stops_colliding_with_a_corpse_it_walks_into()
    {
        using var arena = new CombatArena();
        var live = arena.Soldier(new Vector3(-6f, 0f, 0f));
        var dead = arena.Soldier(new Vector3(6f, 0f, 0f));
        var other = arena.Soldier(new Vector3(0f, 0f, 8f));
        arena.Frames(1);
        CombatArena.Shoot(CombatArena.Torso(dead), 500f, 2f);
        live.Root.Transform.Position = dead.Root.Transform.Position;
        // The third soldier is alive and overlaps the first as well, serving as the control: only
        // the corpse may be ignored.
        other.Root.Transform.Position = live.Root.Transform.Position + new Vector3(0f, 0f, 0.2f);
        // The pair has to overlap while frames run before the ignoring can be checked.
        arena.Frames(2);

        var liveTorso = live.Parts[1].GetComponent<Collider>()!;
        var deadTorso = dead.Parts[1].GetComponent<Collider>()!;
        var otherTorso = other.Parts[1].GetComponent<Collider>()!;
        Assert.True(liveTorso.IsIgnoring(deadTorso));
        Assert.False(liveTorso.IsIgnoring(otherTorso), "two live enemies still collide");
    }

    /// <summary>
    /// Builds a barrel, runs one frame and sets it off, so callers' frame counts move on by one.
    /// The barrel is returned so that its falloff can still be queried after the blast.
    /// </summary>
    static ExplosiveBarrel Barrel(CombatArena arena, Vector3 at)
    {
        var barrel = ItemBuilder.Barrel(at);
        arena.Frames(1);
        barrel.Explode();
        return barrel;
    }
}
