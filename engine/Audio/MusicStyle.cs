namespace Engine.Audio;

/// <summary>
/// One loop as data. Each chord lasts <paramref name="BeatsPerChord"/>; its first note is the bass, the rest
/// the pad voicing. Drum hits are beat positions within a 4-beat bar; bass hits are positions within a chord.
/// An arpeggio step of 0 leaves the arpeggio out.
/// </summary>
internal sealed record MusicStyle(
    string Name,
    float Bpm,
    int BeatsPerChord,
    int[][] Chords,
    float[] Kicks,
    float[] Snares,
    float HatStep,
    float HatLevel,
    float[] BassHits,
    float BassBeats,
    Wave BassWave,
    Wave PadWave,
    float PadLevel,
    float PadCutoff,
    float ArpStep,
    Wave ArpWave,
    float ArpLevel)
{
    /// <summary>Relaxed major: I–V–vi–IV, soft triangle pad and arpeggio, a laid-back beat.</summary>
    public static MusicStyle Menu { get; } = new(
        SoundNames.MusicMenu, 104f, 4,
        [[36, 60, 64, 67], [43, 59, 62, 67], [45, 57, 60, 64], [41, 57, 60, 65]],
        [0f, 2.5f], [2f], 1f, 0.12f,
        [0f, 1.5f, 2f], 1f, Wave.Triangle,
        Wave.Triangle, 0.16f, 2500f,
        0.5f, Wave.Triangle, 0.22f);

    /// <summary>Driving minor: i–VI–III–VII, eighth-note saw bass, four on the floor.</summary>
    public static MusicStyle Level { get; } = new(
        SoundNames.MusicLevel, 126f, 4,
        [[45, 57, 60, 64], [41, 57, 60, 65], [36, 55, 60, 64], [43, 55, 59, 62]],
        [0f, 1f, 2f, 3f], [1f, 3f], 0.5f, 0.18f,
        [0f, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f], 0.45f, Wave.Saw,
        Wave.Saw, 0.09f, 1600f,
        0.5f, Wave.Square, 0.1f);

    /// <summary>Bright and quick: I–IV–V–I with a sparkling arpeggio.</summary>
    public static MusicStyle Win { get; } = new(
        SoundNames.MusicWin, 128f, 2,
        [[36, 60, 64, 67], [41, 60, 65, 69], [43, 59, 62, 67], [36, 60, 64, 72]],
        [0f, 2f], [1f, 3f], 0.5f, 0.15f,
        [0f, 1f], 0.9f, Wave.Triangle,
        Wave.Square, 0.08f, 2200f,
        0.25f, Wave.Triangle, 0.25f);

    /// <summary>Slow minor: i–iv–V–i, sparse and soft.</summary>
    public static MusicStyle Fail { get; } = new(
        SoundNames.MusicFail, 76f, 2,
        [[45, 57, 60, 64], [38, 57, 62, 65], [40, 56, 59, 64], [45, 57, 60, 64]],
        [0f], [], 1f, 0.06f,
        [0f], 2f, Wave.Sine,
        Wave.Triangle, 0.18f, 1400f,
        0.5f, Wave.Sine, 0.15f);
}
