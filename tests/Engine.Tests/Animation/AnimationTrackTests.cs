using Engine.Animation;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimationTrackTests
{
    [Theory]
    [InlineData(new[] { 0f, 1f, 2f })]
    [InlineData(new[] { 2f, 0f, 1f })]
    [InlineData(new[] { 1f, 2f, 0f })]
    public void KeysInAnyOrderPlayByTime(float[] times)
    {
        // Each key's value is ten times its time, so a key out of place shows as a wrong value.
        var keys = times.Select(t => Keyframe.At(t, t * 10f)).ToArray();
        var track = new AnimationTrack<float>(_ => { }, (a, b, f) => a + ((b - a) * f), keys);

        Assert.Equal([0f, 1f, 2f], track.Keys.Select(k => k.Time));
        Assert.Equal(2f, track.Duration);
        Assert.Equal(5f, track.Evaluate(0.5f), 4);
        Assert.Equal(15f, track.Evaluate(1.5f), 4);
    }
}
