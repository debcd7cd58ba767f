using System.Numerics;
using Desktop.Input;

namespace App.Tests;

public sealed class CaptureJumpTests
{
    /// <summary>Captured at (640, 499) in a 1280×720 window: the warp is (0, −139). Each row is the deltas of the
    /// polls after the capture and the movement that gets through.</summary>
    [Theory]
    [InlineData("5,0 5,0", "5,0 5,0")]                // the warp reported nothing: the first real movement counts
    [InlineData("0,-139 5,0", "0,0 5,0")]             // the warp itself is dropped
    [InlineData("0,139 5,0", "0,0 5,0")]              // reported the other way round too
    [InlineData("0,0 0,-140 5,0", "0,0 0,0 5,0")]     // a poll or two late
    [InlineData("0,0 0,0 0,0 0,-139", "0,0 0,0 0,0 0,-139")] // too late to be the warp
    [InlineData("3,2 0,-139", "3,2 0,-139")]          // after a real movement, nothing more is dropped
    public void Only_the_warp_to_the_centre_is_dropped(string deltas, string kept)
    {
        var jump = new CaptureJump();
        jump.Captured(new Vector2(640f, 499f), new Vector2(640f, 360f));

        var got = Parse(deltas).Select(jump.Filter).ToArray();

        Assert.Equal(Parse(kept), got);
    }

    [Fact]
    public void Captured_at_the_centre_drops_nothing()
    {
        var jump = new CaptureJump();
        jump.Captured(new Vector2(640f, 360f), new Vector2(640f, 360f));
        Assert.Equal(new Vector2(1f, 1f), jump.Filter(new Vector2(1f, 1f)));
    }

    static Vector2[] Parse(string deltas) =>
        deltas.Split(' ').Select(d => d.Split(',')).Select(p => new Vector2(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
}
