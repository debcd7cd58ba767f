using Engine.Input;

namespace Game.Input;

/// <summary>
/// One row of the controls panel: the named button it drives, its default keyboard-and-mouse and gamepad controls,
/// and what stays bound whatever the player chooses (shown after the choice; a row with no button is shown only).
/// </summary>
public sealed record ControlAction(
    string Id,
    string Caption,
    string? Button,
    IReadOnlyList<InputBinding> DefaultKeyboard,
    IReadOnlyList<InputBinding> DefaultGamepad,
    string FixedKeyboard = "",
    string FixedGamepad = "",
    IReadOnlyList<InputBinding>? AlwaysBound = null)
{
    public bool CanRebind => Button is not null;

    public IReadOnlyList<InputBinding> Defaults(BindingColumn column) =>
        column == BindingColumn.Keyboard ? DefaultKeyboard : DefaultGamepad;

    public string Fixed(BindingColumn column) => column == BindingColumn.Keyboard ? FixedKeyboard : FixedGamepad;
}
