using System.Numerics;
using Engine.Hosting;
using Game.Input;
using Game.Level;
using Kit;
using Kit.Items;
using Kit.Visuals;

namespace Automation.Bot;

/// <summary>
/// Plays the level through the touch input like a person: it acts on an enemy in view only after a reaction delay,
/// turns to it with a human hand (see <see cref="BotHand"/>) and fires when the crosshair is on the body, stepping
/// from side to side while it fights. Enemies out of view are looked for where one was last seen, by the minimap's
/// dots and by turning to where shots came from (the damage direction); else it walks about. When a fight goes
/// against it (hits coming in fast, or an empty magazine with enemies in view) it ducks behind the nearest cover from
/// the enemies it knows of, reloads there and fights whoever comes round the corner before it looks out again. It
/// takes pickups it has seen when hurt or short of rounds, walks to the armed bomb by its minimap marker, reloads in
/// quiet moments and draws its best weapon. It reads only what the screen shows: the damage direction as the side
/// the display lights, its health by the bar, a target's distance by its size on the screen; how well its hands
/// work is its <see cref="Skill"/>.
/// </summary>
public sealed class BotPilot
{
    /// <summary>Within this an enemy in view is fought from where the bot stands.</summary>
    const float EngageRange = 26f;

    /// <summary>Half the width of a soldier's chest, metres: the crosshair on it takes the shot.</summary>
    const float ChestHalfWidth = 0.2f;

    /// <summary>Metres within which it backs away from the enemy it fights.</summary>
    const float BackOffWithin = 7f;

    /// <summary>Seconds after a hit during which the standing bot fires back.</summary>
    const double FireBackSeconds = 3.0;

    /// <summary>Metres within which a shotgun's pattern still lands on a body.</summary>
    const float ShotgunRange = 24f;

    /// <summary>Seconds between presses of the trigger at the fastest a finger works it.</summary>
    const double FastestPress = 0.15;

    /// <summary>Degrees a second the bot looks round when it knows of nothing.</summary>
    const float ScanRate = 70f;

    /// <summary>Seconds it keeps looking where a shot came from.</summary>
    const double HintLookSeconds = 1.5;

    /// <summary>Hit points lost recently (fading over <see cref="PressureSeconds"/>) that send it to cover.</summary>
    const float PressureToHide = 14f;
    const float PressureSeconds = 2f;

    /// <summary>Seconds it stays behind cover at most, and at least once there; and how soon it may hide again.</summary>
    const double MostInCover = 8.0;
    const double LeastInCover = 1.2;
    const double HideAgainAfter = 2.5;

    readonly BotEyes eyes = new();
    readonly BotSteering steering = new();
    readonly BotErrands errands;
    readonly Random random;
    readonly BotAttention attention;
    readonly BotHand hand;
    readonly BotCover cover = new();
    NavGrid? grid;
    Vector3? coverSpot;
    double coverSince;
    double inCoverSince = double.MaxValue;
    double hideAgainAt;
    float pressure;
    float lastHitPoints = -1f;
    double hurtAt = double.NegativeInfinity;
    float scanYaw;
    bool pressedNext;
    bool pressedReload;
    float lastHint;
    double hintTurnAt = double.MaxValue;
    double hintLookUntil;
    float hintYaw;
    float strafeSign = 1f;
    double strafeUntil;
    object? aimedAt;
    bool handPlaced;
    double pressedAt = double.NegativeInfinity;
    BotSkill skill = BotSkills.Expert;

    /// <summary>The gun's kick the hand has not yet pulled back, degrees (heading, pitch).</summary>
    Vector2 kick;
    Vector2 lastKickTravel;

    public BotPilot(int seed = 1)
    {
        // Seeded, so runs repeat; the whole-game tests are pinned to this stream's draws, so it stays a Random.
#pragma warning disable RS0030
        random = new Random(seed);
#pragma warning restore RS0030
        attention = new BotAttention(random);
        hand = new BotHand(random);
        errands = new BotErrands(eyes, random);
    }

    public BotEyes Eyes => eyes;

    /// <summary>How well it plays: reaction, aim, turn rate, the pull against the kick, strafes misjudged.</summary>
    public BotSkill Skill
    {
        get => skill;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            skill = value;
            attention.Skill = value;
            hand.Skill = value;
        }
    }

    /// <summary>The lowest health the bar showed since the level started.</summary>
    public float LowestHealth { get; private set; } = ShooterPlayer.FullHitPoints;

    /// <summary>The bot that stands in the open and only fires back: it never walks, and fights only for a few
    /// seconds after each hit it takes.</summary>
    public bool StandsAndFiresBack { get; set; }

    /// <summary>The corners still to walk to, nearest first.</summary>
    public IReadOnlyList<Vector3> Route => steering.Route;

    /// <summary>The enemy it is acting on now (after its reaction delay), or null.</summary>
    public EnemyController? Engaged => attention.Current as EnemyController;

    /// <summary>Forgets the level it was playing (a new scene).</summary>
    public void Reset()
    {
        grid = null;
        steering.Stop();
        errands.Forget();
        pressedNext = false;
        pressedReload = false;
        eyes.Forget();
        attention.Forget();
        hand.Place(0f, 0f);
        handPlaced = false;
        hintTurnAt = double.MaxValue;
        hintLookUntil = 0;
        lastHint = 0f;
        aimedAt = null;
        coverSpot = null;
        hideAgainAt = 0;
        pressure = 0f;
        lastHitPoints = -1f;
        hurtAt = double.NegativeInfinity;
        kick = Vector2.Zero;
        LowestHealth = ShooterPlayer.FullHitPoints;
    }

    /// <summary>The spot it is hiding at or running to, or null.</summary>
    public Vector3? Cover => coverSpot;

    /// <summary>One frame of play; the touch input and the player are the level's.</summary>
    public void Play(EngineHost host, InputControl input, ShooterPlayer player, MouseLook look)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(look);
        var clock = host.Clock;
        double now = clock.PreciseTime;
        float dt = clock.UnscaledDeltaTime;
        if (!handPlaced)
        {
            hand.Place(look.Yaw, look.Pitch);
            scanYaw = look.Yaw;
            handPlaced = true;
            lastKickTravel = look.KickTravel;
        }

        FeelKick(look, dt);

        grid ??= NavGrid.Under(host.Physics, player.Transform.Position);
        eyes.Look(player, host);
        var eye = player.Eye.Position;
        var feet = player.Transform.Position;
        var belt = player.Weapons;
        var weapon = belt?.Current;
        ReleasePresses(input);
        NoticeHits(player, look, now);
        FeelHits(player, now, dt);

        // Standing in the open, it answers only those who have fired on it lately.
        bool holdsFire = StandsAndFiresBack && now - hurtAt > FireBackSeconds;
        var target = attention.Update(holdsFire ? null : eyes.Target, now) as EnemyController;
        var medkit = errands.HealthWorthARun(player, feet, now);
        float wantYaw = scanYaw;
        float wantPitch = 0f;
        Vector3? walkTo = null;
        bool zoom = false;
        bool aiming = false;
        bool firing = false;
        var sideways = Vector3.Zero;
        if (target is not null)
        {
            if (!ReferenceEquals(aimedAt, target))
            {
                aimedAt = target;
                hand.NewError(eyes.TargetDistance, now);
            }

            (wantYaw, wantPitch) = BotAim.Towards(eye, eyes.TargetPoint);
            scanYaw = wantYaw;
            aiming = true;
            zoom = eyes.TargetDistance > 8f;
            if (medkit is { } health)
            {
                // Hurt, with a health pickup a few steps off: fight on the way to it.
                walkTo = health.Transform.Position;
                if (health.Toucher == player)
                {
                    input.use();
                }
            }
            else if (eyes.TargetDistance > EngageRange)
            {
                walkTo = target.Transform.Position;
            }
            else
            {
                sideways = Strafe(player, now);
                if (eyes.TargetDistance < BackOffWithin)
                {
                    // Point-blank is where a soldier cannot miss: step back while fighting.
                    var away = BotAim.Flat(feet - target.Transform.Position);
                    if (away.LengthSquared() > 1e-4f && grid is not null && grid.LineIsFree(feet, feet + (Vector3.Normalize(away) * 1.5f)))
                    {
                        sideways += Vector3.Normalize(away) * 0.8f;
                    }
                }
            }

            firing = true;
        }
        else if (coverSpot is not null && medkit is null)
        {
            aimedAt = null;
            StopFiring(input);
            if (now < hintLookUntil)
            {
                // Hit behind cover: someone has come round; face the shots.
                wantYaw = hintYaw;
                scanYaw = hintYaw;
            }
            else if (BotEyes.Nearest(eyes.Threats, feet) is { } threat)
            {
                // Watch the way they would come.
                (wantYaw, _) = BotAim.Towards(feet, threat);
                scanYaw = wantYaw;
            }

            if (weapon is { IsReloading: false } && weapon.Magazine < weapon.Stats.MagazineSize && weapon.Reserve > 0)
            {
                input.reload();
                pressedReload = true;
            }
        }
        else
        {
            aimedAt = null;
            StopFiring(input);
            if (now < hintLookUntil)
            {
                // Turned to where the shots came from; look there a moment.
                wantYaw = hintYaw;
                scanYaw = hintYaw;
            }
            else
            {
                walkTo = errands.Next(input, player, grid, feet, now);
                if (walkTo is null)
                {
                    scanYaw += ScanRate * dt;
                    wantYaw = scanYaw;
                }
            }

            if (weapon is { IsReloading: false } && weapon.Magazine < weapon.Stats.MagazineSize / 2 && weapon.Reserve > 0)
            {
                input.reload();
                pressedReload = true;
            }

            float range = BotEyes.Nearest(eyes.Threats, feet) is { } threat ? Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(threat)) : 0f;
            if (Best(belt, range) is { } best && belt!.Current != best && !belt.IsDrawing)
            {
                input.nextWeapon();
                pressedNext = true;
            }
        }

        bool dry = weapon is { Magazine: 0, Reserve: 0 };
        bool scattering = weapon is { Stats.Pellets: > 1 } && eyes.TargetDistance > ShotgunRange + 4f;
        if (target is not null && (dry || scattering) && belt is { IsDrawing: false } && Best(belt, eyes.TargetDistance) is { } other && other != weapon)
        {
            // Dry, or a shotgun against a far enemy, in the middle of a fight: the next gun.
            input.nextWeapon();
            pressedNext = true;
        }

        if (input.zoomHold != zoom)
        {
            input.zoom();
        }

        var move = Vector2.Zero;
        if (StandsAndFiresBack)
        {
            walkTo = null;
            sideways = Vector3.Zero;
        }
        else if (medkit is null && TakeCover(host, feet, weapon, now) is { } spot)
        {
            walkTo = Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(spot)) > 0.6f ? spot : null;
            sideways = Vector3.Zero;
        }

        if (walkTo is { } destination)
        {
            var heading = steering.Steer(grid, feet, destination, now);
            if (target is null && heading.LengthSquared() > 0f && now >= hintLookUntil)
            {
                // Walking, a player looks where the path goes, slowly coming round to it.
                (float pathYaw, _) = BotAim.Towards(feet, feet + heading);
                wantYaw = pathYaw;
                scanYaw = pathYaw;
            }

            move = ToLocal(player, heading);
        }
        else
        {
            steering.Stop();
            move = ToLocal(player, sideways);
        }

        hand.Turn(wantYaw, wantPitch, dt, aiming, eyes.TargetDistance, now);
        if (firing)
        {
            Fire(input, player, weapon, look, now);
        }

        input.moveInput = move;
        // The kick not yet pulled back is left where it is: the hand steers as if the view were still where it was.
        input.lookInput = BotAim.Input(look, new Vector2(input.lookX, input.lookY), input.moveY, Math.Clamp(move.Y, -1f, 1f), hand.Yaw + kick.X, hand.Pitch + kick.Y, dt, input.deadzone, hand.MaxTurnRate * 1.5f);
    }

    /// <summary>The kick of each shot, taken up as it comes and pulled back at the skill's pace.</summary>
    void FeelKick(MouseLook look, float dt)
    {
        var travel = look.KickTravel;
        kick += travel - lastKickTravel;
        lastKickTravel = travel;
        float length = kick.Length();
        float pull = skill.RecoilPullDegreesPerSecond * dt;
        kick = length <= pull ? Vector2.Zero : kick * ((length - pull) / length);
    }

    /// <summary>The heading turn, in degrees, that faces the side the damage hint lights: ahead, right, behind, left.</summary>
    public static float TurnFor(DamageSide side) => side switch
    {
        DamageSide.Right => 90f,
        DamageSide.Behind => 180f,
        DamageSide.Left => -90f,
        _ => 0f,
    };

    /// <summary>A hit taken turns the bot, after its reaction time, to the side the display's damage hint lights.</summary>
    void NoticeHits(ShooterPlayer player, MouseLook look, double now)
    {
        float hint = player.HintLeft;

        // The first hit starts the turn; more hits while the reaction runs do not put it off.
        if (hint > lastHint + 0.01f && hintTurnAt == double.MaxValue && attention.Current is null)
        {
            hintTurnAt = now + attention.Delay();
            hintYaw = look.Yaw - TurnFor(player.HintSide);
        }

        lastHint = hint;
        if (now >= hintTurnAt)
        {
            hintTurnAt = double.MaxValue;
            hintLookUntil = now + HintLookSeconds;
            scanYaw = hintYaw;
        }
    }

    /// <summary>The health the bar shows, in hit points.</summary>
    internal static float Health(ShooterPlayer player) =>
        gamePlayManager.instance is { IsDestroyed: false, healthImage: { } bar } ? bar.FillAmount * ShooterPlayer.FullHitPoints : player.HitPoints;

    /// <summary>Hit points lost lately, fading, and when the last hit came.</summary>
    void FeelHits(ShooterPlayer player, double now, float dt)
    {
        float hp = Health(player);
        LowestHealth = MathF.Min(LowestHealth, hp);
        pressure *= MathF.Exp(-dt / PressureSeconds);
        if (lastHitPoints >= 0f && hp < lastHitPoints)
        {
            pressure += lastHitPoints - hp;
            hurtAt = now;
        }

        lastHitPoints = hp;
    }

    /// <summary>
    /// Whether to be behind cover now, and where: it goes when the hits come fast or the magazine is spent with
    /// enemies about, stays until reloaded and left alone a moment, and leaves a spot where the hits still reach it.
    /// </summary>
    Vector3? TakeCover(EngineHost host, Vector3 feet, Weapon? weapon, double now)
    {
        if (coverSpot is { } spot)
        {
            bool there = Vector3.Distance(BotAim.Flat(feet), BotAim.Flat(spot)) < 1f;
            if (there && inCoverSince == double.MaxValue)
            {
                inCoverSince = now;
            }

            bool ready = weapon is null || (!weapon.IsReloading && (weapon.Magazine * 5 >= weapon.Stats.MagazineSize * 3 || weapon.Reserve == 0));
            bool rested = there && now - inCoverSince >= LeastInCover && now - hurtAt >= 1.0;
            bool seen = there && now - inCoverSince > 0.6 && now - hurtAt < 0.2 && attention.Current is null;
            if (now - coverSince > MostInCover || (rested && ready) || seen)
            {
                coverSpot = null;
                hideAgainAt = now + (seen ? 0.5 : HideAgainAfter);
                return null;
            }

            return spot;
        }

        bool spent = weapon is not null && (weapon.IsReloading || weapon.Magazine == 0) && (eyes.InView > 0 || now - hurtAt < 1.0);
        if (grid is null || now < hideAgainAt || (pressure < PressureToHide && !spent) || eyes.Threats.Count == 0)
        {
            return null;
        }

        coverSpot = cover.Find(grid, host.Physics, feet, eyes.Threats);
        hideAgainAt = now + 1.0;
        coverSince = now;
        inCoverSince = double.MaxValue;
        return coverSpot;
    }

    /// <summary>Steps left or right while fighting, turning back at scenery or after a second or so.</summary>
    Vector3 Strafe(ShooterPlayer player, double now)
    {
        var right = BotAim.Flat(player.Transform.Right);
        if (right.LengthSquared() < 1e-6f)
        {
            return Vector3.Zero;
        }

        right = Vector3.Normalize(right);
        var feet = player.Transform.Position;
        if (now >= strafeUntil || (grid is not null && !grid.LineIsFree(feet, feet + (right * (strafeSign * 1.5f)))))
        {
            strafeSign = -strafeSign;
            strafeUntil = now + 0.5 + random.NextDouble();
        }

        return right * (strafeSign * 0.8f);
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

    /// <summary>Fires once the view has come to where the hand means it to be: a player pulls the trigger when the
    /// crosshair sits where they think the body is, and the aim error makes some of those shots miss.</summary>
    void Fire(InputControl input, ShooterPlayer player, Weapon? weapon, MouseLook look, double now)
    {
        if (weapon is null || weapon.IsReloading || player.Weapons!.IsDrawing)
        {
            StopFiring(input);
            return;
        }

        float off = new Vector2(BotAim.Wrap(look.Yaw - hand.AimYaw), look.Pitch - hand.AimPitch).Length();
        float tolerance = MathF.Max(0.3f, MathF.Atan2(ChestHalfWidth, eyes.TargetDistance) * (180f / MathF.PI));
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
        else if (weapon.ReadyForShot(now) && now - pressedAt >= FastestPress)
        {
            input.fire();
            pressedAt = now;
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

    static Vector2 ToLocal(ShooterPlayer player, Vector3 heading)
    {
        if (heading.LengthSquared() < 1e-6f)
        {
            return Vector2.Zero;
        }

        var forward = BotAim.Flat(player.Transform.Forward);
        var right = BotAim.Flat(player.Transform.Right);
        var local = new Vector2(Vector3.Dot(heading, right), Vector3.Dot(heading, forward));
        return local.LengthSquared() > 1f ? Vector2.Normalize(local) : local;
    }

    /// <summary>The best weapon held with rounds left for a fight <paramref name="range"/> metres off: the weapon
    /// list keeps the store's order of price, which is the order of quality, but a shotgun's pellets scatter past its
    /// close range, where a player takes a rifle.</summary>
    static Weapon? Best(WeaponBelt? belt, float range)
    {
        if (belt is null)
        {
            return null;
        }

        Weapon? best = null;
        float bestRank = -1f;
        var weapons = belt.Weapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            float rank = i;
            if (w.Stats.Pellets > 1 && range > ShotgunRange)
            {
                rank = 0.5f;
            }

            if (w.HasWeapon && (w.Magazine + w.Reserve) > 0 && rank > bestRank)
            {
                best = w;
                bestRank = rank;
            }
        }

        return best;
    }
}
