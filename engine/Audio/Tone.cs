namespace Engine.Audio;

/// <summary>
/// A pitched voice: a wave at <paramref name="Frequency"/> gliding toward <see cref="EndFrequency"/> with
/// time constant <see cref="Glide"/>, shaped by an envelope, optionally low-passed and wobbled.
/// </summary>
internal readonly record struct Tone(Wave Wave, float Frequency, float Duration, float Amplitude, Envelope Envelope)
{
    /// <summary>Where the pitch heads; the start frequency when unset.</summary>
    public float EndFrequency { get; init; } = Frequency;

    /// <summary>Seconds for the pitch to cover about two thirds of the way; 0 holds the start pitch.</summary>
    public float Glide { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the wave as it is.</summary>
    public float Cutoff { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch, and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; }

    public float FrequencyAt(float time)
    {
        float frequency = Glide > 0f ? EndFrequency + ((Frequency - EndFrequency) * MathF.Exp(-time / Glide)) : Frequency;
        return VibratoDepth > 0f ? frequency * (1f + (VibratoDepth * MathF.Sin(MathF.Tau * VibratoRate * time))) : frequency;
    }
}
