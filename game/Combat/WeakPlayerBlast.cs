using Game.Level;
using Kit;

namespace Game.Combat;

/// <summary>Spares a weakened player: a blast deals only 5 damage while the health bar is below 70 %.</summary>
public sealed class WeakPlayerBlast : IBlastDamageRule
{
    public const float WeakBelow = 0.7f;
    public const float SparedDamage = 5f;

    public static WeakPlayerBlast Rule { get; } = new();

    public float PlayerBlastDamage(float computed) =>
        gamePlayManager.instance.healthImage.FillAmount < WeakBelow ? SparedDamage : computed;
}
