/*
 * Keeps button names and their controls in two lists that share positions, with a dictionary from
 * name to position. Bind appends a new name or replaces the controls of a known one, and nothing
 * is removed, so a position stays valid for the life of the table. A reader can therefore look a
 * name up once with IndexOf and then use ControlsOf by number.
 */
namespace Engine.Input;

/// <summary>The table of named buttons and the keys, pointer buttons and pad controls bound to each.</summary>
public sealed class InputBindings
{
    readonly List<string> names = new();
    readonly List<InputBinding[]> bindings = new();
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "fire" and "Fire" would be two buttons.
    /// </summary>
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);

    public int Count => names.Count;

    public IReadOnlyList<string> Names => names;

    public void Bind(string name, params InputBinding[] controls)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(controls);
        if (index.TryGetValue(name, out int existing))
        {
            // Replaces the whole set instead of adding to it, and keeps the button's position. The
            // array is stored uncopied, so a caller that passes its own must not change it
            // afterwards.
            bindings[existing] = controls;
            return;
        }

        // Taken before the name is added, while Count still equals the position it will get: 0 for
        // the first button.
        index[name] = names.Count;
        names.Add(name);
        bindings.Add(controls);
    }

    /// <summary>
    /// Gives -1 for an unknown name; check for it first, since ControlsOf throws on a negative
    /// position.
    /// </summary>
    public int IndexOf(string name) => index.TryGetValue(name, out int i) ? i : -1;

    public IReadOnlyList<InputBinding> ControlsOf(int i) => bindings[i];

    /// <summary>The desktop's default table: every named button the game reads, on keyboard, mouse and pad.</summary>
    public static InputBindings Default()
    {
        var t = new InputBindings();
        t.Bind(ButtonNames.Forward, InputBinding.Of(Key.W), InputBinding.Of(Key.Up), InputBinding.Of(PadButton.DpadUp));
        t.Bind(ButtonNames.Back, InputBinding.Of(Key.S), InputBinding.Of(Key.Down), InputBinding.Of(PadButton.DpadDown));
        t.Bind(ButtonNames.Left, InputBinding.Of(Key.A), InputBinding.Of(Key.Left), InputBinding.Of(PadButton.DpadLeft));
        t.Bind(ButtonNames.Right, InputBinding.Of(Key.D), InputBinding.Of(Key.Right), InputBinding.Of(PadButton.DpadRight));
        t.Bind(ButtonNames.Fire, InputBinding.Of(PointerButton.Left), InputBinding.Of(PadAxis.RightTrigger));
        t.Bind(ButtonNames.Aim, InputBinding.Of(PointerButton.Right), InputBinding.Of(PadAxis.LeftTrigger));
        t.Bind(ButtonNames.Reload, InputBinding.Of(Key.R), InputBinding.Of(PadButton.West));
        t.Bind(ButtonNames.NextWeapon, InputBinding.Of(Key.Q), InputBinding.Of(PadButton.North));
        t.Bind(ButtonNames.Sprint, InputBinding.Of(Key.LeftShift), InputBinding.Of(PadButton.LeftStick));
        t.Bind(ButtonNames.Crouch, InputBinding.Of(Key.C), InputBinding.Of(Key.LeftControl), InputBinding.Of(PadButton.East));
        t.Bind(ButtonNames.FreePointer, InputBinding.Of(Key.Tab));
        t.Bind(ButtonNames.Fullscreen, InputBinding.Of(Key.F11));
        t.Bind(ButtonNames.DeviceBack, InputBinding.Of(Key.Escape), InputBinding.Of(PadButton.Back));
        // With no controls the button still gets a position and an empty set, so looking it up
        // succeeds and a later Bind can fill it.
        t.Bind("Zoom");
        t.Bind("Fire Mode", InputBinding.Of(Key.B));
        t.Bind("Jump", InputBinding.Of(Key.Space), InputBinding.Of(PadButton.South));
        t.Bind("Prone", InputBinding.Of(Key.Z));
        t.Bind("Lean Left");
        t.Bind("Lean Right");
        t.Bind(ButtonNames.Use, InputBinding.Of(Key.E), InputBinding.Of(PadButton.RightBumper));
        t.Bind("Toggle Camera");
        t.Bind("Throw Grenade", InputBinding.Of(Key.G));
        t.Bind("Melee Attack", InputBinding.Of(Key.V));
        t.Bind("Toggle Flashlight", InputBinding.Of(Key.F));
        t.Bind("Holster Weapon");
        t.Bind("Drop Weapon");
        t.Bind("Bullet Time");
        t.Bind("Toggle Deadzone Aiming");
        t.Bind("Help", InputBinding.Of(Key.F1), InputBinding.Of(Key.H));
        t.Bind("Main Menu");
        // Escape also drives the device back button; the table allows one control under several
        // names.
        t.Bind("Pause", InputBinding.Of(Key.Escape), InputBinding.Of(Key.P), InputBinding.Of(PadButton.Start));
        t.Bind("Select Previous Weapon", InputBinding.Of(PadButton.LeftBumper));
        t.Bind("Select Next Grenade");
        for (int i = 0; i <= 9; i++)
        {
            // Counts on the digit keys having consecutive values: i = 3 binds "Select Weapon 3" to
            // Digit0 + 3.
            t.Bind($"Select Weapon {i}", InputBinding.Of(Key.Digit0 + i));
        }

        return t;
    }
}
