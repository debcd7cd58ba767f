/*
 * Follows a killing shot along the whole path from the weapon to the bullet camera. Armed builds a
 * kit player whose weapons carry the bullet template and are watched by KillingShotBullet; Shoot
 * then fires through ShotResolver, so the ray, the damage and the launch all run as linked steps.
 * The tests see the launch through the statics of actionBulletScript. The arena comes first, then
 * the armed player and the soldier, then one frame before the shot.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Combat;
using Kit;
using Kit.Player;
using Kit.Weapons;

namespace Game.Tests.Combat;

public sealed class KillingShotTests
{
    /// <summary>Level 2 has no bomb; level 1 arms one after the last kill.</summary>
    [Theory]
    [InlineData("last enemy of a level without a bomb", 2, 1, 40f, true)]
    [InlineData("last enemy of a bomb level", 1, 1, 40f, false)]
    [InlineData("an enemy that is not the last", 2, 2, 40f, false)]
    [InlineData("a hit that does not kill", 2, 1, 10f, false)]
    public void Only_the_shot_that_kills_the_last_enemy_of_a_level_without_a_bomb_launches_the_bullet_camera(string name, int level, int remaining, float damage, bool launched)
    {
        using var arena = new CombatArena(level, remaining);
        var player = Armed(arena);
        var soldier = arena.Soldier(new Vector3(0f, 0f, -10f));
        arena.Frames(1);
        var head = CombatArena.Head(soldier);
        // The head triples damage, so 40 kills a soldier of 100 points and 10 does not.
        Shoot(arena, player, head, damage);

        Assert.True(launched == actionBulletScript.SequenceExists, name);
        if (launched)
        {
            var impact = arena.Impact.Transform.Position;
            // The ray stops at the head's surface rather than its centre, hence the tolerance.
            Assert.True(Vector3.Distance(impact, head.Transform.Position) < 0.2f, "the impact object sits on the head");
            Assert.True(head.headState, "the headshot waits for the bullet camera");
            Assert.Equal(0, arena.HeadReward);
        }
    }

    [Fact]
    public void The_whole_sequence_follows_the_bullet_to_the_head_shows_the_x_ray_and_gives_the_view_back()
    {
        using var arena = new CombatArena(level: 2, remainingEnemies: 1);
        // The stage must stand before the shot, because the bullet switches off the overlays and
        // cameras as soon as it is created.
        var stage = new BulletCameraStage(arena);
        var player = Armed(arena);
        var soldier = arena.Soldier(new Vector3(0f, 0f, -12f));
        arena.Frames(1);
        var head = CombatArena.Head(soldier);
        Shoot(arena, player, head, 60f);
        var bullet = actionBulletScript.instance!;
        var camera = bullet.actionCam!.GetComponent<Camera>()!;

        bool sawXRay = false;
        int frames = 0;
        // The cap of 3000 frames keeps a bullet that never ends from hanging the run; the
        // assertion after the loop then fails instead.
        while (!bullet.IsDestroyed && frames++ < 3000)
        {
            arena.Frames(1);
            // Accumulated over the frames because the x-ray is off again once the sequence has
            // ended.
            sawXRay |= soldier.XRay.ActiveSelf;
            // The frame just run may have destroyed the bullet, so it is checked again before its
            // transform is read.
            if (!bullet.IsDestroyed && !bullet.isOnce1)
            {
                // In flight the camera trails the bullet, keeps it in view and looks the way it flies.
                var toBullet = Vector3.Normalize(bullet.Transform.Position - camera.Transform.Position);
                // A dot product of 0.75 allows about 41 degrees off the view axis, and 0.95 about
                // 18 degrees between the two directions.
                Assert.True(Vector3.Dot(toBullet, camera.Transform.Forward) > 0.75f);
                Assert.True(Vector3.Dot(bullet.Transform.Forward, camera.Transform.Forward) > 0.95f);
            }
        }

        Assert.True(bullet.IsDestroyed);
        Assert.True(sawXRay);
        Assert.True(stage.PlayLook);
        Assert.InRange(frames, 60, 600);
    }

    /// <summary>A pellet of the weapon in hand from the eye straight at a part, through the kit's shot.</summary>
    static void Shoot(CombatArena arena, ShooterPlayer player, Kit.BodyPartRelay part, float damage)
    {
        var from = player.Eye.Position;
        var outcome = ShotResolver.Fire(arena.Host.Physics, player, from, part.Transform.Position - from, 100f, damage, player.Weapons!.Current);
        // A miss would launch nothing and let the cases that expect no launch pass for the wrong
        // reason.
        Assert.NotEqual(ShotOutcome.Miss, outcome);
    }

    /// <summary>A player built by the kit whose weapons carry the game's bullet.</summary>
    static ShooterPlayer Armed(CombatArena arena)
    {
        // Create takes a factory that returns only the root, so the closure keeps the other parts;
        // it has run by the time Create returns.
        PlayerParts? parts = null;
        SceneObject.Create(() => (parts = PlayerBuilder.Build(new Vector3(0f, 0f, 0f))).Root, Vector3.Zero, Quaternion.Identity);
        // Each weapon needs both the template to launch and the watcher, whichever one is in hand.
        foreach (var weapon in parts!.Weapons.Weapons)
        {
            weapon.Bullet = BulletCameraBuilder.Template;
            KillingShotBullet.Watch(weapon);
        }

        arena.Frames(1);
        return parts.Player;
    }
}
