using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Automation.Bot;
using Automation.Replay;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Timing;
using Game.Replay;
using Game.Scenes;

namespace Bench;

/// <summary>
/// What recording costs: the file size of five minutes of play (the bot's real runs scaled up, and a mouse player's
/// input made up at 60, 144 and a varying 30 to 144 frames a second, which moves the mouse every frame), and the time
/// and bytes the recorder's per-frame work takes in a level in play (goals: 200 KB, 0.05 ms and 0 B a frame).
/// </summary>
internal sealed class ReplayBench : IBenchmark
{
    const int FiveMinutes = 5 * 60;

    public string Name => "replay";

    public void Run()
    {
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        foreach (var name in new[] { "level-01-bot", "level-24-bot", "level-58-bot" })
        {
            var fixture = ReplayFixtures.All.Single(f => f.Name == name);
            var run = ReplayFixtures.Record(fixture, ReplayFixtures.LevelHost);
            var watch = Stopwatch.StartNew();
            int bytes = ReplayFile.Encode(run).Length;
            double encoding = watch.Elapsed.TotalMilliseconds;
            double seconds = run.FrameCount / 60.0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name}: {bytes / 1024.0:F1} KB for {seconds:F0} s ({run.FrameCount} frames, {run.Outcome}, {run.Frames.Length / 1024.0:F0} KB before compression, compressed in {encoding:F0} ms); five minutes at that rate: {bytes / seconds * FiveMinutes / 1024.0:F0} KB"));
            PlaybackSpeed(run, seconds);
        }

        foreach (var (label, fps) in new[] { ("mouse player at 60 fps", 60f), ("mouse player at 144 fps", 144f), ("mouse player at 30-144 fps", 0f) })
        {
            int bytes = ReplayFile.Encode(MadeUpMousePlay(fps)).Length;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}, five minutes: {bytes / 1024.0:F0} KB"));
        }

        FrameBytes(withRecorder: false);
        FrameBytes(withRecorder: true);
        FrameCost();
    }

    /// <summary>The bytes whole frames of level 58 with the bot fighting allocate, with the recorder or without (the bot's own share is in both).</summary>
    static void FrameBytes(bool withRecorder)
    {
        using var host = Level58InPlay(withRecorder);
        const int Frames = 1200;
        long before = Measure.AllocatedBytes();
        host.RunFrames(Frames);
        long allocated = Measure.AllocatedBytes() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level 58 in play {(withRecorder ? "with" : "without")} the recorder: {allocated / (double)Frames:F1} bytes allocated a frame over {Frames} frames"));
    }

    /// <summary>Level 58 with the bot 20 s into its fight, recorded or not.</summary>
    static EngineHost Level58InPlay(bool withRecorder)
    {
        var host = ReplayFixtures.LevelHost(new HostSettings { Seed = 3 });
        if (withRecorder)
        {
            RunRecorder.Attach(host, "bench");
        }

        LevelBot.Attach(host).After = AfterLevel.Stay;
        Game.Frontend.LevelHandOver.Apply(Game.Progress.LevelCatalogue.ForLevel(58));
        host.Begin(SceneBuildIndex.Level);
        host.RunFrames(1200);
        return host;
    }

    /// <summary>Headless playback against the run's own real time (goal: 50 times as fast at least).</summary>
    static void PlaybackSpeed(RunRecord run, double seconds)
    {
        using var host = ReplayFixtures.LevelHost(RunPlayback.SettingsFor(run));
        var watch = Stopwatch.StartNew();
        var playback = RunPlayback.Begin(host, run);
        playback.RunToEnd();
        double took = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  played back headless in {took:F2} s: {seconds / took:F0} times real time ({playback.Summary()})"));
    }

    /// <summary>The recorder's frame in level 58 with the bot fighting: its two hooks timed on their own, and the bytes of whole frames with it.</summary>
    static void FrameCost()
    {
        using var host = Level58InPlay(withRecorder: true);
        var system = (IEngineSystem)RunRecorder.Of(host)!;
        Measure.Report("recorder, one frame's input and checks", 2000, 20000, () =>
        {
            system.BeforeUpdate();
            system.AfterLateUpdate();
        });
        Measure.Report("checksum of the game's state (once a second)", 200, 2000, () => RunChecksum.Of(host, 1));
        long before = Measure.AllocatedBytes();
        for (int i = 0; i < 5000; i++)
        {
            system.BeforeUpdate();
            system.AfterLateUpdate();
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"recorder hooks alone: {(Measure.AllocatedBytes() - before) / 5000.0:F1} bytes a frame"));
    }

    /// <summary>
    /// Five minutes of a mouse player's input: the mouse moves every frame by whole pixels, the keys and the fire
    /// button go down and up every second or so, the frame time is the window's (fixed, or varying when the rate is 0).
    /// </summary>
    static RunRecord MadeUpMousePlay(float fps)
    {
        var bindings = InputBindings.Default();
        var codec = new FrameCodec(bindings.Count);
        var frames = new ByteWriter(1 << 20);
        var frame = new InputFrame(bindings.Count) { PointerCaptured = true };
        var random = new GameRandom(11);
        int count = 0;
        for (double t = 0; t < FiveMinutes; count++)
        {
            float dt = fps > 0f ? 1f / fps : 1f / random.Range(30f, 144f);
            t += dt;
            frame.PointerDelta = new Vector2(random.Range(-12, 13), random.Range(-4, 5));
            if (random.Value < dt)
            {
                int key = random.Range(1, (int)Key.Count);
                frame.Keys[key] = !frame.Keys[key];
                frame.Named[random.Range(0, bindings.Count)] ^= true;
            }

            if (random.Value < dt * 2f)
            {
                frame.PointerButtons[0] = !frame.PointerButtons[0];
            }

            codec.Write(frames, dt, frame, default, default);
        }

        var names = bindings.Names.ToArray();
        var header = new RunHeader("bench", "bench", 1, 1, false, new RunStart(new ClockState(1f, 0, 0, 0, 0, 0, 0), 0, new RandomState(1, 2, 3, 4)), new byte[2048], names);
        var sums = new RunChecksum[FiveMinutes];
        for (int i = 0; i < sums.Length; i++)
        {
            sums[i] = new RunChecksum(i * 60, (uint)random.Range(0, int.MaxValue), 2, 3, 4, 5, 6);
        }

        return new RunRecord(header, frames.Written.ToArray(), count, sums, RunOutcome.Won);
    }
}
