using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Settings;
using Game.Frontend;
using Game.Input;
using Game.Progress;
using Kit.Player;

namespace Game.Settings;

/// <summary>
/// Every player setting, once: its stored key, default, range and the one place that applies it. The settings panel
/// shows them page by page in this order, the saved file keeps them under these keys, and the command line's
/// <c>--set</c> reads them by key. A new setting is one more entry here, in <see cref="Table"/>.
/// </summary>
public static class GameSettings
{
    public const string FullscreenKey = "settings.fullscreen";
    public const string WindowSizeKey = "settings.windowSize";
    public const string VSyncKey = "settings.vsync";
    public const string FrameCapKey = "settings.frameCap";
    public const string AntialiasingKey = "settings.antialiasing";
    public const string HudScaleKey = "settings.hudScale";
    public const string CrosshairKey = "settings.crosshair";
    public const string CrosshairSizeKey = "settings.crosshairSize";
    public const string CrosshairColorKey = "settings.crosshairColour";
    public const string StickSensitivityKey = "settings.gamepadSensitivity";
    public const string MasterVolumeKey = "settings.masterVolume";
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const string OnScreenKey = "settings.onScreenControls";
    public const string ColourBlindKey = "settings.colourBlind";
    public const string CameraMotionKey = "settings.cameraMotion";
    public const string BrightnessKey = "settings.brightness";
    public const string AimSensitivityKey = "settings.aimSensitivity";
    public const string AimModeKey = "settings.aimMode";
    public const string CrouchModeKey = "settings.crouchMode";

    public static readonly Setting Difficulty = Setting.Choice(DifficultySetting.Key, "Difficulty", SettingsPages.Game,
        [new("easy", "Easy"), new("normal", "Normal"), new("hard", "Hard")], "normal", storedAsIndex: true);

    public static readonly Setting LookSensitivity = Setting.Range(ProgressKeys.Senstivity, "Look sensitivity", SettingsPages.Controls,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor, (h, v) => LookSettings.Of(h).MouseSensitivity = v);

    public static readonly Setting StickSensitivity = Setting.Range(StickSensitivityKey, "Gamepad look sensitivity", SettingsPages.Controls,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor, (h, v) => LookSettings.Of(h).StickSensitivity = v);

    public static readonly Setting AimSensitivity = Setting.Range(AimSensitivityKey, "Sensitivity through the sights", SettingsPages.Comfort,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor, (h, v) => LookSettings.Of(h).AimSensitivity = v);

    public static readonly Setting AimMode = Setting.Choice(AimModeKey, "Aim button", SettingsPages.Comfort,
        [new("toggle", "Toggle"), new("hold", "Hold")], "toggle", (h, c) => ControlStyle.Of(h).AimHold = c.Name == "hold");

    public static readonly Setting CrouchMode = Setting.Choice(CrouchModeKey, "Crouch button", SettingsPages.Comfort,
        [new("hold", "Hold"), new("toggle", "Toggle")], "hold", (h, c) => ControlStyle.Of(h).CrouchToggle = c.Name == "toggle");

    public static readonly Setting InvertY = Setting.Toggle(KitSettings.InvertYKey, "Invert look up / down", SettingsPages.Controls,
        false, (h, on) => LookSettings.Of(h).InvertY = on);

    public static readonly Setting FieldOfView = Setting.Range(KitSettings.FieldOfViewKey, "Field of view", SettingsPages.Game,
        KitSettings.DefaultFieldOfView, KitSettings.MinFieldOfView, KitSettings.MaxFieldOfView, 1f, SettingFormats.Degrees,
        (h, v) => LookSettings.Of(h).FieldOfView = v);

    public static readonly Setting HudScale = Setting.Range(HudScaleKey, "HUD scale", SettingsPages.Game,
        1f, 0.75f, 1.5f, 0.05f, SettingFormats.Percent, (h, v) => HudLook.Of(h).Scale = v);

    public static readonly Setting Crosshair = Setting.Choice(CrosshairKey, "Crosshair", SettingsPages.Game,
        [new("dot", "Dot"), new("cross", "Cross"), new("circle", "Circle")], "cross", (h, c) => HudLook.Of(h).Crosshair = Enum.Parse<CrosshairStyle>(c.Name, ignoreCase: true));

    public static readonly Setting CrosshairSize = Setting.Range(CrosshairSizeKey, "Crosshair size", SettingsPages.Game,
        1f, 0.5f, 2f, 0.1f, SettingFormats.Percent, (h, v) => HudLook.Of(h).CrosshairSize = v);

    public static readonly Setting CrosshairColor = Setting.Choice(CrosshairColorKey, "Crosshair colour", SettingsPages.Game,
        CrosshairColors.Choices, CrosshairColors.Default, (h, c) => HudLook.Of(h).CrosshairColor = CrosshairColors.Of(c.Name));

    public static readonly Setting ColourBlind = Setting.Toggle(ColourBlindKey, "Colour-blind markers", SettingsPages.Comfort,
        false, (h, on) => HudLook.Of(h).Markers = MarkerPalette.For(on));

    public static readonly Setting CameraMotion = Setting.Toggle(CameraMotionKey, "Camera bob and shake", SettingsPages.Comfort,
        true, (h, on) => LookSettings.Of(h).CameraMotion = on);

    public static readonly Setting Brightness = Setting.Range(BrightnessKey, "Brightness", SettingsPages.Comfort,
        1f, 0.5f, 1.5f, 0.05f, SettingFormats.Percent, (h, v) => RenderWorld.Of(h).Display.Brightness = v);

    /// <summary>Picked in the panel, the window takes the size at once; between runs the window remembers its own
    /// size and place, so the stored choice is not applied at start. The panel shows the window's real size.</summary>
    public static readonly Setting WindowSize = Setting.Choice(WindowSizeKey, "Window size", SettingsPages.Display,
        WindowSizes.Choices, WindowSizes.Default, (h, c) => RenderWorld.Of(h).Display.RequestWindowSize(WindowSizes.Of(c.Name)),
        (h, c) => WindowSizes.Fits(RenderWorld.Of(h).Display, c.Name), appliesAtStart: false, describeNow: h => WindowSizes.Now(RenderWorld.Of(h).Display));

    /// <summary>Kept as 0 (off) and 1 (borderless) as when it was a switch; 2 is exclusive.</summary>
    public static readonly Setting Fullscreen = Setting.Choice(FullscreenKey, "Fullscreen", SettingsPages.Display,
        [new("off", "Off"), new("borderless", "Borderless"), new("exclusive", "Exclusive")], "off", (h, c) =>
        {
            var display = RenderWorld.Of(h).Display;
            display.ExclusiveFullscreen = c.Name == "exclusive";
            display.Fullscreen = c.Name != "off";
        }, storedAsIndex: true);

    public static readonly Setting VSync = Setting.Toggle(VSyncKey, "Vsync", SettingsPages.Display,
        true, (h, on) => RenderWorld.Of(h).Display.VSync = on);

    public static readonly Setting FrameCap = Setting.Choice(FrameCapKey, "Frame-rate cap", SettingsPages.Display,
        FrameCaps.Choices, FrameCaps.Default, (h, c) => RenderWorld.Of(h).Display.FrameCap = FrameCaps.Of(c.Name));

    public static readonly Setting Antialiasing = Setting.Choice(AntialiasingKey, "Anti-aliasing", SettingsPages.Display,
        AntialiasingChoices.Choices, AntialiasingChoices.Default, (h, c) => RenderWorld.Of(h).Display.Antialiasing = AntialiasingChoices.Of(c.Name));

    public static readonly Setting MasterVolume = Setting.Range(MasterVolumeKey, "Master volume", SettingsPages.Sound,
        1f, 0f, 1f, 0f, SettingFormats.Percent, (h, v) => AudioMixer.Of(h).MasterVolume = v);

    public static readonly Setting MusicVolume = Setting.Range(MusicVolumeKey, "Music volume", SettingsPages.Sound,
        1f, 0f, 1f, 0f, SettingFormats.Percent, (h, v) => AudioMixer.Of(h).MusicVolume = v);

    public static readonly Setting EffectsVolume = Setting.Range(EffectsVolumeKey, "Effects volume", SettingsPages.Sound,
        1f, 0f, 1f, 0f, SettingFormats.Percent, (h, v) => AudioMixer.Of(h).EffectsVolume = v);

    /// <summary>When the touch controls show, in the order of <see cref="OnScreenControls"/>; a level reads it when it starts.</summary>
    public static readonly Setting OnScreen = Setting.Choice(OnScreenKey, "On-screen controls", SettingsPages.Controls,
        [new("automatic", "Automatic"), new("always", "Always"), new("never", "Never")], "automatic");

    /// <summary>All of them, in the panel's order; the pages follow the order they first appear in.</summary>
    public static readonly SettingsTable Table = new(
    [
        Difficulty,
        FieldOfView,
        HudScale,
        Crosshair,
        CrosshairSize,
        CrosshairColor,
        WindowSize,
        Fullscreen,
        VSync,
        FrameCap,
        Antialiasing,
        MasterVolume,
        MusicVolume,
        EffectsVolume,
        LookSensitivity,
        StickSensitivity,
        InvertY,
        OnScreen,
        ColourBlind,
        CameraMotion,
        Brightness,
        AimSensitivity,
        AimMode,
        CrouchMode,
    ]);

    /// <summary>Applies the stored settings the first time a run asks, then keeps the fullscreen setting in step
    /// with the window's own key; later calls do nothing, so that switch is not undone by coming back to the menu.</summary>
    public static void ApplyStoredOnce(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<FullscreenKeeper>() is not null)
        {
            return;
        }

        Table.ApplyStored(host);
        ControlBindings.Apply(host);
        host.AddSystem(new FullscreenKeeper(host));
    }
}
