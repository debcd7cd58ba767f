namespace Engine.Audio;

/// <summary>A one-pole low-pass; its complement (input minus output) is the matching high-pass.</summary>
internal struct OnePoleFilter
{
    float state;
    float coefficient;

    public OnePoleFilter(float cutoff, int sampleRate) => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(float cutoff, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
