/*
 * Checks how tones added to a buffer become a clip: the peak level, the treatment of the edges,
 * and what happens to sound that runs past the end. Each test mixes one square tone and inspects
 * the samples.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class ClipBufferTests
{
    static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    [Fact]
    public void Shaping_tames_an_overdriven_mix_to_the_peak_and_keeps_a_one_shot_attack()
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.1f);
        buffer.Add(0f, new Tone(Wave.Square, 440f, 0.1f, 40f, Flat));

        SoundClip clip = buffer.ToClip("loud", 0.9f, drive: 2f);

        float peak = 0f;
        foreach (float sample in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        Assert.Equal(0.9f, peak, 4);
        // A one-shot starts at full level, so its attack is not softened; only its end is brought
        // to zero.
        Assert.Equal(0.9f, clip.Samples[0], 4);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.False(clip.Loop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loop_carries_a_voice_past_its_end_round_to_its_start_and_a_one_shot_cuts_it(bool loop)
    {
        var buffer = new ClipBuffer(SoundClip.HalfRate, 0.1f, loop);
        // The tone runs from 0.08 to 0.13 s in a buffer of 0.1 s, so 0.03 s lies past the end.
        buffer.Add(0.08f, new Tone(Wave.Square, 500f, 0.05f, 1f, Flat));

        SoundClip clip = buffer.ToClip("seam", 1f);

        // 10 ms in: past the edge fade, inside the tail's 30 ms that ran over the end.
        float carried = clip.Samples[SoundClip.HalfRate / 100];
        Assert.Equal(loop ? 1f : 0f, Math.Abs(carried), 3);
        Assert.Equal(loop, clip.Loop);
        Assert.Equal(0f, clip.Samples[0]);
    }
}
