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
    public const string MasterVolumeKey = "settings.masterVolume";
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const string OnScreenKey = "settings.onScreenControls";

    public static readonly Setting Difficulty = Setting.Choice(DifficultySetting.Key, "Difficulty", SettingsPages.Game,
        [new("easy", "Easy"), new("normal", "Normal"), new("hard", "Hard")], "normal", storedAsIndex: true);

    public static readonly Setting LookSensitivity = Setting.Range(ProgressKeys.Senstivity, "Look sensitivity", SettingsPages.Controls,
        1f, 0.2f, 3f, 0f, SettingFormats.Factor, (h, v) => LookSettings.Of(h).MouseSensitivity = v);

    public static readonly Setting InvertY = Setting.Toggle(KitSettings.InvertYKey, "Invert look up / down", SettingsPages.Controls,
        false, (h, on) => LookSettings.Of(h).InvertY = on);

    public static readonly Setting FieldOfView = Setting.Range(KitSettings.FieldOfViewKey, "Field of view", SettingsPages.Game,
        KitSettings.DefaultFieldOfView, KitSettings.MinFieldOfView, KitSettings.MaxFieldOfView, 1f, SettingFormats.Degrees,
        (h, v) => LookSettings.Of(h).FieldOfView = v);

    public static readonly Setting Fullscreen = Setting.Toggle(FullscreenKey, "Fullscreen", SettingsPages.Display,
        false, (h, on) => RenderWorld.Of(h).Display.Fullscreen = on);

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
        Fullscreen,
        MasterVolume,
        MusicVolume,
        EffectsVolume,
        LookSensitivity,
        InvertY,
        OnScreen,
    ]);

    /// <summary>Applies the stored settings the first time a run asks; later calls do nothing, so a fullscreen
    /// switch made with the window's own key is not undone by coming back to the menu.</summary>
    public static void ApplyStoredOnce(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<AppliedMarker>() is not null)
        {
            return;
        }

        host.AddSystem(new AppliedMarker());
        Table.ApplyStored(host);
        ControlBindings.Apply(host);
    }

    /// <summary>Marks a host whose stored settings have been applied.</summary>
    sealed class AppliedMarker : IEngineSystem
    {
        public SystemPhases Phases => SystemPhases.None;

        public int Order => SystemOrder.Registry;
    }
}
