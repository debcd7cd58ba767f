using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Kit.Controls;
using Kit.Effects;
using Kit.Player;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// The player: hit points (300 a full bar), hurt feedback and the damage direction hint, slow motion, the restarting
/// flag, notices and the parts that make up the player. At 0 hit points the player stops acting and the game decides.
/// </summary>
public sealed class ShooterPlayer : Behaviour
{
    public const float FullHitPoints = 300f;

    /// <summary>How far from the eye the player can take a pickup by looking at it: a kit on the floor 3 m ahead is in reach.</summary>
    public const float UseReach = 4f;

    /// <summary>How far off the view's middle a looked-at pickup may lie, as the cosine of the angle (about 15 degrees).</summary>
    const float UseCone = 0.966f;

    /// <summary>Seconds the damage direction hint stays up.</summary>
    public const float HintTime = 1.6f;

    readonly SlowMotion slowMotion = new();
    PressEdge useEdge;
    bool diedReported;

    public float HitPoints { get; set; } = FullHitPoints;

    public float MaxHitPoints { get; set; } = FullHitPoints;

    public bool IsDead => HitPoints <= 0f;

    /// <summary>Set while the player is being put back at the start; the game's input stops feeding the kit then.</summary>
    public bool IsRestarting { get; set; }

    /// <summary>Where the player's wishes come from; found on the player's object when not set.</summary>
    public IPlayerControls? Controls { get; set; }

    public IBlastDamageRule? BlastRule { get; set; }

    public ICameraHold? CameraHold { get; set; }

    internal bool CameraHeld => CameraHold?.HoldsCamera == true;

    public PlayerWalker? Walker { get; set; }

    internal MouseLook? Look { get; set; }

    public WeaponBelt? Weapons { get; set; }

    /// <summary>The world camera's view: field of view, zoom, shake.</summary>
    public PlayerView? View { get; set; }

    public Camera? WorldCamera { get; set; }

    public Camera? WeaponCamera { get; set; }

    public SlowMotion SlowMotion => slowMotion;

    /// <summary>1 right after a hit, fading to 0: the red screen flash.</summary>
    internal float HurtFlash { get; private set; }

    /// <summary>Where the last damage came from, for the direction hint.</summary>
    internal Vector3 LastDamageSource { get; private set; }

    /// <summary>Real seconds the direction hint has left.</summary>
    public float HintLeft { get; private set; }

    /// <summary>Angle of the last damage source around the player, in degrees: 0 ahead, 90 to the right.</summary>
    public float HintAngle
    {
        get
        {
            var to = LastDamageSource - Transform.Position;
            var forward = Transform.Forward;
            var right = Transform.Right;
            return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * (180f / MathF.PI);
        }
    }

    /// <summary>The one of four sides the hint shows for <see cref="HintAngle"/>: the nearest quarter.</summary>
    public Visuals.DamageSide HintSide => Visuals.DamageArrow.SideOf(HintAngle);

    internal string Notice { get; private set; } = "";

    internal float NoticeLeft { get; private set; }

    /// <summary>Real seconds the hit marker has left, and whether it marks a kill.</summary>
    public float HitMarkerLeft { get; private set; }

    public bool HitMarkerKill { get; private set; }

    /// <summary>Raised once when the hit points first reach 0 or below.</summary>
    internal event Action<ShooterPlayer>? Died;

    /// <summary>Raised on every hit the player takes: amount and source position.</summary>
    public event Action<float, Vector3>? Hurt;

    /// <summary>The point the player looks from: the world camera, or the head.</summary>
    public Transform Eye => WorldCamera?.Transform ?? Transform;

    /// <summary>Takes damage from enemy fire, a blast or a fall.</summary>
    internal void TakeDamage(float amount, Vector3 source)
    {
        if (amount <= 0f || IsDead)
        {
            return;
        }

        HitPoints -= amount;
        HurtFlash = MathF.Min(1f, HurtFlash + 0.35f + (amount / 60f));
        LastDamageSource = source;
        HintLeft = HintTime;
        KitSound.PlayAt(Host, SoundNames.Hurt, Transform.Position, 0.7f, spatialBlend: 0f);
        Hurt?.Invoke(amount, source);
        if (IsDead && !diedReported)
        {
            diedReported = true;
            Died?.Invoke(this);
        }
    }

    internal void Heal(float amount)
    {
        HitPoints = MathF.Min(MaxHitPoints, HitPoints + amount);
    }

    /// <summary>Slows game time for <paramref name="duration"/> real seconds.</summary>
    public void StartSlowMotion(float duration) => slowMotion.Start(Clock, duration);

    internal void ShowNotice(string text, float seconds = 2f)
    {
        Notice = text;
        NoticeLeft = seconds;
    }

    internal void ShowHitMarker(bool kill)
    {
        HitMarkerLeft = 0.25f;
        HitMarkerKill = kill;
    }

    protected override void Awake()
    {
        Controls ??= GetComponent<IPlayerControls>();
        Walker ??= GetComponent<PlayerWalker>();
        Look ??= GetComponent<MouseLook>();
        Weapons ??= GetComponent<WeaponBelt>();
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Player = this;

    protected override void OnDisable()
    {
        var world = ShooterWorld.Of(Host);
        if (world.Player == this)
        {
            world.Player = null;
        }
    }

    protected override void Update()
    {
        var clock = Clock;
        slowMotion.Tick(clock);
        float real = clock.UnscaledDeltaTime;
        HurtFlash = MathF.Max(0f, HurtFlash - (real * 1.8f));
        HintLeft = MathF.Max(0f, HintLeft - real);
        NoticeLeft = MathF.Max(0f, NoticeLeft - real);
        HitMarkerLeft = MathF.Max(0f, HitMarkerLeft - real);
        if (!IsDead)
        {
            diedReported = false;
        }

        Controls ??= GetComponent<IPlayerControls>();
        if (Controls is null || IsDead || clock.TimeScale <= 0f)
        {
            return;
        }

        if (useEdge.Rose(Controls.UseRequested))
        {
            TakeLookedAtPickup();
        }
    }

    /// <summary>
    /// The pickup the use button takes now: one the player touches, else the one nearest the view's middle within
    /// reach and in sight; only one the player has a use for. The take prompt shows for it and for nothing else.
    /// </summary>
    public Pickup? PickupToUse()
    {
        var pickups = ShooterWorld.Of(Host).Pickups;
        var eye = Eye;
        var from = eye.Position;
        var forward = eye.Forward;
        Pickup? best = null;
        float bestLook = UseCone;
        for (int i = 0; i < pickups.Count; i++)
        {
            var p = pickups[i];
            if (p.IsDestroyed || !p.IsRunning || !p.Wanted(this))
            {
                continue;
            }

            if (ReferenceEquals(p.Toucher, this))
            {
                return p;
            }

            var to = p.Transform.Position - from;
            float distance = to.Length();
            float look = distance > 1e-3f ? Vector3.Dot(to / distance, forward) : 1f;
            if (distance <= UseReach && look >= bestLook)
            {
                best = p;
                bestLook = look;
            }
        }

        return best is not null && InSight(from, best) ? best : null;
    }

    /// <summary>Nothing solid between the eye and the pickup.</summary>
    bool InSight(Vector3 from, Pickup pickup)
    {
        var to = pickup.Transform.Position - from;
        float distance = to.Length();
        return distance < 1e-3f
            || !Host.Physics.Raycast(from, to / distance, out var hit, distance, KitLayers.BlastCoverMask)
            || hit.Distance >= distance - 0.3f;
    }

    void TakeLookedAtPickup() => PickupToUse()?.Take(this);
}
