using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Kit.Enemies;

namespace Kit;

/// <summary>
/// Sits on one body-part collider and hands hits on to the enemy's damage component: player hits scaled by the part's
/// multiplier, enemy and blast hits unchanged. The game derives from it to add its own rules.
/// </summary>
public class BodyPartRelay : Behaviour
{
    public EnemyController? Enemy { get; set; }

    public BodyPart Part { get; set; } = BodyPart.Torso;

    /// <summary>Factor on player damage on this part.</summary>
    public float DamageMultiplier { get; set; } = 1f;

    /// <summary>Push given to the hit part's body.</summary>
    public float DamageForce { get; set; } = 2.75f;

    /// <summary>Set only on the head: the sound of a headshot.</summary>
    public SoundClip? HeadshotSound { get; set; }

    public RigidBody? Body { get; set; }

    /// <summary>Lights this part's piece when a shot strikes it.</summary>
    internal HitFlash? Flash { get; set; }

    /// <summary>Every hit on this part: player bullets, enemy fire and blasts.</summary>
    public virtual void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        var target = Enemy?.Damage;
        if (target is null)
        {
            Log.Error($"Body part {Name} has no reference to its enemy.");
            return;
        }

        float dealt = DamageFor(damage, isPlayer);
        target.ApplyDamage(dealt, attackDir, attackerPos, attacker, isPlayer, isExplosion, Body, DamageForce);
        if (!isExplosion)
        {
            Flash?.Show(Part);
        }
    }

    /// <summary>What a hit of <paramref name="damage"/> takes off the enemy: player hits scaled by the part, others not.</summary>
    internal virtual float DamageFor(float damage, bool isPlayer) => isPlayer ? damage * DamageMultiplier : damage;

    protected override void Awake()
    {
        Body ??= GetComponent<RigidBody>();
        Enemy ??= GetComponentInParent<EnemyController>();
    }
}
