namespace Game.Input;

/// <summary>The two columns of the controls panel.</summary>
public enum BindingColumn
{
    /// <summary>Keys and mouse buttons.</summary>
    Keyboard,

    /// <summary>Gamepad buttons and triggers.</summary>
    Gamepad,
}
