using Engine.Settings;

namespace Kit.Controls;

/// <summary>
/// The settings the kit reads, declared here once (key, caption, page, default, range): the kit's readers take each
/// value straight from the store (<see cref="Setting.Read"/>), so a change shows at once and every reader agrees.
/// The game's settings table lists them with its own, for the panel and <c>--set</c>.
/// </summary>
public static class KitSettings
{
    public const string InvertYKey = "kit.invertY";
    public const string FieldOfViewKey = "kit.fieldOfView";

    /// <summary>The look sensitivity's key, saved under this name since the first version of the game.</summary>
    public const string LookSensitivityKey = "senstivity";

    public const string StickSensitivityKey = "settings.gamepadSensitivity";

    public const float DefaultFieldOfView = 65f;
    public const float MinFieldOfView = 55f;
    public const float MaxFieldOfView = 95f;

    /// <summary>Field of view in degrees when not aiming.</summary>
    public static readonly Setting FieldOfView = Setting.Range(FieldOfViewKey, "Field of view", SettingsPages.Game,
        DefaultFieldOfView, MinFieldOfView, MaxFieldOfView, 1f, SettingFormats.Degrees);

    /// <summary>A factor on mouse movement.</summary>
    public static readonly Setting LookSensitivity = Setting.Range(LookSensitivityKey, "Look sensitivity", SettingsPages.Controls,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor);

    /// <summary>A factor on the look axes of the controls (gamepad stick, touch look).</summary>
    public static readonly Setting StickSensitivity = Setting.Range(StickSensitivityKey, "Gamepad look sensitivity", SettingsPages.Controls,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor);

    public static readonly Setting InvertY = Setting.Toggle(InvertYKey, "Invert look up / down", SettingsPages.Controls, false);

    /// <summary>A factor on looking through the sights, on top of the mouse or stick factor; it takes over as the
    /// view zooms in.</summary>
    public static readonly Setting AimSensitivity = Setting.Range("settings.aimSensitivity", "Sensitivity through the sights", SettingsPages.Comfort,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor);

    /// <summary>Off calms the view: no camera shake from blasts and no weapon bob while walking.</summary>
    public static readonly Setting CameraMotion = Setting.Toggle("settings.cameraMotion", "Camera bob and shake", SettingsPages.Comfort, true);
}
