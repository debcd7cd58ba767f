/*
 * A fixed table that the input poll walks each frame to copy pad buttons into the engine's state;
 * with no pad connected, the same walk sets every listed button to released.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>Raylib's pad buttons by position (south is A on one pad, cross on another) for the engine's.</summary>
internal static class PadMap
{
    /// <summary>
    /// Raylib's Trigger1 buttons are the shoulder bumpers. The analog triggers have no row because
    /// the poll reads them as axes.
    /// </summary>
    public static IReadOnlyList<(PadButton Button, GamepadButton Raylib)> Buttons { get; } =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1),
        (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];
}
