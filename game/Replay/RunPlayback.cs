using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Engine.Ui;
using Game.Frontend;
using Game.Input;
using Game.Level;
using Game.Progress;

namespace Game.Replay;

/// <summary>
/// Plays a recorded run on a fresh host: the host starts where the run started (clock, random sequence, saved
/// data, level), then each frame is fed the recorded input after binding as the input source and, where the
/// interface reads it, the on-screen controls' flags and the ad layer's facts. After each frame that has a recorded
/// checksum it compares the game's; the first that differs stops the playback with the frame and what differs.
/// </summary>
public sealed class RunPlayback : IAdOfferHold, IInputSource
{
    readonly EngineHost host;
    readonly FrameCodec codec;
    readonly ByteReader reader;
    readonly InputFrame fed;
    readonly int[] toHost;
    AdStandIn? adStandIn;
    int nextChecksum;

    RunPlayback(EngineHost host, RunRecord record)
    {
        this.host = host;
        Record = record;
        var names = record.Header.ButtonNames;
        codec = new FrameCodec(names.Count);
        reader = new ByteReader(record.Frames);
        fed = new InputFrame(host.Input.Bindings.Count);
        toHost = new int[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            toHost[i] = host.Input.Bindings.IndexOf(names[i]);
        }
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate;

    /// <summary>Where the recorder read the frame: after the input makers and the ad networks, before the interface.</summary>
    public int Order => SystemOrder.Ui - 50;

    public RunRecord Record { get; }

    /// <summary>Frames played so far (the starting one not counted).</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Frames the recording holds after its start.</summary>
    public int FramesTotal => Record.FrameCount - 1;

    /// <summary>The first disagreement, as a message naming the frame and what differs; null while all agree.</summary>
    public string? Disagreement { get; private set; }

    public bool Done => Disagreement is not null || FramesPlayed >= FramesTotal;

    /// <summary>The real time of the next frame to run, as recorded.</summary>
    public float NextFrameTime => codec.Time;

    /// <summary>The ad layer's facts of the frame in play; none for a session, whose ads run again themselves.</summary>
    public AdFacts AdFacts => Record.Header.Session ? default : codec.AdFacts;

    public bool OfferHeld => AdFacts.Has(AdFacts.OfferHeld);

    public static RunPlayback? Of(EngineHost host) => host?.GetSystem<RunPlayback>();

    /// <summary>What the host is made with: the run's seed and its saved data, in memory, so nothing of the player's changes.</summary>
    public static HostSettings SettingsFor(RunRecord record, bool echoLog = false)
    {
        ArgumentNullException.ThrowIfNull(record);
        var prefs = PrefStore.InMemoryFrom(record.Header.Prefs, out _) ?? PrefStore.InMemory();
        return new HostSettings { Seed = record.Header.Seed, Prefs = prefs, EchoLog = echoLog, Development = record.Header.Development, Launcher = new ReplayLinks() };
    }

    /// <summary>The window size the run was played at for most of its frames: the first frame can be read before the
    /// window has taken its size, and a replay window at that size would show the interface laid out for another.</summary>
    public static System.Numerics.Vector2 ScreenSizeOf(RunRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = new FrameCodec(record.Header.ButtonNames.Count);
        var reader = new ByteReader(record.Frames);
        var frames = new Dictionary<System.Numerics.Vector2, int>();
        try
        {
            for (int i = 0; i < record.FrameCount; i++)
            {
                codec.Read(reader);
                frames[codec.Input.ScreenSize] = frames.GetValueOrDefault(codec.Input.ScreenSize) + 1;
            }
        }
        catch (ReplayDamagedException)
        {
            // The playback says so once it starts.
        }

        return frames.Count == 0 ? codec.Input.ScreenSize : frames.MaxBy(f => f.Value).Key;
    }

    /// <summary>
    /// Starts <paramref name="record"/> on <paramref name="host"/>, made with <see cref="SettingsFor"/> and holding the
    /// game's scenes: the level's hand-over, the stored settings applied, the clock and random sequence put back, the
    /// starting input held, and the level scene built.
    /// </summary>
    public static RunPlayback Begin(EngineHost host, RunRecord record)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(record);
        if (host.GetSystem<RunPlayback>() is not null)
        {
            throw new InvalidOperationException("This host already plays a replay.");
        }

        var playback = new RunPlayback(host, record);
        host.AddSystem(playback);
        if (record.Header.Level > 0)
        {
            LevelHandOver.Apply(LevelCatalogue.ForLevel(record.Header.Level));
        }

        Frontend.SettingsStart.ApplyStoredOnce(host);
        playback.ReadNext();
        host.Input.Prime(playback.Mapped());
        host.RestoreRunStart(record.Header.Start);
        host.InputSource = playback;
        host.Begin(record.Header.StartScene);
        playback.ReadNext();
        return playback;
    }

    /// <summary>Plays the rest as fast as the machine goes; returns whether it ran to the end without a disagreement.</summary>
    public bool RunToEnd()
    {
        while (!Done && !host.QuitRequested)
        {
            host.Frame(NextFrameTime);
        }

        return Disagreement is null && FramesPlayed >= FramesTotal;
    }

    /// <summary>How it went, in one line: the outcome against the recorded one, or the disagreement.</summary>
    public string Summary()
    {
        if (Disagreement is { } d)
        {
            return d;
        }

        var outcome = RunOutcomes.Now();
        string at = string.Create(CultureInfo.InvariantCulture, $"after {FramesPlayed} frames ({host.Clock.PreciseRealTime - Record.Header.Start.Clock.RealTime:0.0} s)");
        if (Record.Header.Session)
        {
            return $"replay of the session: played {at} as recorded";
        }

        return outcome == Record.Outcome
            ? $"replay of level {Record.Header.Level}: {Describe(outcome)} {at}, as recorded"
            : $"replay of level {Record.Header.Level}: {Describe(outcome)} {at}, but the recording was {Describe(Record.Outcome)}";
    }

    /// <summary>True when it played to the end, agreed throughout and reached the recorded outcome.</summary>
    public bool Agrees => Disagreement is null && FramesPlayed >= FramesTotal && (Record.Header.Session || RunOutcomes.Now() == Record.Outcome);

    void IInputSource.Poll(InputState state)
    {
        if (FramesPlayed < FramesTotal)
        {
            state.FeedFrame(Mapped());
        }
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (FramesPlayed >= FramesTotal)
        {
            return;
        }

        var facts = AdFacts;
        if (!Record.Header.Session && host.GetSystem<UiSystem>() is { } ui)
        {
            ui.ReservedTop = facts.StripTop;
            ui.ReservedBottom = facts.StripBottom;
        }

        if (facts.Has(AdFacts.FullScreen) || adStandIn is not null)
        {
            adStandIn ??= AdStandIn.Create();
            adStandIn.Show(facts.Has(AdFacts.FullScreen));
        }

        if (facts.Has(AdFacts.ContinueGranted) && gamePlayManager.instance is { IsDestroyed: false } m)
        {
            m.rewardedVideo();
        }

        codec.Input.ApplyTouches(host.Input.Touches());
        if (InputControl.instance is { IsDestroyed: false } controls)
        {
            codec.Control.ApplyTo(controls);
        }
    }

    void IEngineSystem.AfterLateUpdate()
    {
        if (FramesPlayed >= FramesTotal || Disagreement is not null)
        {
            return;
        }

        FramesPlayed++;
        var sums = Record.Checksums;
        while (nextChecksum < sums.Count && sums[nextChecksum].Frame < FramesPlayed)
        {
            nextChecksum++;
        }

        if (nextChecksum < sums.Count && sums[nextChecksum].Frame == FramesPlayed)
        {
            var recorded = sums[nextChecksum++];
            var now = RunChecksum.Of(host, FramesPlayed);
            string differs = now.Differences(recorded);
            if (differs.Length > 0)
            {
                string at = string.Create(CultureInfo.InvariantCulture,
                    $"replay disagrees with its recording at frame {FramesPlayed} of {FramesTotal} ({host.Clock.PreciseRealTime - Record.Header.Start.Clock.RealTime:0.00} s)");

                // Another build's play may have changed on purpose: that is the likely cause, so it comes first.
                Disagreement = Record.Header.Build == RunRecorder.BuildVersion
                    ? $"{at}: {differs} differ"
                    : $"{at}: it was recorded on build {Record.Header.Build} and this is build {RunRecorder.BuildVersion}, whose play differs ({differs})";
                Log.Warning(Disagreement);
                return;
            }
        }

        if (FramesPlayed < FramesTotal)
        {
            ReadNext();
        }
    }

    void ReadNext()
    {
        try
        {
            codec.Read(reader);
        }
        catch (ReplayDamagedException e)
        {
            Disagreement = $"replay stopped at frame {FramesPlayed}: its frames are damaged ({e.Message})";
            FramesPlayed = FramesTotal;
        }
    }

    InputFrame Mapped()
    {
        var recorded = codec.Input;
        var named = recorded.Named;
        fed.CopyFrom(recorded);
        Array.Clear(fed.Named);
        for (int i = 0; i < named.Length; i++)
        {
            if (toHost[i] >= 0)
            {
                fed.Named[toHost[i]] = named[i];
            }
        }

        return fed;
    }

    static string Describe(RunOutcome outcome) => outcome switch
    {
        RunOutcome.Won => "won",
        RunOutcome.Lost => "lost",
        _ => "not decided",
    };
}
