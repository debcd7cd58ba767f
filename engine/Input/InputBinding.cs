namespace Engine.Input;

/// <summary>One physical control that drives a named button.</summary>
public readonly record struct InputBinding(Key Key = Key.None, PointerButton? Mouse = null, PadButton? Pad = null, PadAxis? Axis = null)
{
    public static InputBinding Of(Key key) => new(Key: key);

    public static InputBinding Of(PointerButton button) => new(Mouse: button);

    public static InputBinding Of(PadButton button) => new(Pad: button);

    /// <summary>A trigger or stick pushed past half way counts as held.</summary>
    public static InputBinding Of(PadAxis axis) => new(Axis: axis);
}
