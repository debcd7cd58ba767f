namespace Engine.Input;

/// <summary>Gamepad axes: sticks −1..1 (down and right positive), triggers 0..1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}
