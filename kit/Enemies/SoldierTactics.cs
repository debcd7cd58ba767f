namespace Kit.Enemies;

/// <summary>
/// What a soldier does beyond standing and firing: how often a soldier that is not alone swings out to a flank instead
/// of coming straight in, whether one under fire breaks off to cover, and after how many seconds in one spot a camper
/// is pushed out by two soldiers from two sides (0: never).
/// </summary>
public readonly record struct SoldierTactics(float FlankShare, bool TakesCover, float CampSeconds)
{
    public static SoldierTactics None => default;

    /// <summary>Below this strength a soldier keeps to its ground when shot at.</summary>
    const float CoverFrom = 0.2f;

    /// <summary>Below this strength nobody pushes a camper.</summary>
    const float PushFrom = 0.35f;

    /// <summary>The tactics at a strength from 0 (none) to 1: flanking grows with it, cover comes first, then pushes
    /// that come sooner the stronger it is.</summary>
    public static SoldierTactics Of(float strength)
    {
        float s = Math.Clamp(strength, 0f, 1f);
        return new SoldierTactics(
            FlankShare: 0.75f * s,
            TakesCover: s >= CoverFrom,
            CampSeconds: s >= PushFrom ? 16f - (9f * s) : 0f);
    }
}
