using Engine.Hosting;

namespace Kit.Player;

/// <summary>
/// The look and view settings of a host, kept across scenes: the game's settings put the player's values here and
/// every player's look and view read them each frame, so a change shows at once and a new level starts with it.
/// </summary>
public sealed class LookSettings : IEngineSystem
{
    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    /// <summary>A factor on mouse movement.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>A factor on the look axes of the controls (gamepad stick, touch look).</summary>
    public float StickSensitivity { get; set; } = 1f;

    /// <summary>A factor on looking through the sights, on top of the mouse or stick factor; it takes over as the
    /// view zooms in.</summary>
    public float AimSensitivity { get; set; } = 1f;

    public bool InvertY { get; set; }

    /// <summary>False calms the view: no camera shake from blasts and no weapon bob while walking.</summary>
    public bool CameraMotion { get; set; } = true;

    /// <summary>Field of view in degrees when not aiming.</summary>
    public float FieldOfView { get; set; } = KitSettings.DefaultFieldOfView;

    public static LookSettings Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new LookSettings());
    }
}
