namespace Engine.Audio;

/// <summary>
/// One point of a spoken sound: at <paramref name="At"/> seconds the three formants (the vowel), the pitch, how much
/// is voiced, breathed (an "h", through the same formants) and hissed (an "s", bare).
/// </summary>
internal readonly record struct VoiceKey(float At, float F1, float F2, float F3, float Pitch, float Voiced, float Breath = 0f, float Hiss = 0f);
