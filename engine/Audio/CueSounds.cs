/*
 * Synthesises the interface and mission signals, one clip per call. A builder opens a ClipBuffer
 * of fixed length, lays tones, noise or a rendered voice into it at offsets in seconds, and turns
 * the result into a named clip. Builders that use noise or a voice start a SynthRandom from the
 * seed and pass it on by ref, so the order of those calls decides which random values each layer
 * gets. Note shapes the melodic notes, and Radio narrows the spoken cue before it is mixed in.
 */
namespace Engine.Audio;

/// <summary>Short signals: pickups, warnings, menu ticks and the mission cues.</summary>
internal static class CueSounds
{
    /// <summary>Two quick rising notes, soft square.</summary>
    public static SoundClip Pickup()
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.32f);
        Note(buffer, 0f, 84f, 0.08f, 0.6f, Wave.Square);
        Note(buffer, 0.07f, 91f, 0.25f, 0.7f, Wave.Square);
        // Note 96 is an octave above the first note and sounds together with 91, a fifth above it.
        // Both start at 0.07 s and last 0.25 s, so they end with the clip at 0.32 s.
        Note(buffer, 0.07f, 96f, 0.25f, 0.25f, Wave.Triangle);
        return buffer.ToClip(SoundNames.Pickup, 0.7f);
    }

    /// <summary>A clean warning beep.</summary>
    public static SoundClip Beep()
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.18f);
        // A Decay of 0 holds the level at 1 after the 5 ms rise, until the 30 ms release brings it
        // to silence at 0.18 s.
        var shape = new Envelope(0.005f, 0f, 1f, 0.03f);
        buffer.Add(0f, new Tone(Wave.Sine, 1320f, 0.18f, 0.8f, shape));
        buffer.Add(0f, new Tone(Wave.Square, 1320f, 0.18f, 0.12f, shape) { Cutoff = 4000f });
        return buffer.ToClip(SoundNames.Beep, 0.6f);
    }

    /// <summary>A crisp menu tick.</summary>
    public static SoundClip Click(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.04f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.01f, 0.6f, Envelope.Hit(0.002f)) { HighPass = 3000f }, ref random);
        buffer.Add(0f, new Tone(Wave.Sine, 2200f, 0.035f, 0.8f, Envelope.Hit(0.005f)));
        return buffer.ToClip(SoundNames.Click, 0.5f);
    }

    /// <summary>The focus moving on: a short soft tick, lower and quieter than a press.</summary>
    public static SoundClip Focus(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.05f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.008f, 0.3f, Envelope.Hit(0.002f)) { HighPass = 2000f, LowPassStart = 6000f }, ref random);
        buffer.Add(0f, new Tone(Wave.Sine, 1400f, 0.045f, 0.6f, Envelope.Hit(0.008f)) { EndFrequency = 1250f, Glide = 0.02f });
        return buffer.ToClip(SoundNames.Focus, 0.3f);
    }

    /// <summary>A wire snipped, the device powering down, and a two-note all-clear.</summary>
    public static SoundClip Defuse(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.95f);
        var random = new SynthRandom(seed);
        WeaponSounds.Clack(buffer, 0f, 2900f, 0.8f, ref random);
        buffer.Add(0.04f, new Tone(Wave.Square, 950f, 0.4f, 0.35f, new Envelope(0.005f, 0.18f)) { EndFrequency = 110f, Glide = 0.12f, Cutoff = 2500f });
        Note(buffer, 0.45f, 84f, 0.15f, 0.55f, Wave.Triangle);
        Note(buffer, 0.58f, 91f, 0.37f, 0.7f, Wave.Triangle);
        // 79 is an octave under 91 and fills out the last note; 0.58 + 0.37 s lands on the clip's
        // end at 0.95 s.
        Note(buffer, 0.58f, 79f, 0.37f, 0.3f, Wave.Sine);
        return buffer.ToClip(SoundNames.Defuse, 0.75f);
    }

    /// <summary>The commander over the radio as play begins: "Let's go!", band-limited, over a short swoosh.</summary>
    public static SoundClip LetsGo(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.8f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.25f, 0.12f, new Envelope(0.15f, 0f, 1f, 0.08f)) { LowPassStart = 600f, LowPassEnd = 4000f, HighPass = 400f }, ref random);
        // Keys must rise in time, since the renderer only steps forward, blending each key into
        // the next. The last key's time sets the voice's length: 0.72 s, which after the 0.04 s
        // offset below ends at 0.76 s, inside the 0.8 s clip.
        ReadOnlySpan<VoiceKey> words =
        [
            new(0f, 360f, 1300f, 2500f, 150f, 0f),
            new(0.03f, 360f, 1300f, 2500f, 150f, 0.7f),
            new(0.08f, 560f, 1800f, 2500f, 168f, 1f),
            new(0.17f, 530f, 1800f, 2500f, 160f, 0.9f),
            new(0.19f, 500f, 1800f, 2500f, 150f, 0f),
            new(0.2f, 500f, 1800f, 2600f, 150f, 0f, 0f, 0.9f),
            new(0.28f, 500f, 1800f, 2600f, 150f, 0f, 0f, 0f),
            new(0.3f, 400f, 1100f, 2300f, 175f, 0f, 0.6f),
            new(0.33f, 520f, 900f, 2400f, 185f, 1f),
            new(0.5f, 420f, 820f, 2350f, 160f, 1f),
            new(0.66f, 340f, 780f, 2300f, 130f, 0.6f),
            new(0.72f, 330f, 780f, 2300f, 120f, 0f),
        ];
        var voice = FormantVoice.Render(words, SoundClip.FullRate, ref random);
        // Works in place and before the voice joins the buffer, so the swoosh is not filtered with
        // it.
        Radio(voice, SoundClip.FullRate);
        buffer.Add(0.04f, voice, 1f);
        return buffer.ToClip(SoundNames.LetsGo, 0.85f, drive: 1.8f);
    }

    /// <summary>A soldier's shout on spotting the player: a hoarse "Hey!" rising then falling.</summary>
    public static SoundClip CallOut(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.46f);
        var random = new SynthRandom(seed);
        ReadOnlySpan<VoiceKey> hey =
        [
            new(0f, 520f, 1750f, 2500f, 200f, 0f, 0.1f),
            new(0.04f, 540f, 1780f, 2500f, 205f, 0f, 0.7f),
            new(0.07f, 580f, 1800f, 2550f, 215f, 1f, 0.2f),
            new(0.2f, 480f, 2000f, 2700f, 240f, 1f, 0.15f),
            new(0.33f, 320f, 2250f, 3000f, 185f, 0.8f, 0.1f),
            new(0.42f, 300f, 2280f, 3000f, 160f, 0f, 0.05f),
        ];
        buffer.Add(0f, FormantVoice.Render(hey, SoundClip.FullRate, ref random), 1f);
        return buffer.ToClip(SoundNames.CallOut, 0.8f, drive: 2f);
    }

    /// <summary>What a small radio leaves of a voice: the low end and the top cut away.</summary>
    static void Radio(float[] samples, int sampleRate)
    {
        var low = new OnePoleFilter(350f, sampleRate);
        var high = new OnePoleFilter(3200f, sampleRate);
        var high2 = high;
        for (int i = 0; i < samples.Length; i++)
        {
            // One high-pass at 350 Hz, then two low-passes at 3200 Hz, so the top falls away more
            // steeply than the low end.
            samples[i] = high2.LowPass(high.LowPass(low.HighPass(samples[i])));
        }
    }

    /// <summary>
    /// The fall's time constant is half the note's length, so short notes die faster: at 0.08 s it
    /// is 0.04 s, and the level is near a quarter when the 20 ms release begins. A sine has no
    /// overtones to soften, hence no cutoff for it.
    /// </summary>
    static void Note(ClipBuffer buffer, float start, float midi, float length, float level, Wave wave) =>
        buffer.Add(start, new Tone(wave, Oscillator.MidiToFrequency(midi), length, level, new Envelope(0.004f, length * 0.5f, 0f, 0.02f)) { Cutoff = wave == Wave.Sine ? 0f : 5000f });
}
