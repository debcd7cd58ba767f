using System.Numerics;
using Game.Input;

namespace Game.Replay;

/// <summary>
/// What the on-screen controls, the pickups and the bots had set on the player's input when the interface was about
/// to read it: the held flags the touch handlers write and the extra move and look. Keys, pointer and pad are in
/// the frame's input; this is the rest of what makes the player act.
/// </summary>
public record struct ControlFrame(ushort Flags, Vector2 Move, Vector2 Look)
{
    const ushort Fire = 1 << 0;
    const ushort Reload = 1 << 1;
    const ushort Jump = 1 << 2;
    const ushort Crouch = 1 << 3;
    const ushort Sprint = 1 << 4;
    const ushort Forward = 1 << 5;
    const ushort Zoom = 1 << 6;
    const ushort Use = 1 << 7;
    const ushort NextWeapon = 1 << 8;
    const ushort Complete = 1 << 9;

    public static ControlFrame Of(InputControl controls)
    {
        ArgumentNullException.ThrowIfNull(controls);
        int flags = (controls.fireHold ? Fire : 0)
            | (controls.reloadPress ? Reload : 0)
            | (controls.jumpPress ? Jump : 0)
            | (controls.crouchHold ? Crouch : 0)
            | (controls.sprintHold ? Sprint : 0)
            | (controls.forwardHold ? Forward : 0)
            | (controls.zoomHold ? Zoom : 0)
            | (controls.useHold ? Use : 0)
            | (controls.selectNextPress ? NextWeapon : 0)
            | (controls.IsComplete ? Complete : 0);
        return new ControlFrame((ushort)flags, controls.moveInput, controls.lookInput);
    }

    public readonly void ApplyTo(InputControl controls)
    {
        ArgumentNullException.ThrowIfNull(controls);
        controls.fireHold = (Flags & Fire) != 0;
        controls.reloadPress = (Flags & Reload) != 0;
        controls.jumpPress = (Flags & Jump) != 0;
        controls.crouchHold = (Flags & Crouch) != 0;
        controls.sprintHold = (Flags & Sprint) != 0;
        controls.forwardHold = (Flags & Forward) != 0;
        controls.zoomHold = (Flags & Zoom) != 0;
        controls.useHold = (Flags & Use) != 0;
        controls.selectNextPress = (Flags & NextWeapon) != 0;
        controls.IsComplete = (Flags & Complete) != 0;
        controls.moveInput = Move;
        controls.lookInput = Look;
    }
}
