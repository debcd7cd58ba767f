using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Level;
using Game.Scenes;
using Platform.AdSimulation;

namespace Game.Replay;

/// <summary>
/// Records every level run of its host from the moment the level scene starts to build: the header, then each frame's
/// time and input as the interface is about to read it (after the bots and the on-screen controls have touched it),
/// a checksum every second of real time, and the outcome once a final panel shows. A finished run goes to the
/// replays folder (and to the file asked for), and is what the final panels' WATCH REPLAY shows.
/// </summary>
public sealed class RunRecorder : IAdContinueNote
{
    /// <summary>The final panels' button that shows the run just played.</summary>
    public const string WatchReplay = "WATCH REPLAY";

    /// <summary>Frames of buffer made at once: about five minutes of a bot's play, so a level rarely grows it.</summary>
    const int FrameBytes = 384 * 1024;

    /// <summary>
    /// A session's frames beyond which it stops (hours of the monkey's play); its buffer is made this large at once and
    /// never grows, so a long soak's memory stays flat. It starts again at the next start-up scene.
    /// </summary>
    const int MostSessionBytes = 4 << 20;

    readonly EngineHost host;
    readonly RunTape level;
    RunTape? session;
    int exceptionsSeen;
    bool continueGranted;
    bool keptForException;
    bool sessionKept;

    RunRecorder(EngineHost host, string source)
    {
        this.host = host;
        Source = source;
        level = new RunTape(host, FrameBytes);
        host.Scenes.Loading += OnLoading;
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate;

    /// <summary>After the input makers and the ad networks, just before the interface reads the frame's input.</summary>
    public int Order => SystemOrder.Ui - 50;

    /// <summary>Who plays: "player", "bot", "monkey".</summary>
    public string Source { get; }

    /// <summary>Where finished runs are kept, or null to keep none.</summary>
    public ReplayLibrary? Library { get; set; }

    /// <summary>A file for the next finished run (then cleared), as <c>--record FILE</c> asks.</summary>
    public string? RecordTo { get; set; }

    /// <summary>
    /// Keeps the run in play in the replays folder, and names it in the log, when an exception is logged: the level
    /// run if one is in play, and the whole session from the first scene (menus too), which this also records.
    /// </summary>
    public bool KeepOnException
    {
        get => session is not null;
        set => session = value ? session ?? new RunTape(host, MostSessionBytes + (64 << 10)) : null;
    }

    /// <summary>Shows a saved replay (the desktop opens a window that plays it); null where none can be shown.</summary>
    public Action<string>? Viewer { get; set; }

    /// <summary>Lets a finished run go to a handler instead of (or besides) the library; a bot's report keeps lost tries.</summary>
    public event Action<RunRecord>? Finished;

    public bool Recording => level.Header is not null;

    /// <summary>The last run written to a file, for WATCH REPLAY.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>The last finished run.</summary>
    public RunRecord? Last { get; private set; }

    /// <summary>The host's recorder, added the first time.</summary>
    public static RunRecorder Attach(EngineHost host, string source)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(source);
        return host.GetOrAddSystem(h => new RunRecorder(h, source));
    }

    public static RunRecorder? Of(EngineHost host) => host?.GetSystem<RunRecorder>();

    /// <summary>WATCH REPLAY: shows the run just finished, or says in the log why it cannot.</summary>
    public void WatchLast()
    {
        if (LastSaved is not { } path)
        {
            Log.Warning("No replay of this run was saved, so there is none to watch.");
        }
        else if (Viewer is null)
        {
            Log.Info($"Replay of this run: {path} (watch it with fps --replay \"{path}\")");
        }
        else
        {
            Viewer(path);
        }
    }

    /// <summary>A watched ad granted the continue this frame.</summary>
    public void NoteAdContinue() => continueGranted = true;

    /// <summary>Ends the run in play as it stands (the game is quitting); it is kept like a finished one.</summary>
    public void Stop()
    {
        Finish(RunOutcome.Unfinished);
        session?.Stop();
    }

    /// <summary>The level run so far, as a record (the recording goes on).</summary>
    public RunRecord? Snapshot(RunOutcome outcome = RunOutcome.Unfinished) => level.ToRecord(outcome);

    void OnLoading(SceneDefinition definition)
    {
        Finish(RunOutcome.Unfinished);
        if (session is not null && definition.BuildIndex == SceneBuildIndex.Startup)
        {
            // Each pass through the start-up scene (the game's start, every Home) begins the session anew, so it holds
            // the menus and levels since, not the whole soak.
            session.Stop();
        }

        if (session is { Header: null })
        {
            // The session starts with the scene and goes on through every load.
            session.Start(HeaderFor(definition.BuildIndex, selectLevel.instance?.selectedLevel ?? 0, isSession: true), AdFactsNow());
            exceptionsSeen = host.Log.ExceptionCount;
            sessionKept = false;
        }

        if (definition.BuildIndex == SceneBuildIndex.Level && selectLevel.instance is { } record)
        {
            level.Start(HeaderFor(SceneBuildIndex.Level, record.selectedLevel, isSession: false), AdFactsNow());
            exceptionsSeen = host.Log.ExceptionCount;
            keptForException = false;
        }
    }

    RunHeader HeaderFor(int scene, int levelNumber, bool isSession)
    {
        var names = new string[host.Input.Bindings.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = host.Input.Bindings.Names[i];
        }

        continueGranted = false;
        return new RunHeader(BuildVersion, Source, host.Random.CurrentSeed, levelNumber, host.Development, host.CaptureRunStart(), host.Prefs.ExportContent(), names)
        {
            StartScene = scene,
            Session = isSession,
        };
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (level.Header is null && session?.Header is null)
        {
            return;
        }

        var ads = AdFactsNow();
        continueGranted = false;
        if (level.Header is not null)
        {
            level.Capture(host.Clock.UnscaledDeltaTime, ads);
        }

        if (session?.Header is not null)
        {
            session.Capture(host.Clock.UnscaledDeltaTime, ads);
            if (session.Length > MostSessionBytes)
            {
                session.Stop();
            }
        }
    }

    void IEngineSystem.AfterLateUpdate()
    {
        if (session?.Header is not null)
        {
            session.Tick();
        }

        if (session is not null && host.Log.ExceptionCount > exceptionsSeen)
        {
            exceptionsSeen = host.Log.ExceptionCount;
            KeepForException();
        }

        if (level.Header is null)
        {
            return;
        }

        level.Tick();
        var outcome = RunOutcomes.Now();
        if (outcome != RunOutcome.Unfinished)
        {
            // The frame the final panel first shows ends the run; a checksum of it lets the replay check the end too.
            level.Checksum();
            Finish(outcome);
        }
    }

    /// <summary>An exception was logged: the session so far and the level run so far go to the replays folder, each the first time.</summary>
    void KeepForException()
    {
        if (!sessionKept && session?.ToRecord(RunOutcome.Unfinished) is { } whole && Library?.Keep(whole) is { } sessionPath)
        {
            sessionKept = true;
            Log.Info($"Replay of the session with the exception: {sessionPath} (fps --replay \"{sessionPath}\")");
        }

        if (!keptForException && Snapshot() is { } run && Library?.Keep(run) is { } path)
        {
            keptForException = true;
            Log.Info($"Replay of the run with the exception: {path} (fps --replay \"{path}\")");
        }
    }

    AdFacts AdFactsNow()
    {
        var ui = host.GetSystem<UiSystem>();
        bool fullScreen = host.GetSystem<AdSimulator>()?.Screen.Showing is not null;
        bool held = gamePlayManager.instance is { IsDestroyed: false } m && m.rewardedpanel is { } panel
            && panel.GetComponent<RewardedContinueOffer>() is { CountdownHeld: true };
        byte flags = (byte)((fullScreen ? AdFacts.FullScreen : 0) | (held ? AdFacts.OfferHeld : 0) | (continueGranted ? AdFacts.ContinueGranted : 0));
        return new AdFacts(ui?.ReservedTop ?? 0f, ui?.ReservedBottom ?? 0f, flags);
    }

    void Finish(RunOutcome outcome)
    {
        if (Snapshot(outcome) is not { } run)
        {
            return;
        }

        level.Stop();
        Last = run;

        // WATCH REPLAY shows this run or none, never the one before when this one could not be written.
        LastSaved = null;
        if (RecordTo is { } path)
        {
            RecordTo = null;
            if (ReplayLibrary.Write(run, path))
            {
                LastSaved = path;
                Log.Info($"Replay recorded: {path}");
            }
        }

        if (Library?.Keep(run) is { } kept)
        {
            LastSaved = kept;
        }

        try
        {
            Finished?.Invoke(run);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Finished run");
        }
    }

    /// <summary>This build's version, as a recording stores it.</summary>
    public static string BuildVersion =>
        typeof(RunRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
