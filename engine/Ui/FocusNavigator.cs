using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Works the screen that is up from the keyboard and the pad through its <see cref="FocusGraph"/>: the arrows, the
/// direction pad or the left stick move a focus to the nearest widget in that direction, with a held direction
/// repeating; Tab and Shift+Tab step through the widgets in reading order; Enter, Space or the pad's south button
/// press the focused button or toggle like a tap (with nothing focused, Enter presses the screen's default, such as
/// a dialog's usual answer); left and right move a focused slider. Moving the mouse drops the
/// focus. While the keys or the pad are in use (a key or button was pressed since the free mouse last moved), the
/// focus stays on the screen that is up: when the focused widget goes (its screen closed, a dialog or the loading
/// shade came over it) or a panel comes up, it lands on the panel's first widget. While a widget waits for a key of
/// its own (a rebinding), none of this happens.
/// </summary>
internal sealed class FocusNavigator
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.15f;

    readonly FocusGraph graph;
    Selectable? focused;
    Vector2 heldDirection;
    float repeatIn;
    bool submitHeld;
    bool keysInCharge;

    public FocusNavigator(FocusGraph graph)
    {
        this.graph = graph;
    }

    public Selectable? Focused => focused;

    public void Update(InputState input, List<Selectable> selectables, int pass, float realSeconds, bool keysTaken)
    {
        // A widget held down by the keys keeps the focus while it moves (a sliding page), so the press ends as a click.
        if (focused is not null && !graph.Reachable(focused, pass) && !(submitHeld && focused.IsPressed && FocusGraph.Usable(focused, pass)))
        {
            Focus(null);
        }

        if (!input.PointerCaptured && (input.PointerDelta != Vector2.Zero || input.FirstPointerPressed() is not null))
        {
            Focus(null);
            keysInCharge = false;
        }
        else if (!keysTaken && (input.FirstKeyPressed() != Key.None || input.FirstPadPressed() is not null))
        {
            keysInCharge = true;
        }

        bool shown = false;
        if (keysInCharge && focused is null && !input.PointerCaptured)
        {
            graph.Build(selectables, pass);
            Focus(graph.First());
            shown = focused is not null;
        }

        var direction = DirectionOf(input);
        bool submit = IsSubmitHeld(input);
        // What is held when a wait ends is the key just taken, and the key that first shows the focus only shows it;
        // but Enter on a screen with a default (a dialog's usual answer) presses that at once.
        bool pressesDefault = shown && submit && !submitHeld && focused is { FocusFirst: true };
        if (keysTaken || (shown && !pressesDefault))
        {
            heldDirection = direction;
            submitHeld = submit;
            return;
        }

        if (!pressesDefault && Repeats(direction, realSeconds))
        {
            Move(direction, selectables, pass);
        }

        if (!pressesDefault && input.WasKeyPressed(Key.Tab))
        {
            bool back = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
            graph.Build(selectables, pass);
            Focus(focused is null || !graph.Contains(focused) ? graph.First() : graph.Step(focused, back ? -1 : 1));
        }

        if (submit == submitHeld)
        {
            return;
        }

        submitHeld = submit;
        IPointerHandler? target = focused is Button or Toggle ? focused : null;
        if (submit)
        {
            if (focused is null)
            {
                graph.Build(selectables, pass);
                Focus(graph.First());
            }
            else
            {
                target?.PointerDown(new UiPointer(UiSystem.PadPointerId, FocusGraph.Center(focused), true));
            }
        }
        else if (target is not null)
        {
            target.PointerUp(new UiPointer(UiSystem.PadPointerId, FocusGraph.Center(focused!), true));
        }
    }

    void Move(Vector2 direction, List<Selectable> selectables, int pass)
    {
        graph.Build(selectables, pass);
        if (focused is null || !graph.Contains(focused))
        {
            Focus(graph.First());
        }
        else if (focused is Slider slider && direction.Y == 0f)
        {
            slider.Nudge(MathF.Sign(direction.X) * (slider.Direction is SliderDirection.RightToLeft ? -1 : 1));
        }
        else
        {
            Focus(graph.Neighbour(focused, direction) ?? focused);
        }
    }

    /// <summary>True on the frame a direction is first held, then again after a delay and at an interval.</summary>
    bool Repeats(Vector2 direction, float realSeconds)
    {
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return false;
        }

        if (direction != heldDirection)
        {
            heldDirection = direction;
            repeatIn = RepeatDelay;
            return true;
        }

        repeatIn -= realSeconds;
        if (repeatIn > 0f)
        {
            return false;
        }

        repeatIn = RepeatInterval;
        return true;
    }

    void Focus(Selectable? next)
    {
        if (ReferenceEquals(next, focused))
        {
            return;
        }

        if (focused is not null)
        {
            if (submitHeld && focused is Button or Toggle)
            {
                focused.CancelPresses();
            }

            focused.IsFocused = false;
        }

        focused = next;
        next?.IsFocused = true;
    }

    static bool IsSubmitHeld(InputState input) =>
        input.IsPadDown(PadButton.South) || input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space);

    /// <summary>Screen directions, y down: the arrow keys, then the pad's cross, else the left stick pushed past half way.</summary>
    static Vector2 DirectionOf(InputState input)
    {
        if (input.IsKeyDown(Key.Up) || input.IsPadDown(PadButton.DpadUp))
        {
            return new Vector2(0f, -1f);
        }

        if (input.IsKeyDown(Key.Down) || input.IsPadDown(PadButton.DpadDown))
        {
            return new Vector2(0f, 1f);
        }

        if (input.IsKeyDown(Key.Left) || input.IsPadDown(PadButton.DpadLeft))
        {
            return new Vector2(-1f, 0f);
        }

        if (input.IsKeyDown(Key.Right) || input.IsPadDown(PadButton.DpadRight))
        {
            return new Vector2(1f, 0f);
        }

        float x = input.Axis(PadAxis.LeftX);
        float y = input.Axis(PadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < 0.5f)
        {
            return Vector2.Zero;
        }

        return MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }
}
