namespace Engine.Audio;

/// <summary>A stretch of a piece: so many bars over one of its progressions, with these parts playing.</summary>
internal readonly record struct MusicSection(int Bars, int Progression, MusicLayers Layers);
