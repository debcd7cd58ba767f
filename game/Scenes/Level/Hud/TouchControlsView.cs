using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Input;
using Game.Settings;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Shows or hides the touch controls by the player's setting: in the automatic mode they show when a finger comes
/// down or the free pointer works one of them, and hide when keys, the captured mouse or a pad are used. Hidden
/// controls are only see-through: they still answer touches (and the level bot, which plays by touch).
/// </summary>
public sealed class TouchControlsView : Behaviour
{
    readonly List<Selectable> controls = new();
    WidgetGroup group = null!;
    OnScreenControls mode;
    InputDevice lastDevice;
    bool shown;

    public bool Shown => group.Alpha > 0f;

    protected override void Awake()
    {
        group = GetComponent<WidgetGroup>() ?? Owner.AddComponent<WidgetGroup>();
        group.WantsPointer = false;
        Owner.GetComponentsInChildren(controls);
    }

    protected override void Start()
    {
        mode = (OnScreenControls)(int)GameSettings.OnScreen.Read(Host.Prefs);
        lastDevice = Host.Input.LastDevice;
        shown = lastDevice == InputDevice.Touch;
        Apply();
    }

    protected override void Update()
    {
        var device = Host.Input.LastDevice;
        if (device != lastDevice)
        {
            lastDevice = device;
            if (device is InputDevice.Keyboard or InputDevice.Gamepad)
            {
                shown = false;
            }
            else if (device == InputDevice.Touch)
            {
                shown = true;
            }
        }

        if (!shown && device is InputDevice.Touch or InputDevice.FreeMouse && AnyPressed())
        {
            shown = true;
        }

        Apply();
    }

    void Apply() => group.Alpha = mode switch
    {
        OnScreenControls.Always => 1f,
        OnScreenControls.Never => 0f,
        _ => shown ? 1f : 0f,
    };

    bool AnyPressed()
    {
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].IsPressed)
            {
                return true;
            }
        }

        return false;
    }
}
