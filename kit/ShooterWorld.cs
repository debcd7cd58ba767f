using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Kit.Effects;
using Kit.Enemies;
using Kit.Player;

namespace Kit;

/// <summary>
/// The kit's per-host registry: the player, the live enemies, the death report, the sound of gunfire and soldiers' call-outs.
/// Kept as an engine system, so every host (and every test) has its own.
/// </summary>
public sealed class ShooterWorld : IEngineSystem
{
    // Room for a level's soldiers, so one let out in play does not grow the list.
    readonly List<EnemyController> enemies = new(64);
    readonly List<Items.Pickup> pickups = new(32);

    /// <summary>Raised first on every enemy death, before the kit's own death handling.</summary>
    public event Action<EnemyDamage>? EnemyDying;

    /// <summary>Raised when the window loses the focus during play, after the pointer has been released.</summary>
    public event Action? FocusLost;

    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    public ShooterPlayer? Player { get; internal set; }

    public IReadOnlyList<EnemyController> Enemies => enemies;

    /// <summary>The pickups lying about, in the order they came into play.</summary>
    public IReadOnlyList<Items.Pickup> Pickups => pickups;

    /// <summary>The running mouse look of the player, if any.</summary>
    public MouseLook? Look { get; internal set; }

    /// <summary>The running shot effects (impact marker, blood, dust), if any.</summary>
    public WeaponEffects? Effects { get; internal set; }

    public static ShooterWorld Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new ShooterWorld());
    }

    /// <summary>A shot was heard at <paramref name="position"/>: enemies within <paramref name="radius"/> go and look.</summary>
    public void ReportGunfire(Vector3 position, float radius)
    {
        float reach = radius * radius;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (Vector3.DistanceSquared(enemy.Transform.Position, position) <= reach)
            {
                enemy.HearGunfire(position);
            }
        }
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
    public void ReportCallOut(EnemyController caller, Vector3 playerAt, float radius)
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

    internal void Add(Items.Pickup pickup)
    {
        if (ReferenceSearch.IndexOf(pickups, pickup) < 0)
        {
            pickups.Add(pickup);
        }
    }

    internal void Remove(Items.Pickup pickup) => ReferenceSearch.Remove(pickups, pickup);

    internal void ReportDying(EnemyDamage enemy) => EnemyDying?.Invoke(enemy);

    internal void ReportFocusLost() => FocusLost?.Invoke();
}
