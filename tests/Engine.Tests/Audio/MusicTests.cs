/*
 * Checks that the looping music does not audibly cycle within 90 seconds and that the combat piece
 * can be layered over the level piece. The repeat test compares a few dozen probe samples at each
 * possible lag, which is far cheaper than comparing whole clips.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MusicTests
{
    static readonly SoundLibrary Library = new();

    const float RepeatSeconds = 90f;

    /// <summary>The looping pieces; the win and failure music play once.</summary>
    public static TheoryData<string> Loops => [SoundNames.MusicMenu, SoundNames.MusicLevel, SoundNames.MusicCombat];

    [Theory]
    [MemberData(nameof(Loops))]
    public void Played_round_and_round_a_piece_does_not_repeat_itself_exactly_within_90_seconds(string name)
    {
        var clip = Library.Get(name);
        var samples = clip.Samples;
        int n = samples.Length;
        int longest = (int)(RepeatSeconds * clip.SampleRate);

        // Probes where the music sounds; a repeat at a lag would have to match at every one of them.
        var probes = new List<int>();
        // Steps through the clip in 97ths and keeps up to 64 places that are not near silence,
        // since silent ones would match at almost any lag.
        for (int i = 0; i < n && probes.Count < 64; i += n / 97)
        {
            if (Math.Abs(samples[i]) > 1e-3f)
            {
                probes.Add(i);
            }
        }

        Assert.True(probes.Count >= 32);
        for (int lag = 1; lag <= longest; lag++)
        {
            bool same = true;
            foreach (int p in probes)
            {
                // The index wraps as looped playback does. At a lag of n each probe meets itself,
                // so a piece of 90 seconds or less fails too.
                if (samples[p] != samples[(p + lag) % n])
                {
                    same = false;
                    break;
                }
            }

            Assert.False(same, $"{name} repeats after {lag / (float)clip.SampleRate:F2} s");
        }
    }

    [Fact]
    public void The_combat_layer_keeps_step_with_the_level_music()
    {
        var level = Library.Get(SoundNames.MusicLevel);
        var combat = Library.Get(SoundNames.MusicCombat);
        // Equal sample counts make both loops wrap together when they start together at the same
        // rate.
        Assert.Equal(level.SampleCount, combat.SampleCount);
        Assert.True(combat.Loop);
    }
}
