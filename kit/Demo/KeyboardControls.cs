/*
 * Answers the kit's control queries straight from the engine's input state at the moment they are
 * asked, so held buttons come back as flags and the reader has to find the presses. Only the aim
 * toggle is stored, flipped in Update, which also drives the pause. Firing and toggling aim need
 * the pointer captured; the other buttons work without it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Kit.Controls;

namespace Kit.Demo;

/// <summary>
/// The development scene's controls, read straight from the named buttons (the game reads them through its own input
/// component); "Pause" freezes and resumes the scene.
/// </summary>
internal sealed class KeyboardControls : Behaviour, IPlayerControls
{
    static readonly string[] SlotButtons = Enumerable.Range(0, 10).Select(i => $"Select Weapon {i}").ToArray();

    bool aim;

    InputState Input => Host.Input;

    public bool FireHeld => Input.PointerCaptured && Input.IsButtonHeld(ButtonNames.Fire);

    public bool ReloadRequested => Input.IsButtonHeld(ButtonNames.Reload);

    public bool JumpRequested => Input.IsButtonHeld("Jump");

    public bool CrouchHeld => Input.IsButtonHeld(ButtonNames.Crouch);

    public bool SprintHeld => Input.IsButtonHeld(ButtonNames.Sprint);

    public bool AimHeld => aim;

    public bool UseRequested => Input.IsButtonHeld("Use");

    public bool NextWeaponRequested => Input.IsButtonHeld(ButtonNames.NextWeapon) || Input.Wheel > 0f;

    public bool PreviousWeaponRequested => Input.Wheel < 0f;

    public int WeaponSlotRequested
    {
        get
        {
            // Slots are tried from 0 upwards, so with 2 and 5 both held the answer is 2.
            for (int i = 0; i <= 9; i++)
            {
                if (Input.IsButtonHeld(SlotButtons[i]))
                {
                    return i;
                }
            }

            return -1;
        }
    }

    public Vector2 Move => new(Input.Axis(PadAxis.LeftX), -Input.Axis(PadAxis.LeftY));

    /// <summary>
    /// Opposite buttons cancel to 0. A diagonal gives (1, 1), longer than 1, since nothing is
    /// normalised here.
    /// </summary>
    public Vector2 MoveButtons => new(
        (Input.IsButtonHeld(ButtonNames.Right) ? 1f : 0f) - (Input.IsButtonHeld(ButtonNames.Left) ? 1f : 0f),
        (Input.IsButtonHeld(ButtonNames.Forward) ? 1f : 0f) - (Input.IsButtonHeld(ButtonNames.Back) ? 1f : 0f));

    public Vector2 Look => new(Input.Axis(PadAxis.RightX), -Input.Axis(PadAxis.RightY) + Move.Y);

    protected override void Update()
    {
        var clock = Clock;
        if (Input.WasButtonPressed("Pause"))
        {
            // Any positive scale becomes 0 and 0 becomes 1, so a slowed scene resumes at full
            // speed. Resuming relies on Update still running while the scale is 0.
            clock.TimeScale = clock.TimeScale > 0f ? 0f : 1f;
        }

        if (Input.PointerCaptured && Input.WasButtonPressed(ButtonNames.Aim))
        {
            aim = !aim;
        }
    }
}
