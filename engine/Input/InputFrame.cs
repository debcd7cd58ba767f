using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One frame's input as the game read it: the named buttons after binding, the keys, pointer and pad as they were,
/// the pointer's movement and the touches. A recorder copies it out of an <see cref="InputState"/>; a replay feeds
/// it back in, whatever the keys are bound to by then.
/// </summary>
public sealed class InputFrame
{
    public InputFrame(int namedCount)
    {
        Named = new bool[namedCount];
    }

    public bool[] Keys { get; } = new bool[(int)Key.Count];

    public bool[] PointerButtons { get; } = new bool[(int)PointerButton.Count];

    public bool[] Pad { get; } = new bool[(int)PadButton.Count];

    public float[] Axes { get; } = new float[(int)PadAxis.Count];

    /// <summary>The named buttons, by their index in the state's binding table.</summary>
    public bool[] Named { get; }

    public TouchPoint[] Touches { get; } = new TouchPoint[TouchPoints.Capacity];

    public int TouchCount { get; set; }

    public Vector2 PointerPosition { get; set; }

    public Vector2 PointerDelta { get; set; }

    public float Wheel { get; set; }

    public bool PadConnected { get; set; }

    public bool WindowFocused { get; set; } = true;

    public bool PointerCaptured { get; set; }

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.PointerButtons, PointerButtons, PointerButtons.Length);
        Array.Copy(other.Pad, Pad, Pad.Length);
        Array.Copy(other.Axes, Axes, Axes.Length);
        Array.Copy(other.Named, Named, Math.Min(Named.Length, other.Named.Length));
        Array.Copy(other.Touches, Touches, Touches.Length);
        TouchCount = other.TouchCount;
        PointerPosition = other.PointerPosition;
        PointerDelta = other.PointerDelta;
        Wheel = other.Wheel;
        PadConnected = other.PadConnected;
        WindowFocused = other.WindowFocused;
        PointerCaptured = other.PointerCaptured;
        ScreenSize = other.ScreenSize;
    }

    /// <summary>Puts these touches down in place of the ones down now.</summary>
    public void ApplyTouches(TouchPoints touches)
    {
        ArgumentNullException.ThrowIfNull(touches);
        touches.Clear();
        for (int i = 0; i < TouchCount; i++)
        {
            touches.Set(Touches[i].Id, Touches[i].Position);
        }
    }
}
