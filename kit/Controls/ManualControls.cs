/*
 * Stores each control as a plain property that keeps its value until the caller writes it again,
 * so a request left true still reads as true on later frames.
 */
using System.Numerics;
using Engine.Core;

namespace Kit.Controls;

/// <summary>Controls set from code: tests, bots and benchmarks drive the player through it.</summary>
public sealed class ManualControls : Behaviour, IPlayerControls
{
    public bool FireHeld { get; set; }

    public bool ReloadRequested { get; set; }

    public bool JumpRequested { get; set; }

    public bool CrouchHeld { get; set; }

    public bool SprintHeld { get; set; }

    public bool AimHeld { get; set; }

    public bool UseRequested { get; set; }

    public bool NextWeaponRequested { get; set; }

    public bool PreviousWeaponRequested { get; set; }

    /// <summary>
    /// -1 asks for no slot, since 0 is itself a slot number.
    /// </summary>
    public int WeaponSlotRequested { get; set; } = -1;

    public Vector2 Move { get; set; }

    public Vector2 MoveButtons { get; set; }

    public Vector2 Look { get; set; }
}
