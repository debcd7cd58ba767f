namespace Engine.Audio;

/// <summary>A part of a gun's action striking home <paramref name="At"/> seconds after the shot, ringing at <paramref name="Pitch"/>.</summary>
public readonly record struct ActionClack(float At, float Pitch, float Level);
