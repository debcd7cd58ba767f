/*
 * Prints a one-line snapshot of the running fight, at most once per game second. Frame is meant to
 * be called after each host frame: it notices a new world or player, as a level load may bring,
 * and hooks their events, which add to running totals between lines. The enemy figures are counted
 * afresh whenever a line is due. The totals are not reset between tries, so they run on through
 * the whole worker.
 */
using System.Globalization;
using System.Numerics;
using Automation.Bot;
using Engine.Hosting;
using Kit;
using Kit.Enemies;

namespace Bench.Difficulty;

/// <summary>
/// A line a second of game time while a try runs, to see why a level is lost: hit points, soldiers alive, fighting,
/// seeing the player and firing, the nearest soldier, the bot's target, the weapon's rounds.
/// </summary>
internal sealed class TryTrace
{
    readonly EngineHost host;
    readonly BotPilot pilot;
    readonly TextWriter output;
    double nextAt;
    int kills;
    int shots;
    float dealt;
    ShooterWorld? world;
    Kit.ShooterPlayer? armed;

    public TryTrace(EngineHost host, BotPilot pilot, TextWriter output)
    {
        this.host = host;
        this.pilot = pilot;
        this.output = output;
    }

    public void Frame()
    {
        double now = host.Clock.PreciseTime;
        var world = ShooterWorld.Of(host);
        // Hooked once per world and ahead of the time check below, so kills count from the first
        // frame that shows a new world.
        if (!ReferenceEquals(world, this.world))
        {
            this.world = world;
            world.EnemyDying += _ => kills++;
        }

        if (now < nextAt || world.Player is not { } player)
        {
            return;
        }

        // Remembered only once a belt exists, so a player without one is looked at again when the
        // next line is due.
        if (!ReferenceEquals(player, armed) && player.Weapons is { } belt)
        {
            armed = player;
            foreach (var w in belt.Weapons)
            {
                w.Fired += _ => shots++;
                w.BeforeEnemyHit += (_, hit) => dealt += hit.Damage;
            }
        }

        // Counted from this line's own time: a line at 12.4 makes the next one due on the first
        // frame at or after 13.4.
        nextAt = now + 1.0;
        int alive = 0, fighting = 0, seeing = 0, firing = 0;
        float nearest = float.MaxValue;
        var feet = player.Transform.Position;
        foreach (var e in world.Enemies)
        {
            // Passes over the dead and also enemies whose Damage is null.
            if (e.Damage is not { IsDead: false })
            {
                continue;
            }

            alive++;
            fighting += e.State == EnemyState.Hunt ? 1 : 0;
            seeing += e.CanSeePlayer ? 1 : 0;
            firing += e.Gun is { InBurst: true } ? 1 : 0;
            nearest = MathF.Min(nearest, Vector3.Distance(feet, e.Transform.Position));
        }

        var weapon = player.Weapons?.Current;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"trace t={now:0} kills={kills} shots={shots} dealt={dealt:0} hp={player.HitPoints:0} alive={alive} fighting={fighting} seeing={seeing} firing={firing} nearest={(alive == 0 ? "-" : nearest.ToString("0.0", CultureInfo.InvariantCulture))} cover={(pilot.Cover is null ? 0 : 1)} target={(pilot.Engaged is null ? "-" : pilot.Eyes.TargetDistance.ToString("0.0", CultureInfo.InvariantCulture))} rounds={weapon?.Magazine ?? 0}/{weapon?.Reserve ?? 0} at={feet.X:0},{feet.Z:0}"));
    }
}
