/*
 * Drives a walking character through small scenes of boxes and checks where its feet end up and
 * which contacts it reports. Each test makes a host, builds the scene with the PhysicsScene
 * helpers, then moves the walker either with Walk over many steps or with single Move calls. The
 * expected stops follow from the walker's radius of 0.4 and height of 2, added to the faces of the
 * boxes. Positions are compared with a tolerance of 0.01.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class CharacterMoverTests
{
    [Fact]
    public void A_mover_slides_along_a_wall_and_never_passes_it()
    {
        using var host = TestHost.Make();
        Floor();
        Box(new Vector3(0, 1.5f, -3), new Vector3(20, 3, 0.2f), name: "wall");
        var walker = Walker(Vector3.Zero);

        Walk(walker, new Vector3(2, 0, -4), 100);
        // One diagonal step that presses down and into the wall at once, so both contact flags
        // must come back from a single call.
        MoveContacts last = walker.Move(new Vector3(0.05f, -0.05f, -0.1f));
        Vector3 after = Feet(walker);
        // The step is far longer than the wall is thick (0.2), so testing only the end position
        // would miss the wall. The move has to be checked along its path.
        walker.Move(new Vector3(0, 0, -50));

        // The wall's centre is at z = -3, its near face 0.1 closer, and the walker's radius keeps
        // its axis another 0.4 away: -2.5.
        Assert.Equal(-3f + 0.1f + 0.4f, after.Z, 0.01f);
        Assert.True(after.X > 3.5f, $"slid along the wall to x = {after.X}");
        Assert.Equal(0f, after.Y, 0.01f);
        Assert.Equal(MoveContacts.Sides | MoveContacts.Below, last);
        Assert.True(Feet(walker).Z > -3f + 0.1f + 0.4f - 0.01f, $"a 50 m move went through to z = {Feet(walker).Z}");
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.6f, false)]
    public void A_mover_climbs_steps_no_higher_than_its_step_offset(float height, bool climbs)
    {
        using var host = TestHost.Make();
        Floor();
        // Centred at half its height, the box rests on the floor. Its depth of 2 puts the front
        // face at z = -2.
        Box(new Vector3(0, height / 2, -3), new Vector3(4, height, 2), name: "step");
        var walker = Walker(Vector3.Zero);
        walker.StepOffset = 0.3f;

        Walk(walker, new Vector3(0, 0, -2), 100);

        Assert.True(walker.IsGrounded);
        if (climbs)
        {
            Assert.Equal(height, Feet(walker).Y, 0.01f);
            Assert.True(Feet(walker).Z < -2.5f, $"stopped at z = {Feet(walker).Z}");
        }
        else
        {
            Assert.Equal(0f, Feet(walker).Y, 0.01f);
            // A step that is too high acts as a wall: the feet stay on the floor and stop one
            // radius before the face, at z = -1.6.
            Assert.Equal(-2f + 0.4f, Feet(walker).Z, 0.01f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(70f, false)]
    public void A_mover_walks_up_slopes_within_the_slope_limit_only(float degrees, bool climbs)
    {
        using var host = TestHost.Make();
        Floor();

        // A long slab tipped about x so that its top rises towards -z from the foot of the slope at z = -2.
        float angle = degrees * MathF.PI / 180f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        // The offset runs from the slab's top front edge to its centre: half the thickness of 1
        // down and half the length of 20 back, both tipped. This keeps that edge at floor level at
        // z = -2 for any angle, so there is no lip to climb first.
        var centre = new Vector3(0, 0, -2) + Vector3.Transform(new Vector3(0, -0.5f, -10), tilt);
        Box(centre, new Vector3(6, 1, 20), tilt, name: "slope");
        var walker = Walker(Vector3.Zero);
        walker.SlopeLimit = 45f;

        Walk(walker, new Vector3(0, 0, -3), 150);

        if (climbs)
        {
            Assert.True(Feet(walker).Y > 2f, $"reached only y = {Feet(walker).Y}");
            Assert.True(walker.IsGrounded);
        }
        else
        {
            // A slope past the limit must behave like a wall: little height is gained, and the
            // contact is reported at the sides.
            Assert.True(Feet(walker).Y < 0.2f, $"climbed to y = {Feet(walker).Y}");
            Assert.True((walker.LastContacts & MoveContacts.Sides) != 0);
        }
    }

    [Fact]
    public void Grounded_follows_the_last_move_through_a_fall_and_a_landing()
    {
        using var host = TestHost.Make();
        Floor();
        var walker = Walker(new Vector3(0, 3, 0));

        Assert.Equal(MoveContacts.None, walker.Move(new Vector3(0, -0.1f, 0)));
        Assert.False(walker.IsGrounded);
        // With no walking speed the walker still comes down from nearly 3 m, so Walk supplies the
        // fall itself.
        Walk(walker, Vector3.Zero, 60);
        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, Feet(walker).Y, 0.01f);
        // Moving up leaves the floor, and IsGrounded has to drop with that same call instead of
        // keeping the landing's value.
        walker.Move(new Vector3(0, 1, 0));
        Assert.False(walker.IsGrounded);
        Assert.Equal(1f, Feet(walker).Y, 0.01f);
    }

    [Fact]
    public void A_mover_keeps_to_the_ground_walking_down_a_step_and_bumps_its_head()
    {
        using var host = TestHost.Make();
        Floor();
        Box(new Vector3(0, 0.1f, 0), new Vector3(4, 0.2f, 4), name: "dais");
        Box(new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4), name: "ceiling");
        var walker = Walker(new Vector3(0, 0.2f, 0));
        Walk(walker, Vector3.Zero, 5);

        var contacts = walker.Move(new Vector3(0, 2, 0));
        Assert.Equal(MoveContacts.Above, contacts);
        // The ceiling's underside is at y = 3, so a walker 2 high can lift its feet only from 0.2
        // to 1, although the move asked for 2.
        Assert.Equal(1f, Feet(walker).Y, 0.01f);

        Walk(walker, Vector3.Zero, 30);
        // Each step goes down only 0.01, while the edge of the dais drops 0.2. Staying grounded at
        // every step therefore depends on the mover seeking the ground by itself. The cap of 100
        // steps allows 5 m of travel, enough to reach z = -3.
        for (int i = 0; i < 100 && Feet(walker).Z > -3f; i++)
        {
            walker.Move(new Vector3(0, -0.01f, -0.05f));
            Assert.True(walker.IsGrounded, $"left the ground at z = {Feet(walker).Z}");
        }

        Assert.Equal(0f, Feet(walker).Y, 0.01f);
    }

    [Fact]
    public void Triggers_ignored_colliders_and_the_movers_own_parts_do_not_block_it()
    {
        using var host = TestHost.Make();
        Floor();
        Box(new Vector3(0, 1, -2), new Vector3(4, 2, 0.2f), trigger: true, name: "zone");
        var corpse = Box(new Vector3(0, 1, -4), new Vector3(4, 2, 0.2f), name: "corpse");
        var walker = Walker(Vector3.Zero);
        var arm = new SceneObject("arm", walker.Owner);
        arm.Transform.LocalPosition = new Vector3(0, 1, -0.6f);
        // The sphere reaches 0.9 ahead of the walker's axis, beyond its radius of 0.4, so it would
        // get in the way if the mover's own children counted as obstacles.
        arm.AddComponent<SphereCollider>().Radius = 0.3f;
        PhysicsWorld.IgnoreCollision(walker, corpse);

        Walk(walker, new Vector3(0, 0, -3), 100);
        Assert.True(Feet(walker).Z < -5f, $"blocked at z = {Feet(walker).Z}");

        PhysicsWorld.IgnoreCollision(walker, corpse, ignore: false);
        Walk(walker, new Vector3(0, 0, 3), 100);
        // Once the pair collides again, the walker comes back from behind and stops at the far
        // face: 0.1 for half the thickness and 0.4 for the radius give z = -4.5.
        Assert.Equal(-4f - 0.1f - 0.4f, Feet(walker).Z, 0.01f);
    }

    [Fact]
    public void Movers_block_each_other()
    {
        using var host = TestHost.Make();
        Floor();
        var player = Walker(Vector3.Zero, "player");
        Walker(new Vector3(0, 0, -3), "enemy");

        Walk(player, new Vector3(0, 0, -2), 100);

        // Two radii of 0.4 keep the axes 0.8 apart, so the player stops at z = -2.2.
        Assert.Equal(-3f + 0.8f, Feet(player).Z, 0.01f);
    }
}
