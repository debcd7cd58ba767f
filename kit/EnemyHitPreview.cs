using Engine.Physics;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// A player's hit on an enemy's body part, seen after the impact object was placed at <see cref="Hit"/>'s point and
/// before the damage lands: whether it will take the enemy's hit points to 0 or below.
/// </summary>
public readonly record struct EnemyHitPreview(RayHit Hit, BodyPartRelay Part, EnemyDamage Enemy, float Damage, bool WouldKill);
