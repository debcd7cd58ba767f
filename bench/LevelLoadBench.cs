using System.Diagnostics;
using System.Globalization;
using Game.Progress;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The time from asking for the level scene to the end of its first frame, for each of the sixty levels: the frame
/// that builds the scene and the first frame that runs it. The first load of the process (meshes, textures and
/// sounds made once) is reported apart; each level is then loaded several times and its median kept.
/// With <c>after-menu</c> the first load comes as it does after the start-up screen and the menus: the real menu is
/// built and runs for two seconds of game time, and the level warm-up started with the host has finished (those
/// screens show for longer than it takes; its time is printed). Without it the level is the first thing the process
/// builds, as with <c>--level</c>, the warm-up still running.
/// </summary>
internal sealed class LevelLoadBench : IBenchmarkWithArguments
{
    const int Samples = 7;
    const float Goal = 100f;
    const int MenuFrames = 120;

    public string Name => "level-load";

    public void Run() => Run([]);

    public int Run(IReadOnlyList<string> arguments)
    {
        bool afterMenu = arguments.Contains("after-menu");
        if (arguments.Any(a => a != "after-menu"))
        {
            Console.Error.WriteLine("level-load takes only after-menu");
            return 1;
        }

        long began = Stopwatch.GetTimestamp();
        using var host = LevelBenchHost.Make(1, realMenu: afterMenu);
        if (afterMenu)
        {
            host.RunFrames(MenuFrames);
            Game.Scenes.Level.LevelWarmUp.Start().Wait();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level warm-up on a worker, done {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms after start"));
        }

        string when = afterMenu ? "after the menu's warm-up" : "straight after start";
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var paused = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        double first = Load(host, 1);
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        paused = GC.GetTotalPauseDuration() - paused;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first load of the process (level 1), {when}: {first:F1} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  of which compiling {compiling.TotalMilliseconds:F1} ms ({compiled} methods) and collector pauses {paused.TotalMilliseconds:F1} ms ({GC.CollectionCount(0) - collections} collections)"));
        var medians = new List<(int Level, double Ms)>();
        for (int level = 1; level <= LevelNumbering.LevelCount; level++)
        {
            var times = new double[Samples];
            for (int i = 0; i < Samples; i++)
            {
                times[i] = Load(host, level);
            }

            Array.Sort(times);
            medians.Add((level, times[Samples / 2]));
        }

        foreach (var (level, ms) in medians)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level,2}: {ms,6:F1} ms"));
        }

        var worst = medians.MaxBy(m => m.Ms);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"slowest: level {worst.Level} at {worst.Ms:F1} ms (goal under {Goal} ms); all under: {medians.All(m => m.Ms < Goal)}"));
        return 0;
    }

    static double Load(Engine.Hosting.EngineHost host, int level)
    {
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
        long start = Stopwatch.GetTimestamp();
        host.Scenes.Load(SceneBuildIndex.Level);
        host.Frame(1f / 60f);
        host.Frame(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
