/*
 * Checks how distance, blend and the choice of listener set a source's gain and pan, and how
 * one-shot sounds borrow sources from the mixer's pool. Gains are read after a host frame, since
 * they are worked out as the mixer advances, while SpatialFalloff.Place is also tested directly.
 * The pool tests follow a source from PositionalSound.Play through the end of its clip and across
 * a scene load.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio.Playback;

public class SpatialSoundTests
{
    /// <summary>
    /// The gain is MinDistance over distance, with the distance held between 2 and 100. So 0.5 m
    /// gives 2/2 = 1, 4 m gives 2/4 = 0.5, and 5000 m counts as 100 m and gives 0.02.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(20f, 0.1f)]
    [InlineData(100f, 0.02f)]
    [InlineData(5000f, 0.02f)]
    public void A_spatial_source_fades_as_min_over_distance_and_no_further_than_the_maximum(float distance, float expected)
    {
        using var host = TestHost.Make();
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Transform.Position = new Vector3(0f, 0f, -distance);
        source.Clip = Clips.Of(1f);
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = 100f;
        source.Play();
        host.Frame(0.1f);
        Assert.Equal(expected, source.CurrentGain, 4);
    }

    [Fact]
    public void Blend_mixes_flat_and_spatial_and_the_listener_hears_left_and_right()
    {
        var flat = SpatialFalloff.Place(new Vector3(10f, 0f, 0f), Vector3.Zero, Vector3.UnitX, 0f, 1f, 500f);
        var half = SpatialFalloff.Place(new Vector3(10f, 0f, 0f), Vector3.Zero, Vector3.UnitX, 0.5f, 1f, 500f);
        var left = SpatialFalloff.Place(new Vector3(-10f, 0f, 0f), Vector3.Zero, Vector3.UnitX, 1f, 1f, 500f);
        Assert.Equal((1f, 0f), flat);
        // Halfway between the flat gain 1 and the spatial gain 1/10 is 0.55; the pan likewise goes
        // halfway from 0 to 1.
        Assert.Equal(0.55f, half.Gain, 4);
        Assert.Equal(0.5f, half.Pan, 4);
        Assert.Equal(-1f, left.Pan, 4);
    }

    [Fact]
    public void The_most_recently_enabled_listener_hears_and_without_one_sources_are_flat()
    {
        using var host = TestHost.Make();
        var near = new SceneObject("near").AddComponent<AudioListener>();
        var far = new SceneObject("far").AddComponent<AudioListener>();
        far.Transform.Position = new Vector3(0f, 0f, 40f);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clips.Of(1f);
        source.SpatialBlend = 1f;
        source.Play();
        host.Frame(0.1f);
        // The source shares the near listener's position, which would give 1; 1/40 shows that the
        // later, far listener is the one in use.
        Assert.Equal(1f / 40f, source.CurrentGain, 4);

        // Disabling the current listener hands hearing back to the one enabled before it.
        far.Enabled = false;
        host.Frame(0.1f);
        Assert.Equal(1f, source.CurrentGain, 4);
        near.Owner.SetActive(false);
        // Moved far off so that a listener still in use would show as a gain near 1/99, not 1.
        source.Transform.Position = new Vector3(0f, 0f, 99f);
        host.Frame(0.1f);
        Assert.Null(AudioMixer.Of(host).Listener);
        Assert.Equal(1f, source.CurrentGain, 4);
    }

    [Fact]
    public void A_sound_at_a_place_plays_on_a_pooled_source_that_goes_back_when_it_ends()
    {
        using var host = TestHost.Make();
        new SceneObject("ears").AddComponent<AudioListener>();
        var pool = AudioMixer.Of(host).OneShots;
        var clip = Clips.Of(0.25f, "headshot");
        var first = PositionalSound.Play(clip, new Vector3(0f, 0f, -4f), volume: 0.6f, spatialBlend: 1f, minDistance: 1f, maxDistance: 500f);
        Assert.NotNull(first);
        host.Frame(0.125f);
        // Volume 0.6 times 1/4 for the 4 m distance.
        Assert.Equal(0.15f, first.CurrentGain, 4);
        Assert.Equal(1, pool.BusyCount);

        // Brings the total to three frames, 0.375 s, past the end of the 0.25 s clip, so the
        // source returns to the pool and its owner is switched off.
        host.RunFrames(2, 0.125f);
        Assert.Equal(0, pool.BusyCount);
        Assert.False(first.Owner.ActiveSelf);

        var second = PositionalSound.Play(clip, Vector3.Zero);
        Assert.Same(first, second);
        var third = PositionalSound.Play(clip, Vector3.Zero);
        // The second sound is still playing, so its source cannot be lent again and the pool hands
        // out another.
        Assert.NotSame(second, third);
        Assert.Equal(2, pool.BusyCount);

        // The scene load made the reserve; sounds within it make no new sources.
        Assert.Equal(OneShotPool.Reserved, pool.IdleCount + pool.BusyCount);
    }

    [Fact]
    public void Pooled_sources_survive_a_scene_load_and_keep_playing()
    {
        using var host = TestHost.Make();
        host.Scenes.Register(new Engine.Scenes.SceneDefinition(1, "next", _ => { }));
        // The clip lasts 2 s and only 0.1 s passes, so nothing but the scene load could stop it.
        var source = PositionalSound.Play(Clips.Of(2f), Vector3.Zero);
        host.Begin(1);
        host.Frame(0.1f);
        Assert.NotNull(source);
        Assert.False(source.IsDestroyed);
        Assert.True(source.IsPlaying);
    }
}
