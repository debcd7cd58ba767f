using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Effects;
using Kit.Items;
using Kit.Player;

namespace Kit;

/// <summary>
/// A barrel that explodes when shot or caught in another blast. The blast's damage falls off with distance to the
/// player and to enemies (through one body part each), cover stops it, other barrels go off a moment later, and the
/// player's view shakes.
/// </summary>
public sealed class ExplosiveBarrel : Behaviour
{
    readonly Collider[] found = new Collider[64];
    readonly List<EnemyDamage> struck = new();
    readonly List<Collider> own = new();

    internal float HitPoints { get; set; } = 30f;

    internal float BlastRadius { get; set; } = 7f;

    /// <summary>Damage at the centre to the player and to enemies.</summary>
    public float PlayerDamage { get; set; } = 120f;

    internal float EnemyDamage { get; set; } = 260f;

    /// <summary>Seconds before a barrel caught in a blast goes off itself.</summary>
    internal float ChainDelay { get; set; } = 0.18f;

    internal bool HasExploded { get; private set; }

    internal ParticleEmitter? Fire { get; set; }

    internal ParticleEmitter? Smoke { get; set; }

    /// <summary>The barrel's visible body, hidden once it has gone off.</summary>
    internal SceneObject? Body { get; set; }

    internal event Action<ExplosiveBarrel>? Exploded;

    /// <summary>The damage a target at <paramref name="distance"/> takes from a blast of <paramref name="centre"/> damage.</summary>
    public float Falloff(float centre, float distance) =>
        distance >= BlastRadius ? 0f : centre * (1f - (MathF.Max(distance - 0.5f, 0f) / (BlastRadius - 0.5f)));

    internal void TakeDamage(float amount)
    {
        if (HasExploded || amount <= 0f)
        {
            return;
        }

        HitPoints -= amount;
        if (HitPoints <= 0f)
        {
            Explode();
        }
    }

    /// <summary>Goes off now (also called by name for chains).</summary>
    public void Explode()
    {
        if (HasExploded)
        {
            return;
        }

        HasExploded = true;
        var host = Host;
        Vector3 centre = Transform.Position + new Vector3(0f, 0.6f, 0f);
        KitSound.PlayAt(Host, SoundNames.Explosion, centre, 1f, spatialBlend: 1f, minDistance: 4f, maxDistance: 150f);
        SoundCaptions.Of(Host).Report(CaptionSound.Explosion, centre);
        WeaponEffects.EmitRotated(Fire, Vector3.UnitY, 60);
        WeaponEffects.EmitRotated(Smoke, Vector3.UnitY, 30);
        ShooterWorld.Of(host).Effects?.LayScorch(Transform.Position);
        if (Body is not null)
        {
            Body.SetActive(false);
        }

        own.Clear();
        Owner.GetComponentsInChildren(own);
        foreach (var collider in own)
        {
            collider.Enabled = false;
        }

        var world = ShooterWorld.Of(host);
        HurtPlayer(world.Player, centre);
        HurtAround(centre);
        world.ReportGunfire(centre, 60f);
        Exploded?.Invoke(this);
        SceneObject.Destroy(Owner, 3f);
    }

    void HurtPlayer(ShooterPlayer? player, Vector3 centre)
    {
        if (player is null || player.IsDead)
        {
            return;
        }

        var chest = player.Transform.Position + new Vector3(0f, 1f, 0f);
        float distance = Vector3.Distance(centre, chest);
        player.View?.Shake(MathF.Max(0f, 1.2f - (distance / (BlastRadius * 3f))));
        float damage = Falloff(PlayerDamage, distance);
        if (damage <= 0f || Covered(centre, chest))
        {
            return;
        }

        player.TakeDamage(player.BlastRule?.PlayerBlastDamage(damage) ?? damage, Transform.Position);
    }

    void HurtAround(Vector3 centre)
    {
        var physics = Host.Physics;
        int count = physics.OverlapSphere(centre, BlastRadius, found);
        struck.Clear();
        for (int i = 0; i < count; i++)
        {
            var other = found[i];
            if (other.GetComponentInParent<ExplosiveBarrel>() is { HasExploded: false } barrel && barrel != this)
            {
                barrel.Schedule(nameof(Explode), ChainDelay);
                continue;
            }

            if (other.GetComponent<BodyPartRelay>() is not { } part || part.Enemy?.Damage is not { IsDead: false } enemy || struck.Contains(enemy))
            {
                continue;
            }

            var at = other.Transform.Position;
            if (Covered(centre, at))
            {
                continue;
            }

            struck.Add(enemy);
            float damage = Falloff(EnemyDamage, Vector3.Distance(centre, enemy.Transform.Position + new Vector3(0f, 1f, 0f)));
            if (damage > 0f)
            {
                part.ApplyDamage(damage, Vector3.Zero, Transform.Position, Transform, isPlayer: false, isExplosion: true);
            }
        }

        Array.Clear(found, 0, count);
        struck.Clear();
    }

    bool Covered(Vector3 from, Vector3 to)
    {
        var line = to - from;
        float length = line.Length();
        return length > 0.3f && Host.Physics.Raycast(from, line, out RayHit hit, length - 0.2f, KitLayers.BlastCoverMask)
            && hit.Collider.GetComponentInParent<ExplosiveBarrel>() is null;
    }
}
