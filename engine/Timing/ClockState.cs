namespace Engine.Timing;

/// <summary>The readings of a <see cref="GameClock"/> at one moment.</summary>
public readonly record struct ClockState(
    float TimeScale,
    double Time,
    double RealTime,
    long FrameCount,
    float FrameDeltaTime,
    float UnscaledDeltaTime,
    float SmoothDeltaTime);
