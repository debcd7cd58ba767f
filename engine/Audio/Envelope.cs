namespace Engine.Audio;

/// <summary>
/// Loudness over a note: a linear rise over <paramref name="Attack"/>, an exponential fall with time constant
/// <paramref name="Decay"/> toward <paramref name="Sustain"/> (no fall when Decay is 0), and a linear
/// <paramref name="Release"/> that reaches silence exactly at the note's end.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.004f)
{
    /// <summary>A hit: near-instant rise, then a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Hit(float decay, float attack = 0.0008f) => new(attack, decay);

    public float Level(float time, float length)
    {
        float level = time < Attack
            ? time / Attack
            : Decay > 0f ? Sustain + ((1f - Sustain) * MathF.Exp(-(time - Attack) / Decay)) : 1f;
        float remaining = length - time;
        return remaining < Release ? level * MathF.Max(0f, remaining / Release) : level;
    }
}
