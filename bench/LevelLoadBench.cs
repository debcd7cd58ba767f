using System.Diagnostics;
using System.Globalization;
using Desktop;
using Desktop.Ui;
using Game.Frontend;
using Game.Progress;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The time from asking for the level scene to the end of its first frame, for each of the sixty levels: the frame
/// that builds the scene and the first frame that runs it. The first load of the process (meshes, textures and
/// sounds made once) is reported apart; each level is then loaded several times, and its median and slowest repeat
/// kept; the goal is for the slowest repeat of all.
/// With <c>after-menu</c> the first load comes as it does after the start-up screen and the menus: the real menu is
/// built and runs for two seconds of game time, and the level warm-up started with the host has finished (those
/// screens show for longer than it takes; its time is printed). Without it the level is the first thing the process
/// builds, as with <c>--level</c>, the warm-up still running.
/// With <c>window</c> both frames are drawn in a 1280×720 window (run it under xvfb-run without a display), so the
/// meshes' and textures' uploads, the sun's map and the first draws are in each load. Each level's line also gives
/// the two parts apart: the build (the frame that asks for the level and builds it, less its drawing of the scene
/// before) and the level's own first frame, with its drawing in brackets. With <c>passes</c> (windowed) each first
/// frame's passes are waited for and timed, and their means printed at the end (it slows what it measures).
/// </summary>
internal sealed class LevelLoadBench : IBenchmarkWithArguments
{
    const int Samples = 7;
    const float Goal = 100f;
    const int MenuFrames = 120;

    static bool timePasses;

    public string Name => "level-load";

    public void Run() => Run([]);

    public int Run(IReadOnlyList<string> arguments)
    {
        bool afterMenu = arguments.Contains("after-menu");
        bool windowed = arguments.Contains("window");
        timePasses = windowed && arguments.Contains("passes");
        if (arguments.Any(a => a is not ("after-menu" or "window" or "passes")))
        {
            Console.Error.WriteLine("level-load takes only after-menu, window and passes");
            return 1;
        }

        long began = Stopwatch.GetTimestamp();
        WindowHost? window = null;
        bool opened = true;
        using var host = LevelBenchHost.Make(1, realMenu: afterMenu, beforeBegin: windowed ? h =>
        {
            window = new WindowHost(h, new WindowOptions { VSync = false, FrameLimit = 0, Title = "level-load bench", Size = (1280, 720) });
            opened = window.Open();
            if (opened)
            {
                UiRenderer.Attach(window, h);
                h.Presenter = new TimedPresenter(h.Presenter!);
            }
        } : null);
        using (window)
        {
            if (!opened)
            {
                Console.WriteLine("level-load window: no display; run it as  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- level-load window");
                return 1;
            }

            return Loads(host, afterMenu, windowed, began);
        }
    }

    static int Loads(Engine.Hosting.EngineHost host, bool afterMenu, bool windowed, long began)
    {
        if (afterMenu)
        {
            host.RunFrames(MenuFrames);
            Game.Scenes.Level.LevelWarmUp.Start().Wait();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level warm-up on a worker, done {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms after start"));
        }

        string when = (afterMenu ? "after the menu's warm-up" : "straight after start") + (windowed ? ", drawn in a window" : ", headless");
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var paused = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        var first = Load(host, 1);
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        paused = GC.GetTotalPauseDuration() - paused;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first load of the process (level 1), {when}: {first.Total:F1} ms ({Parts(first)})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  of which compiling {compiling.TotalMilliseconds:F1} ms ({compiled} methods) and collector pauses {paused.TotalMilliseconds:F1} ms ({GC.CollectionCount(0) - collections} collections)"));
        var levels = new List<(int Level, double Median, double Slowest, int SlowestRepeat)>();
        double slowestFrame = 0;
        for (int level = 1; level <= LevelNumbering.LevelCount; level++)
        {
            var loads = new LoadTime[Samples];
            for (int i = 0; i < Samples; i++)
            {
                loads[i] = Load(host, level);
            }

            var times = loads.Select(l => l.Total).ToArray();
            int slowest = Array.IndexOf(times, times.Max());
            levels.Add((level, Bench.Measure.Median(times), times[slowest], slowest + 1));
            slowestFrame = Math.Max(slowestFrame, loads.Max(l => l.Frame));
            var median = new LoadTime(0, Bench.Measure.Median(loads.Select(l => l.Build).ToArray()), Bench.Measure.Median(loads.Select(l => l.Frame).ToArray()),
                windowed ? Bench.Measure.Median(loads.Select(l => l.FrameDrawing ?? 0).ToArray()) : null);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level,2}: median {levels[^1].Median,6:F1} ms, slowest {times[slowest],6:F1} ms (repeat {slowest + 1} of {Samples}); medians {Parts(median)}"));
        }

        if (timePasses)
        {
            Console.WriteLine("first frames' passes, mean: " + Desktop.Rendering.PassTimes.Report(0));
        }

        var worst = levels.MaxBy(l => l.Slowest);
        var worstMedian = levels.MaxBy(l => l.Median);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"slowest: level {worst.Level} at {worst.Slowest:F1} ms (repeat {worst.SlowestRepeat}; goal under {Goal} ms); all repeats under: {levels.All(l => l.Slowest < Goal)}; slowest median: level {worstMedian.Level} at {worstMedian.Median:F1} ms; slowest first frame alone {slowestFrame:F1} ms"));
        return 0;
    }

    static string Parts(LoadTime load) => string.Create(CultureInfo.InvariantCulture,
        $"build {load.Build:F1} ms, first frame {load.Frame:F1} ms{(load.FrameDrawing is { } drawing ? $" (drawing {drawing:F1})" : "")}");

    static LoadTime Load(Engine.Hosting.EngineHost host, int level)
    {
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
        long start = Stopwatch.GetTimestamp();
        host.Scenes.Load(SceneBuildIndex.Level);
        host.Frame(1f / 60f);
        double drewBefore = (host.Presenter as TimedPresenter)?.LastMilliseconds ?? 0;
        long built = Stopwatch.GetTimestamp();
        Desktop.Rendering.PassTimes.On = timePasses;
        host.Frame(1f / 60f);
        Desktop.Rendering.PassTimes.On = false;
        long end = Stopwatch.GetTimestamp();
        return new LoadTime(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds, Stopwatch.GetElapsedTime(start, built).TotalMilliseconds - drewBefore,
            Stopwatch.GetElapsedTime(built, end).TotalMilliseconds, (host.Presenter as TimedPresenter)?.LastMilliseconds);
    }

    /// <summary>One load's milliseconds: all of it, its build frame, the level's first frame and that frame's drawing (windowed only).</summary>
    readonly record struct LoadTime(double Total, double Build, double Frame, double? FrameDrawing);
}
