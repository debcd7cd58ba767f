using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Game time and real time. The host feeds it the measured real frame time; game time is real time times the scale.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game seconds per fixed step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest real frame time counted, so a stall does not fling the game forward.</summary>
    public const float MaxFrameTime = 1f / 3f;

    float timeScale = 1f;
    DateTime wallClockAtStart;

    public GameClock(DateTime wallClockAtStart)
    {
        this.wallClockAtStart = wallClockAtStart;
    }

    /// <summary>0 or more; 0 freezes game time. A scene load leaves it as it is.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"Time scale {value} refused: it must be a finite number of 0 or more; it stays {timeScale}.");
                return;
            }

            timeScale = value;
        }
    }

    /// <summary>Game seconds of this frame (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Game seconds of this frame, also inside fixed updates.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, whatever the scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>A smoothed game frame time, steadier than <see cref="DeltaTime"/>.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public float Time => (float)PreciseTime;

    public double PreciseTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public float RealTime => (float)PreciseRealTime;

    public double PreciseRealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>The local date and time: the wall clock at start plus the real time run since.</summary>
    public DateTime Now => wallClockAtStart.AddSeconds(PreciseRealTime);

    /// <summary>Sets what <see cref="Now"/> reads at this moment; tests use it to seek the wall clock.</summary>
    public void SetNow(DateTime now) => wallClockAtStart = now.AddSeconds(-PreciseRealTime);

    /// <summary>Everything the clock's next readings follow from; a run's record keeps it.</summary>
    public ClockState State
    {
        get => new(timeScale, PreciseTime, PreciseRealTime, FrameCount, FrameDeltaTime, UnscaledDeltaTime, SmoothDeltaTime);
        set
        {
            timeScale = value.TimeScale;
            PreciseTime = value.Time;
            PreciseRealTime = value.RealTime;
            FrameCount = value.FrameCount;
            FrameDeltaTime = value.FrameDeltaTime;
            UnscaledDeltaTime = value.UnscaledDeltaTime;
            SmoothDeltaTime = value.SmoothDeltaTime;
        }
    }

    internal void Advance(float realFrameTime)
    {
        float real = float.IsFinite(realFrameTime) ? Math.Clamp(realFrameTime, 0f, MaxFrameTime) : 0f;
        FrameCount++;
        UnscaledDeltaTime = real;
        FrameDeltaTime = real * timeScale;
        PreciseRealTime += real;
        PreciseTime += FrameDeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? FrameDeltaTime : (SmoothDeltaTime * 0.8f) + (FrameDeltaTime * 0.2f);
    }
}
