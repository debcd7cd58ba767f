/*
 * Checks what the mixer tells its output, and which voice gives way when all are in use. The first
 * tests put a RecordingOutput in the mixer, play a source and step the host; calls reach the
 * output as frames run, not at the moment of Play. The last one reads the mixer's voice list
 * directly.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio.Playback;

public class MixerOutputTests
{
    [Fact]
    public void The_output_is_started_once_told_only_of_changes_and_stopped_when_a_clip_ends()
    {
        using var host = TestHost.Make();
        var output = new RecordingOutput();
        AudioMixer.Of(host).Output = output;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(0.5f, "beep");
        source.Play();
        host.RunFrames(2, 0.125f);
        source.Volume = 0.5f;
        // The clip ends during these frames. Several run at the new volume, yet only one change is
        // sent, and nothing follows the stop.
        host.RunFrames(6, 0.125f);

        Assert.Equal(["start beep", "change 0.5", "stop"], output.Calls);
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void A_voice_stopped_in_the_frame_it_started_never_reaches_the_output()
    {
        using var host = TestHost.Make();
        var output = new RecordingOutput();
        AudioMixer.Of(host).Output = output;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(1f, "music");
        source.Loop = true;
        source.Play();
        // Replaces the voice of the line above before any frame has run, so the output hears of
        // one start only.
        source.Play();
        host.Frame(0.1f);
        source.Stop();
        host.Frame(0.1f);

        Assert.Equal(["start music loop", "stop"], output.Calls);
    }

    [Fact]
    public void An_output_that_fails_is_logged_and_replaced_by_silence_while_timing_goes_on()
    {
        using var host = TestHost.Make();
        var output = new RecordingOutput { FailOnStart = true };
        var mixer = AudioMixer.Of(host);
        mixer.Output = output;
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(0.25f);
        source.Play();
        // The start throws in the first frame. The clip is then 0.125 s into its 0.25 s, so one
        // more frame ends it although nothing is heard.
        host.RunFrames(2, 0.125f);

        Assert.Equal(1, host.Log.ExceptionCount);
        Assert.IsType<SilentAudioOutput>(mixer.Output);
        Assert.True(output.Disposed);
        Assert.True(source.IsPlaying);
        host.Frame(0.125f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Past_the_voice_limit_a_new_sound_replaces_the_oldest_that_does_not_loop()
    {
        using var host = TestHost.Make();
        var mixer = AudioMixer.Of(host);
        var source = new SceneObject("gun").AddComponent<AudioSource>();
        var first = Clips.Of(1f, "first");
        source.PlayOneShot(first);
        // Starts at 1 because the first sound already holds a voice; the loop fills the rest.
        for (int i = 1; i < AudioMixer.MaxVoices; i++)
        {
            source.PlayOneShot(Clips.Of(1f, "later"));
        }

        source.PlayOneShot(Clips.Of(1f, "newest"));
        Assert.Equal(AudioMixer.MaxVoices, mixer.Voices.Count);
        Assert.DoesNotContain(mixer.Voices, v => v.Clip == first);
        // A replaced sound is not counted as dropped.
        Assert.Equal(0, mixer.DroppedCount);
    }
}
