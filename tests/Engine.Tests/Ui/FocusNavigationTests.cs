/*
 * Checks how the focus moves by pad and keyboard: inside a panel, on a slider, under a dialog,
 * while the keys are taken and while the interface is inert. A test fills a UiFixture with widgets
 * and sends input through Pad or Key, which run one frame with the button down and one with it up.
 * Results are read from FocusedWidget, from a widget's state or value, and from click counters.
 * WinPanel supplies the layout of three buttons; its positions decide the expected moves, so
 * shifting a button there changes what several tests should see.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class FocusNavigationTests
{
    [Fact]
    public void The_pad_moves_between_a_panels_buttons_and_presses_the_focused_one()
    {
        using var ui = new UiFixture();
        var (_, retry, next, home) = WinPanel(ui);
        var hud = Widgets.Button(ui.Root, "Fire", "", Color.Red);
        // Fire lies above and to the left of Retry, so Left could reach it if the panel's group
        // did not bound the search.
        hud.Rect.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(80f, 80f));
        var clicks = new EventCounter(next);
        ui.Frame();

        // With nothing focused, the first direction picks a starting widget, here Home, rather
        // than moving.
        Pad(ui, PadButton.DpadRight);
        Assert.Same(home, ui.Ui.FocusedWidget);
        // Home is centred above Retry and Next, so the Right that follows makes Next the end point
        // whichever of the two Down chose.
        Pad(ui, PadButton.DpadDown);
        Pad(ui, PadButton.DpadRight);
        Assert.Same(next, ui.Ui.FocusedWidget);
        Assert.Equal(SelectionState.Hover, next.State);
        Pad(ui, PadButton.South);
        Assert.Equal(1, clicks.Clicks);

        // Holding a direction repeats after a delay; the button outside the panel is never picked.
        ui.Input.SetPadButton(PadButton.DpadLeft, true);
        ui.Frame();
        Assert.Same(retry, ui.Ui.FocusedWidget);
        // The frame above already moved from Next to Retry. Sixty more give the repeat time to
        // fire, and the focus must stay at the panel's left end without wrapping round.
        for (int i = 0; i < 60; i++)
        {
            ui.Frame();
        }

        Assert.Same(retry, ui.Ui.FocusedWidget);
        ui.Input.SetPadButton(PadButton.DpadLeft, false);
        // Pointer movement takes over from the pad, so the focus must be dropped.
        ui.Move(new Vector2(10f, 10f));
        ui.Move(new Vector2(12f, 10f));
        Assert.Null(ui.Ui.FocusedWidget);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider()
    {
        using var ui = new UiFixture();
        // No panel group is made here, so the canvas itself asks for the pointer.
        ui.Canvas.WantsPointer = true;
        var slider = Widgets.Slider(ui.Root, "Sensitivity", 0f, 10f, 5f, Color.Grey, Color.Green);
        slider.WholeNumbers = true;
        ui.Frame();
        // Up gives the slider the focus and leaves its value alone. The presses after it then step
        // by one whole number: 5 + 1 + 1 - 1 = 6.
        Pad(ui, PadButton.DpadUp);
        Pad(ui, PadButton.DpadRight);
        Pad(ui, PadButton.DpadRight);
        Pad(ui, PadButton.DpadLeft);
        Assert.Equal(6f, slider.Value);
    }

    [Fact]
    public void The_keys_walk_the_same_graph_tab_in_reading_order_and_enter_or_space_press()
    {
        using var ui = new UiFixture();
        var (panel, retry, next, home) = WinPanel(ui);
        var retries = new EventCounter(retry);
        var homes = new EventCounter(home);
        ui.Frame();

        // Tab starts at the first in reading order (the top row, left first), goes on and round; Shift+Tab goes back.
        Key(ui, Engine.Input.Key.Tab);
        Assert.Same(home, ui.Ui.FocusedWidget);
        Key(ui, Engine.Input.Key.Tab);
        Assert.Same(retry, ui.Ui.FocusedWidget);
        // From Retry, two more Tabs go to Next and round to Home.
        Key(ui, Engine.Input.Key.Tab);
        Key(ui, Engine.Input.Key.Tab);
        Assert.Same(home, ui.Ui.FocusedWidget);
        // Shift stays down through both frames of the Tab press. Going back from Home wraps to
        // Next.
        ui.Input.SetKey(Engine.Input.Key.LeftShift, true);
        Key(ui, Engine.Input.Key.Tab);
        ui.Input.SetKey(Engine.Input.Key.LeftShift, false);
        Assert.Same(next, ui.Ui.FocusedWidget);

        Key(ui, Engine.Input.Key.Left);
        Assert.Same(retry, ui.Ui.FocusedWidget);
        Key(ui, Engine.Input.Key.Enter);
        // Enter has pressed Retry; Up leads to Home for the Space, so each counter ends at one.
        Key(ui, Engine.Input.Key.Up);
        Key(ui, Engine.Input.Key.Space);
        Assert.Equal((1, 1), (retries.Clicks, homes.Clicks));

        // The press lands on release, so a key held as the panel goes is no press on what comes next.
        panel.Owner.SetActive(false);
        ui.Frame();
        Assert.Null(ui.Ui.FocusedWidget);
    }

    [Fact]
    public void A_dialog_over_a_screen_keeps_the_focus_to_itself_and_the_next_screen_gets_it_when_one_goes()
    {
        using var ui = new UiFixture();
        var (panel, _, _, home) = WinPanel(ui);
        ui.Frame();
        Key(ui, Engine.Input.Key.Down);
        Assert.Same(home, ui.Ui.FocusedWidget);

        var shade = Widgets.Panel(ui.Root, "Quit", new Color(0f, 0f, 0f, 0.6f));
        shade.Owner.AddComponent(new WidgetGroup());
        var yes = Widgets.Button(shade.Owner, "Yes", "Yes", Color.Red);
        yes.Rect.AnchoredPosition = new Vector2(-120f, 0f);
        var no = Widgets.Button(shade.Owner, "No", "No", Color.Grey);
        no.Rect.AnchoredPosition = new Vector2(120f, 0f);
        // No key is sent after the dialog appears: its group must draw the focus by itself within
        // two frames.
        ui.Frame();
        ui.Frame();

        // The covered button lost the focus to the dialog, and nothing under the shade can be reached.
        Assert.Same(yes, ui.Ui.FocusedWidget);
        // Five Tabs are more than the dialog has buttons, so the walk has to wrap inside it.
        for (int i = 0; i < 5; i++)
        {
            Key(ui, Engine.Input.Key.Tab);
            Assert.True(ui.Ui.FocusedWidget == yes || ui.Ui.FocusedWidget == no);
        }

        shade.Owner.SetActive(false);
        ui.Frame();
        Assert.NotNull(ui.Ui.FocusedWidget);
        // Which of the panel's buttons gets the focus is left open; it must be a direct child of
        // the panel.
        Assert.Same(panel.Owner, ui.Ui.FocusedWidget!.Owner.Parent);
    }

    [Fact]
    public void While_a_widget_takes_the_keys_they_move_and_press_nothing_even_when_the_taking_ends_on_a_held_key()
    {
        using var ui = new UiFixture();
        var (_, _, next, home) = WinPanel(ui);
        var clicks = new EventCounter(home);
        ui.Frame();
        Key(ui, Engine.Input.Key.Down);
        Assert.Same(home, ui.Ui.FocusedWidget);

        ui.Ui.KeysTaken = true;
        Key(ui, Engine.Input.Key.Right);
        // Enter goes down while the keys are taken and comes up after they are given back. A press
        // that began in that time must not become a click when it ends.
        ui.Input.SetKey(Engine.Input.Key.Enter, true);
        ui.Frame();
        ui.Ui.KeysTaken = false;
        ui.Frame();
        ui.Input.SetKey(Engine.Input.Key.Enter, false);
        ui.Frame();

        Assert.Same(home, ui.Ui.FocusedWidget);
        Assert.Equal(0, clicks.Clicks);
        // The keys work again: Up finds nothing above Home, and Right goes on to Next, which lies
        // lower and to the right.
        Key(ui, Engine.Input.Key.Up);
        Key(ui, Engine.Input.Key.Right);
        Assert.Same(next, ui.Ui.FocusedWidget);
    }

    /// <summary>Retry and Next side by side, Home above them, and a button outside the panel.</summary>
    [Fact]
    public void An_inert_interface_shows_its_buttons_dimmed_unfocused_and_out_of_reach()
    {
        using var ui = new UiFixture();
        var (_, _, next, _) = WinPanel(ui);
        next.FocusFirst = true;
        var clicks = new EventCounter(next);
        ui.Frame();
        Pad(ui, PadButton.DpadRight);
        Assert.NotNull(ui.Ui.FocusedWidget);
        // Read before the switch, so that the comparison below shows the tint really changed.
        var live = next.TargetGraphic!.RenderTint;

        ui.Ui.Inert = true;
        // A layout with no frame before it must drop the focus and show the disabled colour in
        // full, without easing towards it.
        ui.Ui.Layout();
        Assert.Null(ui.Ui.FocusedWidget);
        Assert.Equal(next.DisabledColor, next.TargetGraphic.RenderTint);
        Assert.NotEqual(live, next.TargetGraphic.RenderTint);
        var label = next.Owner.GetComponentInChildren<Label>()!;
        Assert.True(label.RenderTint.A < 1f, "the caption fades with its button");

        // Pointer, pad and keyboard are tried in turn, since each has its own way to a button.
        ui.Tap(ui.CenterOf(next));
        Pad(ui, PadButton.South);
        Key(ui, Engine.Input.Key.Enter);
        Assert.Equal(0, clicks.Clicks);

        ui.Ui.Inert = false;
        ui.Tap(ui.CenterOf(next));
        Assert.Equal(1, clicks.Clicks);
    }

    /// <summary>
    /// Builds a triangle of buttons round the panel's centre, with y pointing up, so reading order
    /// is Home, Retry, Next. The WidgetGroup on the panel is what keeps focus moves inside it.
    /// </summary>
    static (Image Panel, Button Retry, Button Next, Button Home) WinPanel(UiFixture ui)
    {
        var panel = Widgets.Panel(ui.Root, "Win", Color.Black);
        panel.Owner.AddComponent(new WidgetGroup());
        var retry = Widgets.Button(panel.Owner, "Retry", "Retry", Color.Grey);
        retry.Rect.AnchoredPosition = new Vector2(-250f, -100f);
        var next = Widgets.Button(panel.Owner, "Next", "Next", Color.Green);
        next.Rect.AnchoredPosition = new Vector2(250f, -100f);
        var home = Widgets.Button(panel.Owner, "Home", "Home", Color.Blue);
        home.Rect.AnchoredPosition = new Vector2(0f, 100f);
        return (panel, retry, next, home);
    }

    /// <summary>
    /// Taps a key over two frames, because a press counts on release: one frame sees the key down,
    /// the next sees it up. In expressions inside this class the name Key means this method, so
    /// callers write the type out as Engine.Input.Key.
    /// </summary>
    static void Key(UiFixture ui, Key key)
    {
        ui.Input.SetKey(key, true);
        ui.Frame();
        ui.Input.SetKey(key, false);
        ui.Frame();
    }

    /// <summary>
    /// Does the same for a pad button. The release gets a frame of its own, so a direction moves
    /// once and the next call starts a new press.
    /// </summary>
    static void Pad(UiFixture ui, PadButton button)
    {
        ui.Input.SetPadButton(button, true);
        ui.Frame();
        ui.Input.SetPadButton(button, false);
        ui.Frame();
    }
}
