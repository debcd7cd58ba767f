namespace Engine.Audio;

/// <summary>A delay that passes every frequency alike but smears the phase: it turns the combs' echoes into a wash.</summary>
internal sealed class AllPassFilter
{
    const float Feedback = 0.5f;

    readonly float[] line;
    int length;
    int at;

    public AllPassFilter(int capacity) => line = new float[capacity];

    public void Tune(int delay)
    {
        length = Math.Clamp(delay, 1, line.Length);
        Array.Clear(line);
        at = 0;
    }

    public float Process(float input)
    {
        float delayed = line[at];
        line[at] = input + (delayed * Feedback);
        if (++at >= length)
        {
            at = 0;
        }

        return delayed - input;
    }
}
