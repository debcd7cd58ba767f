/*
 * Turns pad state into focus moves, slider steps and button presses, one Update call at a time.
 * Update first drops a focus that is no longer usable, then handles direction, then the south
 * button, so a press acts on the widget focused after that frame's move. Focus is the one place
 * that changes the focused widget, keeping IsFocused and a press in progress in step with it. The
 * held direction and held button are remembered between calls, which is how new presses are told
 * from held ones.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// Works a shown panel with the pad: the direction pad (or the left stick) moves a focus between the panel's usable
/// widgets, nearest in that direction, with a held direction repeating; the south button presses the focused button
/// or toggle like a tap; left and right move a focused slider. Moving the mouse drops the focus.
/// </summary>
internal sealed class PadNavigator
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.15f;

    Selectable? focused;
    Vector2 heldDirection;
    float repeatIn;
    bool submitHeld;

    public Selectable? Focused => focused;

    public void Update(InputState input, List<Selectable> selectables, int pass, float realSeconds)
    {
        // Must precede the moves and presses below, or a widget hidden or disabled since the last
        // call could still receive them.
        if (focused is not null && !Eligible(focused, pass))
        {
            Focus(null);
        }

        // Movement while the pointer is captured leaves the focus alone.
        if (input.PointerDelta != Vector2.Zero && !input.PointerCaptured)
        {
            Focus(null);
        }

        var direction = DirectionOf(input);
        if (Repeats(direction, realSeconds))
        {
            Move(direction, selectables, pass);
        }

        bool submit = input.IsPadDown(PadButton.South);
        // Only a change of the button goes further, so holding it sends one press, not one per
        // frame.
        if (submit == submitHeld)
        {
            return;
        }

        submitHeld = submit;
        // Null for a focused slider, on which the south button therefore does nothing.
        IPointerHandler? target = focused is Button or Toggle ? focused : null;
        if (submit)
        {
            if (focused is null)
            {
                Focus(First(selectables, pass));
            }
            else
            {
                target?.PointerDown(new UiPointer(UiSystem.PadPointerId, Center(focused), true));
            }
        }
        else if (target is not null)
        {
            target.PointerUp(new UiPointer(UiSystem.PadPointerId, Center(focused!), true));
        }
    }

    void Move(Vector2 direction, List<Selectable> selectables, int pass)
    {
        if (focused is null)
        {
            Focus(First(selectables, pass));
        }
        else if (focused is Slider slider && direction.Y == 0f)
        {
            // Right steps by +1, or by -1 on a right-to-left slider; up and down skip this branch
            // and move the focus off the slider.
            slider.Nudge(MathF.Sign(direction.X) * (slider.Direction is SliderDirection.RightToLeft ? -1 : 1));
        }
        else
        {
            // With nothing ahead the focus stays where it is instead of being lost.
            Focus(Neighbour(focused, direction, selectables, pass) ?? focused);
        }
    }

    /// <summary>True on the frame a direction is first held, then again after a delay and at an interval.</summary>
    bool Repeats(Vector2 direction, float realSeconds)
    {
        if (direction == Vector2.Zero)
        {
            // Forgetting the direction on letting go makes a second tap the same way move at once.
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

        // Set afresh, not added to, so a long frame gives one step, not a burst. A held direction
        // steps at about 0, 0.4, 0.55 and 0.7 seconds.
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
            // The release goes to whatever is focused by then, so a press on the widget losing
            // focus has to be ended here.
            if (submitHeld && focused is Button or Toggle)
            {
                focused.CancelPresses();
            }

            focused.IsFocused = false;
        }

        focused = next;
        next?.IsFocused = true;
    }

    /// <summary>Screen directions, y down: the pad's cross first, else the left stick pushed past half way.</summary>
    static Vector2 DirectionOf(InputState input)
    {
        if (input.IsPadDown(PadButton.DpadUp))
        {
            return new Vector2(0f, -1f);
        }

        if (input.IsPadDown(PadButton.DpadDown))
        {
            return new Vector2(0f, 1f);
        }

        if (input.IsPadDown(PadButton.DpadLeft))
        {
            return new Vector2(-1f, 0f);
        }

        if (input.IsPadDown(PadButton.DpadRight))
        {
            return new Vector2(1f, 0f);
        }

        float x = input.Axis(PadAxis.LeftX);
        float y = input.Axis(PadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < 0.5f)
        {
            return Vector2.Zero;
        }

        // A tie goes sideways: (0.6, -0.6) gives (1, 0).
        return MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }

    static bool Eligible(Selectable s, int pass) =>
        s.ShownPass == pass && s.InPanel && s.IsInteractable && s is not ScreenJoystick;

    /// <summary>The widget highest up, then furthest left.</summary>
    static Selectable? First(List<Selectable> selectables, int pass)
    {
        Selectable? best = null;
        var bestAt = Vector2.Zero;
        foreach (var s in selectables)
        {
            if (!Eligible(s, pass))
            {
                continue;
            }

            var at = Center(s);
            // Centres within one pixel in height count as the same row, where the smaller X wins.
            if (best is null || at.Y < bestAt.Y - 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X))
            {
                best = s;
                bestAt = at;
            }
        }

        return best;
    }

    /// <summary>The nearest widget ahead in the direction, sideways distance counting double.</summary>
    static Selectable? Neighbour(Selectable from, Vector2 direction, List<Selectable> selectables, int pass)
    {
        var origin = Center(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in selectables)
        {
            if (ReferenceEquals(s, from) || !Eligible(s, pass))
            {
                continue;
            }

            var d = Center(s) - origin;
            float ahead = Vector2.Dot(d, direction);
            // Skips widgets behind, level with or barely ahead of the focused one.
            if (ahead <= 1f)
            {
                continue;
            }

            // Distance off the axis. Going right, an offset of (100, 30) scores 100 + 2 × 30 = 160
            // and loses to (150, 0) with 150.
            float side = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            float score = ahead + (2f * side);
            if (score < bestScore)
            {
                best = s;
                bestScore = score;
            }
        }

        return best;
    }

    static Vector2 Center(Selectable s) => s.Rect.LocalToScreen(s.Rect.Rect.Center);
}
