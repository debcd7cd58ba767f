using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Input;
using Game.Settings;
using Kit;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Shows or hides the touch controls by the player's setting: in the automatic mode they show when a finger comes
/// down or the free pointer works one of them, and hide when keys, the captured mouse or a pad are used. Hidden
/// controls are only see-through: they still answer touches (and the level bot, which plays by touch). While they
/// show, the gun at the hip moves left of the right thumb's controls, as far as the window's shape needs, and the
/// health bar sits above the joystick; hidden, it goes down to the bottom-left corner, off the horizon.
/// </summary>
public sealed class TouchControlsView : Behaviour
{
    /// <summary>How far right of the view's centre the widest gun at the hip reaches, as a share of the view's height.</summary>
    const float GunReach = 0.63f;

    /// <summary>How much further than the hold point the gun's near end (hands, stock) slides across the screen.</summary>
    const float NearEndSlide = 1.35f;

    /// <summary>The health bar's height above the window's bottom: over the joystick while the controls show, else in the corner.</summary>
    public const float HealthOverJoystick = 290f;

    public const float HealthInCorner = 24f;

    readonly List<Selectable> controls = new();
    RectTransform? healthBar;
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
        if (Owner.Parent?.Transform.Find(GameHud.HealthBarName) is { } bar)
        {
            healthBar = RectTransform.Of(bar.Owner);
        }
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

    void Apply()
    {
        group.Alpha = mode switch
        {
            OnScreenControls.Always => 1f,
            OnScreenControls.Never => 0f,
            _ => shown ? 1f : 0f,
        };
        if (healthBar is not null)
        {
            float up = Shown ? HealthOverJoystick : HealthInCorner;
            if (healthBar.AnchoredPosition.Y != up)
            {
                healthBar.AnchoredPosition = new Vector2(healthBar.AnchoredPosition.X, up);
            }
        }

        if (ShooterWorld.Of(Host).Player?.Weapons?.Sway is { } sway)
        {
            sway.HipShift = new Vector2(Shown ? -GunRoom() : 0f, 0f);
        }
    }

    /// <summary>How far the gun must move left to end before the nearest control right of the centre, in view heights.</summary>
    float GunRoom()
    {
        var screen = Host.Input.ScreenSize;
        float nearest = screen.X;
        for (int i = 0; i < controls.Count; i++)
        {
            float left = RectTransform.Of(controls[i].Owner).ScreenBounds.Left;
            if (left > screen.X * 0.5f)
            {
                nearest = MathF.Min(nearest, left);
            }
        }

        float reach = (nearest - (screen.X * 0.5f)) / MathF.Max(screen.Y, 1f);
        return MathF.Max(0f, GunReach - reach) / NearEndSlide;
    }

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
