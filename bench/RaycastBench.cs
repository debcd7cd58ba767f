/*
 * Times ray and overlap queries against a generated physics level. Run builds the level through a
 * scene, creates the rays in advance so that making them stays out of the timings, then passes
 * each kind of query to Time as a closure. The closures share the ray array, the result buffers
 * and the hit count. The last measurement follows a step that moves part of the level and doesn't
 * put it back, so a query added after it would see the changed world. Fixed seeds repeat the same
 * level and rays on each run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Physics.Geometry;
using Engine.Scenes;

namespace Bench;

/// <summary>Rays per second on one core against a level of 500 colliders of mixed shapes.</summary>
internal sealed class RaycastBench : IBenchmark
{
    const int Colliders = 500;
    const int Rays = 1 << 20;
    const float Half = 100f;

    public string Name => "raycast";

    public void Run()
    {
        using var host = new EngineHost(new HostSettings { EchoLog = false });
        host.Scenes.Register(new SceneDefinition(0, "bench", _ => BuildLevel(new Random(1))));
        host.Begin(0);
        host.Physics.SyncTransforms();

        var random = new Random(2);
        var rays = new Ray[Rays];
        for (int i = 0; i < Rays; i++)
        {
            var origin = new Vector3(Next(random) * Half, 1.6f, Next(random) * Half);
            // Y is scaled to between -0.2 and 0.2 while X and Z span -1 to 1, so the rays lean
            // towards the horizontal.
            var direction = new Vector3(Next(random), Next(random) * 0.2f, Next(random));
            rays[i] = new Ray(origin, direction);
        }

        PhysicsWorld world = host.Physics;
        var hits = new RayHit[8];
        var found = new Collider[16];
        int count = 0;
        Time("nearest hit within 200 m", () =>
        {
            // Time runs this closure twice, so the count restarts on each pass; otherwise the
            // percentage printed below would cover both passes and could reach 200.
            count = 0;
            foreach (Ray ray in rays)
            {
                count += world.Raycast(ray, out _, 200f) ? 1 : 0;
            }
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ({count * 100.0 / Rays:F0} % of rays hit)"));
        Time("nearest hit, unbounded", () =>
        {
            foreach (Ray ray in rays)
            {
                world.Raycast(ray, out _);
            }
        });
        Time("all hits within 200 m into 8", () =>
        {
            foreach (Ray ray in rays)
            {
                world.RaycastAll(ray, hits, 200f);
            }
        });
        Time("sphere overlap of 5 m", () =>
        {
            foreach (Ray ray in rays)
            {
                world.OverlapSphere(ray.Origin, 5f, found);
            }
        });

        // A fifth of the level on the move: those colliders leave the static tree for the moving one.
        var moving = world.OverlapSphere(Vector3.Zero, 2 * Half).Where((_, i) => i % 5 == 0).ToList();
        // Ten steps of 0.02 s carry each chosen collider 3 m along X and 2 m along Z in total.
        for (int step = 0; step < 10; step++)
        {
            foreach (Collider collider in moving)
            {
                collider.Transform.Position += new Vector3(0.3f, 0, 0.2f);
            }

            world.Step(0.02f);
        }

        Time($"nearest hit within 200 m, {moving.Count} colliders moved", () =>
        {
            foreach (Ray ray in rays)
            {
                world.Raycast(ray, out _, 200f);
            }
        });
    }

    static void Time(string label, Action pass)
    {
        // An untimed pass first, so that JIT compilation and cold caches weigh less on the
        // measured one.
        pass();
        long allocated = Measure.AllocatedBytes();
        long start = Stopwatch.GetTimestamp();
        pass();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        allocated = Measure.AllocatedBytes() - allocated;
        // The rates assume that a pass makes one query per ray: 1,048,576 queries in 0.5 s print
        // as 2.10 million a second and 477 ns each.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{label}: {Rays / seconds / 1e6:F2} million queries/s ({seconds * 1e9 / Rays:F0} ns each), {allocated} bytes allocated"));
    }

    /// <summary>A floor, then buildings and crates (boxes, some turned), trees and posts (capsules) and rocks (spheres).</summary>
    static void BuildLevel(Random random)
    {
        // One metre thick and centred at -0.5, so the floor's top lies at height 0, which the
        // other shapes are placed against.
        Place(new Vector3(0, -0.5f, 0), 0f).AddComponent<BoxCollider>().Size = new Vector3(2 * Half, 1, 2 * Half);
        // Starts at 1 because the floor is the first of the 500; the other 499 split into 166
        // boxes, 167 capsules and 166 spheres.
        for (int i = 1; i < Colliders; i++)
        {
            var at = new Vector3(Next(random) * Half, 0, Next(random) * Half);
            switch (i % 3)
            {
                case 0:
                    var size = new Vector3(1 + (float)random.NextDouble() * 8, 1 + (float)random.NextDouble() * 6, 1 + (float)random.NextDouble() * 8);
                    // Raised by half its height so that it stands on the floor: a box 4 m high is
                    // centred at 2 m.
                    var box = Place(at + new Vector3(0, size.Y / 2, 0), (float)random.NextDouble() * MathF.PI).AddComponent<BoxCollider>();
                    box.Size = size;
                    break;
                case 1:
                    var pill = Place(at + new Vector3(0, 2, 0), 0f).AddComponent<CapsuleCollider>();
                    pill.Radius = 0.3f + (float)random.NextDouble() * 0.5f;
                    pill.Height = 4f;
                    break;
                default:
                    Place(at, 0f).AddComponent<SphereCollider>().Radius = 0.5f + (float)random.NextDouble() * 1.5f;
                    break;
            }
        }
    }

    static SceneObject Place(Vector3 position, float yaw)
    {
        var o = new SceneObject("collider");
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        return o;
    }

    /// <summary>
    /// Stretches the 0 to 1 range to -1 to 1, so 0.75 becomes 0.5. Each call advances the
    /// generator, so adding or reordering calls changes everything drawn later from that seed.
    /// </summary>
    static float Next(Random random) => (float)((random.NextDouble() * 2) - 1);
}
