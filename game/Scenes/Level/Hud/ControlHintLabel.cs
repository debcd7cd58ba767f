using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Input;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Names, under an on-screen button, the key or pad button that does the same, for the device in use; blank for
/// touch and the free pointer, where the button itself is the control.
/// </summary>
public sealed class ControlHintLabel : Behaviour
{
    const InputDevice NotShown = (InputDevice)(-1);

    InputDevice shownFor = NotShown;

    public string ActionId { get; init; } = "";

    public Label Label { get; init; } = null!;

    // The bindings may have changed while the button was away; the hint shows with the button, not a frame later.
    protected override void OnEnable()
    {
        shownFor = NotShown;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        var device = Host.Input.LastDevice;
        if (device == shownFor)
        {
            return;
        }

        shownFor = device;
        Label.Text = ControlHint.For(Host, ActionId) ?? "";
    }
}
