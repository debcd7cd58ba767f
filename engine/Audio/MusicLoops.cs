/*
 * Turns a style's chords and drum patterns into one looping clip. Render fills a single buffer in
 * two passes: one per chord for pad, bass and arpeggio, then one per 4-beat bar for the drums. The
 * seed reaches just the snare and hat noise, so the tonal parts are the same for any seed.
 */
namespace Engine.Audio;

/// <summary>Renders a <see cref="MusicStyle"/> into a seamless loop: the last chord's tail wraps into the first.</summary>
internal static class MusicLoops
{
    /// <summary>
    /// Offsets into the voicing above the bass: a four-note chord plays its notes 1, 2, 3, 2.
    /// </summary>
    static readonly int[] ArpeggioOrder = [0, 1, 2, 1];

    // Each chord rings on into the next for this long, so the pad does not dip at chord changes.
    const float PadOverlap = 0.3f;

    public static SoundClip Render(MusicStyle style, int seed)
    {
        // Seconds per beat: at 128 bpm and two beats a chord, a chord lasts 0.9375 s and four make
        // 3.75 s.
        float beat = 60f / style.Bpm;
        float chordLength = style.BeatsPerChord * beat;
        var buffer = new ClipBuffer(SoundClip.HalfRate, style.Chords.Length * chordLength, loop: true);
        var random = new SynthRandom(seed);

        for (int slot = 0; slot < style.Chords.Length; slot++)
        {
            float at = slot * chordLength;
            int[] chord = style.Chords[slot];
            for (int note = 1; note < chord.Length; note++)
            {
                // Two slightly detuned voices per note make the pad shimmer instead of buzz.
                float frequency = Oscillator.MidiToFrequency(chord[note]);
                var pad = new Envelope(0.08f, 0.8f, 0.55f, PadOverlap + 0.05f);
                buffer.Add(at, new Tone(style.PadWave, frequency * 1.003f, chordLength + PadOverlap, style.PadLevel, pad) { Cutoff = style.PadCutoff });
                buffer.Add(at, new Tone(style.PadWave, frequency * 0.997f, chordLength + PadOverlap, style.PadLevel, pad) { Cutoff = style.PadCutoff });
            }

            foreach (float hit in style.BassHits)
            {
                buffer.Add(at + (hit * beat), new Tone(style.BassWave, Oscillator.MidiToFrequency(chord[0]), style.BassBeats * beat, 0.7f, new Envelope(0.005f, 0.25f, 0.4f, 0.05f)) { Cutoff = 700f });
            }

            if (style.ArpStep > 0f)
            {
                int steps = (int)(style.BeatsPerChord / style.ArpStep);
                for (int step = 0; step < steps; step++)
                {
                    // Adding 1 skips the bass, and the modulo wraps the order for smaller
                    // voicings; a chord of a bass note alone would divide by zero.
                    int voice = 1 + (ArpeggioOrder[step % ArpeggioOrder.Length] % (chord.Length - 1));
                    float length = style.ArpStep * beat * 0.9f;
                    buffer.Add(at + (step * style.ArpStep * beat), new Tone(style.ArpWave, Oscillator.MidiToFrequency(chord[voice] + 12), length, style.ArpLevel, new Envelope(0.003f, 0.12f, 0f, 0.02f)) { Cutoff = 3500f });
                }
            }
        }

        // Rounded, because truncating a quotient a hair under a whole number would drop the last
        // bar.
        int bars = (int)MathF.Round(buffer.Seconds / (4f * beat));
        for (int bar = 0; bar < bars; bar++)
        {
            float at = bar * 4f * beat;
            foreach (float kick in style.Kicks)
            {
                buffer.Add(at + (kick * beat), new Tone(Wave.Sine, 130f, 0.25f, 0.9f, new Envelope(0.001f, 0.12f)) { EndFrequency = 45f, Glide = 0.03f });
            }

            foreach (float snare in style.Snares)
            {
                // By ref, so each burst continues the random sequence; adding or moving one
                // changes the noise of those after it.
                buffer.Add(at + (snare * beat), new NoiseBurst(0.15f, 0.45f, Envelope.Hit(0.05f)) { HighPass = 900f, LowPassStart = 7000f }, ref random);
                buffer.Add(at + (snare * beat), new Tone(Wave.Triangle, 190f, 0.1f, 0.35f, Envelope.Hit(0.04f)));
            }

            // The step must be above 0 or this never ends; 0.5 gives eight hats a bar.
            for (float hat = 0f; hat < 4f; hat += style.HatStep)
            {
                buffer.Add(at + (hat * beat), new NoiseBurst(0.04f, style.HatLevel, Envelope.Hit(0.012f)) { HighPass = 6000f }, ref random);
            }
        }

        return buffer.ToClip(style.Name, 0.7f, drive: 1.2f);
    }
}
