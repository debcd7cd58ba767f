/*
 * Checks how a joystick turns a pointer offset into a value, first by calling the shaping step
 * directly and then by dragging a real widget through the UI fixture. The first test needs no
 * scene; the second also follows the handle.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class JoystickTests
{
    /// <summary>
    /// Past the dead zone the rest is stretched to the full range: (0.55 - 0.1) / (1 - 0.1) = 0.5.
    /// Snapping drops a minor axis but keeps both on a diagonal.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 0f, 0f)]
    [InlineData(0.05f, 0.05f, false, 0f, 0f)]
    [InlineData(1f, 0f, false, 1f, 0f)]
    [InlineData(0.55f, 0f, false, 0.5f, 0f)]
    [InlineData(-0.7071068f, -0.7071068f, false, -0.7071068f, -0.7071068f)]
    [InlineData(0.3f, 0.1f, true, 1f, 0f)]
    [InlineData(0.3f, 0.3f, true, 1f, 1f)]
    [InlineData(-0.1f, 0.6f, true, 0f, 1f)]
    [InlineData(0.05f, 0.05f, true, 0f, 0f)]
    public void Values_follow_the_dead_zone_and_the_eight_way_snapping(float x, float y, bool snap, float h, float v)
    {
        var stick = new ScreenJoystick { DeadZone = 0.1f, SnapHorizontal = snap, SnapVertical = snap };
        var shaped = stick.Shape(new Vector2(x, y));
        Assert.Equal(h, shaped.X, 4);
        Assert.Equal(v, shaped.Y, 4);
    }

    [Fact]
    public void Dragging_moves_the_first_child_within_range_and_release_springs_it_back()
    {
        using var ui = new UiFixture();
        var stick = Widgets.Joystick(ui.Root, "Stick", 200f, Color.Grey, Color.White);
        stick.DeadZone = 0f;
        var centre = ui.CenterOf(stick);

        ui.Down(centre + new Vector2(50f, 0f));
        Assert.Equal(0.5f, stick.Horizontal, 3);
        // Screen y grows downwards, so -300 means up; it is limited to the handle's range of 100.
        ui.Move(centre + new Vector2(0f, -300f));
        Assert.Equal((0f, 1f), (MathF.Round(stick.Horizontal, 3), MathF.Round(stick.Vertical, 3)));
        Assert.Equal(new Vector2(0f, 100f), stick.Handle!.AnchoredPosition);
        ui.Up();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }
}
