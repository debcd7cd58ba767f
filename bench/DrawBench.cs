using System.Diagnostics;
using System.Globalization;
using Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Bench;

/// <summary>
/// Drawing 2,000 mesh renderers with a full heads-up display at 1280×720 in a real window (run it under xvfb-run without a display):
/// the game's median frame against a bare raylib loop drawing the same meshes, in alternating rounds in the
/// same window, and the bytes the game allocates per steady frame.
/// </summary>
internal sealed class DrawBench : IBenchmark
{
    // Long enough for the runtime to finish moving the per-frame code to its optimised tier, which allocates a little.
    const int WarmUp = 150;
    const int FramesPerRound = 150;
    const int Rounds = 3;

    public string Name => "draw";

    public void Run()
    {
        using var host = new EngineHost(new HostSettings { Seed = 1 });
        UiBenchHud? hud = null;
        host.Scenes.Register(new SceneDefinition(0, "draw bench", _ =>
        {
            DrawBenchScene.Build();
            hud = UiBenchHud.Build(30);
        }));
        host.Begin(0);
        using var window = new WindowHost(host, new WindowOptions { VSync = false, FrameLimit = 0, Title = "draw bench" });
        if (!window.Open())
        {
            Console.WriteLine("draw: no display; run it as  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- draw");
            return;
        }

        Desktop.Ui.UiRenderer.Attach(window, host);
        using var bare = new BareRaylibLoop();
        var game = new double[FramesPerRound * Rounds];
        var plain = new double[FramesPerRound * Rounds];
        bare.Run(new double[WarmUp]);
        GameFrames(host, hud!, new double[WarmUp]);
        long allocated = 0;
        for (int r = 0; r < Rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameFrames(host, hud!, game.AsSpan(r * FramesPerRound, FramesPerRound));
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            bare.Run(plain.AsSpan(r * FramesPerRound, FramesPerRound));
        }

        var stats = RenderWorld.Of(host).Stats;
        double gameMedian = Median(game), bareMedian = Median(plain);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: {stats.RenderersDrawn} renderers drawn, {stats.RenderersCulled} culled, {Rounds} rounds of {FramesPerRound} frames"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game frame: median {gameMedian:F0} us ({1e6 / gameMedian:F0} fps)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib frame: median {bareMedian:F0} us ({1e6 / bareMedian:F0} fps)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio game / bare: {gameMedian / bareMedian:F2} (goal: 1.25 or less)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady game frame: {allocated / (double)game.Length:F1} bytes, {allocated} in {game.Length} frames (goal: 0)"));
    }

    static void GameFrames(EngineHost host, UiBenchHud hud, Span<double> frameMicros)
    {
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < frameMicros.Length; f++)
        {
            hud.Update((int)host.Clock.FrameCount);
            host.Frame(1f / 60f);
            long now = Stopwatch.GetTimestamp();
            frameMicros[f] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            last = now;
        }
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
