using Engine.Hosting;
using Engine.Input;

namespace Game.Input;

/// <summary>The control a prompt names for an action: the first one bound on the device the player is using.</summary>
public static class ControlHint
{
    /// <summary>"E", "RIGHT BUMPER"; null with touch or the free pointer (the prompt is then the control), or when nothing is bound.</summary>
    public static string? For(EngineHost host, string actionId)
    {
        ArgumentNullException.ThrowIfNull(host);
        BindingColumn? column = host.Input.LastDevice switch
        {
            InputDevice.Keyboard => BindingColumn.Keyboard,
            InputDevice.Gamepad => BindingColumn.Gamepad,
            _ => null,
        };
        if (column is not { } c || ControlActions.Find(actionId) is not { } action)
        {
            return null;
        }

        var bound = ControlBindings.Current(host.Prefs, action, c);
        return bound.Count > 0 ? ControlText.Caption(bound[0]) : null;
    }
}
