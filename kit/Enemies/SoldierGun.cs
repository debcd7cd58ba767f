/*
 * Turns a soldier's wish to fire into timed bursts of single ray shots. EnemyController.Fight
 * calls Engage each frame it has the player in view; Engage checks the pause, the burst and the
 * shot interval, then calls Shoot, which scatters the aim, casts the ray and deals the damage.
 * StopFiring ends a burst when the fight breaks off. All times are game seconds, and the caller's
 * now must come from the same clock Update reads, or the flash and the rhythm drift apart.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kit.Effects;
using Kit.Player;
using Kit.Weapons;

namespace Kit.Enemies;

/// <summary>A soldier's rifle: bursts with pauses, each shot scattered by the aim error, stopped by walls.</summary>
public sealed class SoldierGun : Behaviour
{
    /// <summary>
    /// Shots left in the current burst; at 0 the next permitted Engage draws a new one.
    /// </summary>
    int burstLeft;
    double nextShotAt;
    /// <summary>
    /// Set only when a burst runs out, and kept by StopFiring, so breaking off does not cut a pause
    /// short.
    /// </summary>
    double pauseUntil;
    double flashUntil;

    /// <summary>Where shots leave the barrel; the eyes when not set.</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>Shown for a moment at each shot.</summary>
    public SceneObject? Flash { get; set; }

    public string Sound { get; set; } = Engine.Audio.SoundNames.Ak47;

    /// <summary>Shots fired so far, and how many hit the player.</summary>
    public int ShotsFired { get; private set; }

    public int ShotsHit { get; private set; }

    /// <summary>Called each frame while fighting: fires when <paramref name="allowed"/> and the burst rhythm says so.</summary>
    internal void Engage(ShooterPlayer player, EnemyController soldier, bool allowed, double now)
    {
        // Comes before the early returns so the flash still goes out while firing is not allowed.
        UpdateFlash(now);
        if (!allowed || now < pauseUntil)
        {
            return;
        }

        var aim = soldier.Aim;
        var random = Runtime.Host.Random;
        if (burstLeft <= 0)
        {
            // The + 1 lets BurstMax itself be drawn: 2 and 4 become Range(2, 5), giving 2, 3 or 4.
            burstLeft = random.Range(aim.BurstMin, aim.BurstMax + 1);
        }

        if (now < nextShotAt)
        {
            return;
        }

        Shoot(player, soldier, now);
        burstLeft--;
        // Counted from now rather than from the time the shot was due, so a long frame delays the
        // next shot instead of causing a catch-up volley.
        nextShotAt = now + aim.ShotInterval;
        if (burstLeft <= 0)
        {
            pauseUntil = now + random.Range(aim.BurstPauseMin, aim.BurstPauseMax);
        }
    }

    internal void StopFiring()
    {
        burstLeft = 0;
        // The pattern also fails on null, so a gun without a flash, or with a destroyed one,
        // passes through.
        if (Flash is { IsDestroyed: false, ActiveSelf: true })
        {
            Flash.SetActive(false);
        }
    }

    /// <summary>One shot at the player: true when it hit.</summary>
    public bool Shoot(ShooterPlayer player, EnemyController soldier, double now)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(soldier);
        var host = Runtime.Host;
        Vector3 origin = Muzzle?.Position ?? soldier.EyePosition;
        Vector3 chest = player.Transform.Position + new Vector3(0f, 1.2f, 0f);
        Vector3 to = chest - origin;
        float distance = to.Length();
        // Share of sprint speed: 3 of 6 gives 0.5. The floor of 0.1 avoids dividing by zero, and a
        // player without a walker counts as standing still.
        float motion = player.Walker is { } walker ? walker.Speed / MathF.Max(walker.SprintSpeed, 0.1f) : 0f;
        Vector3 direction = ShotSpread.Apply(to, soldier.Aim.ErrorAt(distance, motion), host.Random);
        // Counted before the ray is cast, so misses are included.
        ShotsFired++;
        KitSound.PlayAt(Sound, origin, 0.75f, spatialBlend: 1f, minDistance: 2f, maxDistance: 90f);
        if (Flash is { IsDestroyed: false })
        {
            Flash.SetActive(true);
            flashUntil = now + 0.06;
        }

        if (!host.Physics.Raycast(origin, direction, out RayHit hit, soldier.ShotRange, KitLayers.EnemySightMask))
        {
            return false;
        }

        // The nearest thing on the ray decides: a wall in front of the player takes the shot and
        // falls through to the effects below.
        if (hit.Collider.Owner == player.Owner)
        {
            ShotsHit++;
            player.TakeDamage(soldier.Aim.Damage, origin);
            return true;
        }

        if (hit.Collider.CompareTag(KitTags.Flesh))
        {
            WeaponEffects.Instance?.ShowDust(hit.Point, hit.Normal);
        }
        else
        {
            WeaponEffects.Instance?.ShowSceneryHit(hit.Point, hit.Normal, hit.Collider, 4);
        }

        return false;
    }

    void UpdateFlash(double now)
    {
        if (now >= flashUntil && Flash is { IsDestroyed: false, ActiveSelf: true })
        {
            Flash.SetActive(false);
        }
    }

    /// <summary>
    /// Puts the flash out in frames when Engage is not called.
    /// </summary>
    protected override void Update() => UpdateFlash(Runtime.Host.Clock.PreciseTime);
}
