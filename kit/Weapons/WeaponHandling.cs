using System.Numerics;

namespace Kit.Weapons;

/// <summary>
/// How a gun sits and moves in the hands: where it is held from the hip, how far the eye is from its rear sight and
/// the weapon view's field of view when aiming, the kick of each shot (back, up, a random roll, and how fast and how
/// springily it settles) and its reload. Distances in metres in the weapon camera's space, angles in degrees.
/// </summary>
internal sealed record WeaponHandling
{
    /// <summary>Where the gun's origin (the top of its grip) sits from the hip.</summary>
    public Vector3 HipPosition { get; init; } = new(0.12f, -0.14f, -0.38f);

    /// <summary>Pitch, yaw and roll from the hip; a little yaw turns the muzzle in toward the crosshair.</summary>
    public Vector3 HipTurn { get; init; } = new(2f, 0.5f, 0f);

    /// <summary>From the eye to the rear sight while aiming.</summary>
    public float EyeRelief { get; init; } = 0.24f;

    /// <summary>The weapon camera's field of view at full aim (it is 55 from the hip).</summary>
    public float AimViewFieldOfView { get; init; } = 48f;

    public float KickBack { get; init; } = 0.04f;

    public float KickRise { get; init; } = 4f;

    /// <summary>Largest roll of a shot, either way.</summary>
    public float KickRoll { get; init; } = 2f;

    /// <summary>How fast the kick returns (the spring's angular frequency, per second): high is tight.</summary>
    public float KickReturn { get; init; } = 24f;

    /// <summary>The spring's damping ratio: below 1 the gun overshoots a little on its way back.</summary>
    public float KickDamping { get; init; } = 0.6f;

    public ReloadMotion Reload { get; init; } = ReloadMotion.Magazine;

    /// <summary>How far the magazine rocks as it leaves the gun.</summary>
    public float MagazineTilt { get; init; }

    public static WeaponHandling Pistol { get; } = new()
    {
        HipPosition = new Vector3(0.15f, -0.165f, -0.43f),
        HipTurn = new Vector3(-1f, 1.5f, 0f),
        EyeRelief = 0.45f,
        AimViewFieldOfView = 50f,
        KickBack = 0.035f,
        KickRise = 9f,
        KickRoll = 3f,
        KickReturn = 22f,
        KickDamping = 0.55f,
    };

    /// <summary>A heavy shove back and up that takes its time to settle.</summary>
    public static WeaponHandling Shotgun { get; } = new()
    {
        HipPosition = new Vector3(0.2f, -0.2f, -0.47f),
        HipTurn = new Vector3(-1f, 0.5f, 0f),
        EyeRelief = 0.36f,
        AimViewFieldOfView = 44f,
        KickBack = 0.085f,
        KickRise = 12f,
        KickRoll = 4f,
        KickReturn = 13f,
        KickDamping = 0.5f,
        Reload = ReloadMotion.Shells,
    };

    public static WeaponHandling Ak47 { get; } = new()
    {
        HipPosition = new Vector3(0.19f, -0.21f, -0.48f),
        HipTurn = new Vector3(-1f, 0.5f, 0f),
        EyeRelief = 0.47f,
        AimViewFieldOfView = 40f,
        KickBack = 0.045f,
        KickRise = 4.5f,
        KickRoll = 2.5f,
        KickReturn = 24f,
        KickDamping = 0.6f,
        MagazineTilt = -28f,
    };

    /// <summary>A short tight kick that is back almost at once.</summary>
    public static WeaponHandling M4 { get; } = new()
    {
        HipPosition = new Vector3(0.19f, -0.22f, -0.46f),
        HipTurn = new Vector3(-1f, 0.5f, 0f),
        EyeRelief = 0.24f,
        AimViewFieldOfView = 40f,
        KickBack = 0.022f,
        KickRise = 1.8f,
        KickRoll = 0.8f,
        KickReturn = 36f,
        KickDamping = 0.8f,
    };
}
