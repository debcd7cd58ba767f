namespace Game.Replay;

/// <summary>
/// One recorded level run: its header, its frames (the first is the input held as the level began; each later one is
/// a frame the game ran), the checksum of every second, and how it ended.
/// </summary>
public sealed class RunRecord
{
    public RunRecord(RunHeader header, byte[] frames, int frameCount, IReadOnlyList<RunChecksum> checksums, RunOutcome outcome)
    {
        Header = header ?? throw new ArgumentNullException(nameof(header));
        Frames = frames ?? throw new ArgumentNullException(nameof(frames));
        FrameCount = frameCount;
        Checksums = checksums ?? throw new ArgumentNullException(nameof(checksums));
        Outcome = outcome;
    }

    public RunHeader Header { get; }

    /// <summary>The frames as <see cref="FrameCodec"/> wrote them.</summary>
    public byte[] Frames { get; }

    /// <summary>Frames in <see cref="Frames"/>, the starting one included.</summary>
    public int FrameCount { get; }

    public IReadOnlyList<RunChecksum> Checksums { get; }

    public RunOutcome Outcome { get; }
}
