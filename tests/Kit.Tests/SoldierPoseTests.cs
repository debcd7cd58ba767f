/*
 * Puts a soldier in a small simulated arena and checks how its body is posed: leg swing against
 * speed, rifle height with and without a player, the flinch and fall after damage, and limb
 * materials and transforms against the body's. Each test makes its own arena, gives an order or a
 * hit, steps the frames, and only then reads the pose, because the pose changes as the arena runs.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Kit.Enemies;
using Kit.Soldiers;

namespace Kit.Tests;

public sealed class SoldierPoseTests
{
    static SoldierPose Pose(SoldierParts soldier) => soldier.Root.GetComponent<SoldierPose>()!;

    /// <summary>
    /// Measured on the collider, not the mesh, so the flinch test follows the shape a ray would
    /// meet.
    /// </summary>
    static Vector3 CentreOf(BodyPartRelay part) => part.GetComponent<Collider>()!.Bounds.Center;

    /// <summary>The widest leg swing seen over a few seconds of an order to walk or run 30 m ahead.</summary>
    static float WidestSwing(bool? run)
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        arena.Frames(1);
        // A null run gives no order at all, which is the standing case.
        if (run is { } running)
        {
            soldier.Controller.GoTo(new Vector3(0f, 0f, -30f), running);
        }

        float widest = 0f;
        for (int i = 0; i < 180; i++)
        {
            arena.Frames(1);
            // The swing changes sign with each step, so its size is taken on each frame; a single
            // sample could fall where the legs pass each other.
            widest = MathF.Max(widest, MathF.Abs(Pose(soldier).LegSwing));
        }

        return widest;
    }

    [Fact]
    public void The_stride_follows_the_speed_standing_walking_and_running()
    {
        float standing = WidestSwing(run: null);
        float walking = WidestSwing(run: false);
        float running = WidestSwing(run: true);

        Assert.True(standing < 1f, $"standing swing {standing}");
        // The upper limit also tests the run: with a running swing of 30 the walk must lie between
        // 15 and 22, and below 23 no walk could pass.
        Assert.InRange(walking, 15f, running - 8f);
    }

    [Fact]
    public void The_rifle_is_carried_low_on_patrol_and_raised_at_a_player_in_sight()
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        arena.Seconds(1f);
        float carried = Pose(soldier).Aim;
        // Read before the player exists, as the height the raised muzzle is compared with.
        var muzzleLow = soldier.Root.GetComponent<SoldierGun>()!.Muzzle!.Position.Y;

        arena.Player(new Vector3(0f, 0f, -12f));
        arena.Seconds(1.5f);

        Assert.Equal(0f, carried, 2);
        Assert.True(Pose(soldier).Aim > 0.9f, $"aim {Pose(soldier).Aim}");
        Assert.True(soldier.Root.GetComponent<SoldierGun>()!.Muzzle!.Position.Y > muzzleLow + 0.3f);
    }

    [Fact]
    public void A_hit_from_the_front_tips_the_upper_body_back_for_a_moment()
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        // With the controller off the soldier does not walk or turn by itself, so a change in the
        // head's Z comes from the hit.
        soldier.Controller.Enabled = false;
        arena.Frames(2);
        var head = soldier.Parts.Single(p => p.Part == BodyPart.Head);
        float upright = CentreOf(head).Z;

        // The soldier faces −Z; a shot from the front travels +Z.
        soldier.Parts[1].ApplyDamage(10f, Vector3.UnitZ, new Vector3(0f, 1.5f, -10f), null, isPlayer: true, isExplosion: false);
        // Six frames catch the flinch under way; the longer wait after it lets the body come
        // upright again.
        arena.Frames(6);
        float flinched = CentreOf(head).Z;
        arena.Seconds(1.5f);

        Assert.True(flinched > upright + 0.08f, $"head went from z {upright} to {flinched}");
        Assert.Equal(upright, CentreOf(head).Z, 2);
    }

    [Fact]
    public void A_shot_finds_the_head_where_the_fallen_body_draws_it()
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        arena.Frames(2);
        soldier.Parts[1].ApplyDamage(500f, Vector3.UnitZ, new Vector3(0f, 1.5f, -10f), null, isPlayer: true, isExplosion: false);
        arena.Seconds(2f);

        // The head's place in the body's own space, carried through the drawn body's matrix, so
        // the ray is aimed by the picture and not by the colliders.
        var drawnHead = Vector3.Transform(new Vector3(0f, 0.7f, 0f), soldier.Body.Transform.LocalToWorld);
        Assert.True(drawnHead.Y < 0.6f, $"the head is drawn at {drawnHead}");
        // The ray starts 3 m above the drawn head and runs 5 m down, so it passes through that
        // point and 2 m beyond.
        Assert.True(arena.Host.Physics.Raycast(drawnHead + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out RayHit hit, 5f, KitLayers.PlayerShotMask));
        Assert.Equal(BodyPart.Head, hit.Collider.GetComponent<BodyPartRelay>()!.Part);
    }

    [Fact]
    public void The_limbs_and_the_silhouette_follow_the_bodys_materials_and_pose()
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero);
        arena.Frames(1);

        // The level swaps the uniform in the body's list and the x-ray changes the first material's shader.
        var model = soldier.Root.Transform.GetChild(0);
        var body = model.GetChild(1).Owner.GetComponent<MeshRenderer>()!;
        Assert.Same(soldier.Body, body);
        var uniform = new Material(Color.FromBytes(40, 40, 120)) { Name = "Navy" };
        // Swapped after the first frame, so the limbs have to pick up a later change and not just
        // copy the list at the start.
        body.Materials[1] = uniform;
        soldier.Root.Transform.GetChild(1).Owner.SetActive(true);
        // Running bends the leg away from its rest pose, so matching transforms below show that
        // the silhouette follows the movement.
        soldier.Controller.GoTo(new Vector3(0f, 0f, -30f), run: true);
        arena.Seconds(0.5f);

        var leg = soldier.Parts.Single(p => p.Part == BodyPart.LeftLeg);
        Assert.Same(uniform, leg.GetComponent<MeshRenderer>()!.Materials[1]);
        Assert.Same(body.Materials[0], leg.GetComponent<MeshRenderer>()!.Materials[0]);
        var shadow = soldier.XRay.Transform.GetChild(3);
        Assert.Equal(leg.Transform.Position, shadow.Position);
        Assert.Equal(leg.Transform.Rotation, shadow.Rotation);
    }
}
