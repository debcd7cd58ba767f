namespace Engine.Audio;

/// <summary>Bodies, blasts and feet.</summary>
internal static class ImpactSounds
{
    /// <summary>A bullet into flesh: a dull thud with a short wet smack.</summary>
    public static SoundClip Hit(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.2f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new Tone(Wave.Sine, 120f, 0.16f, 0.9f, Envelope.Hit(0.04f)) { EndFrequency = 55f, Glide = 0.03f });
        buffer.Add(0f, new NoiseBurst(0.12f, 0.6f, Envelope.Hit(0.03f)) { LowPassStart = 1300f, LowPassEnd = 300f, HighPass = 60f }, ref random);
        buffer.Add(0.006f, new NoiseBurst(0.05f, 0.35f, Envelope.Hit(0.015f)) { LowPassStart = 2600f, HighPass = 700f }, ref random);
        return buffer.ToClip(SoundNames.Hit, 0.85f, drive: 1.5f);
    }

    /// <summary>A crack and a bright bell, so a headshot is known without looking.</summary>
    public static SoundClip Headshot(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.9f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.02f, 0.9f, Envelope.Hit(0.005f)) { HighPass = 2500f }, ref random);

        // Inharmonic partials of a small bell, the higher ones dying first.
        const float Root = 1568f;
        ReadOnlySpan<(float Ratio, float Level, float Decay)> partials = [(1f, 1f, 0.2f), (2f, 0.35f, 0.13f), (2.76f, 0.3f, 0.08f), (5.4f, 0.12f, 0.04f), (0.5f, 0.25f, 0.12f)];
        foreach ((float ratio, float level, float decay) in partials)
        {
            buffer.Add(0.004f, new Tone(Wave.Sine, Root * ratio, 0.9f, level, Envelope.Hit(decay, 0.002f)));
        }

        return buffer.ToClip(SoundNames.Headshot, 0.9f);
    }

    /// <summary>A deep boom, a roar that darkens as it rolls away, and debris crackle.</summary>
    public static SoundClip Explosion(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 1.8f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.03f, 1f, Envelope.Hit(0.008f)) { LowPassStart = 6000f, HighPass = 200f }, ref random);
        buffer.Add(0f, new Tone(Wave.Sine, 75f, 1.8f, 0.6f, new Envelope(0.004f, 0.3f)) { EndFrequency = 28f, Glide = 0.15f });
        buffer.Add(0f, new NoiseBurst(1.8f, 1.4f, new Envelope(0.006f, 0.4f)) { LowPassStart = 3200f, LowPassEnd = 140f, HighPass = 25f }, ref random);
        buffer.Add(0.05f, new NoiseBurst(1.75f, 0.6f, new Envelope(0.02f, 0.25f)) { Density = 0.015f, HighPass = 1500f, LowPassStart = 7000f }, ref random);
        return buffer.ToClip(SoundNames.Explosion, 0.98f, drive: 3f);
    }

    /// <summary>A boot on gravel; each variant differs in weight, grit and the scuff that follows.</summary>
    public static SoundClip Footstep(string name, int variant, int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.16f);
        var random = new SynthRandom(seed);
        float weight = 1f + (0.12f * variant) + random.Range(-0.05f, 0.05f);
        buffer.Add(0f, new Tone(Wave.Sine, 95f / weight, 0.1f, 0.6f, Envelope.Hit(0.022f)) { EndFrequency = 50f / weight, Glide = 0.02f });
        buffer.Add(0f, new NoiseBurst(0.1f, 0.55f, Envelope.Hit(0.025f + (0.004f * variant))) { LowPassStart = random.Range(1400f, 2800f), LowPassEnd = 500f, HighPass = 250f }, ref random);
        buffer.Add(random.Range(0.025f, 0.05f), new NoiseBurst(0.08f, 0.25f, new Envelope(0.006f, 0.02f)) { LowPassStart = random.Range(2500f, 4500f), HighPass = 900f, Density = 0.5f }, ref random);
        return buffer.ToClip(name, 0.5f);
    }

    /// <summary>The player taking a hit: a short grunt-like buzz sagging in pitch over a body thud.</summary>
    public static SoundClip Hurt(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.36f);
        var random = new SynthRandom(seed);
        var grunt = new Envelope(0.012f, 0.11f, 0f, 0.03f);
        buffer.Add(0f, new Tone(Wave.Saw, 175f, 0.34f, 0.6f, grunt) { EndFrequency = 105f, Glide = 0.14f, Cutoff = 950f, VibratoDepth = 0.03f, VibratoRate = 28f });
        buffer.Add(0f, new Tone(Wave.Triangle, 262f, 0.3f, 0.3f, grunt) { EndFrequency = 160f, Glide = 0.14f });
        buffer.Add(0f, new Tone(Wave.Sine, 90f, 0.15f, 0.6f, Envelope.Hit(0.04f)) { EndFrequency = 50f, Glide = 0.04f });
        buffer.Add(0f, new NoiseBurst(0.08f, 0.3f, Envelope.Hit(0.02f)) { LowPassStart = 1500f }, ref random);
        return buffer.ToClip(SoundNames.Hurt, 0.8f, drive: 1.5f);
    }
}
