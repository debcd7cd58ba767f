/*
 * Checks what the mixer does with its outputs and voices as host frames advance: how many samples
 * an output receives, what follows when it throws, where a late recorder picks up a sound, and
 * which voice gives way at the limit. Hosts run with fixed frame times, so the expected counts can
 * be worked out by hand. CountingOutput stands in for a sound device, and Clips supplies silent
 * clips of known length.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio.Playback;

public class MixerOutputTests
{
    [Fact]
    public void The_output_gets_each_frames_share_of_the_mix_at_the_mixers_rate()
    {
        using var host = TestHost.Make();
        var output = new CountingOutput();
        AudioMixer.Of(host).Output = output;
        host.RunFrames(60, 1f / 60f);
        // Sixty frames make 1 s and these seven make 0.7 s, so 1.7 s of samples are due, or one
        // fewer through rounding.
        host.RunFrames(7, 0.1f);

        // A frame's share is whole samples; what is left over carries into the next, so no time is lost.
        Assert.InRange(output.Frames, AudioMixer.SampleRate + (7 * AudioMixer.SampleRate / 10) - 1, AudioMixer.SampleRate + (7 * AudioMixer.SampleRate / 10));
        // One block per frame: 60 + 7.
        Assert.Equal(67, output.Blocks);
    }

    [Fact]
    public void An_output_that_fails_is_logged_and_replaced_by_silence_while_timing_goes_on()
    {
        using var host = TestHost.Make();
        var output = new CountingOutput { Fail = true };
        var mixer = AudioMixer.Of(host);
        mixer.Output = output;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(0.25f);
        source.Play();
        host.RunFrames(2, 0.125f);

        // Two frames ran but only the first reached the failing output, because the mixer swaps in
        // the silent one at once.
        Assert.Equal(1, host.Log.ExceptionCount);
        Assert.IsType<SilentAudioOutput>(mixer.Output);
        Assert.True(output.Disposed);
        // Two frames of 0.125 s reach the clip's 0.25 s exactly, yet the source still counts as
        // playing; the next frame ends it.
        Assert.True(source.IsPlaying);
        host.Frame(0.125f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>Headless hosts make no samples; a recorder attached later hears the sound from where the mix had reached.</summary>
    [Fact]
    public void A_sound_that_played_unheard_is_heard_on_where_a_mix_from_the_start_has_it()
    {
        var ramp = new float[SoundClip.HalfRate];
        for (int i = 0; i < ramp.Length; i++)
        {
            // The ramp climbs to 0.498 and restarts every 997 samples, so a playback position off
            // by less than that gives different values.
            ramp[i] = (i % 997) / 2000f;
        }

        var clip = new SoundClip("ramp", SoundClip.HalfRate, ramp);
        float[] LastTenFrames(int unheardFrames)
        {
            using var host = TestHost.Make();
            var mixer = AudioMixer.Of(host);
            var source = new SceneObject("speaker").AddComponent(new AudioSource { Loop = true, RoomSend = 0f });
            source.Clip = clip;
            source.Play();
            host.RunFrames(unheardFrames, 1f / 60f);
            using var file = new MemoryStream();
            using (var recorder = new WaveRecorder(file))
            {
                mixer.Recorder = recorder;
                // Heard and unheard frames add up to 40 in both runs, so the recordings end at the
                // same point in the mix.
                host.RunFrames(40 - unheardFrames, 1f / 60f);
                // Detaches the recorder before its using block closes it, so the mixer does not
                // keep a closed one.
                mixer.Recorder = null;
            }

            var samples = WaveFile.Read(file.ToArray()).Samples;
            // Ten frames at 60 a second, times two channels, counted back from the end: mix time
            // 30/60 s to 40/60 s.
            return samples[^(10 * 2 * AudioMixer.SampleRate / 60)..];
        }

        float[] heard = LastTenFrames(0);
        // Guards against the comparison passing on two silent stretches.
        Assert.Contains(heard, s => s > 0.1f);
        Assert.Equal(heard, LastTenFrames(30));
    }

    [Fact]
    public void Past_the_voice_limit_a_new_sound_replaces_the_oldest_that_does_not_loop()
    {
        using var host = TestHost.Make();
        var mixer = AudioMixer.Of(host);
        var source = new SceneObject("gun").AddComponent<AudioSource>();
        var first = Clips.Of(1f, "first");
        source.PlayOneShot(first);
        // Starts at 1 because the first clip already holds a voice, so the loop fills the limit
        // exactly.
        for (int i = 1; i < AudioMixer.MaxVoices; i++)
        {
            source.PlayOneShot(Clips.Of(1f, "later"));
        }

        source.PlayOneShot(Clips.Of(1f, "newest"));
        Assert.Equal(AudioMixer.MaxVoices, mixer.Voices.Count);
        Assert.DoesNotContain(mixer.Voices, v => v.Clip == first);
        // Replacing an old voice does not count as dropping a sound.
        Assert.Equal(0, mixer.DroppedCount);
    }

    /// <summary>Counts what it is given, and can be made to fail.</summary>
    sealed class CountingOutput : IAudioOutput
    {
        public bool Fail { get; init; }

        public bool Disposed { get; private set; }

        public int Frames { get; private set; }

        public int Blocks { get; private set; }

        public bool IsAvailable => true;

        public void Write(ReadOnlySpan<float> stereo)
        {
            if (Fail)
            {
                throw new InvalidOperationException("device lost");
            }

            // The samples are interleaved stereo, so two floats make one frame.
            Frames += stereo.Length / 2;
            Blocks++;
        }

        public void Dispose() => Disposed = true;
    }
}
