using Engine.Audio;
using Engine.Hosting;
using Engine.Ui;
using Kit.Effects;

namespace Game.Frontend;

/// <summary>The interface's own sounds: a soft tick as the focus moves, a click as a button is pressed.</summary>
public static class InterfaceSounds
{
    public static void Apply(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var ui = UiSystem.For(host);
        ui.FocusSound = KitSound.Clip(SoundNames.Focus);
        ui.PressSound = KitSound.Clip(SoundNames.Click);
    }
}
