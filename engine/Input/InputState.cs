using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame. Sources (the desktop, tests, bots) write the next frame's raw state;
/// at the start of each frame it becomes current and the previous one is kept, so presses and releases show for one frame.
/// </summary>
public sealed class InputState
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] previousKeys = new bool[(int)Key.Count];
    readonly bool[] nextKeys = new bool[(int)Key.Count];
    readonly bool[] pointer = new bool[(int)PointerButton.Count];
    readonly bool[] previousPointer = new bool[(int)PointerButton.Count];
    readonly bool[] nextPointer = new bool[(int)PointerButton.Count];
    readonly bool[] pad = new bool[(int)PadButton.Count];
    readonly bool[] previousPad = new bool[(int)PadButton.Count];
    readonly bool[] nextPad = new bool[(int)PadButton.Count];
    readonly float[] axes = new float[(int)PadAxis.Count];
    readonly float[] nextAxes = new float[(int)PadAxis.Count];
    readonly float[] previousAxes = new float[(int)PadAxis.Count];
    bool[] named;
    bool[] previousNamed;
    bool[] injectedNamed;
    readonly bool[] fedNamed;
    bool namedFed;
    Vector2 nextPointerPosition;
    Vector2 accumulatedDelta;
    float accumulatedWheel;
    bool hasPointerPosition;
    int previousTouchCount;

    public InputState(InputBindings? bindings = null)
    {
        Bindings = bindings ?? InputBindings.Default();
        named = new bool[Bindings.Count];
        previousNamed = new bool[Bindings.Count];
        injectedNamed = new bool[Bindings.Count];
        fedNamed = new bool[Bindings.Count];
    }

    public InputBindings Bindings { get; }

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement this frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel { get; private set; }

    public bool PadConnected { get; set; }

    /// <summary>Whether the window has the keyboard focus; sources set it.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>Asked by the game: hide the pointer and turn its movement into looking.</summary>
    public bool PointerCaptureWanted { get; set; }

    /// <summary>Whether the pointer is really captured now; the desktop sets it.</summary>
    public bool PointerCaptured { get; set; }

    /// <summary>Window size in pixels; sources set it, the user interface scales to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The kind of control that was last pressed or moved, as of this frame.</summary>
    public InputDevice LastDevice { get; private set; }

    public bool IsKeyDown(Key key) => keys[(int)key];

    public bool WasKeyPressed(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool IsPointerDown(PointerButton button) => pointer[(int)button];

    public bool WasPointerPressed(PointerButton button) => pointer[(int)button] && !previousPointer[(int)button];

    public bool WasPointerReleased(PointerButton button) => !pointer[(int)button] && previousPointer[(int)button];

    public bool IsPadDown(PadButton button) => pad[(int)button];

    public bool WasPadPressed(PadButton button) => pad[(int)button] && !previousPad[(int)button];

    public float Axis(PadAxis axis) => axes[(int)axis];

    /// <summary>An axis pushed past half way this frame.</summary>
    public bool WasAxisPushed(PadAxis axis) => axes[(int)axis] > 0.5f && previousAxes[(int)axis] <= 0.5f;

    /// <summary>The first key (in the key list's order) that went down this frame, or <see cref="Key.None"/>.</summary>
    public Key FirstKeyPressed()
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i] && !previousKeys[i])
            {
                return (Key)i;
            }
        }

        return Key.None;
    }

    /// <summary>The first pointer button that went down this frame.</summary>
    public PointerButton? FirstPointerPressed()
    {
        for (int i = 0; i < pointer.Length; i++)
        {
            if (pointer[i] && !previousPointer[i])
            {
                return (PointerButton)i;
            }
        }

        return null;
    }

    /// <summary>The first pad button that went down this frame.</summary>
    public PadButton? FirstPadPressed()
    {
        for (int i = 0; i < pad.Length; i++)
        {
            if (pad[i] && !previousPad[i])
            {
                return (PadButton)i;
            }
        }

        return null;
    }

    public bool IsButtonHeld(string name) => Named(name, named);

    public bool WasButtonPressed(string name)
    {
        int i = Bindings.IndexOf(name);
        return i >= 0 && named[i] && !previousNamed[i];
    }

    public bool WasButtonReleased(string name)
    {
        int i = Bindings.IndexOf(name);
        return i >= 0 && !named[i] && previousNamed[i];
    }

    public void SetKey(Key key, bool down) => nextKeys[(int)key] = down;

    public void SetPointerButton(PointerButton button, bool down) => nextPointer[(int)button] = down;

    public void SetPadButton(PadButton button, bool down) => nextPad[(int)button] = down;

    public void SetAxis(PadAxis axis, float value) => nextAxes[(int)axis] = value;

    /// <summary>Moves the pointer to a window position; the movement counts into next frame's delta.</summary>
    public void MovePointerTo(Vector2 position)
    {
        if (hasPointerPosition)
        {
            accumulatedDelta += position - nextPointerPosition;
        }

        hasPointerPosition = true;
        nextPointerPosition = position;
    }

    /// <summary>Adds relative movement without moving the pointer (a captured mouse).</summary>
    public void AddPointerDelta(Vector2 delta) => accumulatedDelta += delta;

    public void AddWheel(float amount) => accumulatedWheel += amount;

    /// <summary>Holds or releases a named button directly, as a bot or a test does.</summary>
    public void SetButton(string name, bool down)
    {
        int i = Bindings.IndexOf(name);
        if (i >= 0)
        {
            injectedNamed[i] = down;
        }
    }

    /// <summary>Releases everything that is held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(nextKeys);
        Array.Clear(nextPointer);
        Array.Clear(nextPad);
        Array.Clear(nextAxes);
        Array.Clear(injectedNamed);
    }

    /// <summary>Copies this frame's input, as the game reads it, into <paramref name="frame"/>.</summary>
    public void CaptureFrame(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Array.Copy(keys, frame.Keys, keys.Length);
        Array.Copy(pointer, frame.PointerButtons, pointer.Length);
        Array.Copy(pad, frame.Pad, pad.Length);
        Array.Copy(axes, frame.Axes, axes.Length);
        Array.Copy(named, frame.Named, Math.Min(named.Length, frame.Named.Length));
        var touches = this.Touches();
        frame.TouchCount = touches.Count;
        for (int i = 0; i < touches.Count; i++)
        {
            frame.Touches[i] = touches[i];
        }

        frame.PointerPosition = PointerPosition;
        frame.PointerDelta = PointerDelta;
        frame.Wheel = Wheel;
        frame.PadConnected = PadConnected;
        frame.WindowFocused = WindowFocused;
        frame.PointerCaptured = PointerCaptured;
        frame.ScreenSize = ScreenSize;
    }

    /// <summary>
    /// Writes a recorded frame as the next frame's input: the named buttons as they were recorded, not as the keys
    /// are bound now. The touches are the caller's to set, at the moment they were read.
    /// </summary>
    public void FeedFrame(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Array.Copy(frame.Keys, nextKeys, nextKeys.Length);
        Array.Copy(frame.PointerButtons, nextPointer, nextPointer.Length);
        Array.Copy(frame.Pad, nextPad, nextPad.Length);
        Array.Copy(frame.Axes, nextAxes, nextAxes.Length);
        Array.Copy(frame.Named, fedNamed, Math.Min(fedNamed.Length, frame.Named.Length));
        namedFed = true;
        nextPointerPosition = frame.PointerPosition;
        hasPointerPosition = true;
        accumulatedDelta = frame.PointerDelta;
        accumulatedWheel = frame.Wheel;
        PadConnected = frame.PadConnected;
        WindowFocused = frame.WindowFocused;
        PointerCaptured = frame.PointerCaptured;
        ScreenSize = frame.ScreenSize;
    }

    /// <summary>Makes a recorded frame both the current and the previous input, as if it had been held a while.</summary>
    public void Prime(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.ApplyTouches(this.Touches());
        FeedFrame(frame);
        BeginFrame();
        FeedFrame(frame);
        BeginFrame();
    }

    /// <summary>Makes the written raw state current; called once at the start of every frame.</summary>
    internal void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(nextKeys, keys, keys.Length);
        Array.Copy(pointer, previousPointer, pointer.Length);
        Array.Copy(nextPointer, pointer, pointer.Length);
        Array.Copy(pad, previousPad, pad.Length);
        Array.Copy(nextPad, pad, pad.Length);
        Array.Copy(axes, previousAxes, axes.Length);
        Array.Copy(nextAxes, axes, axes.Length);
        PointerPosition = nextPointerPosition;
        PointerDelta = accumulatedDelta;
        Wheel = accumulatedWheel;
        accumulatedDelta = Vector2.Zero;
        accumulatedWheel = 0f;

        LastDevice = DeviceUsed() ?? LastDevice;
        (previousNamed, named) = (named, previousNamed);
        for (int i = 0; i < named.Length; i++)
        {
            named[i] = namedFed ? fedNamed[i] : injectedNamed[i] || AnyHeld(Bindings.ControlsOf(i));
        }

        namedFed = false;
    }

    /// <summary>What was used this frame: a new touch first, then the pad, the keys and the mouse.</summary>
    InputDevice? DeviceUsed()
    {
        int touches = this.Touches().Count;
        bool newTouch = touches > previousTouchCount;
        previousTouchCount = touches;
        if (newTouch)
        {
            return InputDevice.Touch;
        }

        if (FirstPadPressed() is not null || AnyAxisPushed())
        {
            return InputDevice.Gamepad;
        }

        if (FirstKeyPressed() != Key.None)
        {
            return InputDevice.Keyboard;
        }

        if (FirstPointerPressed() is not null)
        {
            return PointerCaptured ? InputDevice.Keyboard : InputDevice.FreeMouse;
        }

        return PointerCaptured && PointerDelta != Vector2.Zero ? InputDevice.Keyboard : null;
    }

    bool AnyAxisPushed()
    {
        for (int i = 0; i < axes.Length; i++)
        {
            if (MathF.Abs(axes[i]) > 0.5f && MathF.Abs(previousAxes[i]) <= 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    bool AnyHeld(IReadOnlyList<InputBinding> controls)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if ((c.Key != Key.None && keys[(int)c.Key])
                || (c.Mouse is { } p && pointer[(int)p])
                || (c.Pad is { } b && pad[(int)b])
                || (c.Axis is { } a && axes[(int)a] > 0.5f))
            {
                return true;
            }
        }

        return false;
    }

    bool Named(string name, bool[] states)
    {
        int i = Bindings.IndexOf(name);
        return i >= 0 && states[i];
    }
}
