using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kit.Effects;
using Kit.Player;
using Kit.Weapons;

namespace Kit;

/// <summary>A soldier's rifle: bursts with pauses, each shot scattered by the aim error, stopped by walls.</summary>
public sealed class SoldierGun : Behaviour
{
    int burstLeft;
    double nextShotAt;
    double pauseUntil;
    double flashUntil;

    /// <summary>Where shots leave the barrel; the eyes when not set.</summary>
    internal Transform? Muzzle { get; set; }

    /// <summary>Shown for a moment at each shot.</summary>
    internal SceneObject? Flash { get; set; }

    /// <summary>The gun it carries, for its report.</summary>
    internal WeaponStats Gun { get; set; } = WeaponCatalog.Ak47;

    /// <summary>Shots fired so far, and how many hit the player.</summary>
    internal int ShotsFired { get; private set; }

    internal int ShotsHit { get; private set; }

    /// <summary>Called each frame while fighting: fires when <paramref name="allowed"/> and the burst rhythm says so.</summary>
    internal void Engage(ShooterPlayer player, EnemyController soldier, bool allowed, double now)
    {
        UpdateFlash(now);
        if (!allowed || now < pauseUntil)
        {
            return;
        }

        var numbers = soldier.Numbers;
        var random = Host.Random;
        if (burstLeft <= 0)
        {
            if (ShooterWorld.Of(Host).SoldiersFiring >= numbers.MostSoldiersFiringAtOnce)
            {
                // Others are firing: wait for a turn, still aimed.
                pauseUntil = now + TurnWaitSeconds;
                return;
            }

            burstLeft = random.Range(numbers.BurstMinShots, numbers.BurstMaxShots + 1);
        }

        if (now < nextShotAt)
        {
            return;
        }

        Shoot(player, soldier, now);
        burstLeft--;
        nextShotAt = now + numbers.ShotIntervalSeconds;
        if (burstLeft <= 0)
        {
            pauseUntil = now + random.Range(numbers.BurstPauseMinSeconds, numbers.BurstPauseMaxSeconds);
        }
    }

    internal void StopFiring()
    {
        burstLeft = 0;
        if (Flash is { IsDestroyed: false, ActiveSelf: true })
        {
            Flash.SetActive(false);
        }
    }

    /// <summary>Seconds a soldier waits before it asks again for a turn to fire.</summary>
    const double TurnWaitSeconds = 0.25;

    /// <summary>Misses that passed within <see cref="NearMissMetres"/> of the player's head.</summary>
    internal int NearMisses { get; private set; }

    /// <summary>In the middle of a burst: shots left to fire in it.</summary>
    public bool InBurst => burstLeft > 0;

    /// <summary>Seconds the muzzle flash shows at each shot: a few frames, so it is seen from far.</summary>
    public const float FlashSeconds = 0.07f;

    /// <summary>Where on the player a soldier aims, above the feet: the chest, lower when crouched.</summary>
    internal static float AimHeight(ShooterPlayer player) => player?.Walker is { IsCrouching: true } ? 0.7f : 1.2f;

    /// <summary>One shot at the player: true when it hit.</summary>
    public bool Shoot(ShooterPlayer player, EnemyController soldier, double now)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(soldier);
        var host = Host;
        Vector3 origin = Muzzle?.Position ?? soldier.EyePosition;
        Vector3 chest = player.Transform.Position + new Vector3(0f, AimHeight(player), 0f);
        Vector3 to = chest - origin;
        float distance = to.Length();
        var walker = player.Walker;
        float motion = walker is not null ? walker.Speed / MathF.Max(walker.SprintSpeed, 0.1f) : 0f;
        var numbers = soldier.Numbers;
        float error = numbers.ErrorAt(distance, motion, walker is { IsCrouching: true }, soldier.SeenFor, walker?.StillFor ?? 0f);
        Vector3 direction = ShotSpread.Apply(to, error, host.Random);
        ShotsFired++;
        KitSound.PlayClipAt(Host, KitSound.Gunshot(Gun.Sound, Gun.Report), origin, 0.75f, spatialBlend: 1f, pitch: KitSound.ShotPitch(ShotsFired), minDistance: 2f, maxDistance: 90f);
        SoundCaptions.Of(Host).Report(CaptionSound.Gunfire, origin);
        if (Flash is { IsDestroyed: false })
        {
            Flash.SetActive(true);
            flashUntil = now + FlashSeconds;
        }

        bool struck = host.Physics.Raycast(origin, direction, out RayHit hit, soldier.ShotRange, KitLayers.EnemySightMask);
        if (struck && hit.Collider.Owner == player.Owner)
        {
            ShotsHit++;
            player.TakeDamage(numbers.DamagePerHit, origin);
            return true;
        }

        PassBy(player, origin, direction, struck ? hit.Distance : soldier.ShotRange);
        if (!struck)
        {
            return false;
        }

        var effects = ShooterWorld.Of(Host).Effects;
        if (hit.Collider.CompareTag(KitTags.Flesh))
        {
            effects?.ShowDust(hit.Point, hit.Normal);
        }
        else
        {
            effects?.ShowSceneryHit(hit.Point, hit.Normal, hit.Collider, 4);
        }

        return false;
    }

    /// <summary>Metres from the head within which a miss is heard cracking past.</summary>
    public const float NearMissMetres = 2f;

    /// <summary>A miss that passes close to the player's head cracks past them, from where it passed.</summary>
    void PassBy(ShooterPlayer player, Vector3 origin, Vector3 direction, float reach)
    {
        var head = player.Eye.Position;
        var along = Vector3.Normalize(direction);
        float t = Vector3.Dot(head - origin, along);
        if (t <= 0f || t > reach)
        {
            return;
        }

        var closest = origin + (along * t);
        if (Vector3.DistanceSquared(closest, head) <= NearMissMetres * NearMissMetres)
        {
            NearMisses++;
            KitSound.PlayAt(Host, Engine.Audio.SoundNames.NearMiss, closest, 0.8f, spatialBlend: 1f, minDistance: 1f, maxDistance: 20f);
        }
    }

    void UpdateFlash(double now)
    {
        if (now >= flashUntil && Flash is { IsDestroyed: false, ActiveSelf: true })
        {
            Flash.SetActive(false);
        }
    }

    protected override void OnDisable() => burstLeft = 0;

    protected override void Update() => UpdateFlash(Clock.PreciseTime);
}
