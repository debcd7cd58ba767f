/*
 * Builds each short cue as a clip from code instead of loading a recording. A method sizes a
 * buffer in seconds, layers tones and noise bursts at start offsets in seconds, and turns the
 * buffer into a clip under its name from SoundNames. Cues with noise take a seed, so the same seed
 * repeats the same noise; the purely tonal ones need none. Pitched notes in the pickup and defuse
 * cues go through Note, which works in MIDI note numbers.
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
        // Starts with the second note and sits five semitones above it, an octave over the first.
        // Both end at 0.07 + 0.25 = 0.32 s, the buffer's length, so a longer note needs a longer
        // buffer.
        Note(buffer, 0.07f, 96f, 0.25f, 0.25f, Wave.Triangle);
        return buffer.ToClip(SoundNames.Pickup, 0.7f);
    }

    /// <summary>A clean warning beep.</summary>
    public static SoundClip Beep()
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.18f);
        var shape = new Envelope(0.005f, 0f, 1f, 0.03f);
        buffer.Add(0f, new Tone(Wave.Sine, 1320f, 0.18f, 0.8f, shape));
        // Same pitch and envelope as the sine, so the two fuse into one beep. The square adds odd
        // harmonics, and the cutoff sits just above the third (3960 Hz), dulling those beyond.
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
        // The pitch falls exponentially: 950 Hz at the start, about 419 Hz after 0.12 s and about
        // 140 Hz when the tone stops at 0.44 s, just before the first note.
        buffer.Add(0.04f, new Tone(Wave.Square, 950f, 0.4f, 0.35f, new Envelope(0.005f, 0.18f)) { EndFrequency = 110f, Glide = 0.12f, Cutoff = 2500f });
        Note(buffer, 0.45f, 84f, 0.15f, 0.55f, Wave.Triangle);
        Note(buffer, 0.58f, 91f, 0.37f, 0.7f, Wave.Triangle);
        // An octave below the note above (79 = 91 - 12), giving the final note weight.
        Note(buffer, 0.58f, 79f, 0.37f, 0.3f, Wave.Sine);
        return buffer.ToClip(SoundNames.Defuse, 0.75f);
    }

    /// <summary>A rising brassy three-note call over a swoosh: the "go" of a level, without a voice.</summary>
    public static SoundClip LetsGo(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.75f);
        var random = new SynthRandom(seed);
        buffer.Add(0f, new NoiseBurst(0.35f, 0.25f, new Envelope(0.25f, 0f, 1f, 0.1f)) { LowPassStart = 400f, LowPassEnd = 6000f, HighPass = 300f }, ref random);
        ReadOnlySpan<float> rise = [67f, 72f, 76f];
        for (int i = 0; i < rise.Length; i++)
        {
            float start = 0.1f * i;
            // The first two notes last 0.11 s against a 0.1 s spacing, so each overlaps the next
            // by 0.01 s and leaves no gap. The last starts at 0.2 s and holds 0.55 s to the end;
            // the 0.75 repeats the buffer's length, so change both together.
            float length = i == rise.Length - 1 ? 0.75f - start : 0.11f;
            buffer.Add(start, new Tone(Wave.Saw, Oscillator.MidiToFrequency(rise[i]), length, 0.5f, new Envelope(0.01f, 0.25f, 0.5f, 0.12f)) { Cutoff = 2600f });
            buffer.Add(start, new Tone(Wave.Square, Oscillator.MidiToFrequency(rise[i] - 12f), length, 0.2f, new Envelope(0.01f, 0.25f, 0.5f, 0.12f)) { Cutoff = 1500f });
        }

        return buffer.ToClip(SoundNames.LetsGo, 0.85f, drive: 1.2f);
    }

    /// <summary>A soldier's short shout on spotting the player: a hoarse rising-then-falling "hey!" over breath.</summary>
    public static SoundClip CallOut(int seed)
    {
        var buffer = new ClipBuffer(SoundClip.FullRate, 0.42f);
        var random = new SynthRandom(seed);
        var shape = new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        buffer.Add(0f, new NoiseBurst(0.06f, 0.3f, Envelope.Hit(0.04f)) { LowPassStart = 2500f, HighPass = 600f }, ref random);
        buffer.Add(0.03f, new Tone(Wave.Saw, 240f, 0.36f, 0.55f, shape) { EndFrequency = 170f, Glide = 0.18f, Cutoff = 1400f, VibratoDepth = 0.02f, VibratoRate = 7f });
        // Start and end pitches are twice the saw's and the glide is equal, so this layer stays an
        // octave up while both fall; only the saw wobbles, by 2% at 7 Hz.
        buffer.Add(0.03f, new Tone(Wave.Square, 480f, 0.3f, 0.18f, shape) { EndFrequency = 340f, Glide = 0.18f, Cutoff = 2200f });
        // The generator goes by ref because it is a struct: a copy would replay the first burst's
        // random sequence here.
        buffer.Add(0.03f, new NoiseBurst(0.34f, 0.12f, shape) { LowPassStart = 1800f, HighPass = 700f, Density = 0.6f }, ref random);
        return buffer.ToClip(SoundNames.CallOut, 0.8f, drive: 1.4f);
    }

    /// <summary>
    /// Plays one note whose envelope time scales with its length, 0.125 s for a 0.25 s note. A sine
    /// has no overtones to soften, so it gets cutoff 0, which means unfiltered.
    /// </summary>
    static void Note(ClipBuffer buffer, float start, float midi, float length, float level, Wave wave) =>
        buffer.Add(start, new Tone(wave, Oscillator.MidiToFrequency(midi), length, level, new Envelope(0.004f, length * 0.5f, 0f, 0.02f)) { Cutoff = wave == Wave.Sine ? 0f : 5000f });
}
