using Raylib_cs;

namespace Desktop.Audio;

/// <summary>A voice as played by raylib: a sound alias, or a music stream for a loop.</summary>
internal readonly record struct RaylibVoice(UploadedClip Clip, bool Streamed, Sound Sound, Music Music);
