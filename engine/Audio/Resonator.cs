/*
 * Filters one sample at a time: Tune sets the coefficients, while Process keeps the last two
 * inputs and outputs, which retuning leaves alone so the centre can move mid-sound.
 */
namespace Engine.Audio;

/// <summary>A two-pole band-pass (peak gain 1) whose centre can move: one formant of a voice.</summary>
internal struct Resonator
{
    float b0;
    float a1;
    float a2;
    float x1;
    float x2;
    float y1;
    float y2;

    public void Tune(float centre, float bandwidth, int sampleRate)
    {
        float w = MathF.Tau * Math.Clamp(centre, 40f, sampleRate * 0.45f) / sampleRate;
        float alpha = MathF.Sin(w) * MathF.Max(bandwidth, 10f) / (2f * centre);
        float a0 = 1f + alpha;
        b0 = alpha / a0;
        a1 = -2f * MathF.Cos(w) / a0;
        a2 = (1f - alpha) / a0;
    }

    /// <summary>
    /// Needs Tune first: with zero coefficients the output stays 0.
    /// </summary>
    public float Process(float x)
    {
        float y = (b0 * (x - x2)) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
