/*
 * Checks raycasts and sphere overlaps of the physics world against distances that can be worked
 * out by hand. Most tests build the same fixed level afresh, query it, and compare collider names
 * and hit distances. One test moves, resizes, disables and destroys a collider between queries to
 * see that the world keeps up. The last drops the fixed level and compares the world's answers
 * with a plain loop over 300 random colliders.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Physics.Geometry;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// Clears bit 3 and leaves the others set, so a query with this mask skips only layer 3, where
    /// the near ball lives.
    /// </summary>
    const int NotLayer3 = ~(1 << 3);

    /// <summary>A wall with a trigger zone and a small ball in front of it, a ball and a capsule beside it, and two scaled boxes.</summary>
    static EngineHost Level()
    {
        var host = TestHost.Make();
        Box(new Vector3(0, 1, -10), new Vector3(4, 2, 0.5f), name: "wall");
        Box(new Vector3(0, 1, -5), new Vector3(2, 2, 2), trigger: true, name: "zone");
        Ball(new Vector3(0, 1, -7), 0.3f, layer: 3, name: "near ball");
        Ball(new Vector3(5, 1, -10), 1, layer: 1, name: "ball");
        Pill(new Vector3(-5, 1, -10), 0.5f, 2, layer: 2, name: "pill");

        // Stretched along its own x, then turned so that x runs along world z.
        var turned = Box(new Vector3(10, 1, -10), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), name: "turned");
        // The scale acts along the box's own x, which the turn has laid along world z. The box
        // therefore reaches 1 m either way in z but only 0.5 m in x.
        turned.Transform.LocalScale = new Vector3(2, 1, 1);

        var parent = new SceneObject("scaled parent");
        parent.Transform.Position = new Vector3(20, 0, -10);
        parent.Transform.LocalScale = new Vector3(3);
        var child = new SceneObject("child of scaled", parent);
        // The parent's scale of 3 also multiplies this offset, so the child's centre ends up at y
        // = 1, at the height of the other shapes.
        child.Transform.LocalPosition = new Vector3(0, 1 / 3f, 0);
        child.AddComponent<BoxCollider>();
        // Most tests query the level without stepping first, so poses and scales set after a
        // collider was added are handed to the world here.
        host.Physics.SyncTransforms();
        return host;
    }

    /// <summary>
    /// Each row gives origin, direction, maximum distance, layer mask, whether triggers count, the
    /// expected collider name (null for a miss) and the distance.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, bool, string?, float> Rays()
    {
        float inf = float.PositiveInfinity;
        int all = PhysicsWorld.AllLayers;
        var forward = -Vector3.UnitZ;
        // Distances run to the near surface: the small ball at z = -7 with radius 0.3 is met after
        // 6.7, so a limit of 6 misses it. A ray starting inside the wall does not hit the wall.
        // The pill's height of 2 includes its caps: at y = 1.8 the ray is 0.3 above the cap's
        // centre, where the cap is sqrt(0.25 - 0.09) = 0.4 deep, giving 9.6. The rays at x = 10.6
        // and 21.6 pass 0.1 outside boxes that end at 10.5 and 21.5.
        return new()
        {
            { new(0, 1, 0), forward, inf, all, false, "near ball", 6.7f },
            { new(0, 1, 0), forward, inf, NotLayer3, false, "wall", 9.75f },
            { new(0, 1, 0), forward, inf, all, true, "zone", 4f },
            { new(0, 1, 0), forward, 6f, all, false, null, 0f },
            { new(0, 1, -10), forward, inf, all, false, null, 0f },
            { new(5, 1, 0), forward, inf, all, false, "ball", 9f },
            { new(5, 1, 0), forward, inf, 1 << 2, false, null, 0f },
            { new(-5, 1, 0), forward, inf, all, false, "pill", 9.5f },
            { new(-5, 1.8f, 0), forward, inf, all, false, "pill", 9.6f },
            { new(-5, 2.1f, 0), forward, inf, all, false, null, 0f },
            { new(10, 1, 0), forward, inf, all, false, "turned", 9f },
            { new(10.6f, 1, 0), forward, inf, all, false, null, 0f },
            { new(20, 1, 0), forward, inf, all, false, "child of scaled", 8.5f },
            { new(21.6f, 1, 0), forward, inf, all, false, null, 0f },
            { new(0, -5, -5), Vector3.UnitY, inf, all, true, "zone", 5f },
            { new(0, -5, -5), Vector3.UnitY, inf, all, false, null, 0f },
        };
    }

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_finds_the_nearest_collider_it_may_see(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, string? expected, float distance)
    {
        using var host = Level();

        bool hit = host.Physics.Raycast(origin, direction, out RayHit found, maxDistance, mask, triggers);

        // A miss is turned into null, so one comparison covers both an unexpected hit and the
        // wrong collider.
        Assert.Equal(expected, hit ? found.Collider.Name : null);
        if (hit)
        {
            Assert.Equal(distance, found.Distance, 1e-4f);
            Assert.True(Vector3.Distance(origin + (direction * distance), found.Point) < 1e-4f);
            Assert.True(Vector3.Dot(found.Normal, direction) < 0f, "the normal faces the ray");
        }
    }

    [Fact]
    public void Raycast_all_lists_hits_nearest_first_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        using var host = Level();
        var ray = new Ray(new Vector3(0, 1, 0), -Vector3.UnitZ);

        // Three colliders lie on this ray, at 4, 6.7 and 9.75, so a buffer of two must drop the
        // wall and not just whichever was found last.
        var two = new RayHit[2];
        int count = host.Physics.RaycastAll(ray, two, includeTriggers: true);
        var list = host.Physics.RaycastAll(ray, includeTriggers: true);
        // The 9 m limit cuts off the wall at 9.75, and the zone is left out because triggers are
        // not asked for.
        var solid = host.Physics.RaycastAll(ray, 9f);

        Assert.Equal(2, count);
        Assert.Equal(["zone", "near ball"], two.Select(h => h.Collider.Name));
        Assert.Equal(["zone", "near ball", "wall"], list.Select(h => h.Collider.Name));
        Assert.Equal(["near ball"], solid.Select(h => h.Collider.Name));
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "near ball,wall")]
    [InlineData(PhysicsWorld.AllLayers, true, "near ball,wall,zone")]
    [InlineData(NotLayer3, false, "wall")]
    public void Overlap_sphere_finds_what_the_ball_reaches(int mask, bool triggers, string expected)
    {
        using var host = Level();

        var found = host.Physics.OverlapSphere(new Vector3(0, 1, -8), 2.5f, mask, triggers);
        // With room for one collider the returned count must stop at 1, even in the cases where
        // two or three match.
        var buffer = new Collider[1];
        int count = host.Physics.OverlapSphere(new Vector3(0, 1, -8), 2.5f, buffer, mask, triggers);

        // Overlap results have no promised order here, so the names are sorted before comparing.
        // For the short buffer, any one of the expected names will do.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).Order(StringComparer.Ordinal)));
        Assert.Equal(1, count);
        Assert.Contains(buffer[0].Name, expected, StringComparison.Ordinal);
    }

    [Fact]
    public void Colliders_follow_their_objects_and_leave_the_world_while_not_running()
    {
        using var host = Level();
        // Only the ball lies on this line, so any miss below means that the ball itself has left
        // the world.
        var ray = new Ray(new Vector3(5, 1, 0), -Vector3.UnitZ);
        var ball = (SphereCollider)host.Physics.OverlapSphere(new Vector3(5, 1, -10), 0.1f)[0];

        ball.Transform.Position = new Vector3(5, 1, -3);
        // After the step the ball's near side is at z = -3 + 1 = -2, hence the distance of 2.
        host.Physics.Step(Step);
        Assert.True(host.Physics.Raycast(ray, out RayHit moved));
        Assert.Equal(2f, moved.Distance, 1e-4f);

        // A new radius must count at once, without another step: the surface moves to z = -1.
        ball.Radius = 2;
        Assert.True(host.Physics.Raycast(ray, out RayHit grown));
        Assert.Equal(1f, grown.Distance, 1e-4f);

        ball.Enabled = false;
        Assert.False(host.Physics.Raycast(ray, out _));
        ball.Enabled = true;
        Assert.True(host.Physics.Raycast(ray, out _));
        ball.Owner.SetActive(false);
        Assert.False(host.Physics.Raycast(ray, out _));
        ball.Owner.SetActive(true);
        SceneObject.Destroy(ball.Owner);
        // Destruction is checked only after a frame has run, unlike disabling and deactivating,
        // which must show in the very next query.
        host.Frame(1 / 60f);
        Assert.False(host.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void Many_colliders_moving_and_queried_agree_with_testing_each_one()
    {
        using var host = TestHost.Make();
        // The fixed seed gives the same scene and rays on each run, so a failure can be repeated.
        var random = new Random(21);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(random.Next(-50, 50), random.Next(0, 10), random.Next(-50, 50));
            colliders.Add((i % 3) switch
            {
                0 => Box(at, new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, 0)),
                1 => Ball(at, 0.5f + (i % 4)),
                _ => Pill(at, 0.5f, 3),
            });
        }

        for (int round = 0; round < 20; round++)
        {
            // Moves 60 of the 300 colliders per round, a different fifth each time, so moved and
            // unmoved ones are mixed and each collider moves in four of the 20 rounds.
            foreach (var c in colliders.Where((_, i) => i % 5 == round % 5))
            {
                c.Transform.Position += new Vector3(random.Next(-3, 4), 0, random.Next(-3, 4));
            }

            host.Physics.Step(Step);
            for (int r = 0; r < 50; r++)
            {
                var ray = new Ray(new Vector3(random.Next(-60, 60), 5, random.Next(-60, 60)), new Vector3(random.Next(-10, 10), random.Next(-2, 2), random.Next(-10, 10)));
                // Infinity stands for a miss on both sides, so a hit found by only one of them
                // fails the comparison as well.
                float best = float.PositiveInfinity;
                foreach (var c in colliders)
                {
                    if (c.WorldShape.Raycast(ray, 200f, out float d, out _) && d < best)
                    {
                        best = d;
                    }
                }

                bool hit = host.Physics.Raycast(ray, out RayHit found, 200f);
                // The comparison has no tolerance: the world must report the very distance that
                // the winning shape's own test gives.
                Assert.Equal(best, hit ? found.Distance : float.PositiveInfinity);
            }
        }
    }
}
