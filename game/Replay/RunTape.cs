using Engine.Hosting;
using Engine.Input;
using Game.Input;

namespace Game.Replay;

/// <summary>
/// One recording in progress: its header, the frames as written, the checksum of every second of real time. The
/// recorder keeps one for the level in play and, for the bots and the monkey, one for the whole session.
/// </summary>
internal sealed class RunTape
{
    readonly EngineHost host;
    readonly ByteWriter frames;
    readonly List<RunChecksum> checksums = new(1024);
    readonly InputFrame input;
    FrameCodec codec;
    int frameCount;
    double startedAt;
    double nextChecksumAt;

    public RunTape(EngineHost host, int capacity)
    {
        this.host = host;
        frames = new ByteWriter(capacity);
        input = new InputFrame(host.Input.Bindings.Count);
        codec = new FrameCodec(host.Input.Bindings.Count);
    }

    public RunHeader? Header { get; private set; }

    /// <summary>Bytes of frames written so far.</summary>
    public int Length => frames.Length;

    /// <summary>The index of the frame recorded last.</summary>
    public int LastFrame => frameCount - 1;

    public void Start(RunHeader header, in AdFacts ads)
    {
        Header = header;
        frames.Clear();
        checksums.Clear();
        codec = new FrameCodec(header.ButtonNames.Count);
        frameCount = 0;
        startedAt = host.Clock.PreciseRealTime;
        nextChecksumAt = 1.0;
        Capture(0f, ads);
    }

    public void Capture(float frameTime, in AdFacts ads)
    {
        host.Input.CaptureFrame(input);
        var controls = InputControl.instance is { IsDestroyed: false } c ? ControlFrame.Of(c) : default;
        codec.Write(frames, frameTime, input, controls, ads);
        frameCount++;
    }

    /// <summary>Takes the second's checksum when a second of real time has passed since the last.</summary>
    public void Tick()
    {
        if (host.Clock.PreciseRealTime - startedAt >= nextChecksumAt)
        {
            Checksum();
            nextChecksumAt += 1.0;
        }
    }

    public void Checksum() => checksums.Add(RunChecksum.Of(host, LastFrame));

    public RunRecord? ToRecord(RunOutcome outcome) =>
        Header is null ? null : new RunRecord(Header, frames.Written.ToArray(), frameCount, checksums.ToArray(), outcome);

    public void Stop() => Header = null;
}
