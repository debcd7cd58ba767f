/*
 * Runs a scene of 1000 spinning objects and prints a timed frame, the cost per object and the
 * bytes allocated per frame. Run builds the scene, warms it up, then measures allocation and time
 * in separate passes, so the timing's own allocations stay out of the byte count.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Bench;

/// <summary>The engine's own cost per object per frame, and what a steady frame allocates.</summary>
internal sealed class EngineFrameBench : IBenchmark
{
    const int Objects = 1000;
    const int Frames = 2000;

    public string Name => "engine-frame";

    public void Run()
    {
        using var host = new EngineHost();
        host.Scenes.Register(new SceneDefinition(0, "bench", _ =>
        {
            for (int i = 0; i < Objects; i++)
            {
                new SceneObject($"o{i}").AddComponent<Spinner>();
            }
        }));
        host.Begin(0);
        // Warm-up, so that first-frame work is not counted as steady allocation.
        host.RunFrames(120);

        long before = Measure.AllocatedBytes();
        host.RunFrames(Frames);
        long allocated = Measure.AllocatedBytes() - before;

        Measure.Report($"frame with {Objects} updating objects", 100, 1000, () => host.Frame(1f / 60f));
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        host.RunFrames(Frames);
        // The frame's fixed cost is shared out among the objects too: 40 ms in total gives
        // 40,000,000 / 2000 / 1000 = 20 ns.
        double perObjectNs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalNanoseconds / Frames / Objects;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cost per object per frame: {perObjectNs:F1} ns"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated / (double)Frames:F1} bytes"));
    }

    sealed class Spinner : Behaviour
    {
        float angle;

        protected override void Update()
        {
            // The angle is kept in degrees and turned into radians below; a step of 1/60 s adds
            // 1.5 degrees.
            angle += Clock.DeltaTime * 90f;
            Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, angle * 0.0174533f);
        }
    }
}
