using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Desktop;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Kit;
using Kit.Effects;
using Kit.Player;
using Kit.Soldiers;

namespace Bench;

/// <summary>
/// 25, 100, 200 and 400 standing soldiers in view on a sunlit floor, drawn in a 1280×720 window (run it under xvfb-run
/// without a display): per crowd the frame's median, the share of it spent outside drawing (the same frame with the
/// window's presenter off), and the draw path's counts (renderers, draws, triangles, renderers into the sun's map), so
/// what grows faster than the crowd shows. Goal: 400 at most 2.1× 200.
/// </summary>
internal sealed class CrowdBench : IBenchmark
{
    const int Frames = 60;

    static readonly int[] Crowds = [25, 100, 200, 400];
    static int crowd;

    public string Name => "crowd";

    public void Run()
    {
        KitSound.Enabled = false;
        using var host = new EngineHost(new HostSettings { Seed = 4, EchoLog = false });
        host.Scenes.Register(new SceneDefinition(0, "crowd", _ => Build(crowd)));
        using var window = new WindowHost(host, new WindowOptions { VSync = false, FrameLimit = 0, Title = "crowd bench", Size = (1280, 720) });
        if (!window.Open())
        {
            Console.WriteLine("crowd: no display; run it as  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- crowd");
            return;
        }

        var presenter = host.Presenter;
        host.Begin(0);
        var medians = new Dictionary<int, double>();
        foreach (int n in Crowds)
        {
            crowd = n;
            host.Scenes.Load(0);
            host.RunFrames(Frames);
            double drawn = Median(host, Frames);
            var stats = RenderWorld.Of(host).Stats;
            string counts = string.Create(CultureInfo.InvariantCulture,
                $"{stats.RenderersDrawn} renderers in {stats.DrawCalls} draws of {stats.Triangles} triangles, {stats.ShadowCasters} into the sun's map");
            host.Presenter = null;
            double logic = Median(host, Frames);
            host.Presenter = presenter;
            medians[n] = drawn;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{n,3} soldiers: frame {drawn / 1000:F1} ms, of which outside drawing {logic / 1000:F1} ms; {counts}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"400 against 200: {medians[400] / medians[200]:F2}x the time (goal 2.1 or less); load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
    }

    static double Median(EngineHost host, int frames)
    {
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return Bench.Measure.Median(times);
    }

    // Rows of soldiers from 6 m out, facing the camera, all inside its view.
    static void Build(int count)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, -40f);
        floor.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<MeshRenderer>().Show(MeshShapes.UnitBox(), new Material(new Color(0.55f, 0.5f, 0.4f)));
        PlayerBuilder.Build(Vector3.Zero);
        int perRow = 20;
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, place = i % perRow;
            float z = -6f - (row * 2.5f);
            float x = (place - ((perRow - 1) * 0.5f)) * (1.2f + (row * 0.12f));
            var soldier = SoldierBuilder.Build(new SoldierOptions { HitPoints = 1e9f, HealthBar = false });
            soldier.Root.Transform.Position = new Vector3(x, 0f, z);
            soldier.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            soldier.Controller.Enabled = false;
            soldier.Root.GetComponent<SoldierGun>()!.Enabled = false;
        }
    }
}
