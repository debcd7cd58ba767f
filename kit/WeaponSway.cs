using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Kit.Controls;
using Kit.Weapons;

namespace Kit;

/// <summary>
/// Moves the gun in hand: held at the hip or brought to the sights (with the weapon view's field of view) by the
/// weapon's handling, bob while walking and a slow breath at rest, lag behind turns, the springy kick of each shot,
/// the gun's reload pose, and a switch that lowers the old gun before the new one comes up. Holds still while a
/// cinematic has the camera (a switch still completes).
/// </summary>
public sealed class WeaponSway : Behaviour
{
    const float LowerTime = 0.12f;
    const float DropDepth = 0.24f;

    /// <summary>How fast the hip pose slides to a new <see cref="HipShift"/>, in shares of the picture's height a second.</summary>
    const float ShiftSpeed = 1.2f;

    /// <summary>
    /// How far under the aim point the sights sit, in degrees of the world's view: the target sits on the front post,
    /// so a soldier's head 10 m off shows whole above it.
    /// </summary>
    const float HoldUnder = 1.2f;

    const float Radians = MathF.PI / 180f;

    readonly GameRandom random = new(17);
    Weapon? target;
    GunRig? rig;
    float drop = 1f;
    KickSpring kick;
    float bobPhase;
    float breath;
    Vector2 lag;
    Vector2 lastLook;
    bool looked;
    float viewFieldOfView = 55f;
    Vector2 shift;
    float aimPitch;
    Vector3 aimed;

    internal ShooterPlayer? Player { get; set; }

    /// <summary>The weapon whose model is up now (the old one while it is lowered in a switch).</summary>
    internal Weapon? Shown { get; private set; }

    /// <summary>
    /// Moves the hip pose in the weapon view by shares of the picture's height (positive to the right and up), to
    /// make room for something drawn over the view; the gun slides there and back, and the sights ignore it.
    /// </summary>
    public Vector2 HipShift { get; set; }

    /// <summary>The kick of a shot, 1 for the weapon's full kick from the hip.</summary>
    internal void Kick(float strength)
    {
        var h = rig?.Handling ?? WeaponHandling.M4;
        float side = random.Range(-1f, 1f);
        kick.Hit(new Vector3(h.KickBack, h.KickRise, h.KickRoll * side) * strength, h.KickReturn);
    }

    /// <summary>
    /// Puts <paramref name="next"/> in hand: the gun up now (<paramref name="old"/> unless the sway still shows another
    /// on its way down) is lowered first, then swapped for the new one, which rises.
    /// </summary>
    internal void Change(Weapon? old, Weapon next)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (Shown is not { IsDestroyed: false } shown || !shown.Owner.ActiveSelf)
        {
            Shown = old;
        }

        target = next;
        if (Shown is null || Shown.IsDestroyed)
        {
            Swap();
        }
    }

    protected override void Awake()
    {
        Transform.LocalPosition = WeaponHandling.M4.HipPosition;
        if (Player?.WeaponCamera is { } camera)
        {
            viewFieldOfView = camera.FieldOfView;
        }

        SightPicture();
    }

    protected override void OnDisable()
    {
        // A switch left half-way would leave the old gun up.
        if (target is not null && target != Shown)
        {
            Swap();
        }
    }

    protected override void LateUpdate()
    {
        var host = Host;
        float real = MathF.Min(host.Clock.UnscaledDeltaTime, 0.1f);
        Switching(real);
        if (Player is null || Player.CameraHeld)
        {
            return;
        }

        var h = rig?.Handling ?? WeaponHandling.M4;
        float aim = Ease(Player.View?.AimAmount ?? 0f);
        shift = MoveTowards(shift, HipShift, real * ShiftSpeed);
        // A share of the picture's height at the gun's depth, in the weapon camera's units.
        float across = 2f * -h.HipPosition.Z * MathF.Tan(viewFieldOfView * (MathF.PI / 360f));
        var hip = h.HipPosition + (new Vector3(shift.X, shift.Y, 0f) * across);
        var position = Vector3.Lerp(hip, aimed, aim);
        var turn = Vector3.Lerp(h.HipTurn, new Vector3(aimPitch, 0f, 0f), aim);

        Bob(MathF.Min(host.Clock.DeltaTime, 0.1f), aim, ref position, ref turn);
        LookLag(real, aim, ref position, ref turn);
        kick.Advance(real, h.KickReturn, h.KickDamping);
        var k = kick.Offset;
        // Through the sights the kick is a shove back: a flip of the muzzle would lift the sights over the target for
        // the very frames that show whether the shot hit, and the view's own climb shows the recoil.
        position.Z += k.X * (1f - (0.4f * aim));
        turn += new Vector3(k.Y * (1f - (0.95f * aim)), 0f, k.Z * (1f - (0.5f * aim)));

        if (rig is not null)
        {
            rig.ReloadPose(host.Clock.PreciseTime, out var offset, out var reloadTurn);
            position += offset;
            turn += reloadTurn;
        }

        float down = Ease(drop);
        position += new Vector3(0.02f, -DropDepth, 0.06f) * down;
        turn += new Vector3(-38f, 8f, 14f) * down;

        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(turn.Y * Radians, turn.X * Radians, turn.Z * Radians);
        if (Player.WeaponCamera is { } camera)
        {
            camera.FieldOfView = viewFieldOfView + ((h.AimViewFieldOfView - viewFieldOfView) * aim);
        }
    }

    void Switching(float real)
    {
        if (target is not null && target != Shown)
        {
            drop = MathF.Min(1f, drop + (real / LowerTime));
            if (drop >= 1f)
            {
                Swap();
            }

            return;
        }

        float raise = MathF.Max(0.05f, (Player?.Weapons?.DrawTime ?? 0.35f) - LowerTime);
        drop = MathF.Max(0f, drop - (real / raise));
    }

    void Swap()
    {
        if (Shown is { IsDestroyed: false } old && old != target)
        {
            old.Owner.SetActive(false);
        }

        Shown = target;
        if (Shown is { IsDestroyed: false } shown)
        {
            shown.Owner.SetActive(true);
            rig = shown.GetComponent<GunRig>();
        }

        drop = 1f;
        SightPicture();
    }

    /// <summary>
    /// The aimed pose of the gun up now: the eye looks through the rear sight and over the front one, along a line
    /// that runs <see cref="HoldUnder"/> below the aim point, pitched to match in the weapon view's own field of view.
    /// </summary>
    void SightPicture()
    {
        var h = rig?.Handling ?? WeaponHandling.M4;
        var rear = rig?.RearSight ?? Vector3.Zero;
        var front = rig?.FrontSight ?? (rear - Vector3.UnitZ);
        float world = Shown is { } gun ? SightsView.FieldOfView(gun.Stats) : h.AimViewFieldOfView;
        float dip = MathF.Atan(MathF.Tan(HoldUnder * Radians) * MathF.Tan(h.AimViewFieldOfView * Radians / 2f) / MathF.Tan(world * Radians / 2f));
        float sightsRise = MathF.Atan2(front.Y - rear.Y, rear.Z - front.Z);
        aimPitch = -(dip + sightsRise) / Radians;
        var line = new Vector3(0f, -MathF.Sin(dip), -MathF.Cos(dip));
        aimed = (line * h.EyeRelief) - Vector3.Transform(rear, Quaternion.CreateFromAxisAngle(Vector3.UnitX, aimPitch * Radians));
    }

    /// <summary>Steps while walking and a slow breath at rest, in game time so a paused game holds the gun still.</summary>
    void Bob(float dt, float aim, ref Vector3 position, ref Vector3 turn)
    {
        var walker = Player!.Walker;
        float move = walker is { IsGrounded: true } ? walker.MoveAmount : 0f;
        bobPhase += dt * MathF.Tau * (walker is { IsSprinting: true } ? 1.9f : 1.6f) * MathF.Min(1f, move * 2f);
        float bob = KitSettings.CameraMotion.IsOn(Host.Prefs) ? move * (1f - (0.85f * aim)) : 0f;
        var (sin, cos) = MathF.SinCos(bobPhase);
        position += new Vector3(sin * 0.012f, -MathF.Abs(cos) * 0.01f, 0f) * bob;
        turn += new Vector3(MathF.Abs(cos) * 1.2f, 0f, sin * 1.6f) * bob;

        breath += dt;
        float rest = (1f - move) * (1f - (0.8f * aim));
        position.Y += MathF.Sin(breath * 1.7f) * 0.0018f * rest;
        turn.X += MathF.Sin(breath * 1.1f) * 0.35f * rest;
    }

    /// <summary>The gun trails the view's turns (mouse, stick or touch alike), less when aiming.</summary>
    void LookLag(float real, float aim, ref Vector3 position, ref Vector3 turn)
    {
        var look = Player!.Look;
        var now = look is null ? Vector2.Zero : new Vector2(look.Yaw, look.Pitch);
        var rate = looked && real > 0f ? (now - lastLook) / real : Vector2.Zero;
        lastLook = now;
        looked = true;
        var wanted = Vector2.Clamp(rate * -0.02f, new Vector2(-4f), new Vector2(4f));
        lag = Vector2.Lerp(lag, wanted, MathF.Min(1f, real * 9f));
        float weight = 1f - (0.7f * aim);
        turn += new Vector3(lag.Y, lag.X, lag.X * -0.6f) * weight;
        position += new Vector3(lag.X * -0.003f, lag.Y * 0.002f, 0f) * weight;
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= step ? to : from + (gap * (step / length));
    }

    static float Ease(float t) => t * t * (3f - (2f * t));
}
