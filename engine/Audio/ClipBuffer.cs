namespace Engine.Audio;

/// <summary>
/// A mixing buffer of fixed length: voices are added into it, then it is shaped into a <see cref="SoundClip"/>.
/// A looping buffer is circular: a voice running past the end carries on at the start, as it will when played.
/// </summary>
internal sealed class ClipBuffer
{
    // Long enough to hide a cut, short enough not to be heard as a fade.
    const float EdgeFadeSeconds = 0.003f;

    readonly float[] samples;

    public ClipBuffer(int sampleRate, float seconds, bool loop = false)
    {
        SampleRate = sampleRate;
        Loop = loop;
        samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public bool Loop { get; }

    public int SampleRate { get; }

    public float Seconds => (float)samples.Length / SampleRate;

    /// <summary>Mixes a voice in at <paramref name="start"/> seconds; in a one-shot, a voice cut by the end releases at the cut.</summary>
    public void Add(float start, in Tone tone)
    {
        (int first, int count, float length) = Span(start, tone.Duration);
        // Two poles in series roll off twice as steeply as one: soft without sounding muffled.
        var filter = new OnePoleFilter(tone.Cutoff, SampleRate);
        var filter2 = filter;
        float step = 1f / SampleRate;
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float time = i * step;
            float value = Oscillator.Sample(tone.Wave, phase);
            if (tone.Cutoff > 0f)
            {
                value = filter2.LowPass(filter.LowPass(value));
            }

            samples[Wrap(first + i)] += value * tone.Amplitude * tone.Envelope.Level(time, length);
            phase += tone.FrequencyAt(time) * step;
            phase -= MathF.Floor(phase);
        }
    }

    public void Add(float start, in NoiseBurst noise, ref SynthRandom random)
    {
        (int first, int count, float length) = Span(start, noise.Duration);
        var lowPass = new OnePoleFilter(noise.LowPassStart, SampleRate);
        var lowPass2 = lowPass;
        var highPass = new OnePoleFilter(noise.HighPass, SampleRate);
        float step = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float value = noise.Density >= 1f || random.NextFloat() < noise.Density ? random.NextSigned() : 0f;
            if (noise.LowPassStart > 0f)
            {
                // The sweep moves slowly against the rate, so the cutoff is refreshed every few samples.
                if ((i & 15) == 0)
                {
                    lowPass.SetCutoff(noise.LowPassAt((float)i / count), SampleRate);
                    lowPass2.SetCutoff(noise.LowPassAt((float)i / count), SampleRate);
                }

                value = lowPass2.LowPass(lowPass.LowPass(value));
            }

            if (noise.HighPass > 0f)
            {
                value = highPass.HighPass(value);
            }

            samples[Wrap(first + i)] += value * noise.Amplitude * noise.Envelope.Level(i * step, length);
        }
    }

    /// <summary>Mixes samples made elsewhere (a voice) in at <paramref name="start"/> seconds, scaled by <paramref name="level"/>.</summary>
    public void Add(float start, ReadOnlySpan<float> made, float level)
    {
        (int first, int count, _) = Span(start, (float)made.Length / SampleRate);
        for (int i = 0; i < count && i < made.Length; i++)
        {
            samples[Wrap(first + i)] += made[i] * level;
        }
    }

    /// <summary>
    /// Saturates with tanh when <paramref name="drive"/> is above 0 (punch without hard clipping), scales the
    /// peak to <paramref name="peak"/> (below 1), and fades the edges to silence so neither playing nor
    /// looping clicks. The clip takes the samples over, so the buffer is spent.
    /// </summary>
    public SoundClip ToClip(string name, float peak, float drive = 0f)
    {
        if (drive > 0f)
        {
            float norm = 1f / MathF.Tanh(drive);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = MathF.Tanh(samples[i] * drive) * norm;
            }
        }

        float loudest = 0f;
        foreach (float sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        float gain = loudest > 0f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        int fade = Math.Min(samples.Length / 2, (int)(EdgeFadeSeconds * SampleRate));
        for (int i = 0; i < samples.Length; i++)
        {
            // A one-shot keeps its attack; a loop fades in too, since its start follows its end.
            int toEnd = samples.Length - 1 - i;
            float shape = toEnd < fade ? (float)toEnd / fade : Loop && i < fade ? (float)i / fade : 1f;
            samples[i] = Math.Clamp(samples[i] * gain * shape, -1f, 1f);
        }

        return SoundClip.FromArray(name, SampleRate, samples, Loop);
    }

    (int First, int Count, float Length) Span(float start, float duration)
    {
        int first = Math.Clamp((int)MathF.Round(start * SampleRate), 0, samples.Length);
        int room = Loop ? samples.Length : samples.Length - first;
        int count = Math.Min((int)MathF.Round(duration * SampleRate), room);
        return (first, count, (float)count / SampleRate);
    }

    int Wrap(int index) => index < samples.Length ? index : index - samples.Length;
}
