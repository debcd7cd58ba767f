using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Kit.Player;

namespace Game.Scenes.Menu;

/// <summary>The settings panel over the main menu: the sound switch, then look, view, window, volume and difficulty
/// controls, when the on-screen controls show, and the way to the controls panel.</summary>
internal static class SettingsScreen
{
    const float RowHeight = 52f;

    public static SceneObject Build(SceneObject root, menuManager menu, List<Label> cash)
    {
        var shade = FrontWidgets.Shade(root, "Settings Panel").Owner;
        var box = FrontWidgets.Box(shade, "Box", FrontPalette.Panel, UiAnchor.Center, Vector2.Zero, new Vector2(820f, 670f), 24f);
        var panel = box.Owner;
        FrontWidgets.Text(panel, "Title", "SETTINGS", 42f, UiAnchor.Top, new Vector2(0f, -22f), new Vector2(500f, 54f), bold: true);
        FrontWidgets.Button(panel, "Close", "X", FrontPalette.Leave, UiAnchor.TopRight, new Vector2(-18f, -18f), new Vector2(64f, 64f), menu.Close_setting_panel, 32f);
        cash.Add(FrontWidgets.CashBadge(panel, UiAnchor.TopLeft, new Vector2(22f, -22f)));

        int row = 0;
        SoundRow(panel, menu, row++);
        var settings = panel.AddComponent<SettingsPanel>();
        (settings.sensitivity, settings.sensitivityValue) = SliderRow(panel, "LOOK SENSITIVITY", row++, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity);
        settings.invertY = ToggleRow(panel, "INVERT LOOK UP / DOWN", row++);
        (settings.fieldOfView, settings.fieldOfViewValue) = SliderRow(panel, "FIELD OF VIEW", row++, KitSettings.MinFieldOfView, KitSettings.MaxFieldOfView);
        settings.fieldOfView.WholeNumbers = true;
        settings.fullscreen = ToggleRow(panel, "FULLSCREEN", row++);
        (settings.musicVolume, settings.musicVolumeValue) = SliderRow(panel, "MUSIC VOLUME", row++, 0f, 1f);
        (settings.effectsVolume, settings.effectsVolumeValue) = SliderRow(panel, "EFFECTS VOLUME", row++, 0f, 1f);
        (settings.difficulty, settings.difficultyValue) = SliderRow(panel, "DIFFICULTY", row++, DifficultySetting.Lowest, DifficultySetting.Highest);
        settings.difficulty.WholeNumbers = true;
        settings.onScreen = ChoiceRow(panel, "ON-SCREEN CONTROLS", row++);
        Caption(panel, "KEYS AND GAMEPAD", row);
        FrontWidgets.Button(panel, "Controls", "CHANGE", FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(210f, 0f), new Vector2(190f, 44f), menu.controls_panel, 24f);
        shade.SetActive(false);
        return shade;
    }

    static Vector2 RowAt(int row) => new(0f, -110f - (row * RowHeight));

    static void Caption(SceneObject panel, string text, int row) =>
        FrontWidgets.Text(panel, text, text, 26f, UiAnchor.Top, RowAt(row) + new Vector2(-190f, 0f), new Vector2(380f, 48f), TextAlignment.Left, FrontPalette.SubText, bold: true);

    /// <summary>The sound switch: one button showing the sound-on or the sound-off icon.</summary>
    static void SoundRow(SceneObject panel, menuManager menu, int row)
    {
        Caption(panel, "SOUND", row);
        var button = FrontWidgets.Button(panel, "Sound", string.Empty, FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(210f, 0f), new Vector2(150f, 46f), menu.soundOnofff);
        var on = FrontWidgets.Text(button.Owner, "Sound On", "ON", 26f, UiAnchor.Center, Vector2.Zero, new Vector2(130f, 44f), color: FrontPalette.Go, bold: true);
        var off = FrontWidgets.Text(button.Owner, "Sound Off", "OFF", 26f, UiAnchor.Center, Vector2.Zero, new Vector2(130f, 44f), color: FrontPalette.Leave, bold: true);
        off.Owner.SetActive(false);
        menu.soundImages = [on.Owner, off.Owner];
    }

    static (Slider Slider, Label Value) SliderRow(SceneObject panel, string caption, int row, float min, float max)
    {
        Caption(panel, caption, row);
        var slider = Widgets.Slider(panel, caption + " Slider", min, max, min, FrontPalette.BarTrack, FrontPalette.Accent);
        slider.Rect.Place(UiAnchor.Top, RowAt(row) + new Vector2(150f, -6f), new Vector2(250f, 36f));
        var value = FrontWidgets.Text(panel, caption + " Value", string.Empty, 24f, UiAnchor.Top, RowAt(row) + new Vector2(330f, 0f), new Vector2(90f, 48f), TextAlignment.Right, bold: true);
        return (slider, value);
    }

    /// <summary>A button that steps through a setting's choices, showing the current one.</summary>
    static Button ChoiceRow(SceneObject panel, string caption, int row)
    {
        Caption(panel, caption, row);
        return FrontWidgets.Button(panel, caption + " Choice", string.Empty, FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(210f, 0f), new Vector2(190f, 44f), 24f);
    }

    static Toggle ToggleRow(SceneObject panel, string caption, int row)
    {
        Caption(panel, caption, row);
        var toggle = Widgets.Toggle(panel, caption + " Toggle", false, FrontPalette.BarTrack, FrontPalette.Accent);
        toggle.Rect.Place(UiAnchor.Top, RowAt(row) + new Vector2(255f, -2f), new Vector2(48f, 48f));
        return toggle;
    }
}
