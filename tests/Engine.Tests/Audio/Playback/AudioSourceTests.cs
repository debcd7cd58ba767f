/*
 * Checks the playing state, position and gain of audio sources. A test starts a source, steps the
 * host, then reads the source itself or the voices in the host's mixer, where a clip and its
 * one-shots each hold a voice of their own. Playback time begins after the frame in which the
 * sound starts, so that frame is run or counted separately. The later tests tie playback to the
 * life of the object.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio.Playback;

public class AudioSourceTests
{
    // A frame time exact in binary, so playback positions add up without rounding.
    const float Frame = 0.125f;

    /// <summary>
    /// The default clip of 0.5 s lasts four frames at normal pitch.
    /// </summary>
    static AudioSource MakeSource(float clipSeconds = 0.5f, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(clipSeconds);
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The frame count is 0.5 s / pitch / 0.125 s: pitch 2 gives 2 frames and pitch 0.5 gives 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 8)]
    public void A_clip_plays_for_its_length_over_the_pitch_on_the_real_clock_even_when_frozen(float pitch, int framesPlaying)
    {
        using var host = TestHost.Make();
        var source = MakeSource();
        source.Pitch = pitch;
        host.Clock.TimeScale = 0f;
        source.Play();
        Assert.True(source.IsPlaying);

        // The start frame does not count: the sound is first heard at its end.
        host.Frame(Frame);
        int frames = 0;
        // The cap of 100 frames makes a clip that never ends fail the test rather than hang it.
        while (source.IsPlaying && frames < 100)
        {
            host.Frame(Frame);
            frames++;
        }

        Assert.Equal(framesPlaying, frames);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_wraps_and_play_starts_it_again_from_the_start()
    {
        using var host = TestHost.Make();
        var source = MakeSource(loop: true);
        source.Play();
        // Thirteen steps make 1.625 s, which is three runs of 0.5 s and 0.125 s into the fourth.
        host.RunFrames(1 + 13, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.125f, source.Time, 4);

        source.Play();
        host.Frame(Frame);
        Assert.Equal(0f, source.Time);
        // Playing again replaces the source's earlier voice instead of adding a second one.
        Assert.Single(AudioMixer.Of(host).Voices);
    }

    [Fact]
    public void Stop_ends_the_clip_and_its_one_shots_and_a_one_shot_alone_keeps_the_source_playing()
    {
        using var host = TestHost.Make();
        var source = MakeSource(loop: true);
        source.Play();
        source.PlayOneShot(Clips.Of(0.3f, "shot"), 0.5f);
        host.Frame(Frame);
        Assert.Equal(2, AudioMixer.Of(host).Voices.Count);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioMixer.Of(host).Voices);

        source.PlayOneShot(Clips.Of(0.3f, "shot"));
        // After the start frame, two steps reach 0.25 s of the 0.3 s shot; the next reaches 0.375
        // s and ends it.
        host.RunFrames(3, Frame);
        Assert.True(source.IsPlaying);
        host.Frame(Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_the_gain_is_volume_times_group_times_master()
    {
        using var host = TestHost.Make();
        var mixer = AudioMixer.Of(host);
        var music = MakeSource(loop: true);
        music.Group = MixGroup.Music;
        music.Volume = 0.5f;
        var effect = MakeSource(loop: true);
        mixer.MusicVolume = 0.4f;
        mixer.EffectsVolume = 0.8f;
        music.Play();
        effect.Play();
        effect.PlayOneShot(Clips.Of(1f), 0.5f);
        host.Frame(Frame);
        // The music gain is 0.5 * 0.4 * 1 = 0.2. The other source keeps its default group,
        // effects, and full volume, giving 0.8; its one-shot is scaled by 0.5 to 0.4.
        Assert.Equal(0.2f, music.CurrentGain, 4);
        Assert.Equal(0.8f, effect.CurrentGain, 4);
        Assert.Contains(mixer.Voices, v => v.IsOneShot && Math.Abs(v.Mix.Gain - 0.4f) < 1e-4f);

        music.Mute = true;
        host.Frame(Frame);
        Assert.Equal(0f, music.CurrentGain);
        Assert.True(music.IsPlaying);

        mixer.MasterVolume = 0f;
        host.Frame(Frame);
        Assert.All(mixer.Voices, v => Assert.Equal(0f, v.Mix.Gain));
        // Voices with zero gain keep their places, so mute and master volume change loudness only,
        // not what is playing.
        Assert.Equal(3, mixer.Voices.Count);
    }

    [Fact]
    public void Deactivating_the_object_stops_it_and_a_play_on_enable_source_starts_again_when_shown()
    {
        using var host = TestHost.Make();
        var warning = new SceneObject("timerSound");
        var source = warning.AddComponent<AudioSource>();
        source.Loop = true;
        source.PlayOnEnable = true;
        // Hidden first so that the clip is in place when the object is shown and the source starts
        // by itself.
        warning.SetActive(false);
        source.Clip = Clips.Of(0.5f);
        warning.SetActive(true);
        Assert.True(source.IsPlaying);
        host.RunFrames(4, Frame);

        warning.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object starts nothing and leaves a log entry.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(host.Log.Contains("inactive"));

        warning.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Destroying_a_playing_source_frees_its_voice()
    {
        using var host = TestHost.Make();
        var source = MakeSource(loop: true);
        source.Play();
        SceneObject.Destroy(source.Owner);
        // The voice is checked after a frame, once the destruction has been carried out.
        host.Frame(Frame);
        Assert.Empty(AudioMixer.Of(host).Voices);
    }
}
