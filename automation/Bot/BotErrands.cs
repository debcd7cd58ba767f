using System.Numerics;
using Game.Input;
using Kit;
using Kit.Items;

namespace Automation.Bot;

/// <summary>What the bot walks to when it is not fighting, and the health pickup worth breaking off a fight for: the
/// bomb once seen, a seen pickup it needs (given up on for a while when it cannot be had), where enemies are known to
/// be, else somewhere new.</summary>
internal sealed class BotErrands(BotEyes eyes, Random random)
{
    /// <summary>Below this a seen health pickup is worth a walk: a player tops up when the bar runs low, not after
    /// every scratch.</summary>
    const float HurtBelow = 120f;

    /// <summary>In a fight, a seen health pickup this close is worth a dash when hurt.</summary>
    const float DashForHealth = 10f;

    /// <summary>Below this, nearly done for, it breaks off towards a seen health pickup within <see cref="DashWhenLow"/>.</summary>
    const float LowHealth = 100f;
    const float DashWhenLow = 25f;

    const double GiveUpSeconds = 12.0;

    Pickup? errand;
    double errandSince;
    Pickup? ignored;
    double ignoredUntil;
    Vector3? wander;
    double wanderUntil;

    /// <summary>Forgets the level's pickups and wander spot (a new scene).</summary>
    public void Forget()
    {
        errand = null;
        ignored = null;
        wander = null;
    }

    /// <summary>
    /// A seen health pickup worth breaking off for now, before cover: hurt, and it lies a few steps off, or further
    /// when nearly done for. A person low on health runs for the kit in sight rather than wait behind a wall.
    /// </summary>
    public HealthPickup? HealthWorthARun(ShooterPlayer player, Vector3 feet, double now)
    {
        float health = BotPilot.Health(player);
        if (health >= HurtBelow || Usable(eyes.NearestPickup<HealthPickup>(feet), now) is not HealthPickup kit)
        {
            return null;
        }

        float reach = health < LowHealth ? DashWhenLow : DashForHealth;
        return Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(kit.Transform.Position)) < reach ? kit : null;
    }

    /// <summary>Where to walk when no enemy is in view: the bomb once seen, a seen pickup it needs, where enemies are
    /// known to be, else somewhere new.</summary>
    public Vector3? Next(InputControl input, ShooterPlayer player, NavGrid? grid, Vector3 feet, double now)
    {
        if (eyes.Bomb is { } bomb && eyes.Dots.Count == 0)
        {
            return bomb;
        }

        var weapon = player.Weapons?.Current;
        Pickup? wanted = null;
        if (BotPilot.Health(player) < HurtBelow)
        {
            wanted = Usable(eyes.NearestPickup<HealthPickup>(feet), now);
        }

        bool shortOfRounds = weapon is not null && weapon.Reserve + weapon.Magazine < weapon.Stats.MagazineSize * 2;
        if (wanted is null && shortOfRounds)
        {
            wanted = Usable(eyes.NearestPickup<AmmoPickup>(feet), now) ?? Usable(eyes.NearestPickup<WeaponPickup>(feet), now);
        }

        if (wanted is null)
        {
            errand = null;
            return eyes.Lead ?? Wander(grid, feet, now);
        }

        if (wanted != errand)
        {
            errand = wanted;
            errandSince = now;
        }
        else if (now - errandSince > GiveUpSeconds)
        {
            // Out of reach, or it will not be taken: leave it alone for a while.
            ignored = wanted;
            ignoredUntil = now + 30.0;
            errand = null;
        }

        if (wanted.Toucher == player || Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(wanted.Transform.Position)) < 0.8f)
        {
            // Standing on it: the take button.
            input.use();
        }

        return wanted.Transform.Position;
    }

    /// <summary>With nothing known, a free spot some way off, picked anew every few seconds or on arrival.</summary>
    Vector3? Wander(NavGrid? grid, Vector3 feet, double now)
    {
        if (grid is null)
        {
            return null;
        }

        if (wander is { } w && now < wanderUntil && Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(w)) > 2f)
        {
            return w;
        }

        for (int attempt = 0; attempt < 20; attempt++)
        {
            var spot = new Vector3(
                grid.Origin.X + ((float)random.NextDouble() * grid.Width),
                feet.Y,
                grid.Origin.Y + ((float)random.NextDouble() * grid.Depth));
            if (Vector3.Distance(BotAim.Flat(spot), BotAim.Flat(feet)) > 10f && grid.IsFree(spot))
            {
                wander = spot;
                wanderUntil = now + 8.0;
                return spot;
            }
        }

        return null;
    }

    Pickup? Usable(Pickup? pickup, double now) => pickup is null || (pickup == ignored && now < ignoredUntil) ? null : pickup;
}
