namespace Engine.Audio;

/// <summary>The parts of a band a section of music uses.</summary>
[Flags]
internal enum MusicLayers
{
    None = 0,
    Pad = 1,
    Bass = 2,
    Kick = 4,
    Snare = 8,
    Hats = 16,
    Arpeggio = 32,
    Lead = 64,

    /// <summary>The last bar of the section ends in a drum fill.</summary>
    Fill = 128,

    Drums = Kick | Snare | Hats,
    Full = Pad | Bass | Drums | Arpeggio,
}
