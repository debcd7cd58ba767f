using Engine.Timing;

namespace Kit;

/// <summary>
/// Slows game time for some real seconds and then puts back the scale the game had. If anyone else sets the scale
/// meanwhile (a panel freezing the game, a cinematic), it lets go and restores nothing.
/// </summary>
public sealed class SlowMotion
{
    /// <summary>Share of the game's speed kept while slowed.</summary>
    internal float Factor { get; set; } = 0.3f;

    public bool IsActive { get; private set; }

    float restoreScale;
    float slowScale;
    double endsAt;

    internal void Start(GameClock clock, float duration)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (duration <= 0f)
        {
            return;
        }

        if (!IsActive)
        {
            if (clock.TimeScale <= 0f)
            {
                return;
            }

            restoreScale = clock.TimeScale;
        }

        slowScale = restoreScale * Factor;
        clock.TimeScale = slowScale;
        endsAt = Math.Max(IsActive ? endsAt : 0, clock.PreciseRealTime + duration);
        IsActive = true;
    }

    /// <summary>Called every frame, whatever the scale.</summary>
    internal void Tick(GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (!IsActive)
        {
            return;
        }

        if (clock.TimeScale != slowScale)
        {
            IsActive = false;
            return;
        }

        if (clock.PreciseRealTime >= endsAt)
        {
            clock.TimeScale = restoreScale;
            IsActive = false;
        }
    }
}
