using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Settings;

namespace Game.Input;

/// <summary>
/// Turns the desktop's named buttons, wheel and gamepad sticks into the touch handlers and extra inputs of
/// <see cref="InputControl"/>. While the pointer is captured the mouse fires and aims; while it is free, the mouse works
/// the on-screen controls and its buttons do nothing here. Fire starts only on a press made while captured. Aim and
/// crouch hold or toggle as the player chose (<see cref="GameSettings.AimMode"/>, <see cref="GameSettings.CrouchMode"/>).
/// </summary>
public sealed class DesktopControls : Behaviour
{
    const float StickDeadZone = 0.15f;
    const string AimHoldName = "hold";
    const string CrouchToggleName = "toggle";

    InputControl? controls;
    bool firing;
    bool wasCaptured;
    bool wheelNext;

    protected override void Awake()
    {
        controls = GetComponent<InputControl>();

        // A level started straight from the command line has not passed the menu, which applies them too.
        ControlBindings.Apply(Host);
    }

    protected override void Update()
    {
        if (controls is null)
        {
            return;
        }

        var input = Host.Input;
        bool captured = input.PointerCaptured;

        // Only a press made in play fires: a button still held from a panel, or the click that takes the pointer
        // back, does not.
        bool fireDown = captured && input.IsButtonHeld(ButtonNames.Fire)
            && (firing || (wasCaptured && input.WasButtonPressed(ButtonNames.Fire)));
        wasCaptured = captured;
        if (fireDown && !firing)
        {
            controls.fire();
        }
        else if (!fireDown && firing)
        {
            controls.stop_fire();
        }

        firing = fireDown;
        bool aimHold = false;
        if (input.WasButtonPressed(ButtonNames.Aim) || input.WasButtonReleased(ButtonNames.Aim))
        {
            aimHold = GameSettings.AimMode.Chosen(Host.Prefs).Name == AimHoldName;
        }

        if (captured && input.WasButtonPressed(ButtonNames.Aim) && !(aimHold && controls.zoomHold))
        {
            controls.zoom();
        }
        else if (aimHold && controls.zoomHold && input.WasButtonReleased(ButtonNames.Aim))
        {
            // Let go anywhere, also with the pointer freed, and the sights come down.
            controls.zoom();
        }

        if (input.WasButtonPressed(ButtonNames.Reload))
        {
            controls.reload();
        }
        else if (input.WasButtonReleased(ButtonNames.Reload))
        {
            controls.stop_reload();
        }

        bool crouchToggle = (input.WasButtonPressed(ButtonNames.Crouch) || input.WasButtonReleased(ButtonNames.Crouch))
            && GameSettings.CrouchMode.Chosen(Host.Prefs).Name == CrouchToggleName;
        if (input.WasButtonPressed(ButtonNames.Crouch))
        {
            if (crouchToggle && controls.crouchHold)
            {
                controls.stop_crounch();
            }
            else
            {
                controls.crounch();
            }
        }
        else if (!crouchToggle && input.WasButtonReleased(ButtonNames.Crouch))
        {
            controls.stop_crounch();
        }
        if (wheelNext)
        {
            controls.stop_nextWeapon();
            wheelNext = false;
        }

        if (input.WasButtonPressed(ButtonNames.NextWeapon) || (captured && input.Wheel != 0f))
        {
            controls.nextWeapon();
            wheelNext = !input.IsButtonHeld(ButtonNames.NextWeapon);
        }
        else if (input.WasButtonReleased(ButtonNames.NextWeapon))
        {
            controls.stop_nextWeapon();
        }

        if (input.PadConnected)
        {
            controls.moveInput = Stick(input.Axis(PadAxis.LeftX), -input.Axis(PadAxis.LeftY));
            controls.lookInput = new Vector2(input.Axis(PadAxis.RightX), -input.Axis(PadAxis.RightY));
        }
    }

    static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }
}
