namespace Desktop;

/// <summary>
/// A window that shows a recorded run: the recording gives each frame's time, the viewer the speed. Space pauses,
/// 1 to 4 pick 0.5×, 1×, 2× and 4×, End runs the rest at once and shows the last frame.
/// </summary>
public sealed class ReplayPace
{
    public static readonly float[] Speeds = [0.5f, 1f, 2f, 4f];

    public ReplayPace(Func<bool> done, Func<float> nextFrameTime, Func<string> status)
    {
        Done = done ?? throw new ArgumentNullException(nameof(done));
        NextFrameTime = nextFrameTime ?? throw new ArgumentNullException(nameof(nextFrameTime));
        Status = status ?? throw new ArgumentNullException(nameof(status));
    }

    public Func<bool> Done { get; }

    public Func<float> NextFrameTime { get; }

    /// <summary>The line under the REPLAY mark: the level, and at the end the outcome or the disagreement.</summary>
    public Func<string> Status { get; }

    public float Speed { get; set; } = 1f;

    public bool Paused { get; set; }

    public bool SkipToEnd { get; set; }

    /// <summary>The window closes once the replay has ended, its last frame drawn.</summary>
    public bool ExitAtEnd { get; set; }
}
