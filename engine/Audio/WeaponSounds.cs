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
    public static SoundClip Reload(int seed) => Reload(SoundNames.Reload, HandlingSound.M4, 1f, seed);

    /// <summary>A gun's own reload, its parts landing where its reload's motion puts them.</summary>
    public static SoundClip Reload(string name, HandlingSound gun, float seconds, int seed)
    {
        float length = Math.Clamp(float.IsFinite(seconds) ? seconds : 1f, 0.3f, 6f);
        var buffer = new ClipBuffer(SoundClip.FullRate, length);
        var random = new SynthRandom(seed);
        float metal = gun.Metal;
        float heavy = 0.5f + (0.5f * gun.Weight);
        if (gun.Shells)
        {
            // Rolled over, shells pushed in one by one with a click each, then the pump racked back and forward.
            int shells = 4;
            for (int i = 0; i < shells; i++)
            {
                float at = length * (0.12f + (0.13f * i));
                buffer.Add(at, new NoiseBurst(0.05f, 0.25f, new Envelope(0.01f, 0.02f)) { LowPassStart = 2400f, HighPass = 300f }, ref random);
                Clack(buffer, at + 0.045f, metal * 1.3f, 0.45f, ref random);
            }

            Clack(buffer, length * 0.8f, metal * 0.8f, 0.8f * heavy, ref random);
            buffer.Add(length * 0.8f, new NoiseBurst(0.1f, 0.3f, new Envelope(0.01f, 0.04f)) { LowPassStart = 1800f, HighPass = 250f }, ref random);
            Clack(buffer, length * 0.9f, metal, 1f * heavy, ref random);
            return buffer.ToClip(name, 0.8f);
        }

        // The catch, the empty magazine sliding out and dropping, a full one rocked or pushed in, the latch.
        Clack(buffer, length * 0.04f, metal * 1.2f, 0.5f, ref random);
        buffer.Add(length * 0.08f, new NoiseBurst(0.12f, 0.25f, new Envelope(0.01f, 0.04f)) { LowPassStart = 1400f, LowPassEnd = 600f, HighPass = 200f }, ref random);
        Clack(buffer, length * 0.3f, metal * 0.35f, 0.35f, ref random);
        Clack(buffer, length * 0.5f, metal * 0.4f, 0.9f * heavy, ref random);
        Clack(buffer, length * 0.5f + 0.02f, metal * 1.3f, 0.6f, ref random);
        if (gun.Slide)
        {
            // The slide let go: one sharp snap home.
            Clack(buffer, length * 0.82f, metal, 1f, ref random);
            Clack(buffer, length * 0.82f + 0.003f, metal * 0.25f, 0.5f, ref random);
        }
        else
        {
            // The charging handle pulled back against its spring, then the bolt slamming home.
            buffer.Add(length * 0.68f, new NoiseBurst(0.14f, 0.3f, new Envelope(0.02f, 0.05f)) { LowPassStart = metal, LowPassEnd = metal * 0.5f, HighPass = 400f }, ref random);
            Clack(buffer, length * 0.72f, metal * 0.9f, 0.6f, ref random);
            Clack(buffer, length * 0.86f, metal * 0.7f, 1f * heavy, ref random);
            Clack(buffer, length * 0.86f + 0.004f, metal * 0.2f, 0.6f * heavy, ref random);
        }

        return buffer.ToClip(name, 0.8f);
    }

    /// <summary>A gun brought up: cloth, a hand on the grip, the parts settling.</summary>
    public static SoundClip Draw(string name, HandlingSound gun, int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.35f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.22f, 0.3f, new Envelope(0.06f, 0.05f)) { LowPassStart = 2500f, LowPassEnd = 900f, HighPass = 250f }, ref random);
        Clack(buffer, 0.2f, gun.Metal, 0.45f + (0.3f * gun.Weight), ref random);
        Clack(buffer, 0.215f, gun.Metal * 0.45f, 0.3f, ref random);
        return buffer.ToClip(name, 0.6f);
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
