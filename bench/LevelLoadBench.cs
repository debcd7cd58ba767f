using System.Diagnostics;
using System.Globalization;
using Game.Progress;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The time from asking for the level scene to the end of its first frame, for each of the sixty levels: the frame
/// that builds the scene and the first frame that runs it. The first load of the process (meshes, textures and
/// sounds made once) is reported apart; each level is then loaded several times and its median kept.
/// </summary>
internal sealed class LevelLoadBench : IBenchmark
{
    const int Samples = 7;
    const float Goal = 100f;

    public string Name => "level-load";

    public void Run()
    {
        using var host = LevelBenchHost.Make(1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first load of the process (level 1): {Load(host, 1):F1} ms"));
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
