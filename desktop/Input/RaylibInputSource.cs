using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Feeds the engine the window's input each frame: keys (quick taps included), mouse, pad 0 (buttons by position, sticks and triggers with a
/// dead zone), touches, focus and size. It hides and locks the cursor while the game asks for mouse look, ignores the
/// warp to the centre if raylib reports it as movement (<see cref="CaptureJump"/>), and lets go of the cursor and every held control when the
/// window loses focus (the next click in the window takes the cursor back if the game still wants it).
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    const int Pad = 0;
    const float StickDeadZone = 0.15f;
    const float TriggerDeadZone = 0.05f;

    readonly bool[] triggerSeenLow = new bool[2];
    readonly WindowTouches windowTouches = new();
    readonly bool[] tapped = new bool[KeyMap.Keys.Count];
    readonly CaptureJump captureJump = new();
    bool captured;
    bool waitForClick;
    bool wasFocused = true;

    public void Poll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        bool focused = Raylib.IsWindowFocused();
        state.WindowFocused = focused;
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!focused)
        {
            if (wasFocused)
            {
                Release(state);
                waitForClick = true;
            }

            wasFocused = false;
            windowTouches.LiftAll(state.Touches());
            return;
        }

        wasFocused = true;
        PollKeys(state);
        PollMouse(state);
        PollPad(state);
        PollTouches(state);
        ApplyCapture(state);
    }

    /// <summary>
    /// A key pressed and let go between two polls (a quick tap on a slow frame) is not down at either, but raylib's
    /// queue of pressed keys keeps it: it counts as down for this frame, so the tap is not lost.
    /// </summary>
    void PollKeys(InputState state)
    {
        var keys = KeyMap.Keys;
        Array.Clear(tapped);
        for (var queued = (KeyboardKey)Raylib.GetKeyPressed(); queued != KeyboardKey.Null; queued = (KeyboardKey)Raylib.GetKeyPressed())
        {
            for (int i = 0; i < keys.Count; i++)
            {
                tapped[i] |= keys[i].Raylib == queued;
            }
        }

        for (int i = 0; i < keys.Count; i++)
        {
            state.SetKey(keys[i].Key, tapped[i] || Raylib.IsKeyDown(keys[i].Raylib));
        }
    }

    void PollMouse(InputState state)
    {
        state.SetPointerButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.AddWheel(Raylib.GetMouseWheelMove());
        if (!captured)
        {
            state.MovePointerTo(Raylib.GetMousePosition());
            return;
        }

        state.AddPointerDelta(captureJump.Filter(Raylib.GetMouseDelta()));
    }

    void PollPad(InputState state)
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        state.PadConnected = connected;
        var buttons = PadMap.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            state.SetPadButton(buttons[i].Button, connected && Raylib.IsGamepadButtonDown(Pad, buttons[i].Raylib));
        }

        var left = connected ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        var right = connected ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
        state.SetAxis(PadAxis.LeftX, left.X);
        state.SetAxis(PadAxis.LeftY, left.Y);
        state.SetAxis(PadAxis.RightX, right.X);
        state.SetAxis(PadAxis.RightY, right.Y);
        state.SetAxis(PadAxis.LeftTrigger, connected ? Trigger(GamepadAxis.LeftTrigger, 0) : 0f);
        state.SetAxis(PadAxis.RightTrigger, connected ? Trigger(GamepadAxis.RightTrigger, 1) : 0f);
    }

    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var raw = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), Raylib.GetGamepadAxisMovement(Pad, y));
        float length = raw.Length();
        if (length <= StickDeadZone)
        {
            return Vector2.Zero;
        }

        return raw / length * ((MathF.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone));
    }

    /// <summary>Triggers read −1 at rest once used, but some drivers report 0 until then; 0 to 1 either way.</summary>
    float Trigger(GamepadAxis axis, int index)
    {
        float raw = Raylib.GetGamepadAxisMovement(Pad, axis);
        if (raw < -0.5f)
        {
            triggerSeenLow[index] = true;
        }

        float value = triggerSeenLow[index] ? (raw + 1f) * 0.5f : MathF.Max(raw, 0f);
        return value <= TriggerDeadZone ? 0f : Math.Clamp((value - TriggerDeadZone) / (1f - TriggerDeadZone), 0f, 1f);
    }

    void PollTouches(InputState state)
    {
        var touches = state.Touches();
        windowTouches.Begin();
        int count = Raylib.GetTouchPointCount();
        var mouse = Raylib.GetMousePosition();
        for (int i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);

            // On a desktop raylib also reports the held mouse as touch 0; the mouse is already the pointer.
            if (count == 1 && Vector2.DistanceSquared(position, mouse) < 1f)
            {
                continue;
            }

            windowTouches.Report(touches, Raylib.GetTouchPointId(i), position);
        }

        windowTouches.End(touches);
    }

    void ApplyCapture(InputState state)
    {
        if (waitForClick && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            waitForClick = false;
        }

        bool want = state.PointerCaptureWanted && !waitForClick;
        if (want && !captured)
        {
            var from = Raylib.GetMousePosition();
            Raylib.DisableCursor();
            captureJump.Captured(from, state.ScreenSize * 0.5f);
            captured = true;
        }
        else if (!want && captured)
        {
            Raylib.EnableCursor();
            captured = false;
        }

        if (!state.PointerCaptureWanted)
        {
            waitForClick = false;
        }

        state.PointerCaptured = captured;
    }

    void Release(InputState state)
    {
        state.ReleaseAll();
        if (captured)
        {
            Raylib.EnableCursor();
            captured = false;
        }

        state.PointerCaptured = false;
    }
}
