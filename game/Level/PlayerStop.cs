using System.Numerics;
using Engine.Ui;
using Game.Input;
using Kit;

namespace Game.Level;

/// <summary>Stops the player's held actions through the touch input, at the level's end and at a continue.</summary>
public static class PlayerStop
{
    /// <summary>At the level's end: fire, reload and run stop, movement input is cleared, the level counts as ended.</summary>
    public static void Stop()
    {
        var input = InputControl.instance;
        input.stop_fire();
        input.stop_reload();
        input.stop_run();
        input.moveInput = Vector2.Zero;
        input.IsComplete = true;
        input.stop_nextWeapon();
    }

    /// <summary>At a continue: held actions stop, the sprint is cancelled and the joystick's handle goes back to the centre.</summary>
    public static void StopForContinue(ShooterPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var input = InputControl.instance;
        input.stop_fire();
        input.stop_reload();
        input.stop_run();
        input.forwardHold = false;
        input.sprintHold = false;
        if (player.Walker is { } walker)
        {
            walker.CancelSprint = true;
        }

        input.IsComplete = true;
        input.stop_nextWeapon();
        if (input.joystick is { } stick && stick.Transform.ChildCount > 0
            && stick.Transform.GetChild(0).Owner.GetComponent<RectTransform>() is { } handle)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
