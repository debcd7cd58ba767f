namespace Kit.Enemies;

/// <summary>
/// The one table of soldier numbers. Levels come in runs of twenty, one a mode, and each run is a climb: its first
/// soldiers react late, aim loosely and fire one or two at a time; by its end they react fast, aim close and push
/// together, while their own hit points (the level's) grow so much that each hit of theirs is made lighter to keep the
/// last levels a fight rather than a wall. A player who stands in the open is zeroed in on; one who keeps moving is
/// hard to hit. From a mode's middle they flank, take cover and push a camper out, more as the mode goes on. The
/// difficulty setting scales aim error, reaction and damage, how many fire at once, and the tactics.
/// </summary>
public static class SoldierNumbersTable
{
    public const int FirstLevel = 1;
    public const int LastLevel = 60;

    /// <summary>Levels in one run of the climb (a mode).</summary>
    public const int LevelsAClimb = 20;

    /// <summary>A soldier's base numbers; the climb and the difficulty scale them.</summary>
    internal static SoldierNumbers Base { get; } = new(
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

    /// <summary>The climb on Normal, a row a level: each run of twenty starts easy again.</summary>
    internal static IReadOnlyList<SoldierStep> Climb { get; } =
    [
        new(1.15f, 1.15f, 4.5f, 2), // 1
        new(1.1f, 1.1f, 4.5f, 2), // 2
        new(1.1f, 1.1f, 4.5f, 2), // 3
        new(1.05f, 1.05f, 4.5f, 2), // 4
        new(1.05f, 1.05f, 4.5f, 2), // 5
        new(1f, 1f, 2.95f, 2), // 6
        new(1f, 1f, 2.63f, 2), // 7
        new(1f, 1f, 2.76f, 3, 0.2f), // 8
        new(0.95f, 1f, 1.92f, 3, 0.26f), // 9
        new(0.95f, 1f, 3.38f, 3, 0.32f), // 10
        new(0.95f, 1f, 2.07f, 3, 0.38f), // 11
        new(0.9f, 0.95f, 2.58f, 3, 0.44f), // 12
        new(0.9f, 0.95f, 1.63f, 3, 0.5f), // 13
        new(0.9f, 0.95f, 1.29f, 3, 0.56f), // 14
        new(0.85f, 0.95f, 1.35f, 3, 0.62f), // 15
        new(0.85f, 0.9f, 1.11f, 3, 0.68f), // 16
        new(0.85f, 0.9f, 1.2f, 3, 0.74f), // 17
        new(0.8f, 0.9f, 1.04f, 3, 0.8f), // 18
        new(0.8f, 0.9f, 1.05f, 3, 0.86f), // 19
        new(0.8f, 0.9f, 1.1f, 3, 0.92f), // 20
        new(1.15f, 1.15f, 4.5f, 2), // 21
        new(1.1f, 1.1f, 4.5f, 2), // 22
        new(1.1f, 1.1f, 4.5f, 2), // 23
        new(1.05f, 1.05f, 4.5f, 2), // 24
        new(1.05f, 1.05f, 4.5f, 2), // 25
        new(1f, 1f, 4.5f, 2), // 26
        new(1f, 1f, 4.23f, 2), // 27
        new(1f, 1f, 1.85f, 3, 0.2f), // 28
        new(0.95f, 1f, 2.17f, 3, 0.26f), // 29
        new(0.95f, 1f, 3.14f, 3, 0.32f), // 30
        new(0.95f, 1f, 1.83f, 3, 0.38f), // 31
        new(0.9f, 0.95f, 1.78f, 3, 0.44f), // 32
        new(0.9f, 0.95f, 1.48f, 3, 0.5f), // 33
        new(0.9f, 0.95f, 1.55f, 3, 0.56f), // 34
        new(0.85f, 0.95f, 1.56f, 3, 0.62f), // 35
        new(0.85f, 0.9f, 1.06f, 3, 0.68f), // 36
        new(0.85f, 0.9f, 1.29f, 3, 0.74f), // 37
        new(0.8f, 0.9f, 1.05f, 3, 0.8f), // 38
        new(0.8f, 0.9f, 0.77f, 3, 0.86f), // 39
        new(0.8f, 0.9f, 0.94f, 3, 0.92f), // 40
        new(1.15f, 1.15f, 4.5f, 2), // 41
        new(1.1f, 1.1f, 4.5f, 2), // 42
        new(1.1f, 1.1f, 4.5f, 2), // 43
        new(1.05f, 1.05f, 4.5f, 2), // 44
        new(1.05f, 1.05f, 4.5f, 2), // 45
        new(1f, 1f, 3.36f, 2), // 46
        new(1f, 1f, 3.35f, 2), // 47
        new(1f, 1f, 2.04f, 3, 0.2f), // 48
        new(0.95f, 1f, 1.8f, 3, 0.26f), // 49
        new(0.95f, 1f, 2.14f, 3, 0.32f), // 50
        new(0.95f, 1f, 2.13f, 3, 0.38f), // 51
        new(0.9f, 0.95f, 2.23f, 3, 0.44f), // 52
        new(0.9f, 0.95f, 1.36f, 3, 0.5f), // 53
        new(0.9f, 0.95f, 1.61f, 3, 0.56f), // 54
        new(0.85f, 0.95f, 1.67f, 3, 0.62f), // 55
        new(0.85f, 0.9f, 0.94f, 3, 0.68f), // 56
        new(0.85f, 0.9f, 1.08f, 3, 0.74f), // 57
        new(0.8f, 0.9f, 0.56f, 3, 0.8f), // 58
        new(0.8f, 0.9f, 0.72f, 3, 0.86f), // 59
        new(0.8f, 0.9f, 0.88f, 3, 0.92f), // 60
    ];

    /// <summary>How each difficulty shapes the climb: Easy softer in kind (one fewer firing at once, no tactics, no
    /// late extra), Hard with tactics from a mode's first level.</summary>
    public static DifficultyScale Scale(SoldierDifficulty difficulty) => difficulty switch
    {
        SoldierDifficulty.Easy => new(1.5f, 1.4f, 0.5f, -1, 0f, 0f, 0f),
        SoldierDifficulty.Hard => new(0.65f, 0.65f, 3.2f, 1, 0.55f, 0.45f, 0.7f),
        _ => new(1f, 1f, 1f, 0, 1f, 0f, 0.3f),
    };

    /// <summary>The soldiers' tactics at a level and difficulty.</summary>
    public static SoldierTactics TacticsFor(int level, SoldierDifficulty difficulty = SoldierDifficulty.Normal)
    {
        var scale = Scale(difficulty);
        return scale.Tactics <= 0f ? SoldierTactics.None : SoldierTactics.Of(scale.TacticsFloor + (scale.Tactics * StepOf(level).Tactics));
    }

    /// <summary>The first of a mode's levels whose soldiers hit harder than the row says (on Normal and Hard), so the
    /// end of a mode tests a player who has got this far.</summary>
    public const int LateFrom = 14;

    /// <summary>How far a level stands into a mode's heavier end, 0 before <see cref="LateFrom"/> to 1 at its last
    /// level; the difficulty's <see cref="DifficultyScale.LateDamage"/> is the share a hit gains there.</summary>
    public static float LateDamage(int level)
    {
        int place = ((Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel) % LevelsAClimb) + 1;
        return place < LateFrom ? 0f : (float)(place - LateFrom + 1) / (LevelsAClimb - LateFrom + 1);
    }

    /// <summary>The row of the climb a level stands on.</summary>
    internal static SoldierStep StepOf(int level) => Climb[Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel];

    public static SoldierNumbers For(int level, SoldierDifficulty difficulty = SoldierDifficulty.Normal)
    {
        var a = Base;
        var step = StepOf(level);
        var scale = Scale(difficulty);
        float aim = scale.AimError * step.AimError;
        float react = scale.Reaction * step.Reaction;
        return a with
        {
            ReactionMinSeconds = a.ReactionMinSeconds * react,
            ReactionMaxSeconds = a.ReactionMaxSeconds * react,
            ReacquireSeconds = a.ReacquireSeconds * scale.Reaction,
            AimErrorBaseDegrees = a.AimErrorBaseDegrees * aim,
            AimErrorPerMetreDegrees = a.AimErrorPerMetreDegrees * aim,
            AimErrorCapDegrees = a.AimErrorCapDegrees * aim,
            MovingTargetErrorDegrees = a.MovingTargetErrorDegrees * aim,
            CrouchedTargetErrorDegrees = a.CrouchedTargetErrorDegrees * aim,
            FirstSightErrorDegrees = a.FirstSightErrorDegrees * aim,
            CloseScatterMetres = a.CloseScatterMetres * aim,
            DamagePerHit = step.DamagePerHit * scale.Damage * (1f + (scale.LateDamage * LateDamage(level))),
            MostSoldiersFiringAtOnce = Math.Max(1, step.FiringAtOnce + scale.FiringAtOnce),
        };
    }
}
