using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Scenes.Level.Hud;
using Kit;
using Kit.Enemies;
using Kit.Items;
using Kit.Player;

namespace Automation.Bot;

/// <summary>
/// What the bot knows, limited to what a player sees: the nearest enemy in view through the world camera (on the
/// screen, large enough, in the line of sight), where enemies were last seen, the minimap's dots, pickups it has
/// seen lying about, and the armed bomb by its minimap marker. It never reads a true position the screen does not
/// show.
/// </summary>
public sealed class BotEyes
{
    /// <summary>Seconds an enemy seen and lost stays worth looking for where it was.</summary>
    const double MemorySeconds = 6.0;

    /// <summary>Seconds an enemy seen stays a threat to hide from where it was.</summary>
    const double ThreatSeconds = 4.0;

    /// <summary>Minimap dots within this many metres count as threats.</summary>
    const float ThreatDotRange = 30f;

    readonly List<Pickup> pickups = new();
    readonly List<Pickup> found = new();
    readonly List<Vector3> dots = new();
    readonly Dictionary<EnemyController, (Vector3 At, double Time)> sightings = new();
    readonly List<EnemyController> stale = new();
    readonly List<Vector3> threats = new();
    int framesToScan;
    Vector3 lastSeenAt;
    double lastSeenTime = double.NegativeInfinity;
    SceneObject? minimap;

    /// <summary>The nearest enemy in view, or null.</summary>
    public EnemyController? Target { get; private set; }

    public Vector3 TargetPoint { get; private set; }

    public float TargetDistance { get; private set; }

    /// <summary>Where to go to find an enemy: where one was last seen, else the nearest minimap dot; null when none is known.</summary>
    public Vector3? Lead { get; private set; }

    /// <summary>Where the minimap's marker puts the armed bomb (past its rim, at the rim's distance); null when none is armed.</summary>
    public Vector3? Bomb { get; private set; }

    /// <summary>The enemies the minimap shows, as places in the world (those past its rim at its rim's distance).</summary>
    public IReadOnlyList<Vector3> Dots => dots;

    /// <summary>Where known enemies are: those seen in the last seconds where they were seen, and the minimap's close dots.</summary>
    public IReadOnlyList<Vector3> Threats => threats;

    /// <summary>Enemies in view in the last look.</summary>
    public int InView { get; private set; }

    /// <summary>The pickups seen lying about.</summary>
    public IReadOnlyList<Pickup> Pickups => pickups;

    public void Forget()
    {
        pickups.Clear();
        dots.Clear();
        sightings.Clear();
        threats.Clear();
        InView = 0;
        Bomb = null;
        Lead = null;
        Target = null;
        lastSeenTime = double.NegativeInfinity;
        minimap = null;
    }

    /// <summary>Looks through the player's world camera; pickups and the bomb are looked for only now and then.</summary>
    public void Look(ShooterPlayer player, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(host);
        double now = host.Clock.PreciseTime;
        Target = null;
        TargetDistance = float.MaxValue;
        var camera = player.WorldCamera;
        if (camera is not null)
        {
            LookForEnemies(camera, host, now);
        }

        ReadMinimap(player, host);
        var feet = player.Transform.Position;
        GatherThreats(feet, now);
        Lead = now - lastSeenTime < MemorySeconds && Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(lastSeenAt)) > 2f ? lastSeenAt : Nearest(dots, feet);
        if (--framesToScan <= 0 && camera is not null)
        {
            framesToScan = 15;
            Scan(camera, host.Physics);
        }
    }

    /// <summary>The nearest seen pickup of a kind, if any still lies about.</summary>
    public T? NearestPickup<T>(Vector3 from)
        where T : Pickup
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var p in pickups)
        {
            if (p is T kind && !p.IsDestroyed && p.Owner.ActiveInHierarchy && Vector3.Distance(from, p.Transform.Position) is var d && d < bestDistance)
            {
                best = kind;
                bestDistance = d;
            }
        }

        return best;
    }

    void LookForEnemies(Camera camera, EngineHost host, double now)
    {
        var enemies = ShooterWorld.Of(host).Enemies;
        InView = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.Damage is not { IsDead: false } || !BotSight.Sees(camera, host.Physics, enemy, out var point, out float distance))
            {
                continue;
            }

            InView++;
            sightings[enemy] = (enemy.Transform.Position, now);
            if (distance < TargetDistance)
            {
                TargetDistance = distance;
                Target = enemy;
                TargetPoint = point;
            }
        }

        if (Target is not null)
        {
            lastSeenAt = Target.Transform.Position;
            lastSeenTime = now;
        }
    }

    void GatherThreats(Vector3 feet, double now)
    {
        threats.Clear();
        stale.Clear();
        foreach (var (enemy, seen) in sightings)
        {
            if (now - seen.Time > ThreatSeconds || enemy.Damage is not { IsDead: false })
            {
                stale.Add(enemy);
            }
            else
            {
                threats.Add(seen.At);
            }
        }

        foreach (var enemy in stale)
        {
            sightings.Remove(enemy);
        }

        foreach (var d in dots)
        {
            if (Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(d)) < ThreatDotRange)
            {
                threats.Add(d);
            }
        }
    }

    /// <summary>Turns the minimap's dots back into places round the player.</summary>
    void ReadMinimap(ShooterPlayer player, EngineHost host)
    {
        dots.Clear();
        minimap ??= SceneObject.Find("Minimap");
        var radar = minimap?.GetComponent<Radar>();
        if (radar is null || !minimap!.ActiveInHierarchy)
        {
            Bomb = null;
            return;
        }

        var forward = Radar.Heading(player);
        var at = player.Transform.Position;
        foreach (var dot in radar.Dots)
        {
            if (dot.Owner.ActiveSelf)
            {
                dots.Add(at + OffMap(radar, dot, forward));
            }
        }

        Bomb = radar.BombMarker is { Owner.ActiveSelf: true } marker ? at + OffMap(radar, marker, forward) : null;
    }

    /// <summary>The world offset from the player of a mark on the radar: the radar puts right of the heading at +x
    /// and ahead at +y; this undoes that turn.</summary>
    static Vector3 OffMap(Radar radar, Engine.Ui.Image mark, Vector2 forward)
    {
        var flat = mark.Rect.AnchoredPosition / radar.Radius * radar.Range;
        return new Vector3((flat.Y * forward.X) - (flat.X * forward.Y), 0f, (flat.X * forward.X) + (flat.Y * forward.Y));
    }

    /// <summary>The point nearest <paramref name="from"/> over the ground, or null when there is none.</summary>
    internal static Vector3? Nearest(IReadOnlyList<Vector3> points, Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var p in points)
        {
            float distance = Vector3.Distance(BotAim.Flat(from), BotAim.Flat(p));
            if (distance < bestDistance)
            {
                best = p;
                bestDistance = distance;
            }
        }

        return best;
    }

    void Scan(Camera camera, PhysicsWorld physics)
    {
        var eye = camera.Transform.Position;
        foreach (var usable in SceneObject.FindAllWithTag(KitTags.Usable))
        {
            found.Clear();
            usable.GetComponents(found);
            foreach (var pickup in found)
            {
                var at = pickup.Transform.Position + new Vector3(0f, 0.3f, 0f);
                if (!pickups.Contains(pickup) && BotSight.OnScreen(camera, at, 0.4f) && BotSight.Clear(physics, eye, at))
                {
                    pickups.Add(pickup);
                }
            }
        }

        pickups.RemoveAll(p => p.IsDestroyed);
    }
}
