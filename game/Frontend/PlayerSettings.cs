using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Input;
using Game.Progress;
using Kit.Player;

namespace Game.Frontend;

/// <summary>
/// The desktop settings beside the sound switch: look sensitivity (the game's "senstivity" key), invert-Y and
/// field of view (the kit's keys), fullscreen, music and effects volumes, and when the touch controls show; the
/// controls' bindings are <see cref="ControlBindings"/>. Each is stored and applied at once;
/// the stored ones are applied once per run when the front end first comes up.
/// </summary>
public static class PlayerSettings
{
    public const string FullscreenKey = "settings.fullscreen";
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const string OnScreenKey = "settings.onScreenControls";

    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    public const float DefaultSensitivity = 1f;

    /// <summary>The stored look sensitivity, or the default before the player has set one.</summary>
    public static float Sensitivity(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.HasKey(ProgressKeys.Senstivity) ? prefs.GetFloat(ProgressKeys.Senstivity) : DefaultSensitivity;
    }

    public static void SetSensitivity(EngineHost host, float value)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Prefs.SetFloat(ProgressKeys.Senstivity, value);
        if (MouseLook.Instance is { } look)
        {
            look.Sensitivity = value;
        }
    }

    public static bool Fullscreen(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(FullscreenKey) != 0;
    }

    public static void SetFullscreen(EngineHost host, bool fullscreen)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        RenderWorld.Of(host).Display.Fullscreen = fullscreen;
    }

    /// <summary>When the touch controls show; automatic before the player has chosen, and for a value out of range.</summary>
    public static OnScreenControls OnScreen(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int value = prefs.GetInt(OnScreenKey);
        return Enum.IsDefined((OnScreenControls)value) ? (OnScreenControls)value : OnScreenControls.Automatic;
    }

    /// <summary>Stored; the next level shows the controls that way.</summary>
    public static void SetOnScreen(PrefStore prefs, OnScreenControls mode)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(OnScreenKey, (int)mode);
    }

    /// <summary>A stored volume, 0 to 1; full before the player has set one.</summary>
    public static float Volume(PrefStore prefs, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.HasKey(key) ? Math.Clamp(prefs.GetFloat(key), 0f, 1f) : 1f;
    }

    public static void SetMusicVolume(EngineHost host, float volume) => SetVolume(host, MusicVolumeKey, volume);

    public static void SetEffectsVolume(EngineHost host, float volume) => SetVolume(host, EffectsVolumeKey, volume);

    /// <summary>Applies the stored display and volume settings the first time a run asks; later calls do nothing,
    /// so a fullscreen switch made with the window's own key is not undone by coming back to the menu.</summary>
    public static void ApplyStoredOnce(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<AppliedMarker>() is not null)
        {
            return;
        }

        host.AddSystem(new AppliedMarker());
        ControlBindings.Apply(host);
        RenderWorld.Of(host).Display.Fullscreen = Fullscreen(host.Prefs);
        var mixer = AudioMixer.Of(host);
        mixer.MusicVolume = Volume(host.Prefs, MusicVolumeKey);
        mixer.EffectsVolume = Volume(host.Prefs, EffectsVolumeKey);
    }

    static void SetVolume(EngineHost host, string key, float volume)
    {
        ArgumentNullException.ThrowIfNull(host);
        volume = Math.Clamp(volume, 0f, 1f);
        host.Prefs.SetFloat(key, volume);
        var mixer = AudioMixer.Of(host);
        if (key == MusicVolumeKey)
        {
            mixer.MusicVolume = volume;
        }
        else
        {
            mixer.EffectsVolume = volume;
        }
    }

    /// <summary>Marks a host whose stored settings have been applied.</summary>
    sealed class AppliedMarker : IEngineSystem
    {
    }
}
