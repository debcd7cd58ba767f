/*
 * Fires the player's pistol through the controls and follows the shot to the soldier's body parts,
 * to a wall, or to the weapon's own event. The soldier's controller is switched off first, then
 * the arena runs for half a second before the target's collider is measured, because the aim is
 * taken at its centre at that moment. Aiming.At points the player, and FireHeld pulls the trigger
 * on the next frame. Results are read from relays, hit points, the magazine and the impact object.
 */
using System.Numerics;
using Engine.Core;
using Kit.Enemies;
using Kit.Soldiers;
using Kit.Weapons;

namespace Kit.Tests;

public sealed class ShotTests
{
    /// <summary>
    /// Stands in for the normal relay through the MakeRelay option. It notes each hit, then passes
    /// it on to the base, so damage is still dealt and hit points can be checked too.
    /// </summary>
    sealed class RecordingRelay : BodyPartRelay
    {
        public List<(float Damage, bool IsPlayer, bool IsExplosion)> Hits { get; } = new();

        public override void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
        {
            Hits.Add((damage, isPlayer, isExplosion));
            base.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
        }
    }

    // The arms hold the rifle in front of the chest, the left one across the right: the left arm is shot from the
    // front, the right one from the soldier's right, the rest from behind. Shots go where the crosshair is, through
    // the sights (settled) or from the hip alike.
    [Theory]
    [InlineData(BodyPart.Head, 0f, true)]
    [InlineData(BodyPart.Head, 0f, false)]
    [InlineData(BodyPart.Torso, 0f, true)]
    [InlineData(BodyPart.Torso, 0f, false)]
    [InlineData(BodyPart.LeftArm, 180f, true)]
    [InlineData(BodyPart.RightArm, 270f, true)]
    [InlineData(BodyPart.LeftLeg, 0f, true)]
    [InlineData(BodyPart.RightLeg, 0f, true)]
    public void A_shot_at_a_body_part_reaches_that_parts_relay_with_the_player_flag_on(BodyPart aimed, float yaw, bool throughTheSights)
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(new Vector3(0f, 0f, 2.5f));
        // With 1000 hit points the soldier survives the shot, so the loss can be read exactly.
        var soldier = arena.Soldier(Vector3.Zero, yaw, new SoldierOptions { HealthBar = false, HitPoints = 1000f, MakeRelay = o => o.AddComponent<RecordingRelay>() });
        soldier.Controller.Enabled = false;
        arena.Seconds(0.5f);

        var part = soldier.Parts.Single(p => p.Part == aimed);
        var centre = part.GetComponent<Engine.Physics.Collider>()!.Bounds.Center;
        Aiming.At(player, centre);
        controls.AimHeld = throughTheSights;
        // Gives the sights time to settle before firing; the hip rows wait just as long.
        arena.Seconds(0.6f);
        controls.FireHeld = true;
        arena.Frames(1);
        controls.FireHeld = false;
        arena.Frames(1);

        // The other relays must stay empty: one shot may not count against two parts, even where
        // one lies behind another.
        foreach (var relay in soldier.Parts.Cast<RecordingRelay>())
        {
            if (relay.Part == aimed)
            {
                var hit = Assert.Single(relay.Hits);
                Assert.True(hit.IsPlayer);
                Assert.False(hit.IsExplosion);
                // The 3 here means decimal places, while the 0.5f in the last assertion is a
                // tolerance in metres.
                Assert.Equal(1000f - (WeaponCatalog.Pistol.Damage * relay.DamageMultiplier), soldier.Damage.HitPoints, 3);
            }
            else
            {
                Assert.Empty(relay.Hits);
            }
        }

        Assert.Equal(centre.Z, ShooterWorld.Of(arena.Host).Effects!.ImpactObject!.Transform.Position.Z, 0.5f);
    }

    [Fact]
    public void A_wall_between_stops_the_shot()
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(new Vector3(0f, 0f, 6f));
        var soldier = arena.Soldier(Vector3.Zero, yaw: 180f);
        soldier.Controller.Enabled = false;
        // Stands halfway between the two, reaching from the floor to 3 metres up.
        Arena.Wall(new Vector3(0f, 1.5f, 3f), new Vector3(4f, 3f, 0.3f));
        arena.Seconds(0.5f);
        float before = soldier.Damage.HitPoints;

        Aiming.At(player, soldier.Parts[1].GetComponent<Engine.Physics.Collider>()!.Bounds.Center);
        controls.FireHeld = true;
        arena.Frames(2);

        Assert.Equal(before, soldier.Damage.HitPoints);
        // One round is gone, which proves the shot was fired and that the wall, not a silent gun,
        // kept the soldier unhurt.
        Assert.Equal(1, player.Weapons.Current!.Stats.MagazineSize - player.Weapons.Current.Magazine);
    }

    // Pistol damage on the torso (multiplier 1): a hit that leaves hit points, one that takes them to exactly 0, one on a corpse.
    [Theory]
    [InlineData(100f, false)]
    [InlineData(24f, true)]
    [InlineData(-5f, false)]
    public void The_weapon_sees_each_enemy_hit_with_the_impact_placed_and_before_the_damage(float hitPoints, bool wouldKill)
    {
        using var arena = Arena.Make();
        var (player, controls) = arena.Player(new Vector3(0f, 0f, 4f));
        var soldier = arena.Soldier(Vector3.Zero);
        soldier.Controller.Enabled = false;
        arena.Seconds(0.5f);
        soldier.Damage.HitPoints = hitPoints;
        var seen = new List<(EnemyHitPreview Preview, float HitPointsThen, Vector3 ImpactThen)>();
        var weapon = player.Weapons.Current!;
        // Hit points and impact position are copied while the event runs. Read after the frame,
        // they would show the state once damage was dealt and could not prove the order.
        weapon.BeforeEnemyHit += (w, preview) =>
            seen.Add((preview, preview.Enemy.HitPoints, ShooterWorld.Of(arena.Host).Effects!.ImpactObject!.Transform.Position));

        var torso = soldier.Parts.Single(p => p.Part == BodyPart.Torso);
        Aiming.At(player, torso.GetComponent<Engine.Physics.Collider>()!.Bounds.Center);
        controls.FireHeld = true;
        arena.Frames(1);

        var (preview, before, impact) = Assert.Single(seen);
        Assert.Same(torso, preview.Part);
        Assert.Equal(WeaponCatalog.Pistol.Damage, preview.Damage);
        // With 24 hit points the pistol's damage leaves exactly 0, which counts as a kill. At -5
        // there is nothing left to kill, so the preview must say no.
        Assert.Equal(wouldKill, preview.WouldKill);
        Assert.Equal(hitPoints, before);
        Assert.Equal(preview.Hit.Point, impact);
        // In the -5 row the value was written directly, which does not mark the soldier dead, and
        // the hit must not do so either.
        Assert.Equal(wouldKill, soldier.Damage.IsDead);
    }
}
