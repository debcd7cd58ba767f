using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Physics.Geometry;
using Kit.Enemies;
using Kit.Player;

namespace Kit;

/// <summary>
/// The kit's per-host registry: the player, the live enemies, the death report, the sound of gunfire and soldiers' call-outs.
/// Kept as an engine system, so every host (and every test) has its own.
/// </summary>
public sealed class ShooterWorld : IEngineSystem
{
    /// <summary>A heard shot is placed off its true origin by up to this share of the distance to it...</summary>
    public const float HeardErrorShare = 0.15f;

    /// <summary>...and these metres more for each wall between the ear and the shot (up to <see cref="MostWallsHeard"/>).</summary>
    public const float HeardErrorPerWall = 6f;

    public const int MostWallsHeard = 3;

    // Room for a level's soldiers, so one let out in play does not grow the list.
    readonly List<EnemyController> enemies = new(64);
    readonly List<Pickup> pickups = new(32);
    readonly RayHit[] walls = new RayHit[MostWallsHeard];
    readonly EngineHost host;

    ShooterWorld(EngineHost host) => this.host = host;

    /// <summary>Raised first on every enemy death, before the kit's own death handling.</summary>
    public event Action<EnemyDamage>? EnemyDying;

    /// <summary>Raised when the window loses the focus during play, after the pointer has been released.</summary>
    public event Action? FocusLost;

    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    public ShooterPlayer? Player { get; internal set; }

    public IReadOnlyList<EnemyController> Enemies => enemies;

    /// <summary>The pickups lying about, in the order they came into play.</summary>
    public IReadOnlyList<Pickup> Pickups => pickups;

    /// <summary>The running mouse look of the player, if any.</summary>
    public MouseLook? Look { get; internal set; }

    /// <summary>The running shot effects (impact marker, blood, dust), if any.</summary>
    public WeaponEffects? Effects { get; internal set; }

    public static ShooterWorld Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static h => new ShooterWorld(h));
    }

    /// <summary>A shot was heard at <paramref name="position"/>: enemies within <paramref name="radius"/> go and look
    /// where each of them makes it out to be (see <see cref="HeardPlace"/>).</summary>
    internal void ReportGunfire(Vector3 position, float radius)
    {
        float reach = radius * radius;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (Vector3.DistanceSquared(enemy.Transform.Position, position) <= reach)
            {
                enemy.HearGunfire(HeardPlace(enemy.EyePosition, position));
            }
        }
    }

    /// <summary>Metres from a soldier's chest within which a shot of the player's is felt as fired at it.</summary>
    public const float ShotPastMetres = 1.5f;

    /// <summary>The player fired from <paramref name="origin"/> along <paramref name="direction"/>: soldiers the shot
    /// passed close by before it met the scenery are under fire.</summary>
    public void ReportShotPast(Vector3 origin, Vector3 direction, float range)
    {
        if (enemies.Count == 0 || direction.LengthSquared() < 1e-8f)
        {
            return;
        }

        var along = Vector3.Normalize(direction);
        float reach = host.Physics.Raycast(origin, along, out RayHit stop, range, KitLayers.BlastCoverMask) ? stop.Distance : range;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var chest = enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);
            float t = Vector3.Dot(chest - origin, along);
            if (t > 0f && t < reach + ShotPastMetres && Vector3.DistanceSquared(origin + (along * t), chest) <= ShotPastMetres * ShotPastMetres)
            {
                enemy.ShotPast();
            }
        }
    }

    /// <summary>
    /// Where an ear at <paramref name="ear"/> places a shot fired at <paramref name="shot"/>: somewhere on the ground
    /// round it, within <see cref="HeardError"/> of it, so a far shot, or one behind walls, is only roughly placed.
    /// </summary>
    internal Vector3 HeardPlace(Vector3 ear, Vector3 shot)
    {
        float off = HeardError(Vector3.Distance(ear, shot), WallsBetween(ear, shot)) * MathF.Sqrt(host.Random.Value);
        float angle = host.Random.Range(0f, 2f * MathF.PI);
        return shot + new Vector3(MathF.Cos(angle) * off, 0f, MathF.Sin(angle) * off);
    }

    /// <summary>The most metres a heard shot is placed off, <paramref name="distance"/> metres away behind <paramref name="wallCount"/> walls.</summary>
    internal static float HeardError(float distance, int wallCount) =>
        (HeardErrorShare * distance) + (HeardErrorPerWall * Math.Clamp(wallCount, 0, MostWallsHeard));

    /// <summary>Walls (and other scenery) between two points, up to <see cref="MostWallsHeard"/>.</summary>
    internal int WallsBetween(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float distance = d.Length();
        return distance < 1e-3f ? 0 : host.Physics.RaycastAll(new Ray(from, d / distance), walls, distance, KitLayers.BlastCoverMask);
    }

    /// <summary>Live soldiers in the middle of a burst.</summary>
    public int SoldiersFiring
    {
        get
        {
            int firing = 0;
            for (int i = 0; i < enemies.Count; i++)
            {
                firing += enemies[i].Gun is { InBurst: true } ? 1 : 0;
            }

            return firing;
        }
    }

    /// <summary>
    /// A soldier spotted the player at <paramref name="playerAt"/> and called it out: the others within
    /// <paramref name="radius"/> go and look there.
    /// </summary>
    internal void ReportCallOut(EnemyController caller, Vector3 playerAt, float radius)
    {
        ArgumentNullException.ThrowIfNull(caller);
        float reach = radius * radius;
        var from = caller.Transform.Position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy != caller && Vector3.DistanceSquared(enemy.Transform.Position, from) <= reach)
            {
                enemy.HearGunfire(playerAt);
            }
        }
    }

    internal void Add(EnemyController enemy)
    {
        if (ReferenceSearch.IndexOf(enemies, enemy) < 0)
        {
            enemies.Add(enemy);
        }
    }

    internal void Remove(EnemyController enemy) => ReferenceSearch.Remove(enemies, enemy);

    internal void Add(Pickup pickup)
    {
        if (ReferenceSearch.IndexOf(pickups, pickup) < 0)
        {
            pickups.Add(pickup);
        }
    }

    internal void Remove(Pickup pickup) => ReferenceSearch.Remove(pickups, pickup);

    internal void ReportDying(EnemyDamage enemy) => EnemyDying?.Invoke(enemy);

    internal void ReportFocusLost() => FocusLost?.Invoke();
}
