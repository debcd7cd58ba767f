namespace Kit.Enemies;

/// <summary>
/// The one table of soldier numbers. Levels grow harder through their own enemy counts and hit points; a soldier's aim
/// stays the same from the first level to the sixtieth, and only its reaction and damage firm up a little. A player
/// who stands in the open is zeroed in on; one who keeps moving is hard to hit. The difficulty setting scales aim
/// error, reaction and damage.
/// </summary>
public static class SoldierNumbersTable
{
    public const int FirstLevel = 1;
    public const int LastLevel = 60;

    /// <summary>A soldier of the first level on Normal.</summary>
    public static SoldierNumbers FirstLevelNormal { get; } = new(
        ReactionMinSeconds: 0.9f,
        ReactionMaxSeconds: 1.3f,
        ReacquireSeconds: 0.35f,
        AimErrorBaseDegrees: 3.2f,
        AimErrorPerMetreDegrees: 0.05f,
        AimErrorCapDegrees: 6f,
        MovingTargetErrorDegrees: 5.5f,
        CrouchedTargetErrorDegrees: 1f,
        FirstSightErrorDegrees: 4f,
        SettleSeconds: 2f,
        BurstMinShots: 3,
        BurstMaxShots: 4,
        BurstPauseMinSeconds: 1.3f,
        BurstPauseMaxSeconds: 2f,
        ShotIntervalSeconds: 0.13f,
        DamagePerHit: 4f,
        TurnRateDegreesPerSecond: 160f,
        CallOutRangeMetres: 30f,
        MostSoldiersFiringAtOnce: 4,
        StillTargetSeconds: 2.5f,
        StillTargetErrorFactor: 0.6f,
        CloseScatterMetres: 0.6f);

    /// <summary>What the sixtieth level changes on Normal; everything else is as on the first.</summary>
    public static SoldierNumbers LastLevelNormal { get; } = FirstLevelNormal with
    {
        ReactionMinSeconds = 0.75f,
        ReactionMaxSeconds = 1.05f,
        DamagePerHit = 4f,
        TurnRateDegreesPerSecond = 190f,
    };

    /// <summary>Factors on aim error, reaction and damage per difficulty, and how many soldiers fire at once.</summary>
    public static (float AimError, float Reaction, float Damage, int FiringAtOnce) Scale(SoldierDifficulty difficulty) => difficulty switch
    {
        SoldierDifficulty.Easy => (1.45f, 1.4f, 0.65f, 3),
        SoldierDifficulty.Hard => (0.8f, 0.75f, 1.3f, 5),
        _ => (1f, 1f, 1f, 4),
    };

    public static SoldierNumbers For(int level, SoldierDifficulty difficulty = SoldierDifficulty.Normal)
    {
        float t = (Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel) / (float)(LastLevel - FirstLevel);
        var a = FirstLevelNormal;
        var b = LastLevelNormal;
        var (aimError, reaction, damage, firing) = Scale(difficulty);
        return a with
        {
            ReactionMinSeconds = Lerp(a.ReactionMinSeconds, b.ReactionMinSeconds, t) * reaction,
            ReactionMaxSeconds = Lerp(a.ReactionMaxSeconds, b.ReactionMaxSeconds, t) * reaction,
            ReacquireSeconds = a.ReacquireSeconds * reaction,
            AimErrorBaseDegrees = a.AimErrorBaseDegrees * aimError,
            AimErrorPerMetreDegrees = a.AimErrorPerMetreDegrees * aimError,
            AimErrorCapDegrees = a.AimErrorCapDegrees * aimError,
            MovingTargetErrorDegrees = a.MovingTargetErrorDegrees * aimError,
            CrouchedTargetErrorDegrees = a.CrouchedTargetErrorDegrees * aimError,
            FirstSightErrorDegrees = a.FirstSightErrorDegrees * aimError,
            CloseScatterMetres = a.CloseScatterMetres * aimError,
            DamagePerHit = Lerp(a.DamagePerHit, b.DamagePerHit, t) * damage,
            TurnRateDegreesPerSecond = Lerp(a.TurnRateDegreesPerSecond, b.TurnRateDegreesPerSecond, t),
            MostSoldiersFiringAtOnce = firing,
        };
    }

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
