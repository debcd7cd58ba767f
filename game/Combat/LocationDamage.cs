using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Game.Level;
using Game.Progress;
using Kit;
using Kit.Effects;

namespace Game.Combat;

/// <summary>
/// The game's body-part relay: player hits scaled by the part's multiplier and passed to the enemy, then the
/// headshot test (a head part, not yet scored, the enemy dead, the shooter within 15 units, no explosion), with its
/// sound, notice, x-ray look and bonus, or the same deferred to a running bullet camera. Live enemies walk through corpses.
/// </summary>
public class LocationDamage : BodyPartRelay
{
    public const float HeadshotRange = 15f;
    public const int HeadshotBonus = 200;
    public const string HeadshotNotice = "headshot";

    /// <summary>The body part enabled last, or the one that last scored a headshot for the bullet camera.</summary>
    public static LocationDamage instance
    {
        get => GameState.Current.Get<LocationDamage>()!;
        set => GameState.Current.Set(value);
    }

    /// <summary>The body part of the last headshot scored while a bullet camera ran.</summary>
    public static SceneObject? lastEnemy
    {
        get => GameState.Current.LastEnemy;
        set => GameState.Current.LastEnemy = value;
    }

    public bool headShotState;
    public float sloMoKillChance;
    public float sloMoTime = 0.9f;
    public Shader shader1 = ShaderLibrary.XRay;
    public Shader shader2 = ShaderLibrary.Lit;
    public Transform myTransform = null!;
    public bool headState;

    public EnemyController? AIComponent
    {
        get => Enemy;
        set => Enemy = value;
    }

    public float damageMultiplier
    {
        get => DamageMultiplier;
        set => DamageMultiplier = value;
    }

    public float damageForce
    {
        get => DamageForce;
        set => DamageForce = value;
    }

    /// <summary>Set only on head parts; a part without it never scores a headshot.</summary>
    public SoundClip? headShot
    {
        get => HeadshotSound;
        set => HeadshotSound = value;
    }

    public RigidBody? thisRigidBody
    {
        get => Body;
        set => Body = value;
    }

    public override void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        var enemy = AIComponent?.Damage;
        base.ApplyDamage(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion);
        if (enemy is null || !isPlayer)
        {
            return;
        }

        if (headShot is null || headShotState || enemy.HitPoints > 0f || isExplosion
            || Vector3.Distance(myTransform.Position, attackerPos) >= HeadshotRange)
        {
            return;
        }

        var host = Host;
        if (sloMoKillChance > 0f && sloMoKillChance >= host.Random.Value)
        {
            ShooterWorld.Of(host).Player?.StartSlowMotion(sloMoTime);
        }

        headShotState = true;
        if (!actionBulletScript.SequenceExists)
        {
            KitSound.PlayClipAt(host, headShot, myTransform.Position, 0.6f, spatialBlend: 0f, pitch: 1f, minDistance: 1f, maxDistance: 500f);
            gamePlayManager.instance.headshotText.Text = HeadshotNotice;
            Schedule(nameof(headtextOff), 2f);
            host.Prefs.SetInt(ProgressKeys.HeadReward, host.Prefs.GetInt(ProgressKeys.HeadReward) + HeadshotBonus);
            EnemyXRay.Apply(AIComponent?.Transform, shader1, silhouette: true);
            Schedule(nameof(headtempFunc), 1f);
            return;
        }

        headState = true;
        Log.Info($"headddddd{true}");
        lastEnemy = Owner;

        // The bullet camera reads the flag through the instance; the part enabled last is rarely the head that scored.
        instance = this;
    }

    public void headtextOff() => gamePlayManager.instance.headshotText.Text = "";

    public void headtempFunc() => EnemyXRay.Apply(AIComponent?.Transform, shader2, silhouette: false);

    protected override void OnEnable()
    {
        instance = this;
        shader1 = ShaderLibrary.Find(ShaderNames.XRay);
        shader2 = ShaderLibrary.Find(ShaderNames.Lit);
        myTransform = Transform;
        headShotState = false;
        thisRigidBody = GetComponent<RigidBody>() ?? thisRigidBody;
        sloMoKillChance = Math.Clamp(sloMoKillChance, 0f, 1f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var other = collision.Collider;
        if (AIComponent is { Enabled: true } && other.GetComponent<BodyPartRelay>() is { Enemy.Enabled: false } && GetComponent<Collider>() is { } mine)
        {
            PhysicsWorld.IgnoreCollision(other, mine);
        }
    }

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
