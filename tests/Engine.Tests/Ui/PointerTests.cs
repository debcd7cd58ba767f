/*
 * Checks how the mouse, touches and shortcut keys find a widget and become presses, releases and
 * clicks. A test places widgets in a UiFixture, whose default window has its centre at (640, 360),
 * sends input and reads the totals of an EventCounter. The totals run on through a test, so a
 * later assertion includes the earlier taps. Screen positions count down from the top left, while
 * widget offsets point up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class PointerTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1000f, 800f)]
    public void Hit_testing_follows_nested_anchors_pivots_and_scale_at_any_window_size(float width, float height)
    {
        using var ui = new UiFixture(width, height);
        var panel = Widgets.Image(ui.Root, "Panel", Color.Grey);
        panel.Rect.Place(UiAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(400f, 300f));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var button = Widgets.Button(panel.Owner, "Button", "Go", Color.Blue);
        button.Rect.Place(UiAnchor.BottomLeft, new Vector2(40f, 30f), new Vector2(100f, 50f));

        // The canvas scales by the smaller ratio to 1280 by 720: 1.5 at 1920 by 1080, and 0.78125
        // at 1000 by 800.
        float s = MathF.Min(width / 1280f, height / 720f);
        // At scale 1 the halved panel spans x 1060 to 1260 and y 20 to 170. The button's offset
        // and size are halved too, so it starts 20 from the panel's left, at 1080, and ends 15
        // above its bottom, at 155, which puts its top at 130.
        var expected = new UiRect(width - (200f * s), 130f * s, 50f * s, 25f * s);
        ui.Ui.Layout();
        var bounds = button.Rect.ScreenBounds;
        Assert.Equal(expected.X, bounds.X, 2);
        Assert.Equal(expected.Y, bounds.Y, 2);
        Assert.Equal(expected.Width, bounds.Width, 2);
        Assert.Equal(expected.Height, bounds.Height, 2);

        Assert.Same(button, ui.Ui.HandlerAt(expected.Center));
        Assert.Same(button, ui.Ui.HandlerAt(expected.Min + new Vector2(1f, 1f)));
        // This point and the next are 2 pixels outside the button but still on the panel. A plain
        // image handles no pointer, so nothing is found.
        Assert.Null(ui.Ui.HandlerAt(expected.Min - new Vector2(2f, 0f)));
        Assert.Null(ui.Ui.HandlerAt(expected.Max + new Vector2(0f, 2f)));
    }

    [Fact]
    public void The_topmost_widget_gets_the_click_by_sibling_order_and_canvas_order()
    {
        using var ui = new UiFixture();
        // Below and Above keep the default place at the centre, where they overlap; of two
        // siblings the later one is on top.
        var below = Widgets.Button(ui.Root, "Below", "", Color.Red);
        var above = Widgets.Button(ui.Root, "Above", "", Color.Green);
        var overlay = Widgets.Canvas("Overlay", sortOrder: 5);
        var top = Widgets.Button(overlay.Owner, "Top", "", Color.Blue);
        // It spans x 730 to 950, clear of the taps at 640 until it is moved to the centre.
        top.Rect.Place(UiAnchor.Center, new Vector2(200f, 0f), new Vector2(220f, 64f));
        var (b, a, t) = (new EventCounter(below), new EventCounter(above), new EventCounter(top));

        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((0, 1, 0), (b.Clicks, a.Clicks, t.Clicks));

        above.Owner.SetActive(false);
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((1, 1, 0), (b.Clicks, a.Clicks, t.Clicks));

        // The overlay canvas was made later but its order is what puts it on top.
        overlay.SortOrder = -1;
        top.Rect.AnchoredPosition = Vector2.Zero;
        // Top now overlaps the other buttons, but its canvas sorts under theirs, so Below gets its
        // second click.
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((2, 1, 0), (b.Clicks, a.Clicks, t.Clicks));
        overlay.SortOrder = 5;
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((2, 1, 1), (b.Clicks, a.Clicks, t.Clicks));
    }

    [Fact]
    public void A_non_interactable_button_ignores_the_pointer_and_still_shields_what_lies_under_it()
    {
        using var ui = new UiFixture();
        var below = Widgets.Button(ui.Root, "Below", "", Color.Red);
        var locked = Widgets.Button(ui.Root, "Locked", "", Color.Green);
        locked.Interactable = false;
        var (b, l) = (new EventCounter(below), new EventCounter(locked));

        // Locked covers Below, so the tap must reach neither, and a Click called from code is
        // refused as well.
        ui.Tap(new Vector2(640f, 360f));
        locked.Click();
        Assert.Equal((0, 0, 0, 0), (b.Clicks, l.Clicks, l.Presses, l.Releases));
        Assert.Equal(SelectionState.Disabled, locked.State);

        locked.Interactable = true;
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((0, 1), (b.Clicks, l.Clicks));
    }

    [Fact]
    public void Buttons_click_and_ease_their_looks_while_the_game_is_frozen()
    {
        using var ui = new UiFixture();
        var button = Widgets.Button(ui.Root, "Resume", "Resume", Color.Blue);
        var counter = new EventCounter(button);
        ui.Host.Clock.TimeScale = 0f;

        ui.Down(new Vector2(640f, 360f));
        // Ten frames let the easing reach its end. Game time stands still at a scale of 0, so the
        // easing has to run on unscaled time.
        for (int i = 0; i < 10; i++)
        {
            ui.Frame();
        }

        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedScale, button.Rect.VisualScale, 3);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.RenderTint);
        ui.Up();
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void A_hold_button_presses_on_down_and_releases_on_lift_also_after_the_pointer_left_it()
    {
        using var ui = new UiFixture();
        var fire = Widgets.Button(ui.Root, "Fire", "", Color.Red);
        var counter = new EventCounter(fire);

        ui.Down(new Vector2(640f, 360f));
        ui.Frame();
        Assert.Equal((1, 0, 0), (counter.Presses, counter.Releases, counter.Clicks));
        // Off the button the look goes back to normal but the hold goes on. Lifting there gives
        // the release without a click.
        ui.Move(new Vector2(100f, 100f));
        Assert.Equal(SelectionState.Normal, fire.State);
        Assert.Equal(0, counter.Releases);
        ui.Up();
        Assert.Equal((1, 1, 0), (counter.Presses, counter.Releases, counter.Clicks));

        // Capturing the pointer for looking, or hiding the button, ends a hold too.
        ui.Down(new Vector2(640f, 360f));
        ui.Input.PointerCaptured = true;
        ui.Frame();
        Assert.Equal((2, 2), (counter.Presses, counter.Releases));
        // The mouse button is still down when the capture ends, and that must not start a new
        // press: it takes a lift and another Down.
        ui.Input.PointerCaptured = false;
        ui.Frame();
        Assert.Equal(2, counter.Presses);
        ui.Up();
        ui.Down(new Vector2(640f, 360f));
        // The release has to come with the deactivation itself, as no frame runs before the counts
        // are read.
        fire.Owner.SetActive(false);
        Assert.Equal((3, 3, 0), (counter.Presses, counter.Releases, counter.Clicks));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_touches_drive_two_widgets_at_once_also_while_the_mouse_is_captured_for_looking(bool mouseCaptured)
    {
        using var ui = new UiFixture();
        ui.Input.PointerCaptured = mouseCaptured;
        var stick = Widgets.Joystick(ui.Root, "Stick", 200f, Color.Grey, Color.White);
        stick.Rect.Place(UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(200f, 200f));
        stick.DeadZone = 0f;
        var fire = Widgets.Button(ui.Root, "Fire", "", Color.Red);
        fire.Rect.Place(UiAnchor.BottomRight, new Vector2(-100f, 100f), new Vector2(120f, 120f));
        var counter = new EventCounter(fire);
        var touches = ui.Input.Touches();
        var stickCentre = ui.CenterOf(stick);

        // The ids 3 and 7 tell the fingers apart. Each stays with the widget it landed on, so
        // moving or lifting one must not disturb the other.
        touches.Set(3, stickCentre);
        touches.Set(7, ui.CenterOf(fire));
        ui.Frame();
        // 100 is half the stick's width, its full throw, hence a Horizontal of 1.
        touches.Set(3, stickCentre + new Vector2(100f, 0f));
        ui.Frame();
        Assert.Equal(1, counter.Presses);
        Assert.Equal(1f, stick.Horizontal, 3);

        touches.Remove(7);
        ui.Frame();
        Assert.Equal((1, 1), (counter.Releases, counter.Clicks));
        Assert.Equal(1f, stick.Horizontal, 3);
        touches.Remove(3);
        ui.Frame();
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void A_shortcut_key_works_a_shown_button_and_nothing_while_it_is_hidden()
    {
        using var ui = new UiFixture();
        var reload = Widgets.Button(ui.Root, "Reload", "R", Color.Grey);
        reload.ShortcutKey = Key.R;
        var counter = new EventCounter(reload);

        ui.Input.SetKey(Key.R, true);
        ui.Frame();
        // A shortcut acts as a held pointer does: the press comes when the key goes down, the
        // release and the click when it comes up.
        Assert.Equal(1, counter.Presses);
        ui.Input.SetKey(Key.R, false);
        ui.Frame();
        Assert.Equal((1, 1), (counter.Releases, counter.Clicks));

        ui.Canvas.Enabled = false;
        ui.Input.SetKey(Key.R, true);
        ui.Frame();
        ui.Input.SetKey(Key.R, false);
        ui.Frame();
        Assert.Equal(1, counter.Presses);
    }

    [Fact]
    public void A_panel_group_fades_and_locks_its_widgets_and_asks_for_a_free_pointer_while_shown()
    {
        using var ui = new UiFixture();
        var panel = Widgets.Panel(ui.Root, "Pause", Color.Black);
        var group = panel.Owner.AddComponent(new WidgetGroup { Alpha = 0.5f });
        var resume = Widgets.Button(panel.Owner, "Resume", "Resume", Color.Green);
        var counter = new EventCounter(resume);
        ui.Frame();
        Assert.True(ui.Ui.PanelWantsPointer);
        Assert.Equal(0.5f, panel.RenderTint.A, 4);

        // The button's own Interactable is not touched; the group's flag alone makes it report
        // Disabled and ignore the tap.
        group.Interactable = false;
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal((0, SelectionState.Disabled), (counter.Clicks, resume.State));
        group.Interactable = true;
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal(1, counter.Clicks);

        // A canvas inside another draws with it, and its own flag hides its part of the tree.
        var map = panel.Owner.AddComponent(new Canvas());
        map.Enabled = false;
        // The canvas's list of graphics is read after a frame has run. Hiding the part of the tree
        // that holds the group also ends its wish for a free pointer.
        ui.Frame();
        Assert.DoesNotContain(resume.TargetGraphic!, ui.Canvas.Graphics);
        Assert.False(ui.Ui.PanelWantsPointer);
        // Switched on again so that the last check rests on the inactive panel alone.
        map.Enabled = true;
        panel.Owner.SetActive(false);
        ui.Frame();
        Assert.False(ui.Ui.PanelWantsPointer);
    }
}
