using Engine.Audio;
using Engine.Rendering;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;
using Kit.Enemies;
using Kit.Player;

namespace Game.Tests.Frontend;

/// <summary>The settings panel's desktop controls: each change is stored and applied at once; stored values come back.</summary>
public class SettingsTests
{
    [Fact]
    public void Each_control_stores_its_value_and_applies_it_at_once()
    {
        using var front = Opened();
        var panel = Panel();

        panel.sensitivity.Value = 2.5f;
        panel.invertY.IsOn = true;
        panel.fieldOfView.Value = 80f;
        panel.fullscreen.IsOn = true;
        panel.musicVolume.Value = 0.25f;
        panel.effectsVolume.Value = 0.5f;
        panel.onScreen.Click();

        var prefs = front.Prefs;
        Assert.Equal(2.5f, prefs.GetFloat(ProgressKeys.Senstivity));
        Assert.True(KitSettings.InvertY(prefs));
        Assert.Equal(80f, KitSettings.FieldOfView(prefs));
        Assert.True(RenderWorld.Of(front.Host).Display.Fullscreen);
        Assert.True(PlayerSettings.Fullscreen(prefs));
        var mixer = AudioMixer.Of(front.Host);
        Assert.Equal((0.25f, 0.5f), (mixer.MusicVolume, mixer.EffectsVolume));
        Assert.Equal((0.25f, 0.5f), (prefs.GetFloat(PlayerSettings.MusicVolumeKey), prefs.GetFloat(PlayerSettings.EffectsVolumeKey)));
        Assert.Equal("25%", panel.musicVolumeValue.Text);
        Assert.Equal(Game.Input.OnScreenControls.Always, PlayerSettings.OnScreen(prefs));
    }

    [Fact]
    public void Opening_the_panel_shows_the_stored_values_and_the_defaults_for_those_never_set()
    {
        using var front = Opened(p =>
        {
            p.SetFloat(ProgressKeys.Senstivity, 1.7f);
            p.SetFloat(KitSettings.FieldOfViewKey, 90f);
            p.SetFloat(PlayerSettings.MusicVolumeKey, 0.4f);
        });
        var panel = Panel();

        Assert.Equal(1.7f, panel.sensitivity.Value);
        Assert.Equal(90f, panel.fieldOfView.Value);
        Assert.Equal(0.4f, panel.musicVolume.Value);
        Assert.Equal(1f, panel.effectsVolume.Value);
        Assert.False(panel.invertY.IsOn);
        Assert.False(front.Prefs.HasKey(PlayerSettings.EffectsVolumeKey));
        Assert.Equal(0.4f, AudioMixer.Of(front.Host).MusicVolume);
    }

    [Fact]
    public void The_difficulty_is_normal_until_chosen_then_stored_under_its_key_and_shown_by_name()
    {
        using var front = Opened(p => p.SetInt(DifficultySetting.Key, 7));
        var panel = Panel();
        Assert.Equal((float)(int)SoldierDifficulty.Normal, panel.difficulty.Value);
        Assert.Equal("NORMAL", panel.difficultyValue.Text);

        panel.difficulty.Value = (int)SoldierDifficulty.Hard;
        Assert.Equal((int)SoldierDifficulty.Hard, front.Prefs.GetInt(DifficultySetting.Key));
        Assert.Equal(SoldierDifficulty.Hard, DifficultySetting.Read(front.Prefs));
        Assert.Equal("HARD", panel.difficultyValue.Text);
        panel.difficulty.Value = (int)SoldierDifficulty.Easy;
        Assert.Equal(SoldierDifficulty.Easy, DifficultySetting.Read(front.Prefs));
    }

    [Fact]
    public void Stored_settings_are_applied_once_per_run_so_a_later_menu_keeps_the_windows_own_switch()
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(PlayerSettings.FullscreenKey, 1));
        var display = RenderWorld.Of(front.Host).Display;
        Assert.True(display.Fullscreen);

        display.Fullscreen = false;
        front.Host.Scenes.Load(1);
        front.Frames(2);

        Assert.False(display.Fullscreen);
    }

    static FrontHost Opened(Action<Engine.Storage.PrefStore>? prefs = null)
    {
        var front = FrontHost.AtMenu(prefs);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        return front;
    }

    static SettingsPanel Panel() => FrontHost.Shown("Main Canvas/Settings Panel/Box").GetComponent<SettingsPanel>()!;
}
