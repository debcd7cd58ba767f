/*
 * Changes settings through the panel's own controls and checks that each change reaches the row's
 * text, the preference store and the live display, mixer or captions object. Most tests call
 * Opened, which boots the menu with optional stored preferences and taps Settings, and only then
 * Panel, which looks the panel up among the shown objects. The two tests about start-up behaviour
 * stay on the menu and work on the display directly. Rows are looked up by the setting object
 * itself, so the tests follow the same declarations in GameSettings and KitSettings as the table.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.Settings;
using Game.Frontend;
using Game.Progress;
using Game.Settings;
using Kit.Controls;
using Kit.Enemies;

namespace Game.Tests.Frontend;

/// <summary>The settings panel's desktop controls: each change is stored and applied at once; stored values come back.</summary>
public class SettingsTests
{
    [Fact]
    public void Each_control_stores_its_value_and_applies_it_at_once()
    {
        using var front = Opened();
        var panel = Panel();

        panel.Row(KitSettings.LookSensitivity).Slider!.Value = 2.5f;
        panel.Row(KitSettings.InvertY).Toggle!.IsOn = true;
        panel.Row(KitSettings.FieldOfView).Slider!.Value = 80f;
        panel.Row(GameSettings.MusicVolume).Slider!.Value = 0.25f;
        panel.Row(GameSettings.EffectsVolume).Slider!.Value = 0.5f;
        panel.Row(GameSettings.Captions).Toggle!.IsOn = true;
        // ShowPage takes a position in the table's page list, so the position is looked up and
        // reordering the pages does not break the test. IndexOf would give -1 for a page missing
        // from the table.
        panel.ShowPage(GameSettings.Table.Pages.ToList().IndexOf(SettingsPages.Display));
        panel.Row(GameSettings.Antialiasing).Next!.Click();
        panel.Row(GameSettings.Fullscreen).Next!.Click();
        panel.ShowPage(GameSettings.Table.Pages.ToList().IndexOf(SettingsPages.Controls));
        panel.Row(GameSettings.OnScreen).Next!.Click();

        var prefs = front.Prefs;
        // Reading by the game's own key ties it to the kit's LookSensitivity setting: if the two
        // used different keys, the slider would write where this read does not look.
        Assert.Equal(2.5f, prefs.GetFloat(ProgressKeys.Senstivity));
        Assert.True(KitSettings.InvertY.IsOn(prefs));
        Assert.Equal(80f, KitSettings.FieldOfView.Read(prefs));
        Assert.True(RenderWorld.Of(front.Host).Display.Fullscreen);
        Assert.True(GameSettings.Fullscreen.IsOn(prefs));
        var mixer = AudioMixer.Of(front.Host);
        Assert.Equal((0.25f, 0.5f), (mixer.MusicVolume, mixer.EffectsVolume));
        Assert.Equal((0.25f, 0.5f), (prefs.GetFloat(GameSettings.MusicVolumeKey), prefs.GetFloat(GameSettings.EffectsVolumeKey)));
        Assert.Equal("25%", panel.Row(GameSettings.MusicVolume).Value.Text);
        Assert.True(GameSettings.Captions.IsOn(prefs));
        Assert.True(Kit.SoundCaptions.Of(front.Host).Enabled);
        // One Next click from the untouched default must land here, so this also pins the
        // default's place in the order of choices. The same holds for antialiasing below, where
        // one click reaches off.
        Assert.Equal("Always", GameSettings.OnScreen.Chosen(prefs).Label);
        Assert.Equal(Antialiasing.Off, RenderWorld.Of(front.Host).Display.Antialiasing);
        Assert.Equal("off", GameSettings.Antialiasing.Chosen(prefs).Name);
    }

    [Fact]
    public void Opening_the_panel_shows_the_stored_values_and_the_defaults_for_those_never_set()
    {
        using var front = Opened(p =>
        {
            p.SetFloat(ProgressKeys.Senstivity, 1.7f);
            p.SetFloat(KitSettings.FieldOfViewKey, 90f);
            p.SetFloat(GameSettings.MusicVolumeKey, 0.4f);
        });
        var panel = Panel();

        Assert.Equal(1.7f, panel.Row(KitSettings.LookSensitivity).Slider!.Value);
        Assert.Equal(90f, panel.Row(KitSettings.FieldOfView).Slider!.Value);
        Assert.Equal(0.4f, panel.Row(GameSettings.MusicVolume).Slider!.Value);
        // No effects volume was stored, so this 1 is the setting's default, unlike the three
        // values above.
        Assert.Equal(1f, panel.Row(GameSettings.EffectsVolume).Slider!.Value);
        Assert.False(panel.Row(KitSettings.InvertY).Toggle!.IsOn);

        // Vsync and camera motion are the toggles that start on.
        Assert.True(panel.Row(GameSettings.VSync).Toggle!.IsOn);
        Assert.True(panel.Row(KitSettings.CameraMotion).Toggle!.IsOn);
        Assert.True(RenderWorld.Of(front.Host).Display.VSync);
        Assert.Equal("OFF", panel.Row(GameSettings.Fullscreen).Value.Text);
        // Giving a slider its opening value could fire its change handler and store the default.
        // The missing key shows that opening the panel only reads.
        Assert.False(front.Prefs.HasKey(GameSettings.EffectsVolumeKey));
        Assert.Equal(0.4f, AudioMixer.Of(front.Host).MusicVolume);
    }

    [Fact]
    public void The_difficulty_is_normal_until_chosen_then_stored_under_its_key_and_shown_by_name()
    {
        // The stored 7 must read as Normal. The first Next then stores Hard, so stepping counts
        // from the choice shown and not from the raw number.
        using var front = Opened(p => p.SetInt(DifficultySetting.Key, 7));
        var panel = Panel();
        var row = panel.Row(GameSettings.Difficulty);
        Assert.Equal((int)SoldierDifficulty.Normal, (int)GameSettings.Difficulty.Read(front.Prefs));
        Assert.Equal("NORMAL", row.Value.Text);

        row.Next!.Click();
        Assert.Equal((int)SoldierDifficulty.Hard, front.Prefs.GetInt(DifficultySetting.Key));
        Assert.Equal(SoldierDifficulty.Hard, DifficultySetting.Read(front.Prefs));
        Assert.Equal("HARD", row.Value.Text);
        // Next after Hard gives Easy: stepping wraps round and does not stop at the hardest
        // choice.
        row.Next.Click();
        Assert.Equal(SoldierDifficulty.Easy, DifficultySetting.Read(front.Prefs));
    }

    [Fact]
    public void Stored_settings_are_applied_once_per_run_so_a_later_menu_keeps_the_windows_own_switch()
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(GameSettings.FullscreenKey, 1));
        var display = RenderWorld.Of(front.Host).Display;
        Assert.True(display.Fullscreen);

        // Setting the display directly stands for the window's own switch. No frame runs before
        // the load, so the menu starts again while the switch is still fresh; applying the stored
        // 1 a second time would turn fullscreen back on.
        display.Fullscreen = false;
        front.Host.Scenes.Load(1);
        front.Frames(2);

        Assert.False(display.Fullscreen);
    }

    [Fact]
    public void Each_tab_shows_its_page_with_a_row_for_every_setting_of_the_table_and_every_old_key_is_kept()
    {
        using var front = Opened();
        var panel = Panel();
        Assert.Equal(GameSettings.Table.All.Count, panel.Rows.Count);
        Assert.Equal(GameSettings.Table.Pages.Count, panel.Pages.Count);

        front.Tap("Main Canvas/Settings Panel/Box/Tabs/SOUND");
        // SOUND is the third of five pages, and comparing the whole list also proves that the page
        // shown before was hidden.
        Assert.Equal([false, false, true, false, false], panel.Pages.Select(p => p.ActiveInHierarchy));
        // A tap sets the slider by where it lands, so the volume is held to a band round the
        // middle and not to an exact number.
        front.Tap("Main Canvas/Settings Panel/Box/Pages/SOUND/Master volume/Slider");
        Assert.InRange(AudioMixer.Of(front.Host).MasterVolume, 0.3f, 0.7f);

        // Values already saved by players lie under these keys. Find gives null for a key the
        // table does not know, and such a value would no longer reach any row.
        string[] kept = [ProgressKeys.Senstivity, KitSettings.InvertYKey, KitSettings.FieldOfViewKey, GameSettings.FullscreenKey, GameSettings.MusicVolumeKey, GameSettings.EffectsVolumeKey];
        Assert.All(kept, key => Assert.NotNull(GameSettings.Table.Find(key)));
    }

    // A setting the kit declares for its readers but the table leaves out would never show or be set.
    [Fact]
    public void Every_setting_the_kit_declares_is_in_the_games_table()
    {
        // Picks up public static fields whose type is exactly Setting; a property, or a field of a
        // derived type, would slip past this check. GetValue takes null because static fields have
        // no owner object.
        var declared = typeof(KitSettings).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Setting))
            .Select(f => (Setting)f.GetValue(null)!)
            .ToList();

        // Assert.All passes on an empty list, so without this line a filter that matched nothing
        // would look like success.
        Assert.NotEmpty(declared);
        // Same asks for the very object the kit declares; another setting that merely shares its
        // key would fail.
        Assert.All(declared, s => Assert.Same(s, GameSettings.Table.Find(s.Key)));
    }

    [Fact]
    public void The_window_size_steps_only_through_sizes_that_fit_the_monitor_and_the_window_is_asked_for_the_one_picked()
    {
        using var front = Opened();
        var display = RenderWorld.Of(front.Host).Display;
        // The usable area is less than a full 1920x1080 screen: 1600x900 fits in 984 pixels of
        // height, a window 1080 high does not.
        display.UsableArea = new PixelSize(1920, 984);
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/DISPLAY");
        var row = Panel().Row(GameSettings.WindowSize);

        var picked = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            row.Next!.Click();
            picked.Add(display.RequestedWindowSize.ToString());
        }

        // Steps go up from the size the row started on. After 1600x900, the largest that fits, the
        // third click wraps to 640x480.
        Assert.Equal(["1366x768", "1600x900", "640x480", "800x600", "960x540", "1024x576"], picked);
        // Six clicks make six requests, so a step asks the window once and passes over sizes that
        // do not fit without asking for them.
        Assert.Equal(6, display.WindowSizeRequests);
        Assert.Equal("1024x576", front.Prefs.GetString(GameSettings.WindowSizeKey));
        row.Previous!.Click();
        Assert.Equal("960 × 540", row.Value.Text);

        // Opened again, the row tells the window's real size, also one that is none of the choices.
        display.WindowSize = new PixelSize(880, 495);
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/GAME");
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/DISPLAY");
        // Show reads the row's value afresh from the host. The window was resized from outside the
        // panel, so no click has told the row about it.
        row.Show(front.Host);
        Assert.Equal("880 × 495", row.Value.Text);
    }

    [Fact]
    public void The_windows_own_fullscreen_switch_is_stored_for_the_next_run_and_the_stored_window_size_is_not_applied_at_start()
    {
        using var front = FrontHost.AtMenu(p => p.SetString(GameSettings.WindowSizeKey, "800x600"));
        var display = RenderWorld.Of(front.Host).Display;
        // Counting requests is stricter than comparing sizes: it would also catch a request for
        // the size the window already has.
        Assert.Equal(0, display.WindowSizeRequests);

        display.Fullscreen = true;
        // The switch is noticed when a frame runs, not at the assignment, so the preference can
        // only be checked after it.
        front.Frames(1);
        Assert.Equal("borderless", GameSettings.Fullscreen.Chosen(front.Prefs).Name);
        display.Fullscreen = false;
        front.Frames(1);
        Assert.False(GameSettings.Fullscreen.IsOn(front.Prefs));

        // With exclusive fullscreen picked, the window's own key comes back to exclusive.
        GameSettings.Fullscreen.Set(front.Host, 2f);
        // Set stores and applies in one call, so no frame is needed before this check.
        Assert.True(display is { Fullscreen: true, ExclusiveFullscreen: true });
        display.Fullscreen = false;
        // This frame lets the off state be stored. Without it the last assertion could pass on the
        // exclusive choice stored above, never having been replaced.
        front.Frames(1);
        display.Fullscreen = true;
        front.Frames(1);
        Assert.Equal("exclusive", GameSettings.Fullscreen.Chosen(front.Prefs).Name);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using at each call.
    /// </summary>
    static FrontHost Opened(Action<Engine.Storage.PrefStore>? prefs = null)
    {
        var front = FrontHost.AtMenu(prefs);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        return front;
    }

    static SettingsPanel Panel() => FrontHost.Shown("Main Canvas/Settings Panel/Box").GetComponent<SettingsPanel>()!;
}
