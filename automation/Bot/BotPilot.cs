using System.Numerics;
using Engine.Hosting;
using Game.Combat;
using Game.Input;
using Kit.Items;
using Kit.Player;
using Kit.Weapons;

namespace Automation.Bot;

/// <summary>
/// Plays the level through the touch input: turns to the nearest enemy in view with the look input and fires, walks
/// with the move input towards the enemy when it is far or out of sight, takes pickups when hurt or short of rounds,
/// walks to an armed bomb, reloads in quiet moments and draws its best weapon.
/// </summary>
public sealed class BotPilot
{
    /// <summary>Within this an enemy in view is fought from where the bot stands.</summary>
    const float EngageRange = 26f;

    /// <summary>Fewest degrees off the aim point at which a shot is taken, and the turn rate of the view.</summary>
    const float AimTolerance = 0.7f;
    const float TurnRate = 420f;

    const float HurtBelow = 150f;
    const float ReplanSeconds = 0.6f;
    const double GiveUpSeconds = 12.0;

    readonly BotEyes eyes = new();
    readonly List<Vector3> path = new();
    NavGrid? grid;
    Vector3 goal;
    bool hasGoal;
    double replanAt;
    Vector3 lastPosition;
    double stuckCheckAt;
    double dodgeUntil;
    float dodgeSign = 1f;
    float scanYaw;
    Pickup? errand;
    double errandSince;
    Pickup? ignored;
    double ignoredUntil;
    bool pressedNext;
    bool pressedReload;

    public BotEyes Eyes => eyes;

    /// <summary>The corners still to walk to, nearest first.</summary>
    public IReadOnlyList<Vector3> Route => path;

    /// <summary>Forgets the level it was playing (a new scene).</summary>
    public void Reset()
    {
        grid = null;
        path.Clear();
        hasGoal = false;
        errand = null;
        ignored = null;
        pressedNext = false;
        pressedReload = false;
    }

    /// <summary>One frame of play; the touch input and the player are the level's.</summary>
    public void Play(EngineHost host, InputControl input, ShooterPlayer player, MouseLook look)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(look);
        var clock = host.Clock;
        double now = clock.PreciseTime;
        grid ??= NavGrid.Under(host.Physics, player.Transform.Position);
        eyes.Look(player, host);
        var eye = player.Eye.Position;
        var feet = player.Transform.Position;
        var belt = player.Weapons;
        var weapon = belt?.Current;
        ReleasePresses(input);

        float wantYaw = look.Yaw;
        float wantPitch = 0f;
        Vector3? walkTo = null;
        bool zoom = false;
        if (eyes.Target is { } target)
        {
            (wantYaw, wantPitch) = BotAim.Towards(eye, eyes.TargetPoint);
            scanYaw = wantYaw;
            zoom = eyes.TargetDistance > 6f;
            if (eyes.TargetDistance > EngageRange)
            {
                walkTo = target.Transform.Position;
            }

            Fire(input, player, weapon, eye, now);
        }
        else
        {
            StopFiring(input);
            walkTo = Errand(input, player, feet, now);
            if (walkTo is null)
            {
                // Nothing to go for: turn slowly and watch for the next enemy.
                scanYaw += 35f * clock.UnscaledDeltaTime;
                wantYaw = scanYaw;
            }

            if (weapon is { IsReloading: false } && weapon.Magazine < weapon.Stats.MagazineSize / 2 && weapon.Reserve > 0)
            {
                input.reload();
                pressedReload = true;
            }

            if (Best(belt) is { } best && belt!.Current != best && !belt.IsDrawing)
            {
                input.nextWeapon();
                pressedNext = true;
            }
        }

        if (input.zoomHold != zoom)
        {
            input.zoom();
        }

        var move = Vector2.Zero;
        if (walkTo is { } destination)
        {
            var heading = Steer(feet, destination, now);
            if (eyes.Target is null && heading.LengthSquared() > 0f)
            {
                (wantYaw, _) = BotAim.Towards(feet, feet + heading);
                scanYaw = wantYaw;
            }

            move = ToLocal(player, heading);
        }
        else
        {
            path.Clear();
            hasGoal = false;
        }

        input.moveInput = move;
        input.lookInput = BotAim.Input(look, new Vector2(input.lookX, input.lookY), input.moveY, Math.Clamp(move.Y, -1f, 1f), wantYaw, wantPitch, clock.UnscaledDeltaTime, input.deadzone, TurnRate);
    }

    /// <summary>Lets go of the controls (a panel is up, the bullet camera plays).</summary>
    public static void Idle(InputControl input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.stop_fire();
        input.stop_reload();
        input.stop_nextWeapon();
        input.moveInput = Vector2.Zero;
        input.lookInput = Vector2.Zero;
    }

    /// <summary>Where to walk when no enemy is in view: the bomb, a pickup it needs, else the nearest enemy.</summary>
    Vector3? Errand(InputControl input, ShooterPlayer player, Vector3 feet, double now)
    {
        if (eyes.Nearest is null && eyes.Bomb is { } bomb)
        {
            return bomb.Transform.Position;
        }

        var weapon = player.Weapons?.Current;
        Pickup? wanted = null;
        if (player.HitPoints < HurtBelow)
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
            return eyes.Nearest?.Transform.Position;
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

        if (wanted.Toucher == player || Vector3.Distance(Flat(feet), Flat(wanted.Transform.Position)) < 0.8f)
        {
            // Standing on it: the take button.
            input.use();
        }

        return wanted.Transform.Position;
    }

    Pickup? Usable(Pickup? pickup, double now) => pickup is null || (pickup == ignored && now < ignoredUntil) ? null : pickup;

    void Fire(InputControl input, ShooterPlayer player, Weapon? weapon, Vector3 eye, double now)
    {
        if (weapon is null || weapon.IsReloading || player.Weapons!.IsDrawing)
        {
            StopFiring(input);
            return;
        }

        var to = eyes.TargetPoint - eye;
        float distance = to.Length();
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), player.Eye.Forward), -1f, 1f)) * (180f / MathF.PI);
        float tolerance = MathF.Max(AimTolerance, MathF.Atan2(0.16f, distance) * (180f / MathF.PI));
        bool aligned = off <= tolerance;
        if (weapon.Magazine <= 0 && weapon.Reserve > 0)
        {
            // Pressing fire on an empty magazine starts the reload.
            aligned = true;
        }

        if (!aligned)
        {
            StopFiring(input);
        }
        else if (weapon.Stats.Automatic)
        {
            input.fire();
        }
        else if (input.fireHold)
        {
            // A pistol fires on each press: let go between shots.
            input.stop_fire();
        }
        else if (weapon.ReadyForShot(now))
        {
            input.fire();
        }
    }

    static void StopFiring(InputControl input)
    {
        if (input.fireHold)
        {
            input.stop_fire();
        }
    }

    void ReleasePresses(InputControl input)
    {
        if (pressedNext)
        {
            input.stop_nextWeapon();
            pressedNext = false;
        }

        if (pressedReload)
        {
            input.stop_reload();
            pressedReload = false;
        }
    }

    /// <summary>The world direction to walk in now: along the path, or sideways for a moment when stuck.</summary>
    Vector3 Steer(Vector3 feet, Vector3 destination, double now)
    {
        if (now >= stuckCheckAt)
        {
            if (hasGoal && Vector3.Distance(Flat(feet), Flat(lastPosition)) < 0.6f)
            {
                dodgeUntil = now + 0.7;
                dodgeSign = -dodgeSign;
                replanAt = now;
            }

            lastPosition = feet;
            stuckCheckAt = now + 1.2;
        }

        if (!hasGoal || now >= replanAt || Vector3.Distance(goal, destination) > 2f)
        {
            goal = destination;
            hasGoal = true;
            replanAt = now + ReplanSeconds;
            if (grid is null || !grid.FindPath(feet, destination, path))
            {
                path.Clear();
                path.Add(destination);
            }
        }

        while (path.Count > 1 && Vector3.Distance(Flat(feet), Flat(path[0])) < 0.9f)
        {
            path.RemoveAt(0);
        }

        var to = Flat(path[0] - feet);
        if (to.LengthSquared() < 0.04f)
        {
            return Vector3.Zero;
        }

        to = Vector3.Normalize(to);
        if (now < dodgeUntil)
        {
            to = Vector3.Normalize(to + (Vector3.Cross(Vector3.UnitY, to) * (1.5f * dodgeSign)));
        }

        return to;
    }

    static Vector2 ToLocal(ShooterPlayer player, Vector3 heading)
    {
        if (heading.LengthSquared() < 1e-6f)
        {
            return Vector2.Zero;
        }

        var forward = Flat(player.Transform.Forward);
        var right = Flat(player.Transform.Right);
        var local = new Vector2(Vector3.Dot(heading, right), Vector3.Dot(heading, forward));
        return local.LengthSquared() > 1f ? Vector2.Normalize(local) : local;
    }

    /// <summary>The best weapon held: the store's order of price is the order of quality.</summary>
    static Weapon? Best(WeaponBelt? belt)
    {
        if (belt is null)
        {
            return null;
        }

        Weapon? best = null;
        int bestRank = -1;
        foreach (var w in belt.Weapons)
        {
            int rank = IndexOf(WeaponCatalog.All, w.Stats);
            if (w.HasWeapon && (w.Magazine + w.Reserve) > 0 && rank > bestRank)
            {
                best = w;
                bestRank = rank;
            }
        }

        return best;
    }

    static int IndexOf(IReadOnlyList<WeaponStats> list, WeaponStats stats)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], stats))
            {
                return i;
            }
        }

        return -1;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
