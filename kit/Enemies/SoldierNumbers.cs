namespace Kit.Enemies;

/// <summary>
/// How one soldier fights. Aim errors are half-angles of the shot cone: a base that grows a little with distance (and
/// close up never spreads less than <see cref="CloseScatterMetres"/> across, so a point-blank burst is hurried, not
/// certain, and the damage a player takes comes steadily from several soldiers rather than in lumps), more
/// against a moving or crouched player, and more still right after first sight, settling over
/// <see cref="SettleSeconds"/> of continuous sight; a player who stands still is zeroed in on, the error shrinking to
/// <see cref="StillTargetErrorFactor"/> of itself over <see cref="StillTargetSeconds"/>. A soldier starts a burst only while fewer than
/// <see cref="MostSoldiersFiringAtOnce"/> others are firing theirs, so a crowd takes turns instead of firing as one.
/// </summary>
public readonly record struct SoldierNumbers(
    float ReactionMinSeconds,
    float ReactionMaxSeconds,
    float ReacquireSeconds,
    float AimErrorBaseDegrees,
    float AimErrorPerMetreDegrees,
    float AimErrorCapDegrees,
    float MovingTargetErrorDegrees,
    float CrouchedTargetErrorDegrees,
    float FirstSightErrorDegrees,
    float SettleSeconds,
    int BurstMinShots,
    int BurstMaxShots,
    float BurstPauseMinSeconds,
    float BurstPauseMaxSeconds,
    float ShotIntervalSeconds,
    float DamagePerHit,
    float TurnRateDegreesPerSecond,
    float CallOutRangeMetres,
    int MostSoldiersFiringAtOnce,
    float StillTargetSeconds,
    float StillTargetErrorFactor,
    float CloseScatterMetres)
{
    /// <summary>
    /// The aim error against a target at <paramref name="distanceMetres"/>, moving at a share (0 to 1) of sprint speed,
    /// crouched or not, seen for <paramref name="seenSeconds"/>, standing still for <paramref name="stillSeconds"/>.
    /// </summary>
    internal float ErrorAt(float distanceMetres, float targetMotion, bool crouched, float seenSeconds, float stillSeconds = 0f)
    {
        float error = MathF.Min(AimErrorCapDegrees, AimErrorBaseDegrees + (AimErrorPerMetreDegrees * distanceMetres));
        if (CloseScatterMetres > 0f && distanceMetres > 0f)
        {
            error = MathF.Max(error, MathF.Atan2(CloseScatterMetres, distanceMetres) * (180f / MathF.PI));
        }

        error += MovingTargetErrorDegrees * Math.Clamp(targetMotion, 0f, 1f);
        if (crouched)
        {
            error += CrouchedTargetErrorDegrees;
        }

        float unsettled = SettleSeconds > 0f ? Math.Clamp(1f - (seenSeconds / SettleSeconds), 0f, 1f) : 0f;
        float zeroed = StillTargetSeconds > 0f ? Math.Clamp(stillSeconds / StillTargetSeconds, 0f, 1f) : 0f;
        return (error * (1f - ((1f - StillTargetErrorFactor) * zeroed))) + (FirstSightErrorDegrees * unsettled);
    }

    /// <summary>Average shots a second over bursts and pauses.</summary>
    public float ShotsPerSecond
    {
        get
        {
            float shots = (BurstMinShots + BurstMaxShots) * 0.5f;
            float cycle = (MathF.Max(0f, shots - 1f) * ShotIntervalSeconds) + ((BurstPauseMinSeconds + BurstPauseMaxSeconds) * 0.5f);
            return cycle > 0f ? shots / cycle : 0f;
        }
    }
}
