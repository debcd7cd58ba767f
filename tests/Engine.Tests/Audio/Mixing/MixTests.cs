/*
 * Plays gunshots through the engine's mixer and checks the recorded stereo mix for direction,
 * muffling, distance loss and peak level. Shot does the common work: it builds a MixRig,
 * optionally adds a wall, plays one clip and returns interleaved samples, which FrequencyPower
 * turns into levels. Record closes the rig's recorder, so a rig gives one recording and each Shot
 * makes its own. Three of the tests compare two such recordings, so their limits are differences
 * or ratios and not absolute levels.
 */
using System.Numerics;
using Engine.Audio;
using Xunit.Abstractions;

namespace Engine.Tests.Audio.Mixing;

/// <summary>What a player would hear, read from the written mix: sides, walls, distance and many shots at once.</summary>
public class MixTests(ITestOutputHelper output)
{
    const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_shot_to_the_left_is_louder_in_the_left_ear_and_to_the_right_in_the_right()
    {
        var left = Shot(new Vector3(-10f, 0f, 0f));
        var right = Shot(new Vector3(10f, 0f, 0f));
        // The 2 steps over interleaved stereo and the last argument picks the channel, 0 for left
        // and 1 for right.
        double leftGap = FrequencyPower.LevelDb(left, 2, 0) - FrequencyPower.LevelDb(left, 2, 1);
        double rightGap = FrequencyPower.LevelDb(right, 2, 1) - FrequencyPower.LevelDb(right, 2, 0);
        output.WriteLine($"10 m left: left ear {leftGap:F1} dB louder; 10 m right: right ear {rightGap:F1} dB louder");
        Assert.True(leftGap >= 6d, $"left ear only {leftGap:F1} dB louder");
        Assert.True(rightGap >= 6d, $"right ear only {rightGap:F1} dB louder");
    }

    [Fact]
    public void A_shot_behind_a_wall_loses_its_treble()
    {
        var at = new Vector3(-10f, 0f, 0f);
        var open = Shot(at);
        var walled = Shot(at, wall: true);
        // Levels are in decibels, so subtracting them gives a power ratio: a loss of 10 dB leaves
        // a tenth of the treble.
        double loss = High(open) - High(walled);
        output.WriteLine($"behind a wall: {loss:F1} dB less above 4 kHz");
        Assert.True(loss >= 10d, $"only {loss:F1} dB less above 4 kHz");
    }

    [Fact]
    public void A_far_shot_is_quieter_and_duller_than_a_near_one()
    {
        var near = Shot(new Vector3(0f, 0f, -5f));
        var far = Shot(new Vector3(0f, 0f, -40f));
        double nearLevel = FrequencyPower.LevelDb(near, 2, 0);
        double farLevel = FrequencyPower.LevelDb(far, 2, 0);
        double nearCentroid = FrequencyPower.Centroid(FrequencyPower.Power(near, 2), Rate);
        double farCentroid = FrequencyPower.Centroid(FrequencyPower.Power(far, 2), Rate);
        output.WriteLine($"5 m: {nearLevel:F1} dB, centroid {nearCentroid:F0} Hz; 40 m: {farLevel:F1} dB, centroid {farCentroid:F0} Hz");
        // With MinDistance 1 the gain falls from 1/5 to 1/40, a factor of 8 or about 18 dB, so 6
        // dB leaves a wide margin.
        Assert.True(nearLevel - farLevel >= 6d);
        Assert.True(farCentroid < nearCentroid * 0.8);
    }

    [Fact]
    public void Thirty_two_shots_at_once_never_pass_full_scale_and_stay_loud()
    {
        using var rig = new MixRig();
        var clip = MixRig.Clip(SoundNames.Shotgun);
        for (int i = 0; i < 32; i++)
        {
            // Each shot is about 1.12 m away, so it plays at roughly 0.89 gain and the sum would
            // go far beyond full scale without limiting.
            rig.Play(clip, new Vector3(i % 2 == 0 ? -1f : 1f, 0f, -0.5f));
        }

        var mix = rig.Record(0.5f);
        float peak = 0f;
        foreach (float s in mix)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        output.WriteLine($"peak {peak:F3}, limiter at {rig.Mixer.LimiterGain:F3} after");
        // The upper bound catches clipping, the lower one a limiter that turns the mix down too
        // far.
        Assert.InRange(peak, 0.8f, 0.98f);
    }

    static double High(float[] mix) => FrequencyPower.BandDb(FrequencyPower.Power(mix, 2, 0), Rate, 4000d, 20000d);

    static float[] Shot(Vector3 at, bool wall = false)
    {
        using var rig = new MixRig();
        if (wall)
        {
            MixRig.WallToward(at);
        }

        rig.Play(MixRig.Clip(SoundNames.Ak47), at);
        return rig.Record(0.6f);
    }
}
