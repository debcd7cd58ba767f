using Engine.Hosting;
using Game.Input;
using Game.Settings;

namespace Game.Frontend;

/// <summary>What a run does with the stored settings before its first scene: the settings, the controls' bindings
/// and the interface's sounds, applied once.</summary>
public static class SettingsStart
{
    /// <summary>Applies the stored settings the first time a run asks, then keeps the fullscreen setting in step
    /// with the window's own key; later calls do nothing, so that switch is not undone by coming back to the menu.</summary>
    public static void ApplyStoredOnce(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<FullscreenKeeper>() is not null)
        {
            return;
        }

        GameSettings.Table.ApplyStored(host);
        ControlBindings.Apply(host);
        InterfaceSounds.Apply(host);
        host.AddSystem(new FullscreenKeeper(host));
    }
}
