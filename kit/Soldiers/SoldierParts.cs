using Engine.Core;
using Engine.Rendering;

namespace Kit.Soldiers;

/// <summary>The pieces of a built soldier, for the code that configures it.</summary>
public sealed record SoldierParts(
    SceneObject Root,
    EnemyController Controller,
    EnemyDamage Damage,
    MeshRenderer Body,
    SceneObject XRay,
    SceneObject? HealthBar,
    IReadOnlyList<BodyPartRelay> Parts);
