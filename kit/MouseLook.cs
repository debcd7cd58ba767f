using System.Numerics;
using Engine.Core;
using Kit.Controls;

namespace Kit;

/// <summary>
/// Turns the player (yaw, on its own object) and the head (pitch) from the mouse while the pointer is captured and from
/// the look axes of the controls. Sensitivities and invert-Y come from the host's look settings.
/// </summary>
public sealed class MouseLook : Behaviour
{
    /// <summary>Degrees per pixel of mouse movement at sensitivity 1.</summary>
    public const float MouseDegreesPerPixel = 0.09f;

    /// <summary>Degrees per second at full look axis and sensitivity 1.</summary>
    public const float StickDegreesPerSecond = 120f;

    ShooterPlayer? player;
    bool wasCaptured;
    Vector2 smoothed;
    float recoilDebt;

    /// <summary>A factor on mouse movement, from the player's settings.</summary>
    public float Sensitivity => KitSettings.LookSensitivity.Read(Host.Prefs);

    /// <summary>A factor on the controls' look axes, from the player's settings.</summary>
    public float StickSensitivity => KitSettings.StickSensitivity.Read(Host.Prefs);

    internal bool InvertY => KitSettings.InvertY.IsOn(Host.Prefs);

    /// <summary>Seconds over which mouse movement is smoothed; 0 turns smoothing off.</summary>
    internal float Smoothing { get; set; }

    internal float MinPitch { get; set; } = -85f;

    internal float MaxPitch { get; set; } = 85f;

    /// <summary>The object that pitches (the head holding the cameras).</summary>
    internal Transform? PitchPivot { get; set; }

    /// <summary>Heading in degrees; 0 looks along −Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees up (positive) or down.</summary>
    public float Pitch { get; set; }

    /// <summary>
    /// How far the view has moved by itself since the start, in degrees (heading, pitch): the kicks and the part of
    /// them that comes back. Whoever steers the view tells its own turning from the gun's by it.
    /// </summary>
    public Vector2 KickTravel { get; private set; }

    /// <summary>Kicks the view up (and sideways); part of the climb comes back by itself.</summary>
    internal void AddRecoil(float up, float sideways, float returnShare)
    {
        float before = Pitch;
        Pitch = Math.Clamp(Pitch + up, MinPitch, MaxPitch);
        Yaw += sideways;
        KickTravel += new Vector2(sideways, Pitch - before);
        recoilDebt += up * Math.Clamp(returnShare, 0f, 1f);
    }

    /// <summary>Points the view at a heading and pitch at once.</summary>
    public void Face(float yaw, float pitch)
    {
        Yaw = yaw;
        Pitch = Math.Clamp(pitch, MinPitch, MaxPitch);
        recoilDebt = 0f;
        Apply();
    }

    protected override void Awake()
    {
        player = GetComponent<ShooterPlayer>();
        Yaw = Transform.LocalEulerAngles.Y;
    }

    protected override void OnEnable() => ShooterWorld.Of(Host).Look = this;

    protected override void OnDisable()
    {
        var world = ShooterWorld.Of(Host);
        if (world.Look == this)
        {
            world.Look = null;
        }
    }

    protected override void Update()
    {
        var host = Host;
        var input = host.Input;
        float real = host.Clock.UnscaledDeltaTime;
        bool captured = input.PointerCaptured;
        bool firstCapturedFrame = captured && !wasCaptured;
        wasCaptured = captured;
        if (host.Clock.TimeScale <= 0f || player is { IsDead: true })
        {
            return;
        }

        Vector2 turn = Vector2.Zero;
        float sights = SightsFactor();
        if (captured && !firstCapturedFrame)
        {
            Vector2 mouse = input.PointerDelta * (MouseDegreesPerPixel * Sensitivity * sights);
            smoothed = Smoothing > 0f ? Vector2.Lerp(smoothed, mouse, MathF.Min(1f, real / Smoothing)) : mouse;
            turn += new Vector2(smoothed.X, -smoothed.Y);
        }

        if (player?.Controls is { } controls)
        {
            // The view pitches only from look input beyond what the move stick gives, so walking forward does not tilt it.
            float yawAxis = controls.Look.X;
            float pitchAxis = controls.Look.Y - controls.Move.Y;
            turn += new Vector2(yawAxis, pitchAxis) * (StickDegreesPerSecond * StickSensitivity * sights * real);
        }

        if (InvertY)
        {
            turn.Y = -turn.Y;
        }

        Yaw -= turn.X;
        float recover = MathF.Min(recoilDebt, real * 12f);
        recoilDebt -= recover;
        Pitch = Math.Clamp(Pitch + turn.Y - recover, MinPitch, MaxPitch);
        KickTravel -= new Vector2(0f, recover);
        Apply();
    }

    /// <summary>The sights' own factor, blended in as far as the view has zoomed.</summary>
    float SightsFactor()
    {
        float aim = player?.View?.AimAmount ?? 0f;
        return 1f + ((KitSettings.AimSensitivity.Read(Host.Prefs) - 1f) * aim);
    }

    void Apply()
    {
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * (MathF.PI / 180f));
        if (PitchPivot is not null)
        {
            PitchPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * (MathF.PI / 180f));
        }
    }
}
