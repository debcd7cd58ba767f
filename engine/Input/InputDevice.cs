namespace Engine.Input;

/// <summary>The kind of control the player used last.</summary>
public enum InputDevice
{
    /// <summary>Nothing used yet.</summary>
    None,

    /// <summary>Keys, and the mouse while it is captured for looking.</summary>
    Keyboard,

    /// <summary>The free mouse pointer.</summary>
    FreeMouse,

    Gamepad,

    Touch,
}
