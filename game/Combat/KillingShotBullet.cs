using System.Numerics;
using Engine.Core;
using Game.Frontend;
using Game.Level;
using Kit;

namespace Game.Combat;

/// <summary>
/// Launches the bullet camera on the shot that kills the last enemy of a level without a bomb. The weapon sees the
/// hit before its damage lands, with the impact object already at the hit point; the bullet is made then at the
/// weapon's bullet start, so the headshot that follows is left to the bullet camera.
/// </summary>
public static class KillingShotBullet
{
    /// <summary>Puts the launch on a weapon's hits.</summary>
    public static void Watch(Weapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        weapon.BeforeEnemyHit -= BeforeHit;
        weapon.BeforeEnemyHit += BeforeHit;
    }

    /// <summary>A pellet of <paramref name="weapon"/> is about to hit an enemy.</summary>
    public static void BeforeHit(Weapon weapon, EnemyHitPreview hit)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        if (!hit.WouldKill || actionBulletScript.SequenceExists || !IsLastKill())
        {
            return;
        }

        var impact = ShooterWorld.Of(weapon.Host).Effects?.ImpactObject;
        if (weapon.Bullet is not { } template || weapon.BulletPosition is not { } start || !SceneObject.Exists(impact))
        {
            return;
        }

        var point = hit.Hit.Point;
        var from = start.Position;
        var path = point - from;
        var facing = path.LengthSquared() > 1e-8f ? Transform.LookRotation(path, Vector3.UnitY) : start.Rotation;

        // Facing along the shot, so what bursts from the impact sprays on through the body.
        impact!.Transform.SetPositionAndRotation(point, facing);
        SceneObject.Create(template, from, facing);
    }

    /// <summary>The one enemy left to kill, on a level whose last kill wins rather than arming the bomb.</summary>
    static bool IsLastKill()
    {
        var manager = gamePlayManager.instance;
        return manager is not null && manager.remainingEnemies == 1 && !manager.IsLevelComplete && !manager.IsLevelFailed
            && selectLevel.instance is { } record && !BombLevels.Contains(record.selectedLevel);
    }
}
