namespace Engine.Input;

/// <summary>Gamepad buttons by position, whatever the pad's own labels.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Count,
}
