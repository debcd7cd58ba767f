/*
 * Pins down what the SoundClip constructor refuses and what a finished clip keeps: its own
 * samples, its length in seconds and its loop flag.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundClipTests
{
    [Theory]
    [InlineData(48000)]
    [InlineData(0)]
    public void Other_sample_rates_are_refused(int rate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("x", rate, new float[4]));

    /// <summary>
    /// NaN has its own case because it fails every ordered comparison, so a plain test for above 1
    /// or below -1 would let it in.
    /// </summary>
    [Theory]
    [InlineData(1.0001f)]
    [InlineData(-1.5f)]
    [InlineData(float.NaN)]
    public void Samples_past_full_scale_are_refused(float bad) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("x", SoundClip.HalfRate, new[] { 0f, bad }));

    [Fact]
    public void A_clip_keeps_its_own_copy_and_knows_its_length()
    {
        float[] samples = [0.5f, -1f, 1f, 0f];
        var clip = new SoundClip("tick", SoundClip.FullRate, samples, loop: true);
        samples[0] = 0.9f;

        Assert.Equal(0.5f, clip.Samples[0]);
        Assert.Equal(4f / 44100f, clip.Length);
        Assert.True(clip.Loop);
    }
}
