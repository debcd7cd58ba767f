/*
 * Starts the menu on chosen stored values and checks what it writes back, which screen it shows
 * and which level buttons are open. Values passed to AtMenu are in the store before the menu
 * starts, whereas changes made later through Prefs are picked up by a running menu. OpenButtons
 * turns a mode's buttons into the indices of the usable ones, so a whole mode can be compared with
 * an expected range.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Frontend;

/// <summary>What the menu does when it starts: saved keys, the screen it opens on, the open levels, the cash labels.</summary>
public class MenuStartTests
{
    [Fact]
    public void A_first_start_stores_500_cash_and_cutscene_1_and_opens_on_the_main_menu_with_only_first_levels()
    {
        using var front = FrontHost.AtMenu();

        Assert.Equal(500, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(1, front.Prefs.GetInt(ProgressKeys.Cutscene));
        Assert.True(front.Menu.menuscreen.ActiveSelf);
        Assert.False(front.Menu.modescreen.ActiveSelf);
        Assert.False(front.Menu.guns.ActiveSelf);
        for (int mode = 1; mode <= 3; mode++)
        {
            // With no stored count each mode still has its first button, index 0, open.
            Assert.Equal([0], OpenButtons(front.Menu, mode));
        }

        Assert.All(front.Menu.cashTexts, label => Assert.Equal("500", label.Text));
        Assert.Equal(8, front.Menu.cashTexts.Length);
    }

    /// <summary>
    /// The count is held within 1 to 20: 0 and -3 still open one button, and 25 opens the 20 there
    /// are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(20, 20)]
    [InlineData(25, 20)]
    [InlineData(-3, 1)]
    public void A_stored_unlocked_count_opens_that_many_buttons_of_its_mode_and_no_others(int stored, int open)
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode2Levels, stored));

        // The open buttons must be the first ones without gaps: a stored 7 gives indices 0 to 6.
        // Modes 1 and 2 have separate counts, so the other panels stay at one button.
        Assert.Equal(Enumerable.Range(0, open), OpenButtons(front.Menu, 2));
        Assert.Equal([0], OpenButtons(front.Menu, 1));
        Assert.Equal([0], OpenButtons(front.Menu, 3));
    }

    [Fact]
    public void Next_level_1_opens_the_mode_screen_once_and_is_put_back_to_0()
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.NextLevel, 1));

        Assert.False(front.Menu.menuscreen.ActiveSelf);
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.Equal(0, front.Prefs.GetInt(ProgressKeys.NextLevel));

        // A second menu start in the same run finds the key at 0 and so opens on the main menu.
        // Were the key left at 1, the mode screen would come up again.
        front.Host.Scenes.Load(1);
        front.Frames(2);
        Assert.True(front.Menu.menuscreen.ActiveSelf);
        Assert.False(front.Menu.modescreen.ActiveSelf);
    }

    [Fact]
    public void An_existing_balance_is_kept_even_at_0_and_the_labels_follow_the_store_on_the_next_frame()
    {
        // A stored 0 differs from a missing key: the starting 500 is given when nothing is stored,
        // not when the player has spent everything.
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Cash, 0));
        Assert.Equal(0, front.Prefs.GetInt(ProgressKeys.Cash));
        Assert.All(front.Menu.cashTexts, label => Assert.Equal("0", label.Text));

        front.Prefs.SetInt(ProgressKeys.Cash, 12345);
        front.Frames(1);

        Assert.All(front.Menu.cashTexts, label => Assert.Equal("12345", label.Text));
    }

    /// <summary>Indices of a mode's buttons that can be pressed and show no lock.</summary>
    internal static IEnumerable<int> OpenButtons(menuManager menu, int mode) =>
        menu.LevelButtons(mode)
            .Select((button, i) => (button, i))
            .Where(b => b.button.GetComponent<Button>()!.Interactable && !b.button.Transform.GetChild(0).Owner.ActiveSelf)
            .Select(b => b.i)
            .ToList();
}
