using System.Globalization;
using App.CommandLine;
using Desktop;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Replay;

namespace App.Startup;

/// <summary>
/// <c>--replay FILE</c>: plays a recorded run on a host of its own, with the run's saved data in memory (the player's
/// data folder is neither locked nor touched), headless as fast as it goes or in a window at the viewer's pace.
/// A file that cannot be played is a message and exit status 2; a replay that parts from its recording, or ends
/// otherwise than recorded, is status 1.
/// </summary>
internal static class ReplayRun
{
    public const int Differs = 1;

    public static int Run(AppOptions options, IReadOnlyList<SceneDefinition> buildList, TextWriter output, TextWriter error)
    {
        var record = ReplayFile.Load(options.Replay!, out string problem);
        if (record is null)
        {
            error.WriteLine($"fps: --replay {problem}.");
            return ParseOutcome.BadUsage;
        }

        using var host = new EngineHost(RunPlayback.SettingsFor(record, echoLog: true));
        foreach (var definition in buildList)
        {
            host.Scenes.Register(definition);
        }

        Torvel.SO.AdSequence.Preload(host.Resources);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Replay: {(record.Header.Session ? "a session" : $"level {record.Header.Level}")}, played by {record.Header.Source} with seed {record.Header.Seed} on build {record.Header.Build}, {record.FrameCount - 1} frames, {record.Outcome.ToString().ToLowerInvariant()}"));
        return options.Headless ? Headless(host, record, output) : Window(host, record, options, error);
    }

    /// <summary>WATCH REPLAY: the replay in a window of its own, in a process of its own, so the game waiting on its panel is untouched.</summary>
    public static void Watch(string path)
    {
        string program = Environment.ProcessPath ?? "fps";
        var arguments = new List<string>();
        if (string.Equals(Path.GetFileNameWithoutExtension(program), "dotnet", StringComparison.OrdinalIgnoreCase)
            && System.Reflection.Assembly.GetEntryAssembly()?.Location is { Length: > 0 } entry)
        {
            arguments.Add(entry);
        }

        arguments.Add("--replay");
        arguments.Add(path);
        try
        {
            new Engine.Platform.SystemProgramLauncher().Launch(program, arguments);
            Log.Info($"Watching the replay {path}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"The replay could not be opened ({e.Message}); watch it with fps --replay \"{path}\"");
        }
    }

    static int Headless(EngineHost host, RunRecord record, TextWriter output)
    {
        var playback = RunPlayback.Begin(host, record);
        playback.RunToEnd();
        output.WriteLine(playback.Summary());
        return playback.Agrees ? 0 : Differs;
    }

    static int Window(EngineHost host, RunRecord record, AppOptions options, TextWriter error)
    {
        if (DisplayCheck.Missing() is { } missing)
        {
            error.WriteLine($"fps: {missing}");
            return ParseOutcome.BadUsage;
        }

        RunPlayback? playback = null;
        var pace = new ReplayPace(
            () => playback?.Done ?? true,
            () => playback?.NextFrameTime ?? 1f / 60f,
            () => playback is null ? string.Empty : playback.Done ? playback.Summary()
                : string.Create(CultureInfo.InvariantCulture, $"{(record.Header.Session ? "session" : $"level {record.Header.Level}")}, frame {playback.FramesPlayed} of {playback.FramesTotal}"));
        var size = RunPlayback.ScreenSizeOf(record);
        using var window = new WindowHost(host, new WindowOptions
        {
            Size = options.Window ?? ((int)size.X, (int)size.Y),
            ScreenshotPath = options.Screenshot,
            MaxFrames = options.Frames,
            Title = WindowOptions.GameTitle + " (replay)",
            Replay = pace,
        });
        pace.Speed = options.ReplaySpeed;
        pace.ExitAtEnd = options.ExitAtEnd;
        DesktopServices.Prepare();
        if (!window.Open())
        {
            return ParseOutcome.BadUsage;
        }

        DesktopServices.Attach(window, host);

        // The level's surfaces wait for the texture worker and its guns for their reports, as in play.
        AppStartup.StartWorkers(options);
        playback = RunPlayback.Begin(host, record);
        window.Run();
        Log.Info(playback.Summary());
        return playback.Done && !playback.Agrees ? Differs : 0;
    }
}
