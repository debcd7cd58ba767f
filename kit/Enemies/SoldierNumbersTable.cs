namespace Kit.Enemies;

/// <summary>
/// The one table of soldier numbers. Levels come in runs of twenty, one a mode, and each run is a climb: its first
/// soldiers react late, aim loosely and fire one or two at a time; by its end they react fast, aim close and push
/// together, while their own hit points (the level's) grow so much that each hit of theirs is made lighter to keep the
/// last levels a fight rather than a wall. A player who stands in the open is zeroed in on; one who keeps moving is
/// hard to hit. The difficulty setting scales aim error, reaction and damage, and how many fire at once.
/// </summary>
public static class SoldierNumbersTable
{
    public const int FirstLevel = 1;
    public const int LastLevel = 60;

    /// <summary>Levels in one run of the climb (a mode).</summary>
    public const int LevelsAClimb = 20;

    /// <summary>A soldier's base numbers; the climb and the difficulty scale them.</summary>
    public static SoldierNumbers Base { get; } = new(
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

    /// <summary>The climb on Normal, by a level's place in its run (the first row is the run's first level).</summary>
    public static IReadOnlyList<SoldierStep> Climb { get; } =
    [
        new(Reaction: 1.15f, AimError: 1.15f, DamagePerHit: 4f, FiringAtOnce: 2),
        new(Reaction: 1.1f, AimError: 1.1f, DamagePerHit: 4f, FiringAtOnce: 2),
        new(Reaction: 1.1f, AimError: 1.1f, DamagePerHit: 4f, FiringAtOnce: 2),
        new(Reaction: 1.05f, AimError: 1.05f, DamagePerHit: 4f, FiringAtOnce: 2),
        new(Reaction: 1.05f, AimError: 1.05f, DamagePerHit: 4f, FiringAtOnce: 2),
        new(Reaction: 1f, AimError: 1f, DamagePerHit: 3.6f, FiringAtOnce: 2),
        new(Reaction: 1f, AimError: 1f, DamagePerHit: 3.4f, FiringAtOnce: 2),
        new(Reaction: 1f, AimError: 1f, DamagePerHit: 3f, FiringAtOnce: 3),
        new(Reaction: 0.95f, AimError: 1f, DamagePerHit: 3f, FiringAtOnce: 3),
        new(Reaction: 0.95f, AimError: 1f, DamagePerHit: 3f, FiringAtOnce: 3),
        new(Reaction: 0.95f, AimError: 1f, DamagePerHit: 2.8f, FiringAtOnce: 3),
        new(Reaction: 0.9f, AimError: 0.95f, DamagePerHit: 2.6f, FiringAtOnce: 3),
        new(Reaction: 0.9f, AimError: 0.95f, DamagePerHit: 2.2f, FiringAtOnce: 3),
        new(Reaction: 0.9f, AimError: 0.95f, DamagePerHit: 2.1f, FiringAtOnce: 3),
        new(Reaction: 0.85f, AimError: 0.95f, DamagePerHit: 2f, FiringAtOnce: 3),
        new(Reaction: 0.85f, AimError: 0.9f, DamagePerHit: 1.9f, FiringAtOnce: 3),
        new(Reaction: 0.85f, AimError: 0.9f, DamagePerHit: 1.8f, FiringAtOnce: 3),
        new(Reaction: 0.8f, AimError: 0.9f, DamagePerHit: 1.6f, FiringAtOnce: 3),
        new(Reaction: 0.8f, AimError: 0.9f, DamagePerHit: 1.6f, FiringAtOnce: 3),
        new(Reaction: 0.8f, AimError: 0.9f, DamagePerHit: 1.6f, FiringAtOnce: 3),
    ];

    /// <summary>Factors on aim error, reaction and damage per difficulty, and the change in how many fire at once.</summary>
    public static (float AimError, float Reaction, float Damage, int FiringAtOnce) Scale(SoldierDifficulty difficulty) => difficulty switch
    {
        SoldierDifficulty.Easy => (1.45f, 1.4f, 0.55f, -1),
        SoldierDifficulty.Hard => (0.8f, 0.75f, 1.3f, 1),
        _ => (1f, 1f, 1f, 0),
    };

    /// <summary>The row of the climb a level stands on.</summary>
    public static SoldierStep StepOf(int level) => Climb[(Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel) % LevelsAClimb];

    public static SoldierNumbers For(int level, SoldierDifficulty difficulty = SoldierDifficulty.Normal)
    {
        var a = Base;
        var step = StepOf(level);
        var (aimError, reaction, damage, firing) = Scale(difficulty);
        float aim = aimError * step.AimError;
        float react = reaction * step.Reaction;
        return a with
        {
            ReactionMinSeconds = a.ReactionMinSeconds * react,
            ReactionMaxSeconds = a.ReactionMaxSeconds * react,
            ReacquireSeconds = a.ReacquireSeconds * reaction,
            AimErrorBaseDegrees = a.AimErrorBaseDegrees * aim,
            AimErrorPerMetreDegrees = a.AimErrorPerMetreDegrees * aim,
            AimErrorCapDegrees = a.AimErrorCapDegrees * aim,
            MovingTargetErrorDegrees = a.MovingTargetErrorDegrees * aim,
            CrouchedTargetErrorDegrees = a.CrouchedTargetErrorDegrees * aim,
            FirstSightErrorDegrees = a.FirstSightErrorDegrees * aim,
            CloseScatterMetres = a.CloseScatterMetres * aim,
            DamagePerHit = step.DamagePerHit * damage,
            MostSoldiersFiringAtOnce = Math.Max(1, step.FiringAtOnce + firing),
        };
    }
}
