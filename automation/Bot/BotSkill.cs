namespace Automation.Bot;

/// <summary>
/// How well the bot's hands and eyes work: the delay before it acts on a newly seen target, its aim error (a spread
/// in degrees plus metres off the mark at any distance), the fastest it turns, how fast it pulls the view back down
/// after a gun's kick, and how often it reads a strafing soldier's turn late and leads the wrong way.
/// The profiles are in <see cref="BotSkills"/>.
/// </summary>
public sealed record BotSkill(
    string Name,
    float ReactionMinSeconds,
    float ReactionMaxSeconds,
    float AimErrorDegrees,
    float AimErrorMetres,
    float TurnRateDegreesPerSecond,
    float RecoilPullDegreesPerSecond,
    float StrafeMisjudgeChance)
{
    /// <summary>The aim error's spread, in degrees, against a mark <paramref name="distance"/> metres off.</summary>
    public float ErrorAt(float distance) =>
        AimErrorDegrees + (MathF.Atan2(AimErrorMetres, MathF.Max(distance, 1f)) * (180f / MathF.PI));
}
