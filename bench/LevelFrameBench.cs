/*
 * Loads one level headless, starts play and measures three stretches in turn: the frames until the
 * enemies are out, a settled run for the bytes allocated, and a timed run through Measure. All of
 * them advance the game through Step, which also keeps the player alive. The allocation figures
 * count every thread, so the start-up workers must have finished before the first reading.
 */
using System.Globalization;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Kit;

namespace Bench;

/// <summary>
/// One headless frame of level 58 (or the level given) in play with its enemies out (five at once in 58), and the
/// bytes a steady frame allocates, and those while the enemies spawn. The player is kept alive, so the frames
/// measured are play, not the continue offer.
/// </summary>
internal sealed class LevelFrameBench : IBenchmarkWithArguments
{
    const int DefaultLevel = 58;
    const int Frames = 3000;

    public string Name => "level-frame";

    public void Run() => Run([]);

    public int Run(IReadOnlyList<string> arguments)
    {
        int level = DefaultLevel;
        if (arguments.Count > 1 || (arguments.Count == 1 && (!int.TryParse(arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1 || level > LevelNumbering.LevelCount)))
        {
            Console.Error.WriteLine($"level-frame takes one level number, 1 to {LevelNumbering.LevelCount}");
            return 1;
        }

        using var host = LevelBenchHost.Make(level);
        host.Scenes.Load(SceneBuildIndex.Level);
        // The first frame builds the requested scene and the second runs it, so the level's
        // objects exist before play is started below.
        host.RunFrames(2);
        LevelBenchHost.Workers.Wait();
        gamePlayManager.instance.startOBjBtn();
        var world = ShooterWorld.Of(host);
        int active = selectLevel.instance.activeNpc;
        long spawningFrom = Measure.AllocatedBytes();
        int spawningFrames = 0;
        // Stops once the expected number of enemies is out, or after 3600 frames, one minute of
        // game time, if they never all appear.
        for (; spawningFrames < 60 * 60 && world.Enemies.Count < active; spawningFrames++)
        {
            Step(host);
        }

        long spawning = Measure.AllocatedBytes() - spawningFrom;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per frame while the first {active} enemies spawn: {spawning / (double)Math.Max(spawningFrames, 1):F1} bytes over {spawningFrames} frames ({spawning} in all)"));

        // Ten seconds of game time pass uncounted, so the spawning does not weigh on the steady
        // figure.
        for (int i = 0; i < 600; i++)
        {
            Step(host);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"enemies active: {world.Enemies.Count} of {active}; time scale {host.Clock.TimeScale}"));
        long before = Measure.AllocatedBytes();
        for (int i = 0; i < Frames; i++)
        {
            Step(host);
        }

        long allocated = Measure.AllocatedBytes() - before;
        Measure.Report($"frame of level {level} in play", 200, 2000, () => Step(host));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated / (double)Frames:F1} bytes (goal 0); enemies still active: {world.Enemies.Count}"));
        return 0;
    }

    static void Step(Engine.Hosting.EngineHost host)
    {
        // Refilled before each frame, so damage cannot add up from one frame to the next.
        gamePlayManager.instance.Player.HitPoints = 300f;
        host.Frame(1f / 60f);
    }
}
