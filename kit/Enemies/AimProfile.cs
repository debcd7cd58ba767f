namespace Kit.Enemies;

/// <summary>
/// How a soldier fights: its reaction after first sight, its aim error (growing with distance up to a cap, more against a
/// moving player), its bursts and its damage per hit. Angles in degrees, times in seconds.
/// </summary>
public readonly record struct AimProfile(
    float ReactionMin,
    float ReactionMax,
    float ErrorBase,
    float ErrorPerMetre,
    float ErrorCap,
    float MovingTargetError,
    int BurstMin,
    int BurstMax,
    float BurstPauseMin,
    float BurstPauseMax,
    float ShotInterval,
    float Damage)
{
    /// <summary>The aim error against a target at a distance moving at a share (0 to 1) of sprint speed.</summary>
    public float ErrorAt(float distance, float targetMotion) =>
        MathF.Min(ErrorCap, ErrorBase + (ErrorPerMetre * distance)) + (MovingTargetError * Math.Clamp(targetMotion, 0f, 1f));
}
