using System.Reflection;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Game.Input;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Platform.AdSimulation;

namespace Game.Replay;

/// <summary>
/// Records every level run of its host from the moment the level scene starts to build: the header, then each frame's
/// time and input as the interface is about to read it (after the bots and the on-screen controls have touched it),
/// a checksum every second of real time, and the outcome once a final panel shows. A finished run goes to the
/// replays folder (and to the file asked for), and is what the final panels' WATCH REPLAY shows.
/// </summary>
public sealed class RunRecorder : IEngineSystem
{
    /// <summary>The final panels' button that shows the run just played.</summary>
    public const string WatchReplay = "WATCH REPLAY";

    /// <summary>Frames of buffer made at once: about five minutes of a bot's play, so a level rarely grows it.</summary>
    const int FrameBytes = 384 * 1024;

    readonly EngineHost host;
    readonly ByteWriter frames = new(FrameBytes);
    readonly List<RunChecksum> checksums = new(1024);
    readonly InputFrame input;
    FrameCodec codec;
    RunHeader? header;
    int frameCount;
    double startedAt;
    double nextChecksumAt;
    int exceptionsSeen;
    bool continueGranted;
    bool keptForException;

    RunRecorder(EngineHost host, string source)
    {
        this.host = host;
        Source = source;
        input = new InputFrame(host.Input.Bindings.Count);
        codec = new FrameCodec(host.Input.Bindings.Count);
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

    /// <summary>Keeps the run in play in the replays folder, and names it in the log, when an exception is logged.</summary>
    public bool KeepOnException { get; set; }

    /// <summary>Shows a saved replay (the desktop opens a window that plays it); null where none can be shown.</summary>
    public Action<string>? Viewer { get; set; }

    /// <summary>Lets a finished run go to a handler instead of (or besides) the library; a bot's report keeps lost tries.</summary>
    public event Action<RunRecord>? Finished;

    public bool Recording => header is not null;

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
    public void Stop() => Finish(RunOutcome.Unfinished);

    /// <summary>The run so far, as a record (the recording goes on).</summary>
    public RunRecord? Snapshot(RunOutcome outcome = RunOutcome.Unfinished) =>
        header is null ? null : new RunRecord(header, frames.Written.ToArray(), frameCount, checksums.ToArray(), outcome);

    void OnLoading(SceneDefinition definition)
    {
        Finish(RunOutcome.Unfinished);
        if (definition.BuildIndex == SceneBuildIndex.Level && selectLevel.instance is { } record)
        {
            Begin(record.selectedLevel);
        }
    }

    void Begin(int level)
    {
        var names = new string[host.Input.Bindings.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = host.Input.Bindings.Names[i];
        }

        header = new RunHeader(BuildVersion, Source, host.Random.CurrentSeed, level, host.Development, host.CaptureRunStart(), host.Prefs.ExportContent(), names);
        frames.Clear();
        checksums.Clear();
        codec = new FrameCodec(names.Length);
        frameCount = 0;
        startedAt = host.Clock.PreciseRealTime;
        nextChecksumAt = 1.0;
        exceptionsSeen = host.Log.ExceptionCount;
        keptForException = false;
        continueGranted = false;
        Capture(0f);
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (header is not null)
        {
            Capture(host.Clock.UnscaledDeltaTime);
        }
    }

    void IEngineSystem.AfterLateUpdate()
    {
        if (header is null)
        {
            return;
        }

        if (host.Clock.PreciseRealTime - startedAt >= nextChecksumAt)
        {
            checksums.Add(RunChecksum.Of(host, frameCount - 1));
            nextChecksumAt += 1.0;
        }

        if (KeepOnException && !keptForException && host.Log.ExceptionCount > exceptionsSeen)
        {
            keptForException = true;
            if (Snapshot() is { } run && Library?.Keep(run) is { } path)
            {
                Log.Info($"Replay of the run with the exception: {path} (fps --replay \"{path}\")");
            }
        }

        var outcome = RunOutcomes.Now();
        if (outcome != RunOutcome.Unfinished)
        {
            // The frame the final panel first shows ends the run; a checksum of it lets the replay check the end too.
            checksums.Add(RunChecksum.Of(host, frameCount - 1));
            Finish(outcome);
        }
    }

    void Capture(float frameTime)
    {
        host.Input.CaptureFrame(input);
        var controls = InputControl.instance is { IsDestroyed: false } c ? ControlFrame.Of(c) : default;
        codec.Write(frames, frameTime, input, controls, AdFactsNow());
        continueGranted = false;
        frameCount++;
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

        header = null;
        Last = run;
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

    static string BuildVersion =>
        typeof(RunRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
