/*
 * Turns pages in the three level panels and checks the page index, the active pages, the arrow
 * buttons and the animations. PanelOnPage opens a panel and turns to the wanted page, and the
 * small helpers below find its parts by child position: 1 holds the pages, 2 is the Next button
 * and 3 the Back button. During a turn both pages are active, and a finish step hides the old one
 * after half a second. That is why tests look both before and after that moment.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>Turning the pages of a level panel, the half-second lock of the pressed button, and the reset to page 0.</summary>
public class PageTurningTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void Next_shows_the_following_page_at_once_and_hides_the_one_left_half_a_second_later(int mode, int from)
    {
        using var front = PanelOnPage(mode, from);

        front.Click(Path(mode, "Next Page"));

        int to = from + 1;
        Assert.Equal(to, PageIndex(front.Menu, mode));
        // ShownPages lists indices in rising order, so the page being left comes first here and
        // last when turning back.
        Assert.Equal([from, to], ShownPages(front.Menu, mode));
        Assert.True(Button(front.Menu, mode, 3).Owner.ActiveSelf);
        // Page 4 is the last of five, so Next disappears there: turning from 3 gives 4 and hides
        // it, from 0 or 1 it stays.
        Assert.Equal(to < 4, Button(front.Menu, mode, 2).Owner.ActiveSelf);
        // Looks at 0.45 and 0.55 seconds, on either side of the half second after which the old
        // page is hidden.
        front.Run(0.45f);
        Assert.Equal([from, to], ShownPages(front.Menu, mode));
        front.Run(0.1f);
        Assert.Equal([to], ShownPages(front.Menu, mode));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    public void Back_shows_the_page_before_with_its_animation_and_plays_the_leaving_one_out(int mode, int from)
    {
        using var front = PanelOnPage(mode, from);

        front.Click(Path(mode, "Back Page"));

        int to = from - 1;
        Assert.Equal(to, PageIndex(front.Menu, mode));
        Assert.Equal([to, from], ShownPages(front.Menu, mode));
        Assert.Equal(menuManager.ShowBackAnimation, Animator(front.Menu, mode, to).CurrentStateName());
        Assert.Equal(menuManager.HideBackAnimation, Animator(front.Menu, mode, from).CurrentStateName());
        Assert.True(Button(front.Menu, mode, 2).Owner.ActiveSelf);
        // Back is hidden on page 0, reached here in the case that starts from page 1 of mode 1.
        Assert.Equal(to > 0, Button(front.Menu, mode, 3).Owner.ActiveSelf);
        front.Run(0.55f);
        Assert.Equal([to], ShownPages(front.Menu, mode));

        // Only mode 1 holds the page it came back to in its pose.
        Assert.Equal(mode != 1, Animator(front.Menu, mode, to).Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_second_press_within_half_a_second_does_nothing_in_every_mode(int mode)
    {
        using var front = PanelOnPage(mode, 1);

        front.Tap(Path(mode, "Next Page"));
        front.Run(0.3f);
        // This press comes 0.3 seconds after the first, while the button is locked, so the index
        // stays at 2 and does not reach 3.
        front.Tap(Path(mode, "Next Page"));
        Assert.Equal(2, PageIndex(front.Menu, mode));

        // Now 0.6 seconds after the first press, the lock has ended.
        front.Run(0.3f);
        Assert.True(Button(front.Menu, mode, 2).Interactable);
        front.Tap(Path(mode, "Back Page"));
        // Follows the previous tap with no wait, so it is ignored: the index goes from 2 to 1, not
        // to 0.
        front.Tap(Path(mode, "Back Page"));
        Assert.Equal(1, PageIndex(front.Menu, mode));
        front.Run(0.6f);
        front.Tap(Path(mode, "Back Page"));
        Assert.Equal(0, PageIndex(front.Menu, mode));
        Assert.False(Button(front.Menu, mode, 3).Owner.ActiveSelf);
    }

    [Fact]
    public void Reset_puts_all_three_panels_on_page_0_including_hidden_ones()
    {
        // Three turns leave mode 2 on page 3, while the panels of modes 1 and 3 stay inactive.
        using var front = PanelOnPage(2, 3);
        front.Menu.a = 0;
        front.Menu.c = 0;
        var hidden = front.Menu.modes[0];
        Assert.False(hidden.ActiveSelf);
        var firstPage = hidden.Transform.GetChild(1).GetChild(0).Owner;
        // Moves the first page of an inactive panel out of place, so the check at the end shows
        // that the reset restores positions there too.
        RectTransform.Of(firstPage).AnchoredPosition = new Vector2(300f, 0f);

        front.Menu.resetLevels();
        front.Frames(1);

        for (int mode = 1; mode <= 3; mode++)
        {
            Assert.Equal([0], ShownPages(front.Menu, mode));
            Assert.Equal(0, PageIndex(front.Menu, mode));
            Assert.True(Button(front.Menu, mode, 2).Owner.ActiveSelf);
            Assert.False(Button(front.Menu, mode, 3).Owner.ActiveSelf);
            Assert.False(Animator(front.Menu, mode, 0).Enabled);
        }

        Assert.Equal(Vector2.Zero, RectTransform.Of(firstPage).AnchoredPosition);
    }

    [Fact]
    public void A_reset_during_a_turn_leaves_the_pending_finish_nothing_to_hide()
    {
        using var front = PanelOnPage(1, 0);
        // Starts a turn and resets at once, so the half-second finish is still pending. When it
        // comes due it must neither hide page 0 nor raise an exception.
        front.Click(Path(1, "Next Page"));

        front.Menu.resetLevels();
        front.Run(0.6f);

        Assert.Equal([0], ShownPages(front.Menu, 1));
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// Runs 0.55 seconds after each click because a click inside the half-second lock would be
    /// ignored and the panel would end on too low a page. The caller owns the returned host and
    /// must dispose it.
    /// </summary>
    static FrontHost PanelOnPage(int mode, int page)
    {
        var front = FrontHost.AtMenu();
        MenuMovesTests.ToPanel(front, mode);
        for (int p = 0; p < page; p++)
        {
            front.Click(Path(mode, "Next Page"));
            front.Run(0.55f);
        }

        return front;
    }

    static string Path(int mode, string child) => $"Main Canvas/Mode {mode} Levels/{child}";

    /// <summary>
    /// The menu keeps one index per mode, in a, b and c for modes 1, 2 and 3; any other mode number
    /// reads c.
    /// </summary>
    static int PageIndex(menuManager menu, int mode) => mode switch
    {
        1 => menu.a,
        2 => menu.b,
        _ => menu.c,
    };

    static Transform Pages(menuManager menu, int mode) => menu.modes[mode - 1].Transform.GetChild(1);

    /// <summary>
    /// Reads each page's own active flag, so pages of a hidden panel are still counted, which the
    /// reset test relies on.
    /// </summary>
    static List<int> ShownPages(menuManager menu, int mode) =>
        Enumerable.Range(0, 5).Where(p => Pages(menu, mode).GetChild(p).Owner.ActiveSelf).ToList();

    static Animator Animator(menuManager menu, int mode, int page) => Pages(menu, mode).GetChild(page).Owner.GetComponent<Animator>()!;

    static Button Button(menuManager menu, int mode, int child) => menu.modes[mode - 1].Transform.GetChild(child).Owner.GetComponent<Button>()!;
}
