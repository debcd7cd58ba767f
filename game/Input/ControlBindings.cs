using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;

namespace Game.Input;

/// <summary>
/// The player's bindings: each action's keyboard-and-mouse and gamepad controls are saved with the other settings
/// (a missing entry means the default) and put into the host's table of named buttons. A control given to one action
/// is taken from every other, listed or not, so one press never does two things.
/// </summary>
public static class ControlBindings
{
    public const string KeyPrefix = "controls.";

    public static string PrefKey(ControlAction action, BindingColumn column)
    {
        ArgumentNullException.ThrowIfNull(action);
        return KeyPrefix + action.Id + (column == BindingColumn.Keyboard ? ".keys" : ".pad");
    }

    /// <summary>The controls the player chose for one column of an action, or its defaults.</summary>
    public static IReadOnlyList<InputBinding> Current(PrefStore prefs, ControlAction action, BindingColumn column)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(action);
        string key = PrefKey(action, column);
        if (!prefs.HasKey(key))
        {
            return action.Defaults(column);
        }

        var controls = new List<InputBinding>();
        foreach (string token in prefs.GetString(key).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ControlText.TryParse(token, out var control) && IsKind(control, column))
            {
                controls.Add(control);
            }
            else
            {
                Log.Warning($"Saved controls: \"{token}\" under {key} is not a {Kind(column)} control; it is left out.");
            }
        }

        return controls;
    }

    /// <summary>Puts the saved bindings into the host's table; the named buttons no action lists keep their
    /// defaults, less any control an action took.</summary>
    public static void Apply(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var table = host.Input.Bindings;
        var used = new HashSet<InputBinding>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var action in ControlActions.All)
        {
            if (action.Button is not { } button)
            {
                continue;
            }

            var controls = new List<InputBinding>(Current(host.Prefs, action, BindingColumn.Keyboard));
            controls.AddRange(Current(host.Prefs, action, BindingColumn.Gamepad));
            used.UnionWith(controls);
            controls.AddRange(action.AlwaysBound ?? []);
            table.Bind(button, [.. controls]);
            listed.Add(button);
        }

        var defaults = InputBindings.Default();
        foreach (string name in defaults.Names)
        {
            // The device back key stays where the device has it.
            if (listed.Contains(name) || name == ButtonNames.DeviceBack)
            {
                continue;
            }

            var kept = new List<InputBinding>();
            foreach (var control in defaults.ControlsOf(defaults.IndexOf(name)))
            {
                if (!used.Contains(control))
                {
                    kept.Add(control);
                }
            }

            table.Bind(name, [.. kept]);
        }
    }

    /// <summary>
    /// Gives <paramref name="control"/> to one column of <paramref name="action"/> in place of what it had, takes it
    /// from any other action that had it, saves and applies. Returns the action that lost it, or null.
    /// </summary>
    public static ControlAction? Rebind(EngineHost host, ControlAction action, BindingColumn column, InputBinding control)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(action);
        if (!action.CanRebind || !IsKind(control, column))
        {
            throw new ArgumentException($"{ControlText.Caption(control)} cannot be bound to {action.Caption} in the {Kind(column)} column.", nameof(control));
        }

        ControlAction? loser = null;
        foreach (var other in ControlActions.All)
        {
            if (ReferenceEquals(other, action) || !other.CanRebind)
            {
                continue;
            }

            var current = Current(host.Prefs, other, column);
            if (current.Contains(control))
            {
                Store(host.Prefs, other, column, current.Where(c => c != control));
                loser = other;
            }
        }

        Store(host.Prefs, action, column, [control]);
        Apply(host);
        return loser;
    }

    /// <summary>Every action back to its defaults.</summary>
    public static void ResetAll(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var action in ControlActions.All)
        {
            host.Prefs.DeleteKey(PrefKey(action, BindingColumn.Keyboard));
            host.Prefs.DeleteKey(PrefKey(action, BindingColumn.Gamepad));
        }

        Apply(host);
    }

    /// <summary>Keys and mouse buttons belong to the keyboard column, pad buttons and triggers to the gamepad's.</summary>
    public static bool IsKind(InputBinding control, BindingColumn column) =>
        column == BindingColumn.Keyboard
            ? control.Key != Key.None || control.Mouse is not null
            : control.Pad is not null || control.Axis is not null;

    static void Store(PrefStore prefs, ControlAction action, BindingColumn column, IEnumerable<InputBinding> controls) =>
        prefs.SetString(PrefKey(action, column), string.Join(' ', controls.Select(ControlText.Token)));

    static string Kind(BindingColumn column) => column == BindingColumn.Keyboard ? "keyboard or mouse" : "gamepad";
}
