using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Physics.Geometry;
using Game.Level;
using Game.Progress;
using Kit;
using Kit.Effects;
using Kit.Enemies;

namespace Game.Combat;

/// <summary>
/// Launches the bullet camera on the shot that kills the last enemy of a level without a bomb: the impact object goes
/// to the hit point and the weapon's bullet is made at its bullet start before the hit lands, so the headshot that
/// follows is left to the bullet camera.
/// </summary>
public static class KillingShotBullet
{
    /// <summary>Called by a body part with the damage a player hit is about to deal; true when a bullet was made.</summary>
    public static bool BeforeHit(LocationDamage part, EnemyDamage enemy, float damage, Vector3 attackDir, Vector3 attackerPos)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(enemy);
        if (enemy.HitPoints <= 0f || enemy.HitPoints - damage > 0f || actionBulletScript.SequenceExists || !IsLastKill())
        {
            return false;
        }

        var weapon = ShooterWorld.Of(Runtime.Host).Player?.Weapons?.Current;
        var impact = WeaponEffects.Instance?.ImpactObject;
        if (weapon?.Bullet is not { } template || weapon.BulletPosition is not { } start || !SceneObject.Exists(impact))
        {
            return false;
        }

        var point = HitPoint(part, attackDir, attackerPos);
        var from = start.Position;
        var path = point - from;
        var facing = path.LengthSquared() > 1e-8f ? Transform.LookRotation(path, Vector3.UnitY) : start.Rotation;

        // Facing along the shot, so what bursts from the impact sprays on through the body.
        impact!.Transform.SetPositionAndRotation(point, facing);
        SceneObject.Create(template, from, facing);
        return true;
    }

    /// <summary>The one enemy left to kill, on a level whose last kill wins rather than arming the bomb.</summary>
    static bool IsLastKill()
    {
        var manager = gamePlayManager.instance;
        return manager is not null && manager.remainingEnemies == 1 && !manager.IsLevelComplete && !manager.IsLevelFailed
            && selectLevel.instance is { } record && !BombLevels.Contains(record.selectedLevel);
    }

    /// <summary>Where the shot's line enters the part; the part's centre when it misses it (a hit not along a ray).</summary>
    static Vector3 HitPoint(LocationDamage part, Vector3 attackDir, Vector3 attackerPos)
    {
        if (attackDir.LengthSquared() > 1e-8f && part.GetComponent<Collider>() is { } collider
            && collider.Raycast(new Ray(attackerPos, attackDir), out RayHit hit, 1000f))
        {
            return hit.Point;
        }

        return part.Transform.Position;
    }
}
