using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Kit.Effects;

namespace Kit;

/// <summary>
/// Where shots land: the impact object moved to each hit (a bullet camera flies to it), blood on flesh, and on
/// scenery a mark with dust, splinters, sparks or snow by what was hit. One instance is current.
/// </summary>
public sealed class WeaponEffects : Behaviour
{
    /// <summary>The object placed where the last shot hit.</summary>
    public SceneObject? ImpactObject { get; set; }

    internal ParticleEmitter? Blood { get; set; }

    internal ParticleEmitter? Dust { get; set; }

    internal ParticleEmitter? Chips { get; set; }

    internal ParticleEmitter? Sparks { get; set; }

    internal ParticleEmitter? SnowPuff { get; set; }

    /// <summary>The holes and scorches shots and blasts leave.</summary>
    internal ImpactMarks? Marks { get; set; }

    internal int BloodCount { get; set; } = 14;

    internal int DustCount { get; set; } = 8;

    /// <summary>Moves the impact object to the hit and emits blood or dust along the surface normal.</summary>
    internal void ShowImpact(Vector3 point, Vector3 normal, bool flesh)
    {
        PlaceImpact(point);
        if (flesh)
        {
            KitSound.PlayAt(Host, SoundNames.Hit, point, 0.7f, spatialBlend: 1f, minDistance: 2f, maxDistance: 60f);
        }

        var emitter = flesh ? Blood : Dust;
        if (emitter is not null && !emitter.IsDestroyed)
        {
            emitter.Transform.Position = point + (normal * 0.02f);
            EmitRotated(emitter, normal, flesh ? BloodCount : DustCount);
        }
    }

    /// <summary>Moves the impact object to where a shot struck, before its damage lands.</summary>
    internal void PlaceImpact(Vector3 point)
    {
        if (ImpactObject is not null && !ImpactObject.IsDestroyed)
        {
            ImpactObject.Transform.Position = point;
        }
    }

    /// <summary>Dust where a shot struck that was not the player's (the impact object stays where it is).</summary>
    internal void ShowDust(Vector3 point, Vector3 normal)
    {
        if (Dust is not null && !Dust.IsDestroyed)
        {
            Dust.Transform.Position = point + (normal * 0.02f);
            EmitRotated(Dust, normal, DustCount / 2);
        }
    }

    /// <summary>A shot into scenery: a hole where it struck and what the surface throws up, by what the collider is made of.</summary>
    internal void ShowSceneryHit(Vector3 point, Vector3 normal, Collider collider, int count)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var material = collider.GetComponentInParent<SurfaceTag>()?.Material ?? HitMaterial.Dust;
        KitSound.PlayAt(Host, ImpactSound(material), point, 0.6f, spatialBlend: 1f, minDistance: 1.5f, maxDistance: 50f);
        var emitter = material switch
        {
            HitMaterial.Chips => Chips,
            HitMaterial.Sparks => Sparks,
            HitMaterial.Snow => SnowPuff,
            _ => Dust,
        } ?? Dust;
        if (emitter is not null && !emitter.IsDestroyed)
        {
            emitter.Transform.Position = point + (normal * 0.02f);
            EmitRotated(emitter, normal, count);
        }

        if (Marks is { IsDestroyed: false })
        {
            Marks.Lay(point, normal, MarkKind.Hole);
        }
    }

    /// <summary>What a shot into that material sounds like.</summary>
    internal static string ImpactSound(HitMaterial material) => material switch
    {
        HitMaterial.Stone => SoundNames.ImpactStone,
        HitMaterial.Chips => SoundNames.ImpactWood,
        HitMaterial.Sparks => SoundNames.ImpactMetal,
        HitMaterial.Snow => SoundNames.ImpactSnow,
        _ => SoundNames.ImpactSand,
    };

    /// <summary>A burnt patch on the ground under a blast.</summary>
    internal void LayScorch(Vector3 ground)
    {
        if (Marks is { IsDestroyed: false })
        {
            Marks.Lay(ground, Vector3.UnitY, MarkKind.Scorch);
        }
    }

    /// <summary>Emits a burst pointed along <paramref name="direction"/>; a zero direction keeps the emitter's own.</summary>
    public static void EmitRotated(ParticleEmitter? emitter, Vector3 direction, int count = 12)
    {
        if (emitter is null || emitter.IsDestroyed)
        {
            return;
        }

        emitter.Emit(count, direction);
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Effects = this;

    protected override void OnDisable()
    {
        var world = ShooterWorld.Of(Host);
        if (world.Effects == this)
        {
            world.Effects = null;
        }
    }
}
