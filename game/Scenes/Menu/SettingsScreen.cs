/*
 * Builds the settings panel from the settings table and returns it hidden. Build makes a tab and a
 * page for each table page, fills the page through Row, and registers tabs, pages and rows with
 * one SettingsPanel component, which does the page switching. Row picks the control by the
 * setting's kind, and RowAt gives the shared vertical grid. A setting added to an existing table
 * page therefore gets its row without a change here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Settings;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Settings;

namespace Game.Scenes.Menu;

/// <summary>
/// The settings panel over the main menu: a tab for each page of the settings table and that page's rows, made from
/// the table's descriptions, and on the controls page the way to the controls panel; the sound switch and the close
/// button stay in the panel's corner on every page.
/// </summary>
internal static class SettingsScreen
{
    const float RowHeight = 58f;
    const float TabWidth = 180f;
    /// <summary>
    /// The room the tabs share: up to four fit at the full 180, and more than that are narrowed to
    /// fit.
    /// </summary>
    const float TabsWidth = 780f;

    public static SceneObject Build(SceneObject root, menuManager menu, List<Label> cash)
    {
        var shade = FrontWidgets.Shade(root, "Settings Panel").Owner;
        var box = FrontWidgets.Box(shade, "Box", FrontPalette.Panel, UiAnchor.Center, Vector2.Zero, new Vector2(820f, 580f), 24f);
        var panel = box.Owner;
        FrontWidgets.Text(panel, "Title", "SETTINGS", 42f, UiAnchor.Top, new Vector2(0f, -22f), new Vector2(400f, 54f), bold: true);
        FrontWidgets.Button(panel, "Close", "X", FrontPalette.Leave, UiAnchor.TopRight, new Vector2(-18f, -18f), new Vector2(64f, 64f), menu.Close_setting_panel, 32f);
        cash.Add(FrontWidgets.CashBadge(panel, UiAnchor.TopLeft, new Vector2(22f, -22f)));
        SoundSwitch(panel, menu);

        var settings = panel.AddComponent<SettingsPanel>();
        var tabs = FrontWidgets.Group(panel, "Tabs").Owner;
        var pages = FrontWidgets.Group(panel, "Pages").Owner;
        var table = GameSettings.Table;
        // Five pages give 780 / 5 = 156 for a tab, while three give 260 and are held at 180.
        float tabWidth = MathF.Min(TabWidth, TabsWidth / table.Pages.Count);
        // Centre of the first tab, chosen so the strip is centred on the panel: with three tabs of
        // 180 it is -180, and the others follow at 0 and 180.
        float left = -(table.Pages.Count - 1) * tabWidth / 2f;
        for (int p = 0; p < table.Pages.Count; p++)
        {
            string name = table.Pages[p];
            // The click handler needs its own copy: a for loop has one shared p, which would equal
            // the page count by the time a tab is pressed.
            int index = p;
            var tab = FrontWidgets.Button(tabs, name, name, FrontPalette.PanelLight, UiAnchor.Top, new Vector2(left + (p * tabWidth), -92f), new Vector2(tabWidth - 12f, 46f), () => settings.ShowPage(index), 22f);
            // Tabs and Pages are filled in the same pass, so one index means the same page in both
            // lists; ShowPage is called with that index.
            settings.Tabs.Add(tab.Owner.GetComponent<Image>()!);
            var page = FrontWidgets.Group(pages, name).Owner;
            settings.Pages.Add(page);
            int row = 0;
            foreach (var setting in table.OnPage(name))
            {
                // The row number is passed before it is raised, so after the loop it is the first
                // free row, where the controls line goes.
                settings.Rows.Add(Row(page, setting, row++));
            }

            if (name == SettingsPages.Controls)
            {
                ControlsRow(page, menu, row);
            }
        }

        shade.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Rows run downward from -160, below the tabs at -92; row 2 lies at -160 - 116 = -276.
    /// </summary>
    static Vector2 RowAt(int row) => new(0f, -160f - (row * RowHeight));

    /// <summary>The sound switch: one button showing the sound-on or the sound-off icon, beside the close button.</summary>
    static void SoundSwitch(SceneObject panel, menuManager menu)
    {
        // The close button takes the corner from -18 to -82, so an offset of -96 leaves a gap of
        // 14 between the two.
        var button = FrontWidgets.Button(panel, "Sound", string.Empty, FrontPalette.PanelLight, UiAnchor.TopRight, new Vector2(-96f, -24f), new Vector2(150f, 52f), menu.soundOnofff);
        var on = FrontWidgets.Text(button.Owner, "Sound On", "SOUND ON", 20f, UiAnchor.Center, Vector2.Zero, new Vector2(136f, 44f), color: FrontPalette.Go, bold: true);
        var off = FrontWidgets.Text(button.Owner, "Sound Off", "SOUND OFF", 20f, UiAnchor.Center, Vector2.Zero, new Vector2(136f, 44f), color: FrontPalette.Leave, bold: true);
        off.Owner.SetActive(false);
        // The order matters to code that indexes this array: the sound-on label is 0 and the
        // sound-off label is 1. The on label is the one left showing here.
        menu.soundImages = [on.Owner, off.Owner];
    }

    /// <summary>The way to the controls panel, where keys and pad buttons are rebound.</summary>
    static void ControlsRow(SceneObject page, menuManager menu, int row)
    {
        var line = FrontWidgets.Group(page, "Keys And Gamepad").Owner;
        FrontWidgets.Text(line, "Caption", "KEYS AND GAMEPAD", 24f, UiAnchor.Top, RowAt(row) + new Vector2(-190f, 0f), new Vector2(380f, 46f), TextAlignment.Left, FrontPalette.SubText, bold: true);
        FrontWidgets.Button(line, "Controls", "CHANGE", FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(130f, 0f), new Vector2(230f, 46f), menu.ShowControls, 22f);
    }

    static SettingRow Row(SceneObject page, Setting setting, int row)
    {
        var line = FrontWidgets.Group(page, setting.Caption).Owner;
        // The caption fills the left half, from -380 to 0, which leaves the right half to the
        // control and its value.
        FrontWidgets.Text(line, "Caption", setting.Caption.ToUpperInvariant(), 24f, UiAnchor.Top, RowAt(row) + new Vector2(-190f, 0f), new Vector2(380f, 46f), TextAlignment.Left, FrontPalette.SubText, bold: true);
        var value = FrontWidgets.Text(line, "Value", string.Empty, 22f, UiAnchor.Top, RowAt(row) + new Vector2(320f, 0f), new Vector2(120f, 46f), TextAlignment.Right, bold: true);
        // Each case passes SettingRow just the controls it made, by name; a kind that is neither
        // toggle nor range gets the previous and next arrows.
        switch (setting.Kind)
        {
            case SettingKind.Toggle:
                var toggle = Widgets.Toggle(line, "Toggle", false, FrontPalette.BarTrack, FrontPalette.Accent);
                toggle.Rect.Place(UiAnchor.Top, RowAt(row) + new Vector2(150f, -2f), new Vector2(46f, 46f));
                return new SettingRow(setting, value, toggle: toggle);
            case SettingKind.Range:
                var slider = Widgets.Slider(line, "Slider", setting.Min, setting.Max, setting.Default, FrontPalette.BarTrack, FrontPalette.Accent);
                // A step of 1 or more makes the slider move in whole numbers, while a step such as
                // 0.1 keeps fractions.
                slider.WholeNumbers = setting.Step >= 1f;
                slider.Rect.Place(UiAnchor.Top, RowAt(row) + new Vector2(130f, -6f), new Vector2(230f, 34f));
                return new SettingRow(setting, value, slider: slider);
            default:
                var previous = FrontWidgets.Button(line, "Previous", "<", FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(40f, 0f), new Vector2(50f, 46f), 26f);
                var next = FrontWidgets.Button(line, "Next", ">", FrontPalette.PanelLight, UiAnchor.Top, RowAt(row) + new Vector2(220f, 0f), new Vector2(50f, 46f), 26f);
                // With arrows the value moves from the far right to midway between them: (40 +
                // 220) / 2 = 130. At 120 wide it leaves 5 free on either side.
                value.Rect.Place(UiAnchor.Top, RowAt(row) + new Vector2(130f, 0f), new Vector2(120f, 46f));
                value.Alignment = TextAlignment.Center;
                return new SettingRow(setting, value, previous: previous, next: next);
        }
    }
}
