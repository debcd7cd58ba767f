using System.Numerics;

namespace Kit.Controls;

/// <summary>
/// What the player asks for, as the kit reads it during the frame's update. The game's input component implements
/// it over its own flags; the kit edge-detects presses itself, so a flag held for several frames acts once.
/// </summary>
public interface IPlayerControls
{
    bool FireHeld { get; }

    bool ReloadRequested { get; }

    bool JumpRequested { get; }

    bool CrouchHeld { get; }

    bool SprintHeld { get; }

    /// <summary>Aiming through the sights (a toggle on the game's side).</summary>
    bool AimHeld { get; }

    bool UseRequested { get; }

    bool NextWeaponRequested { get; }

    bool PreviousWeaponRequested { get; }

    /// <summary>A weapon slot 0 to 9 asked for by number, or -1.</summary>
    int WeaponSlotRequested { get; }

    /// <summary>Movement axes from the joystick, each −1 to 1.</summary>
    Vector2 Move { get; }

    /// <summary>Movement from direction buttons: −1, 0 or 1 on each axis.</summary>
    Vector2 MoveButtons { get; }

    /// <summary>Look axes (turn rate), not clamped.</summary>
    Vector2 Look { get; }
}
