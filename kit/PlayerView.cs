using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kit.Controls;

namespace Kit;

/// <summary>
/// The world camera's field of view (zoomed while aiming) and camera shake. Holds still while a cinematic has the camera.
/// </summary>
public sealed class PlayerView : Behaviour
{
    Camera? camera;
    float shake;
    Vector3 restPosition;

    internal ShooterPlayer? Player { get; set; }

    /// <summary>Field of view when not aiming, from the player's settings.</summary>
    internal float FieldOfView => KitSettings.FieldOfView.Read(Host.Prefs);

    /// <summary>Field of view while aiming; the weapon in hand sets it.</summary>
    internal float AimFieldOfView { get; set; } = 50f;

    internal bool Aiming { get; set; }

    /// <summary>The field of view applied now.</summary>
    public float CurrentFieldOfView { get; private set; } = KitSettings.DefaultFieldOfView;

    /// <summary>0 to 1 of how far the view has zoomed in.</summary>
    public float AimAmount { get; private set; }

    /// <summary>Adds a jolt; it dies away over about half a second. None while the player has calmed the camera.</summary>
    public void Shake(float amount)
    {
        if (KitSettings.CameraMotion.IsOn(Host.Prefs))
        {
            shake = MathF.Min(1.5f, shake + amount);
        }
    }

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        CurrentFieldOfView = FieldOfView;
        restPosition = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (Player?.CameraHeld == true)
        {
            return;
        }

        float real = Clock.UnscaledDeltaTime;
        AimAmount += ((Aiming ? 1f : 0f) - AimAmount) * MathF.Min(1f, real * 12f);
        CurrentFieldOfView = FieldOfView + ((AimFieldOfView - FieldOfView) * AimAmount);
        if (camera is not null)
        {
            camera.FieldOfView = CurrentFieldOfView;
        }

        shake = MathF.Max(0f, shake - (real * 2.2f));
        var rng = Host.Random;
        Vector3 jolt = shake > 0f ? new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), 0f) * (0.08f * shake * shake) : Vector3.Zero;
        Transform.LocalPosition = restPosition + jolt;
    }
}
