using Engine.Hosting;
using System.Numerics;
using Engine.Core;
using Kit.Player;

namespace Kit.Weapons;

/// <summary>
/// Moves the gun in hand: bob while walking, lag behind turns, the kick of each shot, the dip of a reload and the rise
/// after drawing, and the move to the sights while aiming. Holds still while a cinematic has the camera.
/// </summary>
public sealed class WeaponSway : Behaviour
{
    Vector3 rest;
    float kick;
    float drawn = 1f;
    float bobPhase;
    Vector2 lag;

    public ShooterPlayer? Player { get; set; }

    /// <summary>Where the gun sits when aiming, relative to its rest place.</summary>
    public Vector3 AimOffset { get; set; } = new(-0.2f, 0.125f, -0.02f);

    public void Kick(float amount) => kick = MathF.Min(1.5f, kick + (amount * 0.35f));

    public void Draw() => drawn = 0f;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        if (Player is null || Player.CameraHeld)
        {
            return;
        }

        var host = Runtime.Host;
        float real = host.Clock.UnscaledDeltaTime;
        float dt = host.Clock.DeltaTime;
        var walker = Player.Walker;
        float move = walker?.MoveAmount ?? 0f;
        float aim = Player.View?.AimAmount ?? 0f;
        bobPhase += dt * (walker is { IsSprinting: true } ? 13f : 9f);
        float bob = move * (1f - (aim * 0.85f));
        var pointer = host.Input.PointerCaptured ? host.Input.PointerDelta : Vector2.Zero;
        lag = Vector2.Lerp(lag, Vector2.Clamp(pointer * 0.0012f, new Vector2(-0.04f), new Vector2(0.04f)), MathF.Min(1f, real * 10f));
        kick = MathF.Max(0f, kick - (real * 6f));
        drawn = MathF.Min(1f, drawn + (real * 3f));

        var weapon = Player.Weapons?.Current;
        float reload = weapon is not null ? weapon.ReloadProgress(host.Clock.PreciseTime) : 0f;
        float dip = MathF.Sin(reload * MathF.PI) + (1f - drawn);

        var offset = new Vector3(
            (MathF.Sin(bobPhase) * 0.018f * bob) - lag.X,
            (MathF.Abs(MathF.Cos(bobPhase)) * 0.014f * bob) + lag.Y - (dip * 0.09f),
            kick * 0.06f);
        Transform.LocalPosition = rest + offset + (AimOffset * aim);
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(lag.X * 2f, (kick * 0.09f) - (dip * 0.45f), dip * 0.5f);
    }
}
