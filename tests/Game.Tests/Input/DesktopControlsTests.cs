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
}
