namespace Engine.Audio;

/// <summary>Gunshots, the reload and the dry fire.</summary>
internal static class WeaponSounds
{
    public static SoundClip Gunshot(string name, GunshotStyle style, int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, style.Length);
        var random = new SynthRandom(seed);

        // The crack: a bare instant of air, sharper and higher for a faster bullet.
        buffer.Add(0f, new NoiseBurst(style.CrackDecay * 6f, style.CrackLevel, Envelope.Hit(style.CrackDecay, 0.0002f)) { HighPass = style.CrackHighPass }, ref random);

        // The muzzle blast, darkening as it spreads.
        buffer.Add(0f, new NoiseBurst(style.Length, style.BlastLevel, Envelope.Hit(style.BlastDecay)) { LowPassStart = style.BlastBright, LowPassEnd = style.BlastDull, HighPass = 80f }, ref random);

        // The body of the calibre: the pressure wave felt in the chest.
        buffer.Add(0f, new Tone(Wave.Sine, style.BodyFrom, style.Length, style.BodyLevel, Envelope.Hit(style.BodyDecay)) { EndFrequency = style.BodyTo, Glide = 0.03f });
        if (style.Growl > 0f)
        {
            buffer.Add(0.002f, new Tone(Wave.Square, style.GrowlPitch, 0.2f, style.Growl, Envelope.Hit(0.045f)) { EndFrequency = style.GrowlPitch * 0.6f, Glide = 0.06f, Cutoff = 1600f });
        }

        // The action moving after the shot.
        foreach (var clack in style.Action)
        {
            Clack(buffer, clack.At, clack.Pitch, clack.Level, ref random);
        }

        if (style.RingPitch > 0f)
        {
            buffer.Add(0.025f, new Tone(Wave.Sine, style.RingPitch, style.Length - 0.03f, style.RingLevel, Envelope.Hit(style.RingDecay, 0.002f)) { EndFrequency = style.RingPitch * 0.92f, Glide = 0.05f, VibratoDepth = 0.02f, VibratoRate = 38f });
        }

        // Its own short tail; the room's reverb adds the place.
        buffer.Add(0.008f, new NoiseBurst(style.Length, style.TailLevel, new Envelope(0.012f, style.TailDecay)) { LowPassStart = style.TailBright, LowPassEnd = style.TailBright * 0.3f, HighPass = 120f }, ref random);
        return buffer.ToClip(name, 0.95f, style.Drive);
    }

    /// <summary>Magazine catch, magazine out, magazine in and latch, slide back and home.</summary>
    public static SoundClip Reload(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 1f);
        var random = new SynthRandom(seed);
        Clack(buffer, 0.04f, 2600f, 0.5f, ref random);
        Clack(buffer, 0.1f, 700f, 0.7f, ref random);
        buffer.Add(0.1f, new NoiseBurst(0.12f, 0.25f, new Envelope(0.01f, 0.04f)) { LowPassStart = 1400f, LowPassEnd = 600f, HighPass = 200f }, ref random);
        Clack(buffer, 0.45f, 900f, 0.9f, ref random);
        Clack(buffer, 0.47f, 3200f, 0.6f, ref random);
        Clack(buffer, 0.72f, 1800f, 0.7f, ref random);
        Clack(buffer, 0.8f, 2400f, 1f, ref random);
        Clack(buffer, 0.803f, 500f, 0.6f, ref random);
        return buffer.ToClip(SoundNames.Reload, 0.8f);
    }

    /// <summary>The hammer falling on nothing.</summary>
    public static SoundClip Empty(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.12f);
        var random = new SynthRandom(seed);
        Clack(buffer, 0f, 3400f, 1f, ref random);
        Clack(buffer, 0.004f, 1500f, 0.3f, ref random);
        return buffer.ToClip(SoundNames.Empty, 0.7f);
    }

    /// <summary>A metal part striking another: a short noise hit with the ring of the part at <paramref name="pitch"/>.</summary>
    internal static void Clack(ClipBuffer buffer, float start, float pitch, float level, ref SynthRandom random)
    {
        buffer.Add(start, new NoiseBurst(0.03f, level, Envelope.Hit(0.004f)) { LowPassStart = pitch * 3f, HighPass = pitch * 0.5f }, ref random);
        buffer.Add(start, new Tone(Wave.Sine, pitch, 0.05f, level * 0.5f, Envelope.Hit(0.008f)));
        buffer.Add(start, new Tone(Wave.Sine, pitch * 2.7f, 0.03f, level * 0.25f, Envelope.Hit(0.004f)));
    }
}
