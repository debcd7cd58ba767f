namespace Engine.Audio;

/// <summary>
/// Keeps the mix under its ceiling: the gain drops at once to whatever the loudest sample needs and recovers
/// over a short release, so a volley of shots gets quieter instead of clipping.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>Just under full scale, so a 16-bit file never clips either.</summary>
    public const float Ceiling = 0.97f;

    const float ReleaseSeconds = 0.15f;

    readonly float release;
    float gain = 1f;

    public PeakLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>How far the gain is pulled down now (1 untouched).</summary>
    public float Gain => gain;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float left = stereo[i];
            float right = stereo[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            gain += release * (1f - gain);
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak;
            }

            // A stray NaN from a voice must not reach the speakers.
            stereo[i] = float.IsFinite(left) ? left * gain : 0f;
            stereo[i + 1] = float.IsFinite(right) ? right * gain : 0f;
        }
    }
}
