/*
 * Checks how rigid bodies fall, land, bounce, slide, sleep and wake. Each test places colliders,
 * turns some into bodies through Drop, advances the world with Run and compares the result with
 * simple mechanics. A step lasts 0.02 s, so 50 steps make one second. The tolerances leave room
 * for the error of stepping in fixed slices.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    static RigidBody Drop(Collider collider, float bounciness = 0f, float friction = 0.5f)
    {
        var body = collider.Owner.AddComponent<RigidBody>();
        body.Bounciness = bounciness;
        body.Friction = friction;
        return body;
    }

    /// <summary>
    /// The callback runs after each step, so it sees the positions that step produced.
    /// </summary>
    static void Run(Engine.Hosting.EngineHost host, int steps, Action? each = null)
    {
        for (int i = 0; i < steps; i++)
        {
            host.Physics.Step(Step);
            each?.Invoke();
        }
    }

    [Fact]
    public void A_body_falls_under_the_worlds_gravity_and_a_kinematic_one_stays()
    {
        using var host = TestHost.Make();
        // The three balls stand 5 m apart with no floor, so nothing but gravity can act on them.
        var falling = Drop(Ball(new Vector3(0, 0, 0), 0.5f));
        var held = Drop(Ball(new Vector3(5, 0, 0), 0.5f));
        held.IsKinematic = true;
        var floating = Drop(Ball(new Vector3(10, 0, 0), 0.5f));
        floating.UseGravity = false;

        Run(host, 50);

        // One second of free fall covers 4.905 m. Adding up 50 discrete steps can land about 0.1 m
        // away from that, which the tolerance of 0.15 allows.
        Assert.Equal(-0.5f * 9.81f, falling.Transform.Position.Y, 0.15f);
        Assert.Equal(-9.81f, falling.Velocity.Y, 0.01f);
        Assert.Equal(0f, held.Transform.Position.Y);
        Assert.Equal(0f, floating.Transform.Position.Y);

        host.Physics.Gravity = new Vector3(0, 0, -1);
        // Clearing the speed first means that the next second shows the new gravity alone: 1 m/s
        // along -z.
        falling.Velocity = Vector3.Zero;
        Run(host, 50);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), falling.Velocity) < 1e-4f);
    }

    /// <summary>
    /// The rest height is half of each shape's height, since the position is its centre: the crate
    /// is 0.5 high and rests at 0.25.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "ball", 0.5f },
        { "crate", 0.25f },
        { "pill", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_dropped_body_comes_to_rest_on_the_floor_and_sleeps(string shape, float restHeight)
    {
        using var host = TestHost.Make();
        Floor();
        Collider collider = shape switch
        {
            "ball" => Ball(new Vector3(0, 5, 0), 0.5f),
            "crate" => Box(new Vector3(0, 5, 0), new Vector3(1, 0.5f, 1), Quaternion.Identity),
            _ => Pill(new Vector3(0, 5, 0), 0.3f, 2),
        };
        var body = Drop(collider);

        // The fall takes about one second of these four, and the rest is time to settle and fall
        // asleep.
        Run(host, 200);

        Assert.Equal(restHeight, body.Transform.Position.Y, 0.02f);
        Assert.True(body.IsSleeping);
    }

    [Theory]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(0.8f, 2.5f, 4.5f)]
    public void Bounciness_sends_a_body_back_up_by_a_share_of_its_fall(float bounciness, float lowest, float highest)
    {
        using var host = TestHost.Make();
        Floor();
        var body = Drop(Ball(new Vector3(0, 5.5f, 0), 0.5f), bounciness);
        float peak = 0f;
        bool landed = false;

        Run(host, 150, () =>
        {
            // The peak stays at 0 until the ball, which rests at 0.5, has come below 0.6;
            // otherwise the starting height of 5.5 would win. If 0.8 of the impact speed returns,
            // the 5 m fall gives a rise of 0.64 * 5 = 3.2 m, so a peak near 3.7.
            landed |= body.Transform.Position.Y < 0.6f;
            peak = landed ? MathF.Max(peak, body.Transform.Position.Y) : 0f;
        });

        Assert.InRange(peak, lowest, highest);
    }

    [Theory]
    [InlineData(0.5f, 2f, 3.2f)]
    [InlineData(0f, 9.5f, 10.5f)]
    public void Friction_stops_a_sliding_body_after_the_expected_distance(float friction, float least, float most)
    {
        using var host = TestHost.Make();
        Floor();
        var body = Drop(Box(new Vector3(0, 0.25f, 0), new Vector3(1, 0.5f, 1), Quaternion.Identity), friction: friction);
        body.Velocity = new Vector3(5, 0, 0);

        Run(host, 100);

        // Sliding from 5 m/s at friction 0.5 should take 25 / (2 * 0.5 * 9.81), about 2.5 m.
        // Without friction, two seconds at 5 m/s give 10 m.
        Assert.InRange(body.Transform.Position.X, least, most);
        Assert.Equal(0.25f, body.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_fast_body_does_not_pass_a_thin_floor_and_wakes_when_its_support_goes()
    {
        using var host = TestHost.Make();
        var thin = Box(new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10));
        var body = Drop(Ball(new Vector3(0, 3, 0), 0.2f));
        // This is 3 m per step against a slab 0.1 m thick, so checking only the end position of
        // each step could miss the floor.
        body.Velocity = new Vector3(0, -150, 0);

        Run(host, 100);
        Assert.Equal(0.2f, body.Transform.Position.Y, 0.02f);
        Assert.True(body.IsSleeping);

        // The body is asleep by now, so it falls only if losing the floor wakes it. Half a second
        // of falling is about 1.2 m, well past the limit.
        thin.Enabled = false;
        Run(host, 25);
        Assert.True(body.Transform.Position.Y < -0.5f);
    }
}
