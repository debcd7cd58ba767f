using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kit.Enemies;

namespace Kit;

/// <summary>
/// An enemy's hit points and its death: the death report (first), the death event, a chance of slow motion, the fall,
/// telling the spawner, dropping the carried item, and the corpse's removal a while later. Hits after death are ignored.
/// </summary>
public class EnemyDamage : Behaviour
{
    bool dead;

    public float HitPoints { get; set; } = 100f;

    /// <summary>Probability, 0 to 1, that this enemy's death slows time.</summary>
    internal float SlowMotionChance { get; set; }

    internal float SlowMotionTime { get; set; } = 0.9f;

    /// <summary>The item left where the enemy dies.</summary>
    public ObjectTemplate? DropItem { get; set; }

    /// <summary>Seconds of game time the corpse stays.</summary>
    internal float CorpseLifetime { get; set; } = 20f;

    internal EnemyController? Controller { get; set; }

    public bool IsDead => dead;

    /// <summary>How the last hit came, for the fall.</summary>
    internal Vector3 LastHitDirection { get; private set; }

    internal Vector3 LastAttackerPosition { get; private set; }

    internal bool LastHitWasExplosion { get; private set; }

    /// <summary>Raised once, after the death report, when the hit points reach 0 or below.</summary>
    internal event Action<EnemyDamage>? Died;

    /// <summary>A hit on the enemy. Ignored once the hit points are at 0 or below.</summary>
    public void ApplyDamage(float damage, Vector3 direction, Vector3 attackerPosition, Transform? attacker, bool isPlayer, bool isExplosion, RigidBody? hitBody, float force)
    {
        if (HitPoints <= 0f)
        {
            return;
        }

        HitPoints -= damage;
        LastHitDirection = direction;
        LastAttackerPosition = attackerPosition;
        LastHitWasExplosion = isExplosion;
        Controller?.Hurt(attackerPosition, isPlayer || isExplosion);
        if (HitPoints <= 0f && !dead)
        {
            dead = true;
            Die();
        }
    }

    /// <summary>The kit's death handling, after the report to the game.</summary>
    protected virtual void Die()
    {
        var host = Host;
        var world = ShooterWorld.Of(host);
        world.ReportDying(this);
        Died?.Invoke(this);

        if (SlowMotionChance > 0f && host.Random.Value <= SlowMotionChance)
        {
            world.Player?.StartSlowMotion(SlowMotionTime);
        }

        Controller?.Die();
        var fall = Owner.GetComponent<DeathFall>() ?? Owner.AddComponent<DeathFall>();
        fall.Begin(FallDirection());
        Controller?.Spawner?.EnemyDied(Controller);
        if (DropItem is not null)
        {
            PickupDrop.Place(Host, DropItem, Transform.Position);
        }

        SceneObject.Destroy(Owner, CorpseLifetime);
    }

    protected override void Awake() => Controller ??= GetComponent<EnemyController>();

    Vector3 FallDirection()
    {
        var away = LastHitDirection;
        if (away.LengthSquared() < 1e-6f)
        {
            away = Transform.Position - LastAttackerPosition;
        }

        away.Y = 0f;
        return away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Transform.Forward;
    }
}
