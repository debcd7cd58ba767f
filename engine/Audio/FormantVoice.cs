namespace Engine.Audio;

/// <summary>
/// A voice made the way a throat makes one: a buzz at the pitch shaped by three formants that glide from vowel to
/// vowel, with breath and hiss for the consonants, all following keys in time. Crude, but heard as words.
/// </summary>
internal static class FormantVoice
{
    // Formant bandwidths in Hz and their levels, for a man's voice.
    static readonly (float Bandwidth, float Level)[] Formants = [(90f, 1f), (110f, 0.55f), (170f, 0.3f)];

    public static float[] Render(ReadOnlySpan<VoiceKey> keys, int sampleRate, ref SynthRandom random)
    {
        float length = keys[^1].At;
        var samples = new float[(int)(length * sampleRate)];
        var filters = new Resonator[Formants.Length];
        var breathFilters = new Resonator[Formants.Length];
        var hiss = new OnePoleFilter(4500f, sampleRate);
        float phase = 0f;
        int segment = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / sampleRate;
            while (segment < keys.Length - 2 && t >= keys[segment + 1].At)
            {
                segment++;
            }

            var a = keys[segment];
            var b = keys[segment + 1];
            float f = Math.Clamp((t - a.At) / MathF.Max(b.At - a.At, 1e-4f), 0f, 1f);
            if ((i & 31) == 0)
            {
                float[] centres = [Lerp(a.F1, b.F1, f), Lerp(a.F2, b.F2, f), Lerp(a.F3, b.F3, f)];
                for (int k = 0; k < Formants.Length; k++)
                {
                    filters[k].Tune(centres[k], Formants[k].Bandwidth, sampleRate);
                    breathFilters[k].Tune(centres[k], Formants[k].Bandwidth * 2f, sampleRate);
                }
            }

            // A slightly unsteady pitch, as a shout is.
            float pitch = Lerp(a.Pitch, b.Pitch, f) * (1f + (0.012f * MathF.Sin(MathF.Tau * 5.5f * t)) + (0.004f * random.NextSigned()));
            phase += pitch / sampleRate;
            phase -= MathF.Floor(phase);
            float buzz = ((2f * phase) - 1f) * Lerp(a.Voiced, b.Voiced, f);
            float noise = random.NextSigned();
            float breath = noise * Lerp(a.Breath, b.Breath, f);
            float value = 0f;
            for (int k = 0; k < Formants.Length; k++)
            {
                value += (filters[k].Process(buzz) + (breathFilters[k].Process(breath) * 2f)) * Formants[k].Level;
            }

            value += hiss.HighPass(noise) * Lerp(a.Hiss, b.Hiss, f) * 0.5f;
            samples[i] = value;
        }

        return samples;
    }

    static float Lerp(float a, float b, float f) => a + ((b - a) * f);
}
