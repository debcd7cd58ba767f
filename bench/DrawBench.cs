using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Rendering;
using Desktop.Ui;
using Engine.Hosting;
using Engine.Ui;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Game.Scenes.Menu;
using Game.Scenes.Startup;
using Kit;

namespace Bench;

/// <summary>
/// The game's drawing against a plain raylib program drawing the same picture, at 1280×720 in a real window (run it
/// under xvfb-run without a display): for the menu, the store and a level of each environment with its enemies out, a
/// real frame is recorded (cameras, every renderer's mesh and materials, the interface's quads) and replayed the plain
/// way by <see cref="BareReplay"/>; the two take turns in rounds. Prints each scene's median frames, their ratio
/// (goal 0.75 or less) and the bytes the game allocates per frame (goal 0).
/// </summary>
internal sealed class DrawBench : IBenchmarkWithArguments
{
    // Short turns, many of them: on a shared machine both sides then meet the same load.
    const int WarmUp = 60;
    const int FramesPerRound = 6;
    const int Rounds = 31;
    static int width = 1280;
    static int height = 720;

    static readonly (string Name, int Level)[] Levels =
    [
        ("desert village (level 10)", 10),
        ("town streets (level 24)", 24),
        ("industrial yard (level 28)", 28),
        ("forest camp (level 36)", 36),
        ("snow base (level 58)", 58),
    ];


    static string? shots;
    static string[] only = [];
    static Action<string>? capture;

    public string Name => "draw";

    public void Run() => Run([]);

    /// <summary>Arguments: the anti-aliasing to draw with (automatic, off, fxaa, msaa), automatic when none is given;
    /// then, optionally, a folder where each scene's game and bare pictures are saved, to see they are the same ("-" for
    /// none), and the first words of the scenes to measure (all when none is given). With --passes anywhere, each
    /// side's time per pass is printed too (each pass then waits for the last, which slows both sides); with --size WxH
    /// the window has that size (1280x720 without it; the X screen must be as large).</summary>
    public int Run(IReadOnlyList<string> arguments)
    {
        PassTimes.On = arguments.Contains("--passes");
        arguments = arguments.Where(a => a != "--passes").ToArray();
        int sizeAt = arguments.ToList().IndexOf("--size");
        if (sizeAt >= 0)
        {
            var parts = sizeAt + 1 < arguments.Count ? arguments[sizeAt + 1].Split('x') : [];
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) || width < 64 || height < 64)
            {
                Console.Error.WriteLine("draw: --size takes WIDTHxHEIGHT, e.g. 1920x1080");
                return 1;
            }

            arguments = arguments.Where((_, i) => i != sizeAt && i != sizeAt + 1).ToArray();
        }

        shots = arguments.Count > 1 && arguments[1] != "-" ? arguments[1] : null;
        only = arguments.Skip(2).ToArray();
        using var host = new EngineHost(new HostSettings { Seed = 1 });
        // As the game does at start-up: sounds, surface textures and the level warm-up are made on workers meanwhile.
        var workers = StartUpWork.Begin(null);
        host.Scenes.Register(StartupScene.Definition);
        host.Scenes.Register(MenuScene.Definition);
        host.Scenes.Register(LevelScene.Definition);
        using var window = new WindowHost(host, new WindowOptions { VSync = false, FrameLimit = 0, Title = "draw bench", Size = (width, height) });
        if (!window.Open())
        {
            Console.WriteLine("draw: no display; run it as  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- draw");
            return 1;
        }

        UiRenderer.Attach(window, host);
        capture = window.CaptureNextFrame;
        string smoothing = arguments.Count > 0 ? arguments[0] : "automatic";
        host.Begin(SceneBuildIndex.Menu);
        Engine.Rendering.RenderWorld.Of(host).Display.Antialiasing = Game.Settings.AntialiasingChoices.Of(smoothing);
        host.RunFrames(WarmUp);
        workers.Wait();
        var results = new List<string>();
        Measure(host, "menu", results);
        MenuWalk.ToStore(host);

        Measure(host, "store", results);
        foreach (var (name, level) in Levels)
        {
            if (!Wanted(name))
            {
                continue;
            }

            LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
            host.Scenes.Load(SceneBuildIndex.Level);
            host.RunFrames(2);
            gamePlayManager.instance.startOBjBtn();
            var world = ShooterWorld.Of(host);
            int active = selectLevel.instance.activeNpc;
            for (int f = 0; f < 60 * 15 && world.Enemies.Count < active; f++)
            {
                KeepAlive();
                host.Frame(1f / 60f);
            }

            Measure(host, name, results, KeepAlive);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: {width}x{height} (vsync and frame cap off), anti-aliasing {smoothing}, {Rounds} rounds of {FramesPerRound} frames a side"));
        foreach (var line in results)
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    static void KeepAlive()
    {
        if (gamePlayManager.instance?.Player is { } player)
        {
            player.HitPoints = 300f;
        }
    }

    static bool Wanted(string scene) => only.Length == 0 || only.Any(w => scene.StartsWith(w, StringComparison.Ordinal));

    static void Measure(EngineHost host, string scene, List<string> results, Action? beforeFrame = null)
    {
        if (!Wanted(scene))
        {
            return;
        }

        GameFrames(host, new double[WarmUp], beforeFrame);
        var recording = FrameRecording.Capture(scene, host, new System.Numerics.Vector2(width, height));
        using var bare = new BareReplay(recording, Engine.Rendering.RenderWorld.Of(host));
        bare.Run(new double[WarmUp / 2]);
        if (shots is not null)
        {
            string file = string.Concat(scene.Split(' ', '(', ')').Where(p => p.Length > 0).Select(p => p + "-"));
            capture!(Path.Combine(shots, file + "game.png"));
            host.Frame(1f / 60f);
            bare.CapturePath = Path.Combine(shots, file + "bare.png");
            bare.Run(new double[1]);
        }

        var game = new double[FramesPerRound * Rounds];
        var plain = new double[FramesPerRound * Rounds];
        long allocated = 0, allocatedHere = 0;
        PassTimes.Clear();
        for (int r = 0; r < Rounds; r++)
        {
            long before = Bench.Measure.AllocatedBytes();
            long beforeHere = GC.GetAllocatedBytesForCurrentThread();
            PassTimes.Side = 0;
            GameFrames(host, game.AsSpan(r * FramesPerRound, FramesPerRound), beforeFrame);
            allocated += Bench.Measure.AllocatedBytes() - before;
            allocatedHere += GC.GetAllocatedBytesForCurrentThread() - beforeHere;
            PassTimes.Side = 1;
            bare.Run(plain.AsSpan(r * FramesPerRound, FramesPerRound));
        }

        // Each turn's game frames against the bare frames right after them: what the machine's load does to both cancels.
        var paired = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            paired[r] = Bench.Measure.Median(game[(r * FramesPerRound)..((r + 1) * FramesPerRound)]) / Bench.Measure.Median(plain[(r * FramesPerRound)..((r + 1) * FramesPerRound)]);
        }

        var stats = Engine.Rendering.RenderWorld.Of(host).Stats;
        double gameMedian = Bench.Measure.Median(game), bareMedian = Bench.Measure.Median(plain);
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{scene}: game {gameMedian / 1000:F2} ms ({1e6 / gameMedian:F0} fps), bare {bareMedian / 1000:F2} ms, ratio {gameMedian / bareMedian:F2}, turn by turn {Bench.Measure.Median(paired):F2} (goal 0.75 or less); " +
            $"game drew {stats.RenderersDrawn} renderers ({stats.RenderersCulled} culled) in {stats.DrawCalls} draws of {stats.Triangles} triangles, {stats.ShadowCasters} of them redrawn into the sun's map a frame ({stats.StillShadowCasters} still ones), " +
            $"{stats.UniformsSent} uniforms sent ({stats.UniformsSkipped} repeats skipped), " +
            $"bare {recording.Draws.Length} meshes of {recording.Triangles} triangles, " +
            $"{recording.Ui.Corners.Count / 4} interface quads; smoothing {recording.Smoothing}; game allocated {allocated / (double)game.Length:F1} B a frame on all threads, {allocatedHere / (double)game.Length:F1} on the main one (goal 0)");
        if (PassTimes.On)
        {
            line += $"\n  passes, game: {PassTimes.Report(0)}\n  passes, bare: {PassTimes.Report(1)}";
        }

        Console.WriteLine(line);
        results.Add(line);
    }

    static void GameFrames(EngineHost host, Span<double> frameMicros, Action? beforeFrame)
    {
        long last = Stopwatch.GetTimestamp();
        for (int f = 0; f < frameMicros.Length; f++)
        {
            beforeFrame?.Invoke();
            host.Frame(1f / 60f);
            long now = Stopwatch.GetTimestamp();
            frameMicros[f] = Stopwatch.GetElapsedTime(last, now).TotalMicroseconds;
            last = now;
        }
    }


}
