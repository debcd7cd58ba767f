/*
 * Checks the generated sound clips: that each name has a recipe, that the same seed gives the same
 * samples, and that levels, lengths and loop ends stay within bounds. Two libraries built from one
 * seed are shared by the class and compared clip by clip, which spares each theory case the cost
 * of making them. Gun reports are defined through WithGuns, because a library refuses those names
 * until it is given a style. Tests of seeds, refusals or allocation build their own library, so
 * the shared pair stays unchanged.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SoundLibraryTests
{
    // The reports the weapons define, by the names they use (ahead of the libraries made from them).
    static readonly (string Name, GunshotStyle Style)[] Guns =
        [(SoundNames.Pistol, GunshotStyle.Pistol), (SoundNames.Shotgun, GunshotStyle.Shotgun), (SoundNames.Ak47, GunshotStyle.Ak47), (SoundNames.M4, GunshotStyle.M4)];

    // Made once for the whole class: every clip, twice, from the same seed.
    static readonly SoundLibrary First = Generated(SoundLibrary.DefaultSeed);
    static readonly SoundLibrary Second = Generated(SoundLibrary.DefaultSeed);

    static SoundLibrary Generated(int seed)
    {
        // The guns are defined before GenerateAll, which has no style to make a report from
        // otherwise.
        var library = WithGuns(new SoundLibrary(seed));
        library.GenerateAll();
        return library;
    }

    static SoundLibrary WithGuns(SoundLibrary library)
    {
        foreach (var (name, style) in Guns)
        {
            library.DefineGunshot(name, style);
        }

        return library;
    }

    /// <summary>
    /// Gun names are added here so that the theories cover them along with the built-in sounds.
    /// </summary>
    static IEnumerable<string> AllNames => SoundNames.All.Concat(Guns.Select(g => g.Name));

    public static TheoryData<string> Names => [.. AllNames];

    [Fact]
    public void Every_clip_the_game_asks_for_has_a_recipe()
    {
        string[] wanted =
        [
            "reload", "empty", "hit", "headshot", "explosion", "footstep",
            "pickup", "beep", "click", "hurt", "defuse", "letsgo", "music_menu", "music_level", "music_win", "music_fail",
        ];

        Assert.All(wanted, name => Assert.Contains(name, SoundNames.All));
        // Equal counts with and without Distinct mean that no name is listed twice.
        Assert.Equal(SoundNames.All.Count, SoundNames.All.Distinct().Count());
        Assert.All(SoundNames.All, name => Assert.True(SoundLibrary.Knows(name), name));
        Assert.True(SoundNames.Footsteps.Count >= 3);
        Assert.All(SoundNames.Footsteps.Concat(SoundNames.Music), name => Assert.Contains(name, SoundNames.All));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clips_are_deterministic_audible_and_never_past_full_scale(string name)
    {
        SoundClip clip = First.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { SoundClip.HalfRate, SoundClip.FullRate });
        Assert.True(clip.Samples.SequenceEqual(Second.Get(name).Samples), "not the same from the same seed");
        // Music may run to two minutes, other sounds to 12 s; the lower bound rejects clips too
        // short to hear properly.
        Assert.InRange(clip.Length, 0.02f, SoundNames.Music.Contains(name) ? 120f : 12f);

        double energy = 0;
        foreach (float sample in clip.Samples)
        {
            Assert.InRange(sample, -1f, 1f);
            energy += sample * sample;
        }

        // The root mean square must pass 0.01, or −40 dB of full scale, so a single stray peak in
        // a silent clip is not enough.
        Assert.True(Math.Sqrt(energy / clip.SampleCount) > 0.01, "silent");
        // A clip that stops well away from zero would end in a click.
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Music_loops_and_starts_and_ends_at_silence_while_effects_play_once(string name)
    {
        SoundClip clip = First.Get(name);

        Assert.Equal(SoundNames.Music.Contains(name), clip.Loop);
        if (clip.Loop)
        {
            Assert.InRange(clip.Length, 2f, 120f);
            ReadOnlySpan<float> samples = clip.Samples;
            // Checks the first four and last four samples, since a jump where the loop wraps would
            // be heard on each round.
            for (int i = 0; i < 4; i++)
            {
                Assert.InRange(Math.Abs(samples[i]), 0f, 0.01f);
                Assert.InRange(Math.Abs(samples[^(i + 1)]), 0f, 0.01f);
            }
        }
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var clips = AllNames.Select(First.Get).ToList();

        for (int i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself.
            for (int j = i + 1; j < clips.Count; j++)
            {
                Assert.False(clips[i].Samples.SequenceEqual(clips[j].Samples), $"{clips[i].Name} = {clips[j].Name}");
            }
        }
    }

    [Fact]
    public void Clips_are_made_once_and_the_seed_changes_the_noise()
    {
        var library = WithGuns(new SoundLibrary(SoundLibrary.DefaultSeed + 1));

        SoundClip pistol = library.Get(SoundNames.Pistol);
        // Redefines the report after its clip was made; the next Get must still return the clip
        // already held.
        library.DefineGunshot(SoundNames.Pistol, GunshotStyle.Shotgun);

        Assert.Same(pistol, library.Get(SoundNames.Pistol));
        // Both clips use the pistol style, so only the different seed can account for the
        // difference.
        Assert.False(pistol.Samples.SequenceEqual(First.Get(SoundNames.Pistol).Samples));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        var library = new SoundLibrary();

        Assert.False(library.TryGet("kazoo", out SoundClip? clip));
        Assert.Null(clip);
        // Get throws for a name it cannot serve, where TryGet returns false and a null clip.
        Assert.Throws<ArgumentException>(() => library.Get("Pistol"));
        Assert.False(library.TryGet(SoundNames.Pistol, out _), "a gun's report is its weapon's to define");
        Assert.False(SoundLibrary.Knows(""));
    }

    [Fact]
    public void Asking_each_frame_for_a_clip_that_is_being_made_or_made_allocates_nothing()
    {
        var library = new SoundLibrary();
        // These calls start the work and pay any first-call costs before the count begins, so the
        // loop measures only repeated requests.
        library.Prepare("music_level");
        library.Prepare("music_level");
        library.TryGetMade("music_level", out _);

        // The counter covers this thread alone, so memory used by clip making on another thread
        // does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            library.Prepare("music_level");
            library.TryGetMade("music_level", out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
