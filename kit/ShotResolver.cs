/*
 * Resolves a single player pellet as one raycast, and the first collider hit decides the outcome.
 * A body part takes precedence over a barrel, and anything else counts as scenery. Damage is
 * applied before the shared impact effects are shown, and the returned outcome tells the caller
 * what was struck. No state is kept between calls.
 */
using System.Numerics;
using Engine.Physics;
using Kit.Enemies;
using Kit.Items;
using Kit.Player;
using Kit.Weapons;

namespace Kit;

/// <summary>Casts one player pellet along the view and applies what it hits.</summary>
public static class ShotResolver
{
    /// <summary>
    /// One pellet. On a body part the impact object is placed first, then <paramref name="weapon"/> sees the hit
    /// (<see cref="Weapon.BeforeEnemyHit"/>), and only then the damage lands.
    /// </summary>
    public static ShotOutcome Fire(PhysicsWorld physics, ShooterPlayer player, Vector3 origin, Vector3 direction, float range, float damage, Weapon? weapon = null)
    {
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(player);
        if (!physics.Raycast(origin, direction, out RayHit hit, range, KitLayers.PlayerShotMask))
        {
            return ShotOutcome.Miss;
        }

        var effects = ShooterWorld.Of(player.Host).Effects;
        var outcome = ShotOutcome.Scenery;
        var collider = hit.Collider;
        if (collider.GetComponent<BodyPartRelay>() is { } part)
        {
            var enemy = part.Enemy?.Damage;
            // Read before the damage lands, so a pellet into an already dead body reports Flesh
            // and only the one that ends a life reports Kill.
            bool wasAlive = enemy is { IsDead: false };
            if (enemy is not null && weapon is not null)
            {
                effects?.PlaceImpact(hit.Point);
                float dealt = part.DamageFor(damage, isPlayer: true);
                // The last argument predicts a kill from health not yet reduced: 30 hit points and
                // 40 dealt gives true, while a body already at 0 gives false.
                weapon.SeeEnemyHit(new EnemyHitPreview(hit, part, enemy, dealt, enemy.HitPoints > 0f && enemy.HitPoints - dealt <= 0f));
            }

            // Takes the raw damage, not the dealt figure, which only feeds the preview.
            part.ApplyDamage(damage, direction, origin, player.Transform, isPlayer: true, isExplosion: false);
            outcome = wasAlive && part.Enemy?.Damage is { IsDead: true } ? ShotOutcome.Kill : ShotOutcome.Flesh;
        }
        else if (collider.GetComponentInParent<ExplosiveBarrel>() is { } barrel)
        {
            barrel.TakeDamage(damage);
            outcome = ShotOutcome.Barrel;
        }

        // A collider tagged as flesh but without a body part gets the flesh impact, yet still
        // returns Scenery.
        bool flesh = outcome is ShotOutcome.Flesh or ShotOutcome.Kill || collider.CompareTag(KitTags.Flesh);
        if (outcome == ShotOutcome.Scenery && !flesh && effects is not null)
        {
            effects.PlaceImpact(hit.Point);
            effects.ShowSceneryHit(hit.Point, hit.Normal, collider, effects.DustCount);
            return outcome;
        }

        effects?.ShowImpact(hit.Point, hit.Normal, flesh);
        return outcome;
    }
}
