namespace Engine.Audio;

/// <summary>
/// Filtered noise: the low-pass cutoff sweeps from <see cref="LowPassStart"/> to <see cref="LowPassEnd"/>
/// over the burst (0 = open), a fixed high-pass thins the bottom, and a <see cref="Density"/> below 1 leaves
/// only sparse crackles.
/// </summary>
internal readonly record struct NoiseBurst(float Duration, float Amplitude, Envelope Envelope)
{
    public float LowPassStart { get; init; }

    public float LowPassEnd { get; init; } = float.NaN;

    public float HighPass { get; init; }

    public float Density { get; init; } = 1f;

    public float LowPassAt(float fraction)
    {
        float end = float.IsNaN(LowPassEnd) ? LowPassStart : LowPassEnd;
        return LowPassStart * MathF.Pow(end / LowPassStart, fraction);
    }
}
