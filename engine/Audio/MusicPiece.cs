namespace Engine.Audio;

/// <summary>
/// A long piece as data: the band of <see cref="Style"/> (its tempo, sounds and grooves; its chords are not used),
/// progressions of one chord a bar (bass note first, then the voicing), and a form of sections that walks through
/// them with parts coming and going. The lead's melodies are made from the seed, so no two sections sound alike,
/// and the whole form lasts well over 90 s before it comes round again.
/// </summary>
internal sealed record MusicPiece(MusicStyle Style, int[][][] Progressions, MusicSection[] Form, int[] Scale, Wave LeadWave, float LeadLevel)
{
    const MusicLayers Groove = MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Drums;

    /// <summary>Driving minor at 126 bpm: 52 bars, 99 s.</summary>
    public static MusicPiece Level { get; } = new(
        MusicStyle.Level,
        [
            [[45, 57, 60, 64], [41, 57, 60, 65], [36, 55, 60, 64], [43, 55, 59, 62]],
            [[45, 57, 60, 64], [38, 57, 62, 65], [41, 57, 60, 65], [40, 56, 59, 64]],
            [[41, 57, 60, 65], [43, 59, 62, 67], [45, 57, 60, 64], [45, 57, 60, 64]],
            [[38, 57, 62, 65], [45, 57, 60, 64], [43, 55, 59, 62], [40, 56, 59, 64]],
        ],
        [
            new(4, 0, MusicLayers.Pad | MusicLayers.Hats | MusicLayers.Bass),
            new(8, 0, Groove | MusicLayers.Fill),
            new(8, 1, Groove | MusicLayers.Lead | MusicLayers.Fill),
            new(4, 2, MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Lead),
            new(8, 0, MusicLayers.Full | MusicLayers.Lead | MusicLayers.Fill),
            new(8, 3, MusicLayers.Full | MusicLayers.Fill),
            new(8, 1, Groove | MusicLayers.Arpeggio | MusicLayers.Lead | MusicLayers.Fill),
            new(4, 2, MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Kick | MusicLayers.Fill),
        ],
        [57, 59, 60, 62, 64, 65, 67],
        Wave.Square,
        0.13f);

    /// <summary>Relaxed major at 104 bpm: 44 bars, 101 s.</summary>
    public static MusicPiece Menu { get; } = new(
        MusicStyle.Menu,
        [
            [[36, 60, 64, 67], [43, 59, 62, 67], [45, 57, 60, 64], [41, 57, 60, 65]],
            [[45, 57, 60, 64], [41, 57, 60, 65], [36, 55, 60, 64], [43, 55, 59, 62]],
            [[41, 57, 60, 65], [36, 55, 60, 64], [43, 55, 59, 62], [45, 57, 60, 64]],
        ],
        [
            new(4, 0, MusicLayers.Pad),
            new(8, 0, MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Kick | MusicLayers.Hats),
            new(8, 1, MusicLayers.Full | MusicLayers.Lead | MusicLayers.Fill),
            new(4, 2, MusicLayers.Pad | MusicLayers.Lead),
            new(8, 0, MusicLayers.Full | MusicLayers.Fill),
            new(8, 2, MusicLayers.Full | MusicLayers.Lead | MusicLayers.Fill),
            new(4, 0, MusicLayers.Pad | MusicLayers.Arpeggio),
        ],
        [60, 62, 64, 65, 67, 69, 71],
        Wave.Triangle,
        0.2f);

    public int Bars
    {
        get
        {
            int bars = 0;
            foreach (var section in Form)
            {
                bars += section.Bars;
            }

            return bars;
        }
    }
}
