using Engine.Audio;
using Engine.Rendering;
using Engine.Settings;
using Game.Frontend;
using Game.Input;
using Kit;
using Kit.Controls;

namespace Game.Settings;

/// <summary>
/// Every player setting, once: its stored key, default, range and the one place that applies it. The settings panel
/// shows them page by page in this order, the saved file keeps them under these keys, and the command line's
/// <c>--set</c> reads them by key. A new setting is declared once, here or (when the kit reads it) in
/// <see cref="KitSettings"/>, and listed in <see cref="Table"/>; its readers read it through the declaration.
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
    public const string MasterVolumeKey = "settings.masterVolume";
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const string OnScreenKey = "settings.onScreenControls";
    public const string ColourBlindKey = "settings.colourBlind";
    public const string BrightnessKey = "settings.brightness";
    public const string AimModeKey = "settings.aimMode";
    public const string CrouchModeKey = "settings.crouchMode";
    public const string CaptionsKey = "settings.captions";

    public static readonly Setting Difficulty = Setting.Choice(DifficultySetting.Key, "Difficulty", SettingsPages.Game,
        [new("easy", "Easy"), new("normal", "Normal"), new("hard", "Hard")], "normal", storedAsIndex: true);

    public static readonly Setting HudScale = Setting.Range(HudScaleKey, "HUD scale", SettingsPages.Game,
        1f, 0.75f, 1.5f, 0.05f, SettingFormats.Percent, (h, v) => HudLook.Of(h).Scale = v);

    public static readonly Setting Crosshair = Setting.Choice(CrosshairKey, "Crosshair", SettingsPages.Game,
        [new("dot", "Dot"), new("cross", "Cross"), new("circle", "Circle")], "cross", (h, c) => HudLook.Of(h).Crosshair = Enum.Parse<CrosshairStyle>(c.Name, ignoreCase: true));

    public static readonly Setting CrosshairSize = Setting.Range(CrosshairSizeKey, "Crosshair size", SettingsPages.Game,
        1f, 0.5f, 2f, 0.1f, SettingFormats.Percent, (h, v) => HudLook.Of(h).CrosshairSize = v);

    public static readonly Setting CrosshairColor = Setting.Choice(CrosshairColorKey, "Crosshair colour", SettingsPages.Game,
        CrosshairColors.Choices, CrosshairColors.Default, (h, c) => HudLook.Of(h).CrosshairColor = CrosshairColors.Of(c.Name));

    /// <summary>Aim while the button is held, or a press turns aiming on and the next off; the desktop controls read it on each press.</summary>
    public static readonly Setting AimMode = Setting.Choice(AimModeKey, "Aim button", SettingsPages.Comfort,
        [new("toggle", "Toggle"), new("hold", "Hold")], "toggle");

    /// <summary>Crouch while the button is held, or a press crouches and the next stands.</summary>
    public static readonly Setting CrouchMode = Setting.Choice(CrouchModeKey, "Crouch button", SettingsPages.Comfort,
        [new("hold", "Hold"), new("toggle", "Toggle")], "hold");

    public static readonly Setting ColourBlind = Setting.Toggle(ColourBlindKey, "Colour-blind markers", SettingsPages.Comfort,
        false, (h, on) => HudLook.Of(h).Markers = MarkerPalette.For(on));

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

    /// <summary>Shouts, shots from off-screen and near footsteps written on screen with the side they came from.</summary>
    public static readonly Setting Captions = Setting.Toggle(CaptionsKey, "Sound captions", SettingsPages.Sound,
        false, (h, on) => SoundCaptions.Of(h).Enabled = on);

    /// <summary>When the touch controls show, in the order of <see cref="OnScreenControls"/>; a level reads it when it starts.</summary>
    public static readonly Setting OnScreen = Setting.Choice(OnScreenKey, "On-screen controls", SettingsPages.Controls,
        [new("automatic", "Automatic"), new("always", "Always"), new("never", "Never")], "automatic");

    /// <summary>All of them, in the panel's order; the pages follow the order they first appear in.</summary>
    public static readonly SettingsTable Table = new(
    [
        Difficulty,
        KitSettings.FieldOfView,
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
        Captions,
        KitSettings.LookSensitivity,
        KitSettings.StickSensitivity,
        KitSettings.InvertY,
        OnScreen,
        ColourBlind,
        KitSettings.CameraMotion,
        Brightness,
        KitSettings.AimSensitivity,
        AimMode,
        CrouchMode,
    ]);
}
