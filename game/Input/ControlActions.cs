/*
 * Holds the fixed table that ties an action's id and caption to the named button it drives and to
 * its default controls. The table is built once, when the class is initialised, and its order is
 * the order of the rows. Find looks a row up by id, while the defaults and the fixed labels are
 * read through the row itself.
 */
using Engine.Input;

namespace Game.Input;

/// <summary>Every action the player can rebind, in the controls panel's order, with its defaults.</summary>
public static class ControlActions
{
    /// <summary>The use action, which prompts name: take, and held, defuse.</summary>
    public const string UseId = "use";

    /// <summary>
    /// Shared by rows without a default in a column. It must stay declared above All: static
    /// initialisers run in textual order, so below it the rows would receive null instead of an
    /// empty list.
    /// </summary>
    static readonly InputBinding[] None = [];

    /// <summary>
    /// A null button, as in the look row, makes CanRebind false, so that row only displays its
    /// fixed labels. FixedKeyboard and FixedGamepad are display text and bind nothing; a control
    /// that must keep working goes in AlwaysBound too, as Escape does beside its "ESC" label. Ids
    /// must stay unique, since Find stops at the first match.
    /// </summary>
    public static IReadOnlyList<ControlAction> All { get; } =
    [
        new("forward", "MOVE FORWARD", ButtonNames.Forward, [InputBinding.Of(Key.W), InputBinding.Of(Key.Up)], [InputBinding.Of(PadButton.DpadUp)], FixedGamepad: "LEFT STICK"),
        new("back", "MOVE BACK", ButtonNames.Back, [InputBinding.Of(Key.S), InputBinding.Of(Key.Down)], [InputBinding.Of(PadButton.DpadDown)], FixedGamepad: "LEFT STICK"),
        new("left", "MOVE LEFT", ButtonNames.Left, [InputBinding.Of(Key.A), InputBinding.Of(Key.Left)], [InputBinding.Of(PadButton.DpadLeft)], FixedGamepad: "LEFT STICK"),
        new("right", "MOVE RIGHT", ButtonNames.Right, [InputBinding.Of(Key.D), InputBinding.Of(Key.Right)], [InputBinding.Of(PadButton.DpadRight)], FixedGamepad: "LEFT STICK"),
        new("look", "LOOK", null, None, None, "MOUSE", "RIGHT STICK"),
        new("fire", "FIRE", ButtonNames.Fire, [InputBinding.Of(PointerButton.Left)], [InputBinding.Of(PadAxis.RightTrigger)]),
        new("aim", "AIM", ButtonNames.Aim, [InputBinding.Of(PointerButton.Right)], [InputBinding.Of(PadAxis.LeftTrigger)]),
        new("reload", "RELOAD", ButtonNames.Reload, [InputBinding.Of(Key.R)], [InputBinding.Of(PadButton.West)]),
        new("next", "NEXT WEAPON", ButtonNames.NextWeapon, [InputBinding.Of(Key.Q)], [InputBinding.Of(PadButton.North)], FixedKeyboard: "WHEEL"),
        new("previous", "PREVIOUS WEAPON", "Select Previous Weapon", None, [InputBinding.Of(PadButton.LeftBumper)]),
        new("weapon1", "WEAPON 1", "Select Weapon 1", [InputBinding.Of(Key.Digit1)], None),
        new("weapon2", "WEAPON 2", "Select Weapon 2", [InputBinding.Of(Key.Digit2)], None),
        new("weapon3", "WEAPON 3", "Select Weapon 3", [InputBinding.Of(Key.Digit3)], None),
        new("weapon4", "WEAPON 4", "Select Weapon 4", [InputBinding.Of(Key.Digit4)], None),
        new("jump", "JUMP", "Jump", [InputBinding.Of(Key.Space)], [InputBinding.Of(PadButton.South)]),
        new("crouch", "CROUCH", ButtonNames.Crouch, [InputBinding.Of(Key.C), InputBinding.Of(Key.LeftControl)], [InputBinding.Of(PadButton.East)]),
        new(UseId, "USE, TAKE, DEFUSE", ButtonNames.Use, [InputBinding.Of(Key.E)], [InputBinding.Of(PadButton.RightBumper)]),

        // Escape stays the way out of play whatever else pauses, as it is the key that cancels a rebinding.
        new("pause", "PAUSE", "Pause", [InputBinding.Of(Key.P)], [InputBinding.Of(PadButton.Start)], FixedKeyboard: "ESC", AlwaysBound: [InputBinding.Of(Key.Escape)]),
        new("pointer", "FREE THE POINTER", ButtonNames.FreePointer, [InputBinding.Of(Key.Tab)], None),
        new("help", "HELP", "Help", [InputBinding.Of(Key.F1), InputBinding.Of(Key.H)], None),
        new("fullscreen", "FULLSCREEN", ButtonNames.Fullscreen, [InputBinding.Of(Key.F11)], None),
    ];

    /// <summary>
    /// Scans the rows in order and compares ids exactly, case included: "use" gives the USE, TAKE,
    /// DEFUSE row, while "Use" gives null. Callers must handle null for an unknown id.
    /// </summary>
    public static ControlAction? Find(string id)
    {
        foreach (var action in All)
        {
            if (action.Id == id)
            {
                return action;
            }
        }

        return null;
    }
}
