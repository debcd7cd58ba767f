/*
 * Checks that a gamepad can move focus between widgets, press the focused one and adjust a slider.
 * Input is set on the fixture and takes effect when a frame runs, so the Pad helper spreads one
 * tap over two frames. Focus is read back from the UI after each step.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class PadNavigationTests
{
    [Fact]
    public void The_pad_moves_between_a_panels_buttons_and_presses_the_focused_one()
    {
        using var ui = new UiFixture();
        var panel = Widgets.Panel(ui.Root, "Win", Color.Black);
        panel.Owner.AddComponent(new WidgetGroup());
        var retry = Widgets.Button(panel.Owner, "Retry", "Retry", Color.Grey);
        retry.Rect.AnchoredPosition = new Vector2(-250f, -100f);
        var next = Widgets.Button(panel.Owner, "Next", "Next", Color.Green);
        next.Rect.AnchoredPosition = new Vector2(250f, -100f);
        var home = Widgets.Button(panel.Owner, "Home", "Home", Color.Blue);
        home.Rect.AnchoredPosition = new Vector2(0f, 100f);
        var hud = Widgets.Button(ui.Root, "Fire", "", Color.Red);
        // Fire sits in the top left corner, further left than Retry, so a search that ignored the
        // panel's group could pick it.
        hud.Rect.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(80f, 80f));
        var clicks = new EventCounter(next);
        ui.Frame();

        // With nothing focused yet, the first press picks a starting widget, here Home, instead of
        // moving right.
        Pad(ui, PadButton.DpadRight);
        Assert.Same(home, ui.Ui.FocusedWidget);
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
        // Sixty frames leave time for repeats; at the leftmost button focus must stay put.
        for (int i = 0; i < 60; i++)
        {
            ui.Frame();
        }

        Assert.Same(retry, ui.Ui.FocusedWidget);
        ui.Input.SetPadButton(PadButton.DpadLeft, false);
        ui.Move(new Vector2(10f, 10f));
        // The second position differs from the first, so the pointer really moves, which clears
        // the pad's focus.
        ui.Move(new Vector2(12f, 10f));
        Assert.Null(ui.Ui.FocusedWidget);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider()
    {
        using var ui = new UiFixture();
        ui.Canvas.WantsPointer = true;
        var slider = Widgets.Slider(ui.Root, "Sensitivity", 0f, 10f, 5f, Color.Grey, Color.Green);
        slider.WholeNumbers = true;
        ui.Frame();
        // This press only gives the slider focus; the next three move it 5, 6, 7, 6.
        Pad(ui, PadButton.DpadUp);
        Pad(ui, PadButton.DpadRight);
        Pad(ui, PadButton.DpadRight);
        Pad(ui, PadButton.DpadLeft);
        Assert.Equal(6f, slider.Value);
    }

    /// <summary>
    /// The frame after the release lets the UI see the button up, so a following tap of the same
    /// button counts as a new press.
    /// </summary>
    static void Pad(UiFixture ui, PadButton button)
    {
        ui.Input.SetPadButton(button, true);
        ui.Frame();
        ui.Input.SetPadButton(button, false);
        ui.Frame();
    }
}
