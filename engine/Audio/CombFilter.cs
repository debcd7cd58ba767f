namespace Engine.Audio;

/// <summary>A feedback delay whose loop loses treble at each pass: the body of a reverb's tail.</summary>
internal sealed class CombFilter
{
    readonly float[] line;
    int length;
    int at;
    float feedback;
    float damping;
    float stored;

    public CombFilter(int capacity) => line = new float[capacity];

    /// <summary>Sets the delay, the feedback that makes the tail fall 60 dB in <paramref name="decaySeconds"/>, and the damping; clears the line.</summary>
    public void Tune(int delay, float decaySeconds, float damp, int sampleRate)
    {
        length = Math.Clamp(delay, 1, line.Length);
        feedback = MathF.Pow(10f, -3f * length / (sampleRate * MathF.Max(decaySeconds, 0.05f)));
        damping = Math.Clamp(damp, 0f, 0.95f);
        Array.Clear(line);
        stored = 0f;
        at = 0;
    }

    public float Process(float input)
    {
        float output = line[at];
        stored = (output * (1f - damping)) + (stored * damping);
        line[at] = input + (stored * feedback);
        if (++at >= length)
        {
            at = 0;
        }

        return output;
    }
}
