/*
 * Checks that a warmed-up physics frame puts nothing on the managed heap. One test fills a scene
 * with boxes, a trigger, a falling ball and a walker, then calls the same local frame function in
 * two runs of 300. The first run lets the engine reach its working size, and the second is
 * measured with the thread's allocation counter.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Physics.Geometry;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void Steps_moves_and_queries_allocate_nothing_once_warm()
    {
        using var host = TestHost.Make();
        Floor();
        for (int i = 0; i < 100; i++)
        {
            Box(new Vector3((i % 10 * 4) - 18, 1, (i / 10 * 4) - 18), new Vector3(1, 2, 1));
        }

        Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true, name: "zone");
        var swinging = Ball(new Vector3(0, 5, 0), 0.5f);
        Drop(Ball(new Vector3(3, 3, 2), 0.3f));
        var walker = Walker(new Vector3(-1.5f, 0, 2));
        // The result buffers are created once out here, because arrays made inside the frame would
        // be counted.
        var hits = new RayHit[8];
        var found = new Collider[8];
        int frame = 0;

        void Frame()
        {
            // Back and forth through the trigger, past a body at rest, with a collider that moves every step.
            float direction = frame / 50 % 2 == 0 ? 3f : -3f;
            // At 0.06 m a step the direction flips every 50 frames, so 300 frames hold three round
            // trips and the measured run repeats the warm-up's commands.
            Walk(walker, new Vector3(direction, 0, 0), 1);
            swinging.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f) * 5, 5, 0);
            host.Physics.Step(Step);
            host.Physics.Raycast(new Ray(new Vector3(0, 1, 20), -Vector3.UnitZ), out _);
            host.Physics.RaycastAll(new Ray(new Vector3(-20, 1, 2), Vector3.UnitX), hits, includeTriggers: true);
            host.Physics.OverlapSphere(walker.Transform.Position, 3f, found);
            frame++;
        }

        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static void Drop(Collider collider) => collider.Owner.AddComponent<RigidBody>();
}
