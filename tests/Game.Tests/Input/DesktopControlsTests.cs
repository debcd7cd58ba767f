using Engine.Core;
using Engine.Input;
using Game.Input;
using Kit.Tests;

namespace Game.Tests.Input;

public sealed class DesktopControlsTests
{
    /// <summary>A press that began on a panel (pointer free) must not fire once the panel goes and the pointer is
    /// captured again while the button is still held; the next press in play fires.</summary>
    [Fact]
    public void Only_a_press_made_in_play_fires()
    {
        using var arena = Arena.Make();
        var rig = new SceneObject("Controls");
        var controls = rig.AddComponent<InputControl>();
        rig.AddComponent<DesktopControls>();
        var input = arena.Host.Input;
        arena.Frames(1);

        input.SetPointerButton(PointerButton.Left, true);
        arena.Frames(2);
        Assert.False(controls.fireHold, "pointer free: the press works the panel");

        input.PointerCaptured = true;
        arena.Frames(3);
        Assert.False(controls.fireHold, "held over from the panel");

        input.SetPointerButton(PointerButton.Left, false);
        arena.Frames(1);
        input.SetPointerButton(PointerButton.Left, true);
        arena.Frames(1);
        Assert.True(controls.fireHold, "a press in play");
        arena.Frames(5);
        Assert.True(controls.fireHold, "held in play keeps firing");

        input.SetPointerButton(PointerButton.Left, false);
        arena.Frames(1);
        Assert.False(controls.fireHold);
    }

    /// <summary>Each button's state after each step of a script: press (P) or release (R) of the aim (right
    /// button) and crouch (C key) buttons, for each way the player can have them act.</summary>
    [Theory]
    [InlineData(false, false, "PRPR", "1100", "1010")]
    [InlineData(true, false, "PRPR", "1010", "1010")]
    [InlineData(false, true, "PRPR", "1100", "1100")]
    [InlineData(true, true, "PRPR", "1010", "1100")]
    public void Aim_and_crouch_hold_or_toggle_as_chosen(bool aimHold, bool crouchToggle, string steps, string aiming, string crouching)
    {
        using var arena = Arena.Make();
        var rig = new SceneObject("Controls");
        var controls = rig.AddComponent<InputControl>();
        rig.AddComponent<DesktopControls>();
        Game.Settings.GameSettings.AimMode.Store(arena.Host.Prefs, aimHold ? 1f : 0f);
        Game.Settings.GameSettings.CrouchMode.Store(arena.Host.Prefs, crouchToggle ? 1f : 0f);
        var input = arena.Host.Input;
        input.PointerCaptured = true;
        arena.Frames(1);

        var seenAim = new System.Text.StringBuilder();
        var seenCrouch = new System.Text.StringBuilder();
        foreach (char step in steps)
        {
            input.SetPointerButton(PointerButton.Right, step == 'P');
            input.SetKey(Key.C, step == 'P');
            arena.Frames(2);
            seenAim.Append(controls.zoomHold ? '1' : '0');
            seenCrouch.Append(controls.crouchHold ? '1' : '0');
        }

        Assert.Equal((aiming, crouching), (seenAim.ToString(), seenCrouch.ToString()));
    }
}
