using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kit.Enemies;

namespace Kit;

/// <summary>
/// A soldier's mind: patrols its route, notices the player by sight (a view cone and a clear line, or close by all
/// around), by the sound of gunfire and by a squadmate's call-out, and calls out itself at first sight. It only ever
/// goes where it saw or heard the player, never to where the player is unseen; it turns at a limited rate and fires in
/// bursts after a reaction delay, with the numbers of <see cref="SoldierNumbersTable"/>. As the level's tactics allow,
/// one that is not alone swings out to a flank, one under fire runs to cover and peeks out, and two that know where a
/// camper keeps push in from two sides.
/// </summary>
public sealed class EnemyController : Behaviour
{
    const float SenseInterval = 0.15f;

    /// <summary>Seconds a fighting soldier keeps stepping one way before it turns back.</summary>
    const float StrafeHoldMinSeconds = 1.8f;
    const float StrafeHoldMaxSeconds = 3f;

    /// <summary>Seconds after losing sight within which seeing the player again is a quick re-aim, not a new spotting.</summary>
    const double ReacquireWithin = 3.0;

    readonly SoldierLegs legs;
    readonly SoldierTactician tactician;
    CharacterMover? mover;
    SoldierGun? gun;
    float senseTimer;
    float seenFor;
    float reactionNeeded;
    double lastSeenAt = double.NegativeInfinity;
    double stateSince;
    int waypoint;
    Vector3 orderTarget;
    bool orderRun;
    Vector3 searchPoint;
    int numbersLevel = int.MinValue;
    SoldierDifficulty numbersDifficulty;
    float strafeSign = 1f;
    double nextStrafeFlip;
    SoldierTactics tactics;

    public EnemyController()
    {
        legs = new SoldierLegs(this);
        tactician = new SoldierTactician(this, legs);
    }

    /// <summary>Made by a spawner (as opposed to placed in the level).</summary>
    public bool Spawned { get; set; }

    public IEnemySpawner? Spawner { get; set; }

    /// <summary>Goes after the player instead of patrolling.</summary>
    public bool Hunting { get; set; }

    public WaypointRoute? WaypointGroup { get; set; }

    public int FirstWaypoint { get; set; }

    /// <summary>Stands at its post instead of walking the route.</summary>
    public bool StandWatch { get; set; }

    /// <summary>Walks (rather than runs) along the route.</summary>
    public bool WalkOnPatrol { get; set; } = true;

    /// <summary>Follows the player when used (a setting friendly soldiers need; enemies keep it for the spawner).</summary>
    public bool FollowOnUse { get; set; }

    /// <summary>The level, for the soldier numbers.</summary>
    public int Level { get; set; } = 1;

    public SoldierDifficulty Difficulty { get; set; } = SoldierDifficulty.Normal;

    /// <summary>The player this soldier knows of; the world's player when not set.</summary>
    public ShooterPlayer? Player { get; set; }

    public EnemyDamage? Damage { get; set; }

    /// <summary>The soldier's rifle, found on its object.</summary>
    public SoldierGun? Gun => gun;

    /// <summary>Where the soldier looks from; its own position plus eye height when not set.</summary>
    internal Transform? Eyes { get; set; }

    public float WalkSpeed { get; set; } = 2.1f;

    internal float RunSpeed { get; set; } = 4.4f;

    internal float SightRange { get; set; } = 40f;

    /// <summary>Full width of the view cone, in degrees.</summary>
    internal float SightAngle { get; set; } = 120f;

    /// <summary>Within this distance the player is noticed whatever way the soldier faces.</summary>
    internal float CloseRange { get; set; } = 4.5f;

    /// <summary>Seconds the player's last seen place is kept after losing sight.</summary>
    internal float MemoryTime { get; set; } = 6f;

    /// <summary>Seconds spent looking around a searched place.</summary>
    internal float SearchTime { get; set; } = 4f;

    /// <summary>Distance the soldier likes to fight from.</summary>
    internal float PreferredRange { get; set; } = 13f;

    internal float ShotRange { get; set; } = 70f;

    public EnemyState State { get; private set; } = EnemyState.Idle;

    public bool CanSeePlayer { get; private set; }

    internal Vector3 LastSeenPosition { get; private set; }

    /// <summary>Seconds of continuous sight of the player.</summary>
    internal float SeenFor => seenFor;

    /// <summary>Seconds of sight needed before the first shot, drawn at each first sight.</summary>
    internal float ReactionDelay => reactionNeeded;

    /// <summary>How many times this soldier has spotted the player afresh (each one a call-out and a tell).</summary>
    internal int Spottings { get; private set; }

    /// <summary>Game time of the last fresh spotting.</summary>
    internal double SpottedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>This soldier's numbers at its level and difficulty.</summary>
    public SoldierNumbers Numbers
    {
        get
        {
            Refresh();
            return numbers;
        }
    }

    /// <summary>This soldier's tactics: its level's and difficulty's, unless set.</summary>
    public SoldierTactics Tactics
    {
        get
        {
            Refresh();
            return tacticsSet ?? tactics;
        }

        set => tacticsSet = value;
    }

    SoldierTactics? tacticsSet;

    /// <summary>The tactic under way, if any.</summary>
    public TacticMove Tactic => tactician.Move;

    void Refresh()
    {
        if (numbersLevel != Level || numbersDifficulty != Difficulty)
        {
            numbers = SoldierNumbersTable.For(Level, Difficulty);
            tactics = SoldierNumbersTable.TacticsFor(Level, Difficulty);
            numbersLevel = Level;
            numbersDifficulty = Difficulty;
        }
    }

    SoldierNumbers numbers;

    internal Vector3 EyePosition => Eyes?.Position ?? (Transform.Position + new Vector3(0f, 1.6f, 0f));

    /// <summary>Orders the soldier to a place, running or walking.</summary>
    public void GoTo(Vector3 position, bool run)
    {
        if (State == EnemyState.Dead)
        {
            return;
        }

        orderTarget = position;
        orderRun = run;
        Enter(EnemyState.Moving);
    }

    /// <summary>A shot rang out or a squadmate called out nearby: go and look there; a fighter that lost sight goes there.</summary>
    internal void HearGunfire(Vector3 position)
    {
        if (State == EnemyState.Dead)
        {
            return;
        }

        Know(position);
        if (State == EnemyState.Hunt)
        {
            if (!CanSeePlayer)
            {
                LastSeenPosition = position;
                lastSeenAt = Now;
            }

            return;
        }

        searchPoint = position;
        Enter(EnemyState.Search);
    }

    /// <summary>Hit by someone: turn to them and fight.</summary>
    internal void Hurt(Vector3 attackerPosition, bool fromPlayerSide)
    {
        if (State == EnemyState.Dead || !fromPlayerSide)
        {
            return;
        }

        LastSeenPosition = attackerPosition;
        lastSeenAt = Now;
        Know(attackerPosition);
        if (State != EnemyState.Hunt)
        {
            Enter(EnemyState.Hunt);
        }

        tactician.UnderFire();
    }

    /// <summary>One of the player's shots passed close by: a fighting soldier may break off to cover.</summary>
    internal void ShotPast()
    {
        if (State == EnemyState.Hunt)
        {
            tactician.UnderFire();
        }
    }

    void Know(Vector3 place) => tactician.Know(place, Now);

    internal void Die()
    {
        Enter(EnemyState.Dead);
        CanSeePlayer = false;
        if (mover is not null)
        {
            mover.Enabled = false;
        }

        gun?.StopFiring();
        Enabled = false;
    }

    double Now => Clock.PreciseTime;

    protected override void Awake()
    {
        mover = GetComponent<CharacterMover>();
        legs.Mover = mover;
        Damage ??= GetComponent<EnemyDamage>();
        gun = GetComponent<SoldierGun>();
        senseTimer = Host.Random.Range(0f, SenseInterval);
    }

    protected override void OnEnable()
    {
        if (State != EnemyState.Dead)
        {
            ShooterWorld.Of(Host).Add(this);
        }
    }

    protected override void OnDisable() => ShooterWorld.Of(Host).Remove(this);

    protected override void Start()
    {
        waypoint = FirstWaypoint;
        if (State == EnemyState.Idle)
        {
            Enter(HasRoute && !StandWatch ? EnemyState.Patrol : EnemyState.Idle);
        }
    }

    bool HasRoute => WaypointGroup is { Points.Count: > 0 };

    internal void Enter(EnemyState state)
    {
        State = state;
        stateSince = Clock.PreciseTime;
    }

    protected override void Update()
    {
        var clock = Clock;
        float dt = clock.DeltaTime;
        if (dt <= 0f || State == EnemyState.Dead)
        {
            return;
        }

        var player = Player ??= ShooterWorld.Of(Host).Player;
        senseTimer -= dt;
        if (senseTimer <= 0f)
        {
            senseTimer += SenseInterval;
            CanSeePlayer = player is { IsDead: false } && Sees(player);
            if (CanSeePlayer)
            {
                // Kept only at a look that saw the player, so a place is never known that was not seen.
                LastSeenPosition = player!.Transform.Position;
                Know(LastSeenPosition);
            }
        }

        if (player is { IsDead: false } && Tactics.CampSeconds > 0f)
        {
            tactician.WatchCamper(player);
        }

        if (CanSeePlayer)
        {
            if (seenFor <= 0f)
            {
                Spotted(player!);
            }

            seenFor += dt;
            lastSeenAt = Now;
            if (State != EnemyState.Hunt)
            {
                Enter(EnemyState.Hunt);
            }
        }
        else
        {
            seenFor = 0f;
        }

        Think(player, dt);
    }

    /// <summary>First sight after a while: a full reaction, a call-out to the squad and a tell; soon after losing
    /// sight only a quick re-aim.</summary>
    void Spotted(ShooterPlayer player)
    {
        var n = Numbers;
        double now = Now;
        if (now - lastSeenAt <= ReacquireWithin)
        {
            reactionNeeded = n.ReacquireSeconds;
            return;
        }

        reactionNeeded = Host.Random.Range(n.ReactionMinSeconds, n.ReactionMaxSeconds);
        tactician.FreshSighting();
        Spottings++;
        SpottedAt = now;
        ShooterWorld.Of(Host).ReportCallOut(this, player.Transform.Position, n.CallOutRangeMetres);
    }

    void Think(ShooterPlayer? player, float dt)
    {
        double now = Now;
        switch (State)
        {
            case EnemyState.Patrol:
                Patrol(dt);
                break;
            case EnemyState.Moving:
                if (legs.Walk(orderTarget, orderRun ? RunSpeed : WalkSpeed, dt, 1.2f))
                {
                    Enter(Hunting ? EnemyState.Search : Resting);
                    searchPoint = orderTarget;
                }

                break;
            case EnemyState.Search:
                Search(dt, now);
                break;
            case EnemyState.Hunt:
                Fight(player, dt, now);
                break;
            default:
                Idle(dt);
                break;
        }

        if (State != EnemyState.Hunt)
        {
            gun?.StopFiring();
        }
    }

    EnemyState Resting => HasRoute && !StandWatch ? EnemyState.Patrol : EnemyState.Idle;

    void Idle(float dt) => legs.Fall(dt);

    /// <summary>Walks the route; a hunter sweeps it at a run.</summary>
    void Patrol(float dt)
    {
        var points = WaypointGroup!.Points;
        waypoint = ((waypoint % points.Count) + points.Count) % points.Count;
        if (legs.Walk(points[waypoint].Position, WalkOnPatrol && !Hunting ? WalkSpeed : RunSpeed, dt, 0.8f))
        {
            waypoint = (waypoint + 1) % points.Count;
        }
    }

    void Search(float dt, double now)
    {
        if (!legs.Walk(searchPoint, RunSpeed, dt, 1.5f))
        {
            stateSince = now;
            return;
        }

        // Look around at the place.
        legs.TurnTowards(Transform.Position + SoldierLegs.Rotate(Transform.Forward, 90f), dt * 0.5f);
        if (now - stateSince > SearchTime)
        {
            Enter(Resting);
        }
    }

    void Fight(ShooterPlayer? player, float dt, double now)
    {
        if (player is null || player.IsDead)
        {
            tactician.Drop();
            Enter(Resting);
            return;
        }

        if (tactician.Step(player, dt, now))
        {
            return;
        }

        if (!CanSeePlayer)
        {
            gun?.StopFiring();

            // Go to where the player was last seen; once the memory fades, search there.
            if (legs.Walk(LastSeenPosition, RunSpeed, dt, 1.5f) || now - lastSeenAt > MemoryTime)
            {
                searchPoint = LastSeenPosition;
                Enter(EnemyState.Search);
            }

            return;
        }

        var target = player.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        if (tactician.WeighFlank(target, distance, dt, now))
        {
            return;
        }

        bool facing = legs.TurnTowards(target, dt) < 12f;
        Vector3 step = Vector3.Zero;
        if (distance > PreferredRange + 5f)
        {
            step = SoldierLegs.Flat(target - Transform.Position);
        }
        else if (distance < 5f)
        {
            step = -SoldierLegs.Flat(target - Transform.Position);
        }
        else
        {
            if (now >= nextStrafeFlip)
            {
                // Side to side, each way held long enough for the player to read and lead.
                nextStrafeFlip = now + Host.Random.Range(StrafeHoldMinSeconds, StrafeHoldMaxSeconds);
                strafeSign = -strafeSign;
            }

            step = Transform.Right * strafeSign;
        }

        if (gun is { InBurst: true })
        {
            // Planted while the burst lasts: a soldier stops to fire.
            step = Vector3.Zero;
        }

        legs.MoveAlong(step, distance > PreferredRange + 12f ? RunSpeed : WalkSpeed, dt);
        if (gun is not null)
        {
            gun.Engage(player, this, facing && seenFor >= reactionNeeded, now);
        }
    }

    /// <summary>Whether the player is in sight now: in the view cone and range, or close by, with nothing in between.</summary>
    internal bool Sees(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Vector3 eye = EyePosition;
        Vector3 chest = player.Transform.Position + new Vector3(0f, SoldierGun.AimHeight(player) + 0.1f, 0f);
        Vector3 to = chest - eye;
        float distance = to.Length();
        if (distance > SightRange || distance < 1e-3f)
        {
            return distance < 1e-3f;
        }

        if (distance > CloseRange)
        {
            float cos = Vector3.Dot(SoldierLegs.Flat(to), SoldierLegs.Flat(Transform.Forward));
            if (cos < MathF.Cos(SightAngle * 0.5f * (MathF.PI / 180f)))
            {
                return false;
            }
        }

        return Host.Physics.Raycast(eye, to, out RayHit hit, distance + 0.5f, KitLayers.EnemySightMask)
            && hit.Collider.Owner == player.Owner;
    }

}
