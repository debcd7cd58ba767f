using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>A voice as played by raylib: a sound alias, or a music stream for a loop, and the mix last set on it.</summary>
internal readonly record struct RaylibVoice(UploadedClip Clip, bool Streamed, Sound Sound, Music Music, VoiceMix Mix);
