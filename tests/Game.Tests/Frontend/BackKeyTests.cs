/*
 * Checks what the device back key does for each combination of shown screens and current mode. The
 * table test forces a combination onto the real menu, presses the key once and compares the
 * screens and the mode afterwards. Screens maps short names to the menu's objects, and both Show
 * and Shown go through it, so setup and result use the same words.
 */
using Engine.Core;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>The device back key: the first rule matching the shown screens runs.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Each row gives the shown screens and mode, then both again after the key. "levels2" goes
    /// back only in mode 2 and "store" returns to the page of its mode; with a mode that does not
    /// fit, nothing changes.
    /// </summary>
    [Theory]
    [InlineData("menu", 1, "menu quit", 1)]
    [InlineData("menu settings", 1, "menu", 1)]
    [InlineData("menu quit", 1, "menu", 1)]
    [InlineData("menu settings quit", 1, "menu quit", 1)]
    [InlineData("mode", 2, "menu", 2)]
    [InlineData("levels2", 2, "mode", 0)]
    [InlineData("levels3", 3, "mode", 0)]
    [InlineData("levels2", 3, "levels2", 3)]
    [InlineData("store", 3, "levels3", 3)]
    [InlineData("store", 0, "store", 0)]
    [InlineData("", 1, "", 1)]
    public void The_back_key_table(string shown, int mode, string after, int modeAfter)
    {
        using var front = FrontHost.AtMenu();
        Show(front.Menu, shown);
        // Set after the host is made, because its constructor resets the game's statics.
        menuManager.modeNo = mode;

        front.Back();

        Assert.Equal(Names(after), Shown(front.Menu));
        Assert.Equal(modeAfter, menuManager.modeNo);
    }

    [Fact]
    public void Pressed_twice_on_the_main_menu_the_key_opens_and_closes_the_quit_panel_and_never_quits()
    {
        using var front = FrontHost.AtMenu();

        front.Back();
        Assert.True(front.Menu.quitPanle.ActiveSelf);
        front.Back();

        Assert.False(front.Menu.quitPanle.ActiveSelf);
        // The quit panel may open, but the key itself must not ask the host to quit.
        Assert.False(front.Host.QuitRequested);
    }

    /// <summary>
    /// A new screen must be added here before a row can name it. Show skips an unknown name without
    /// an error.
    /// </summary>
    static Dictionary<string, SceneObject> Screens(menuManager m) => new()
    {
        ["menu"] = m.menuscreen,
        ["mode"] = m.modescreen,
        ["levels1"] = m.modes[0],
        ["levels2"] = m.modes[1],
        ["levels3"] = m.modes[2],
        ["store"] = m.store,
        ["settings"] = m.settingPanel,
        ["quit"] = m.quitPanle,
    };

    static void Show(menuManager menu, string names)
    {
        var shown = Names(names);
        foreach (var (name, screen) in Screens(menu))
        {
            // Sets each mapped screen on or off, so whatever the menu showed at its start does not
            // leak into the row.
            screen.SetActive(shown.Contains(name));
        }
    }

    static List<string> Shown(menuManager menu) => Screens(menu).Where(s => s.Value.ActiveSelf).Select(s => s.Key).Order().ToList();

    /// <summary>
    /// Sorted like the result of Shown, so the order of words in a row does not matter. An empty
    /// string gives an empty list.
    /// </summary>
    static List<string> Names(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order().ToList();
}
