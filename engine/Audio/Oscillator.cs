namespace Engine.Audio;

internal static class Oscillator
{
    /// <summary>One value of <paramref name="wave"/> at <paramref name="phase"/> cycles (0..1), in −1..1.</summary>
    public static float Sample(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        // Shifted a quarter cycle so that, like the sine, it starts at zero.
        Wave.Triangle => (4f * MathF.Abs(((phase + 0.75f) % 1f) - 0.5f)) - 1f,
        Wave.Saw => (2f * phase) - 1f,
        _ => phase < 0.5f ? 1f : -1f,
    };

    public static float MidiToFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
