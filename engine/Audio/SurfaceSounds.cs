namespace Engine.Audio;

/// <summary>A bullet striking what is not a body, by what it is made of, and one passing close by.</summary>
internal static class SurfaceSounds
{
    /// <summary>Sand and earth: a soft thud and a sprinkle of grit falling back.</summary>
    public static SoundClip Sand(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.22f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.06f, 0.9f, Envelope.Hit(0.018f)) { LowPassStart = 1800f, LowPassEnd = 500f, HighPass = 90f }, ref random);
        buffer.Add(0f, new Tone(Wave.Sine, 140f, 0.08f, 0.4f, Envelope.Hit(0.02f)) { EndFrequency = 70f, Glide = 0.02f });
        buffer.Add(0.015f, new NoiseBurst(0.2f, 0.35f, new Envelope(0.01f, 0.06f)) { Density = 0.06f, HighPass = 2500f }, ref random);
        return buffer.ToClip(SoundNames.ImpactSand, 0.75f);
    }

    /// <summary>Stone and plaster: a hard crack with a chip of debris.</summary>
    public static SoundClip Stone(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.2f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.02f, 1f, Envelope.Hit(0.004f)) { HighPass = 1800f }, ref random);
        buffer.Add(0f, new NoiseBurst(0.08f, 0.5f, Envelope.Hit(0.015f)) { LowPassStart = 3500f, HighPass = 300f }, ref random);
        buffer.Add(0.03f, new NoiseBurst(0.15f, 0.3f, new Envelope(0.005f, 0.04f)) { Density = 0.04f, HighPass = 1500f }, ref random);
        return buffer.ToClip(SoundNames.ImpactStone, 0.75f);
    }

    /// <summary>Wood: a hollow knock and splinters.</summary>
    public static SoundClip Wood(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.2f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new Tone(Wave.Sine, 340f, 0.12f, 0.8f, Envelope.Hit(0.025f)) { EndFrequency = 300f, Glide = 0.03f });
        buffer.Add(0f, new Tone(Wave.Sine, 710f, 0.08f, 0.35f, Envelope.Hit(0.015f)));
        buffer.Add(0f, new NoiseBurst(0.04f, 0.6f, Envelope.Hit(0.008f)) { LowPassStart = 4000f, HighPass = 900f }, ref random);
        buffer.Add(0.01f, new NoiseBurst(0.12f, 0.2f, new Envelope(0.005f, 0.03f)) { Density = 0.08f, HighPass = 2000f }, ref random);
        return buffer.ToClip(SoundNames.ImpactWood, 0.75f);
    }

    /// <summary>Metal: a sharp clank and the sheet ringing on, its partials out of tune with one another.</summary>
    public static SoundClip Metal(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.5f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.015f, 1f, Envelope.Hit(0.003f)) { HighPass = 3000f }, ref random);
        ReadOnlySpan<(float Hz, float Level, float Decay)> partials = [(1250f, 0.5f, 0.18f), (2130f, 0.4f, 0.12f), (3470f, 0.3f, 0.08f), (5210f, 0.2f, 0.05f)];
        foreach (var (hz, level, decay) in partials)
        {
            buffer.Add(0.001f, new Tone(Wave.Sine, hz, 0.5f, level, Envelope.Hit(decay, 0.001f)));
        }

        return buffer.ToClip(SoundNames.ImpactMetal, 0.75f);
    }

    /// <summary>Snow: a muffled puff.</summary>
    public static SoundClip Snow(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.16f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.14f, 0.8f, new Envelope(0.004f, 0.035f)) { LowPassStart = 1100f, LowPassEnd = 400f, HighPass = 120f }, ref random);
        return buffer.ToClip(SoundNames.ImpactSnow, 0.6f);
    }

    /// <summary>A round passing close: the snap of its shock wave and a short falling zip.</summary>
    public static SoundClip NearMiss(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.18f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.008f, 1f, Envelope.Hit(0.0015f, 0.0002f)) { HighPass = 4000f }, ref random);
        buffer.Add(0.002f, new NoiseBurst(0.16f, 0.55f, new Envelope(0.01f, 0.04f)) { LowPassStart = 6000f, LowPassEnd = 1500f, HighPass = 900f }, ref random);
        buffer.Add(0.002f, new Tone(Wave.Sine, 2600f, 0.12f, 0.15f, Envelope.Hit(0.04f)) { EndFrequency = 1400f, Glide = 0.05f });
        return buffer.ToClip(SoundNames.NearMiss, 0.8f);
    }
}
