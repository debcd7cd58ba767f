namespace Engine.Audio;

/// <summary>What an output needs to play a voice as mixed: gain 0..1, pan −1 (left) to 1 (right), pitch as a rate.</summary>
public readonly record struct VoiceMix(float Gain, float Pan, float Pitch);
