/*
 * Walks the real menu by taps at one window size and measures the buttons of the screens it stops
 * on. Each tap relies on the screen the tap before it opened, so the steps can't be reordered or
 * dropped on their own. Check and Clear add what they find to one shared list, which is asserted
 * empty only at the end, so a single run reports the faults of all the screens visited. Both
 * helpers leave the comparison of two rectangles to Apart.
 */
using System.Numerics;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Frontend;

/// <summary>
/// Every menu screen at several window sizes: each button the pointer can reach (usable and not under a panel)
/// lies wholly in the window, and none overlaps another; a level panel's page buttons stand clear of its backing.
/// </summary>
public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void Buttons_stay_in_the_window_and_apart_on_every_screen(int width, int height)
    {
        // Five stored levels make Level 5 usable, which the walk picks on the second page to get
        // to the store.
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode1Levels, 5));
        // The size is set once the menu is already up, so a frame must pass before the first
        // measurement.
        front.Host.Input.ScreenSize = new Vector2(width, height);
        front.Frames(1);
        var problems = new List<string>();

        Check(front, "main menu", problems);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        Check(front, "settings", problems);
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/CONTROLS");
        front.Tap("Main Canvas/Settings Panel/Box/Pages/CONTROLS/Keys And Gamepad/Controls");
        Check(front, "controls panel", problems);
        front.Tap("Main Canvas/Controls Panel/Box/Done");
        front.Tap("Main Canvas/Settings Panel/Box/Close");
        front.Tap("Main Canvas/Main Menu Screen/Quit");
        Check(front, "quit", problems);
        front.Tap("Main Canvas/Quit Panel/Box/No");
        front.Tap("Main Canvas/Main Menu Screen/Play");
        front.Tap("Main Canvas/Mode Screen/Mode 1");
        Check(front, "mode screen", problems);
        front.Tap("Main Canvas/Mode Screen/Start Now");
        // The loading overlay has to run out first, as the level panel is not yet active while it
        // shows.
        front.Run(1.6f);
        Check(front, "level page", problems);
        front.Tap("Main Canvas/Mode 1 Levels/Next Page");
        front.Run(0.6f);
        Check(front, "second level page", problems);
        Clear(front, "Main Canvas/Mode 1 Levels", problems, "Next Page", "Back Page");
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 2/Level 5");
        front.Tap("Main Canvas/Mode 1 Levels/Go On");
        Check(front, "store", problems);
        front.Tap("Main Canvas/Store/Next Weapon");
        Check(front, "store, locked weapon", problems);

        Assert.Empty(problems);
    }

    /// <summary>A level panel's page buttons stand beside its backing, not on its edge.</summary>
    static void Clear(FrontHost front, string panel, List<string> problems, params string[] buttons)
    {
        var backing = FrontHost.Shown(panel + "/Header/Backing").GetComponent<Image>()!.Rect.ScreenBounds;
        foreach (var name in buttons)
        {
            var r = FrontHost.Shown(panel + "/" + name).GetComponent<Image>()!.Rect.ScreenBounds;
            if (!Apart(r, backing))
            {
                problems.Add($"level page at {front.Host.Input.ScreenSize}: {name} at {r} lies on the level panel's edge at {backing}");
            }
        }
    }

    static void Check(FrontHost front, string screen, List<string> problems)
    {
        // Bounds are read only after thirty frames, so that a screen just opened has time to
        // settle.
        front.Frames(30);
        var size = front.Host.Input.ScreenSize;
        var ui = UiSystem.For(front.Host);
        // Buttons are reached through their graphics, so one with several graphics would come up
        // more than once without Distinct. The hit test at the centre drops a button that
        // something else covers there; one covered only at its rim still counts.
        var buttons = ui.Canvases
            .SelectMany(c => c.Graphics)
            .Select(g => g.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => b.IsInteractable && ReferenceEquals(ui.HandlerAt(b.Rect.ScreenBounds.Center), b))
            .Distinct()
            .ToList();
        // With no buttons found, both loops below would pass without testing anything.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.Rect.ScreenBounds;
            // Half a pixel of rounding is allowed: in a window 800 wide, a right edge at 800.4
            // passes and one at 800.6 is reported.
            if (r.Left < -0.5f || r.Bottom < -0.5f || r.Right > size.X + 0.5f || r.Top > size.Y + 0.5f)
            {
                problems.Add($"{screen}: {b.Name} at {r} leaves the {size.X}x{size.Y} window");
            }
        }

        for (int i = 0; i < buttons.Count; i++)
        {
            // Starting at i + 1 compares a pair once and never a button with itself.
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (!Apart(buttons[i].Rect.ScreenBounds, buttons[j].Rect.ScreenBounds))
                {
                    problems.Add($"{screen}: {buttons[i].Name} and {buttons[j].Name} overlap");
                }
            }
        }
    }

    /// <summary>
    /// Edges that touch count as apart: a right edge at 100 and a left edge at 100 pass. There is
    /// no tolerance here, unlike in the window check.
    /// </summary>
    static bool Apart(UiRect a, UiRect o) => a.Right <= o.Left || o.Right <= a.Left || a.Top <= o.Bottom || o.Top <= a.Bottom;
}
