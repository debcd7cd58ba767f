using System.Diagnostics;
using App.CommandLine;
using App.Scenes;
using Desktop;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;

namespace App.Startup;

/// <summary>
/// Starts the game from checked options: the data folder and its lock, the log file, the store, the host with
/// its seed and scenes, then the window or the headless loop. Returns the exit status.
/// </summary>
internal static class AppStartup
{
    public const string LogFileName = "game.log";

    /// <summary>The level bot taps the screen a frame at a time: at 10 frames a second it loses levels it wins at 60
    /// (its shots and turns come too seldom for soldiers who do not slow down with it), so a windowed autoplay slower
    /// than 20 plays in slow motion instead.</summary>
    const float BotMaxFrameTime = 1f / 20f;

    /// <summary>Pixels a side of the window's icon; the system scales it for the task bar.</summary>
    const int WindowIconSize = 64;

    /// <summary>Another copy holds the data folder, or it cannot be used.</summary>
    public const int FolderUnavailable = 3;

    /// <summary>A window was asked for where there is no display.</summary>
    public const int NoDisplay = ParseOutcome.BadUsage;

    /// <summary>When the process began, for the log's times: real seconds from the first line on.</summary>
    static readonly long ProcessStart = Stopwatch.GetTimestamp();

    public static int Run(AppOptions options, IReadOnlyList<SceneDefinition> buildList, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(buildList);
        ArgumentNullException.ThrowIfNull(error);
        if (options.Replay is not null)
        {
            return ReplayRun.Run(options, buildList, Console.Out, error);
        }

        if (options.Headless)
        {
            return RunGame(options, buildList, error, windowThread: null);
        }

        if (DisplayCheck.Missing() is { } missing)
        {
            error.WriteLine($"fps: {missing}");
            return NoDisplay;
        }

        // The window opens on this thread while the game gets ready on another. The stored settings are not read
        // yet: it opens with vsync, and the first frame applies the stored choice.
        using var windowThread = new WindowThread();
        try
        {
            return windowThread.Serve(w => RunGame(options, buildList, error, w), () => WindowHost.OpenAhead(WindowOptions.GameTitle, vsync: true));
        }
        finally
        {
            WindowHost.CloseUnused();
        }
    }

    /// <summary>The run from the data folder on: on the window thread when headless, else on the worker, which hands
    /// the window's part to <paramref name="windowThread"/>.</summary>
    static int RunGame(AppOptions options, IReadOnlyList<SceneDefinition> buildList, TextWriter error, WindowThread? windowThread)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"fps: --data-dir {options.DataDir}: the folder cannot be used ({e.Message}).");
            return ParseOutcome.BadUsage;
        }

        using var folderLock = DataFolderLock.TryAcquire(folder, out string lockMessage);
        if (folderLock is null)
        {
            error.WriteLine($"fps: {lockMessage}");
            return FolderUnavailable;
        }

        // A player's run differs each time; the log tells the seed so a run can be repeated. A soak's seed seeds the
        // game too, so the same --monkey SEED plays the same run.
        int seed = options.Seed ?? options.Monkey ?? Random.Shared.Next();
        var clock = TimeProvider.System;

        // The log opens first, so the store's load is in it. Without a lock that holds, another copy may be writing
        // there: neither the log nor the store touches the folder.
        var log = new LogBook(echoToConsole: true) { Elapsed = () => Stopwatch.GetElapsedTime(ProcessStart).TotalSeconds };
        if (folderLock.Holds)
        {
            log.OpenFile(Path.Combine(folder, LogFileName));
        }

        log.Write(LogLevel.Info, RunReport.Version());
        log.Write(LogLevel.Info, $"Data folder: {folder}");
        if (lockMessage.Length > 0)
        {
            log.Write(folderLock.Holds ? LogLevel.Warning : LogLevel.Error, lockMessage);
        }

        var prefs = PrefStore.Open(folder, clock.GetLocalNow, log, mayWrite: folderLock.Holds);
        using var host = new EngineHost(new HostSettings
        {
            Seed = seed,
            Prefs = prefs,
            Log = log,
            Development = options.Development,
            WallClockAtStart = clock.GetLocalNow().DateTime,
            Launcher = options.Monkey is null ? null : Automation.Exerciser.InputMonkey.NoLinks,
        });

        // The start-up screen needs neither the synthesised sounds, the surface textures nor the level warm-up, and
        // shows for seconds: in a window they wait for its first frame and leave the window's opening the machine.
        // Any other first scene (a level, with --level) wants them as soon as they can be had.
        bool workersFirst = options.Headless || options.Scene != Game.Scenes.SceneBuildIndex.Startup;
        if (workersFirst)
        {
            StartWorkers(options);
        }

        Torvel.SO.AdSequence.Preload(host.Resources);
        _ = Game.Frontend.Look.FrontBackdrop.Prepare();
        Log.Info($"Seed: {seed} (--seed {seed} repeats this run)");
        if (prefs.Notice is { } notice)
        {
            // The window's caption layer shows it from the first frame until the player dismisses it.
            Log.Warning(notice);
        }

        foreach (var (key, value) in options.Settings)
        {
            Game.Settings.GameSettings.Table.Find(key)!.Store(prefs, value);
        }

        foreach (var definition in buildList)
        {
            host.Scenes.Register(definition);
        }

        SceneLoadCollection.Attach(host.Scenes);

        if (options.Level is { } level)
        {
            // Past the menu that grants a new player's coins on its first start.
            Game.Progress.ProgressKeys.GrantStartingCash(host.Prefs);
            Game.Frontend.LevelHandOver.Apply(Game.Progress.LevelCatalogue.ForLevel(level));
        }

        var monkey = options.Monkey is { } monkeySeed ? Automation.Exerciser.InputMonkey.Attach(host, monkeySeed) : null;
        var bot = options.Autoplay ? Automation.Bot.LevelBot.Attach(host) : null;
        if (bot is not null && options.Skill is { } skill)
        {
            bot.Pilot.Skill = skill;
        }
        var front = options.Autoplay && options.Level is null ? Automation.Frontend.FrontBot.Attach(host, options.Headless ? 2 : Automation.Frontend.FrontBot.WindowDwellFrames) : null;
        using var recorder = options.AudioOut is { } audioOut ? Engine.Audio.WaveRecorder.Create(audioOut) : null;
        Engine.Audio.AudioMixer.Of(host).Recorder = recorder;
        var runRecorder = Game.Replay.RunRecorder.Attach(host, monkey is not null ? "monkey" : bot is not null ? "bot" : "player");
        runRecorder.Library = new Game.Replay.ReplayLibrary(Path.Combine(folder, Game.Replay.ReplayLibrary.FolderName), () => host.Clock.Now);
        runRecorder.RecordTo = options.Record is { } recordTo ? Path.GetFullPath(recordTo) : null;
        runRecorder.KeepOnException = monkey is not null || bot is not null;
        if (!options.Headless && monkey is null && bot is null)
        {
            runRecorder.Viewer = ReplayRun.Watch;
        }

        string ending;
        bool ran;
        using var stops = new StopSignals(host.Quit);
        try
        {
            if (windowThread is null)
            {
                (ran, ending) = RunHeadless(host, options);
            }
            else
            {
                DesktopServices.Prepare();
                var icon = Game.Frontend.Look.GameIcon.Make(WindowIconSize);

                // The first scene is built here while the window opens: its logic needs no window, and workers started
                // before it have had that time.
                BeginFirstScene(host, options);
                (ran, ending) = windowThread.Run(() => RunWindow(host, options, icon, startWorkers: !workersFirst));
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "The run");
            Log.Info(RunReport.Ended("it failed", 1, host.Log.ExceptionCount));
            throw;
        }

        if (stops.Received is { } signal)
        {
            ending = RunReport.Stopped(signal);
        }

        runRecorder.Stop();
        monkey?.Report();
        bot?.Report();
        front?.Report();
        int status = !ran || host.Log.ExceptionCount > 0 || monkey is { Passed: false } ? 1 : 0;
        Log.Info(RunReport.Ended(ending, status, host.Log.ExceptionCount));
        return status;
    }

    /// <summary>The stored settings belong to the run, not to its first scene: applied here, a level asked for at
    /// start (--level) does not pay for them in its load.</summary>
    static void BeginFirstScene(EngineHost host, AppOptions options)
    {
        Game.Frontend.SettingsStart.ApplyStoredOnce(host);
        host.Begin(options.Scene);
    }

    static (bool Ran, string Ending) RunHeadless(EngineHost host, AppOptions options)
    {
        const float FrameTime = 1f / 60f;
        BeginFirstScene(host, options);
        if (options.Frames is { } frames)
        {
            for (int i = 0; i < frames && !host.QuitRequested; i++)
            {
                host.Frame(FrameTime);
            }
        }
        else
        {
            while (!host.QuitRequested)
            {
                host.Frame(FrameTime);
            }
        }

        return (true, host.QuitRequested ? RunReport.Quit : RunReport.FramesDone(options.Frames ?? 0));
    }

    /// <summary>The window size stored with --set on this start, which the window takes at once as the panel's choice would.</summary>
    static (int Width, int Height)? PickedWindowSize(AppOptions options)
    {
        var setting = Game.Settings.GameSettings.WindowSize;
        (int, int)? picked = null;
        foreach (var (key, value) in options.Settings)
        {
            if (key == setting.Key)
            {
                var size = Game.Settings.WindowSizes.Of(setting.Choices[(int)setting.Fit(value)].Name);
                picked = (size.Width, size.Height);
            }
        }

        return picked;
    }

    static (bool Ran, string Ending) RunWindow(EngineHost host, AppOptions options, Engine.Imaging.PixelImage icon, bool startWorkers)
    {
        using var window = new WindowHost(host, new WindowOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Size = options.Window,
            PickedSize = PickedWindowSize(options),
            MaxFrameTime = options.Autoplay || options.Tour is not null ? BotMaxFrameTime : null,
            Icon = icon,
        });
        if (!window.Open())
        {
            return (false, "the window could not be opened");
        }

        DesktopServices.Attach(window, host);
        if (startWorkers)
        {
            window.FirstFrameShown += () => StartWorkers(options);
        }

        if (options.Tour is { } folder)
        {
            ScreenTour.Attach(host, folder, window.CaptureNextFrame);
        }

        // Scene names and the switching hint are for development runs; players see only the save notice.
        var captions = new SceneCaptionLayer(options.Development, options.Development ? SceneSwitcher.Hint : null);
        window.DrawLayers.Add(captions);
        window.Own(captions);
        window.Run();
        string ending = window.Closed ? "the player closed the window" : host.QuitRequested ? RunReport.Quit : RunReport.FramesDone(window.FramesRun);
        return (options.Screenshot is null || window.ScreenshotSaved, ending);
    }

    /// <summary>Scenes find clips, textures and level parts made by then, or make what they need themselves. A level
    /// that is the first scene has the level warm-up build its own parts first.</summary>
    internal static void StartWorkers(AppOptions options)
    {
        Game.Weapons.StoreWeapon.DefineReports();
        _ = Kit.Effects.KitSound.WarmUpAsync();
        _ = Game.Scenes.Level.Environments.SurfaceTextures.MakeAllAsync();
        int? level = options.Scene == Game.Scenes.SceneBuildIndex.Level ? options.Level ?? 1 : null;
        _ = Game.Scenes.Level.LevelWarmUp.Start(level);
    }
}
