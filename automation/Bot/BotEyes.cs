using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Combat;
using Kit;
using Kit.Enemies;
using Kit.Items;
using Kit.Player;

namespace Automation.Bot;

/// <summary>
/// What the bot sees: the nearest enemy in clear view and the point of it to aim at, the nearest enemy at all, the
/// pickups lying about and an armed bomb. Scenery and other enemies hide what is behind them.
/// </summary>
public sealed class BotEyes
{
    /// <summary>Heights above an enemy's feet to look for, in order of preference: head first when close, chest first when far.</summary>
    static readonly float[] Close = [1.62f, 1.2f, 0.95f];
    static readonly float[] Far = [1.2f, 1.62f, 0.95f];

    /// <summary>Beyond this the head is too small a mark for the pistol.</summary>
    const float HeadRange = 14f;

    readonly List<Pickup> pickups = new();
    readonly List<Pickup> found = new();
    int framesToScan;

    public EnemyController? Target { get; private set; }

    public Vector3 TargetPoint { get; private set; }

    public float TargetDistance { get; private set; }

    public EnemyController? Nearest { get; private set; }

    public SceneObject? Bomb { get; private set; }

    public IReadOnlyList<Pickup> Pickups => pickups;

    /// <summary>Looks round from the player's eye; items and the bomb are looked for only now and then.</summary>
    public void Look(ShooterPlayer player, Engine.Hosting.EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(host);
        var eye = player.Eye.Position;
        var enemies = ShooterWorld.Of(host).Enemies;
        Target = null;
        Nearest = null;
        float nearestSeen = float.MaxValue;
        float nearest = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.Damage is not { IsDead: false })
            {
                continue;
            }

            float distance = Vector3.Distance(eye, enemy.Transform.Position);
            if (distance < nearest)
            {
                nearest = distance;
                Nearest = enemy;
            }

            if (distance < nearestSeen && Sees(host.Physics, eye, enemy, distance, out var point))
            {
                nearestSeen = distance;
                Target = enemy;
                TargetPoint = point;
            }
        }

        TargetDistance = nearestSeen;
        if (--framesToScan <= 0)
        {
            framesToScan = 20;
            Scan();
        }
    }

    /// <summary>The nearest pickup of a kind, if any lies about.</summary>
    public T? NearestPickup<T>(Vector3 from)
        where T : Pickup
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var p in pickups)
        {
            if (p is T kind && !p.IsDestroyed && Vector3.Distance(from, p.Transform.Position) is var d && d < bestDistance)
            {
                best = kind;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The first of head, chest and hips of <paramref name="enemy"/> that a shot from the eye would reach.</summary>
    static bool Sees(PhysicsWorld physics, Vector3 eye, EnemyController enemy, float distance, out Vector3 point)
    {
        foreach (float height in distance > HeadRange ? Far : Close)
        {
            point = enemy.Transform.Position + new Vector3(0f, height, 0f);
            if (physics.Raycast(eye, point - eye, out RayHit hit, distance + 2f, KitLayers.PlayerShotMask)
                && hit.Collider.GetComponent<BodyPartRelay>()?.Enemy == enemy)
            {
                return true;
            }
        }

        point = default;
        return false;
    }

    void Scan()
    {
        pickups.Clear();
        foreach (var usable in SceneObject.FindAllWithTag(KitTags.Usable))
        {
            found.Clear();
            usable.GetComponents(found);
            pickups.AddRange(found);
        }

        var bomb = SceneObject.Find("Bomb");
        bool armed = bomb?.GetComponent<bombDefuseSuccess>() is not { } state || state.defused is not { ActiveSelf: true };
        Bomb = bomb?.GetComponent<bombDefuse>() is not null && armed ? bomb : null;
    }
}
