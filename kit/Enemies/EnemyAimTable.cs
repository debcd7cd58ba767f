namespace Kit.Enemies;

/// <summary>
/// The one table of soldier aim. Difficulty comes from the level's enemy hit points and counts; aim only firms up a
/// little from the first level to the sixtieth, so the early levels stay winnable for a new player.
/// </summary>
public static class EnemyAimTable
{
    public const int FirstLevel = 1;
    public const int LastLevel = 60;

    static readonly AimProfile Easiest = new(
        ReactionMin: 0.8f, ReactionMax: 1.2f, ErrorBase: 2.4f, ErrorPerMetre: 0.17f, ErrorCap: 9f, MovingTargetError: 2.6f,
        BurstMin: 2, BurstMax: 4, BurstPauseMin: 1.4f, BurstPauseMax: 2.1f, ShotInterval: 0.14f, Damage: 6f);

    static readonly AimProfile Hardest = new(
        ReactionMin: 0.5f, ReactionMax: 0.8f, ErrorBase: 1.7f, ErrorPerMetre: 0.12f, ErrorCap: 7f, MovingTargetError: 2f,
        BurstMin: 3, BurstMax: 5, BurstPauseMin: 0.9f, BurstPauseMax: 1.5f, ShotInterval: 0.12f, Damage: 9f);

    public static AimProfile For(int level)
    {
        float t = (Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel) / (float)(LastLevel - FirstLevel);
        return new AimProfile(
            Lerp(Easiest.ReactionMin, Hardest.ReactionMin, t),
            Lerp(Easiest.ReactionMax, Hardest.ReactionMax, t),
            Lerp(Easiest.ErrorBase, Hardest.ErrorBase, t),
            Lerp(Easiest.ErrorPerMetre, Hardest.ErrorPerMetre, t),
            Lerp(Easiest.ErrorCap, Hardest.ErrorCap, t),
            Lerp(Easiest.MovingTargetError, Hardest.MovingTargetError, t),
            (int)MathF.Round(Lerp(Easiest.BurstMin, Hardest.BurstMin, t)),
            (int)MathF.Round(Lerp(Easiest.BurstMax, Hardest.BurstMax, t)),
            Lerp(Easiest.BurstPauseMin, Hardest.BurstPauseMin, t),
            Lerp(Easiest.BurstPauseMax, Hardest.BurstPauseMax, t),
            Lerp(Easiest.ShotInterval, Hardest.ShotInterval, t),
            Lerp(Easiest.Damage, Hardest.Damage, t));
    }

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
