using Engine.Audio;
using Engine.Core;

namespace Game.Level;

/// <summary>
/// The countdown's warning while its object is active: a tick that comes faster as the clock runs down, from one a
/// second at the start of the warning to four a second at its end, and a little higher each time, so the last
/// seconds are heard as the last seconds.
/// </summary>
public sealed class CountdownTick : Behaviour
{
    public const float SlowestSeconds = 1f;
    public const float FastestSeconds = 0.25f;

    double nextAt;

    public AudioSource Source { get; init; } = null!;

    public SoundClip Tick { get; init; } = null!;

    /// <summary>The clock's seconds left; the level's loader keeps it.</summary>
    public Func<float> SecondsLeft { get; init; } = null!;

    /// <summary>Seconds between ticks with that much time left.</summary>
    public static float Interval(float secondsLeft) =>
        FastestSeconds + ((SlowestSeconds - FastestSeconds) * Math.Clamp(secondsLeft / gamePlayManager.WarningSeconds, 0f, 1f));

    protected override void OnEnable() => nextAt = 0d;

    protected override void Update()
    {
        double now = Clock.PreciseTime;
        if (now < nextAt)
        {
            return;
        }

        float left = SecondsLeft();
        nextAt = now + Interval(left);
        Source.Pitch = 1f + (0.25f * (1f - Math.Clamp(left / gamePlayManager.WarningSeconds, 0f, 1f)));
        Source.PlayOneShot(Tick);
    }
}
