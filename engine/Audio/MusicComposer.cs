/*
 * Turns a piece's form, chords and style into two clips of equal length: the full arrangement and
 * a combat layer of drums and pulse. Both walk the sections bar by bar, keep a running bar count
 * for the start time, and add every note to one looping ClipBuffer. In a chord, element 0 is the
 * bass note and the elements from 1 on are the upper voices used by pad, arpeggio and melody. A
 * single SynthRandom per render goes by ref through the helpers, so adding, removing or reordering
 * a draw changes everything random that comes after it.
 */
namespace Engine.Audio;

/// <summary>
/// Plays a <see cref="MusicPiece"/> into one seamless loop: its sections in turn, a new melody for each section
/// made from the seed (a two-bar motif, repeated with changes, and a closing answer), drum fills and crashes at the
/// seams, and hats and bass that vary bar to bar. The combat layer is played from the same bars: drums and a low
/// pulse that fit under the piece when both play in step.
/// </summary>
internal static class MusicComposer
{
    /// <summary>
    /// The melody's grid: eight steps to a four-beat bar, so a step is half a beat.
    /// </summary>
    const int StepsPerBar = 8;
    /// <summary>
    /// Seconds a pad chord sounds on past its own bar, under the start of the next.
    /// </summary>
    const float PadOverlap = 0.3f;
    /// <summary>
    /// Lowest and highest melody notes as MIDI numbers, both included.
    /// </summary>
    const int LeadLow = 64;
    const int LeadHigh = 84;

    /// <summary>
    /// Positions among a chord's upper voices, counted from 0; Arpeggio adds 1 to step over the
    /// bass note.
    /// </summary>
    static readonly int[][] ArpeggioOrders = [[0, 1, 2, 1], [0, 2, 1, 2], [2, 1, 0, 1]];

    public static SoundClip Render(MusicPiece piece, int seed)
    {
        var style = piece.Style;
        float beat = 60f / style.Bpm;
        float bar = 4f * beat;
        var buffer = new ClipBuffer(SoundClip.HalfRate, piece.Bars * bar, loop: true);
        var random = new SynthRandom(seed);
        var leadPitches = LeadPitches(piece.Scale);
        int at = 0;
        foreach (var section in piece.Form)
        {
            var progression = piece.Progressions[section.Progression];
            // The remainder keeps the index in range even for a draw of exactly 1, which would
            // give 3 and wraps to 0; a draw of 0.5 gives 1.
            var order = ArpeggioOrders[(int)(random.NextFloat() * ArpeggioOrders.Length) % ArpeggioOrders.Length];
            // Motif and answer are drawn once per section, even for one without a lead. The motif
            // is fitted to the progression's first two chords, the answer to its third and fourth.
            var motif = Phrase(progression, 0, leadPitches, ref random);
            var answer = Phrase(progression, 2, leadPitches, ref random);
            for (int b = 0; b < section.Bars; b++, at++)
            {
                // Here at counts bars over the whole piece while b restarts in each section.
                // Multiplying, rather than adding up bar lengths, keeps rounding errors from
                // piling up.
                float start = at * bar;
                var chord = progression[b % progression.Length];
                var layers = section.Layers;
                bool fill = (layers & MusicLayers.Fill) != 0 && b == section.Bars - 1;
                if (b == 0 && (layers & MusicLayers.Kick) != 0)
                {
                    Crash(buffer, start, 0.22f, ref random);
                }

                if ((layers & MusicLayers.Pad) != 0)
                {
                    Pad(buffer, style, start, bar, chord);
                }

                if ((layers & MusicLayers.Bass) != 0)
                {
                    Bass(buffer, style, start, beat, chord, b, ref random);
                }

                Drums(buffer, style, start, beat, layers, fill, ref random);
                if ((layers & MusicLayers.Arpeggio) != 0 && style.ArpStep > 0f)
                {
                    Arpeggio(buffer, style, start, beat, chord, order);
                }

                if ((layers & MusicLayers.Lead) != 0)
                {
                    // Bars 1-2 the motif, 3-4 the motif changed a little, then the same again and the answer to close.
                    int inFour = b % 4;
                    // In an eight-bar section bars 1-2 and 5-6 play the motif, 3-4 a variation and
                    // 7-8 the answer. Sections of four bars or fewer have no answer.
                    bool closing = b >= section.Bars - 2 && section.Bars > 4;
                    // Varied runs anew for each bar, so bars 3 and 4 take their halves from two
                    // separate variations.
                    var phrase = closing ? answer : inFour >= 2 ? Varied(motif, leadPitches, ref random) : motif;
                    Lead(buffer, piece, start, beat, phrase, inFour % 2);
                }
            }
        }

        return buffer.ToClip(style.Name, 0.7f, drive: 1.2f);
    }

    /// <summary>The combat layer of the piece: the same bars, drums and a low pulse only, busier where the piece is.</summary>
    public static SoundClip RenderCombat(MusicPiece piece, int seed)
    {
        var style = piece.Style;
        float beat = 60f / style.Bpm;
        float bar = 4f * beat;
        // The length must be worked out just as in Render, or the two loops drift apart when
        // played together.
        var buffer = new ClipBuffer(SoundClip.HalfRate, piece.Bars * bar, loop: true);
        var random = new SynthRandom(seed);
        int at = 0;
        foreach (var section in piece.Form)
        {
            var progression = piece.Progressions[section.Progression];
            // The piece's own kick layer marks its driving sections; there the combat layer gets
            // one more kick per bar.
            bool busy = (section.Layers & MusicLayers.Kick) != 0;
            for (int b = 0; b < section.Bars; b++, at++)
            {
                float start = at * bar;
                int root = progression[b % progression.Length][0];
                if (b == 0)
                {
                    Crash(buffer, start, 0.35f, ref random);
                }

                for (int step = 0; step < 16; step++)
                {
                    float t = start + (step * beat * 0.25f);
                    // Steps are sixteenths: 0, 4, 8 and 12 fall on the beat at full level, 2, 6,
                    // 10 and 14 halfway between at 0.6, and the odd ones at 0.4.
                    float accent = step % 4 == 0 ? 1f : step % 2 == 0 ? 0.6f : 0.4f;
                    buffer.Add(t, new NoiseBurst(0.03f, 0.12f * accent, Envelope.Hit(0.008f)) { HighPass = 7000f }, ref random);
                    // An octave below the chord's bass note. At 0.22 of a beat it ends before the
                    // next step at 0.25, so the pulses stay apart.
                    buffer.Add(t, new Tone(Wave.Saw, Oscillator.MidiToFrequency(root - 12), beat * 0.22f, 0.32f * accent, new Envelope(0.003f, 0.06f, 0.2f, 0.02f)) { Cutoff = 420f });
                }

                for (int k = 0; k < 4; k++)
                {
                    Kick(buffer, start + (k * beat), 1f);
                }

                if (busy)
                {
                    Kick(buffer, start + (3.5f * beat), 0.7f);
                }

                // Toms answer the kick; where they fall moves from bar to bar.
                int pattern = (int)(random.NextFloat() * 3f);
                // Beats within the bar. A draw of 0.5 gives pattern 1, three toms; whatever is
                // neither 0 nor 1 takes the last set.
                float[] toms = pattern == 0 ? [1.5f, 3.5f] : pattern == 1 ? [1.75f, 2.5f, 3.5f] : [0.5f, 2.5f, 3.25f, 3.75f];
                foreach (float tom in toms)
                {
                    Tom(buffer, start + (tom * beat), 150f + (random.NextFloat() * 60f), 0.5f);
                }

                if (b == section.Bars - 1)
                {
                    for (int roll = 0; roll < 8; roll++)
                    {
                        // Eight toms from beat 2 to 3.75 lead into the next section, falling from
                        // 220 to 94 Hz while the level climbs from 0.35 to 0.7.
                        Tom(buffer, start + ((2f + (roll * 0.25f)) * beat), 220f - (roll * 18f), 0.35f + (roll * 0.05f));
                    }
                }
            }
        }

        return buffer.ToClip(SoundNames.MusicCombat, 0.7f, drive: 1.5f);
    }

    static void Pad(ClipBuffer buffer, MusicStyle style, float start, float bar, int[] chord)
    {
        // The release outlasts the overlap by 0.05 s, so the chord starts to fade just before the
        // bar line and crosses the 0.08 s rise of the next one.
        var shape = new Envelope(0.08f, 0.8f, 0.55f, PadOverlap + 0.05f);
        for (int note = 1; note < chord.Length; note++)
        {
            // Two slightly detuned voices per note make the pad shimmer instead of buzz.
            float frequency = Oscillator.MidiToFrequency(chord[note]);
            // For a 440 Hz note the pair sits at 441.32 and 438.68 Hz, which beat about 2.6 times
            // a second.
            buffer.Add(start, new Tone(style.PadWave, frequency * 1.003f, bar + PadOverlap, style.PadLevel, shape) { Cutoff = style.PadCutoff });
            buffer.Add(start, new Tone(style.PadWave, frequency * 0.997f, bar + PadOverlap, style.PadLevel, shape) { Cutoff = style.PadCutoff });
        }
    }

    static void Bass(ClipBuffer buffer, MusicStyle style, float start, float beat, int[] chord, int barInSection, ref SynthRandom random)
    {
        var hits = style.BassHits;
        for (int h = 0; h < hits.Length; h++)
        {
            int note = chord[0];

            // Now and then the last notes of a bar climb an octave or lean on the fifth, so the line walks.
            if (h >= hits.Length - 2 && barInSection % 2 == 1 && random.NextFloat() < 0.5f)
            {
                // Semitones above the chord's bass note. Only the last two hits of every second
                // bar get here, each on its own draw, so one may move while the other stays.
                note += random.NextFloat() < 0.5f ? 12 : 7;
            }

            buffer.Add(start + (hits[h] * beat), new Tone(style.BassWave, Oscillator.MidiToFrequency(note), style.BassBeats * beat, 0.7f, new Envelope(0.005f, 0.25f, 0.4f, 0.05f)) { Cutoff = 700f });
        }
    }

    static void Drums(ClipBuffer buffer, MusicStyle style, float start, float beat, MusicLayers layers, bool fill, ref SynthRandom random)
    {
        // Beat from which the fill takes over: snares and hats stop at beat 3 to leave it room,
        // while the kicks play on. Without a fill, 4 is the end of the bar.
        float fillFrom = fill ? 3f : 4f;
        if ((layers & MusicLayers.Kick) != 0)
        {
            foreach (float kick in style.Kicks)
            {
                Kick(buffer, start + (kick * beat), 0.9f);
            }
        }

        if ((layers & MusicLayers.Snare) != 0)
        {
            foreach (float snare in style.Snares)
            {
                if (snare < fillFrom)
                {
                    Snare(buffer, start + (snare * beat), 0.45f, ref random);
                }
            }
        }

        if ((layers & MusicLayers.Hats) != 0)
        {
            // HatStep must be above 0, or this loop would not end.
            for (float hat = 0f; hat < fillFrom; hat += style.HatStep)
            {
                // Off-beats sometimes open up; the level of each hit wanders a little, as a drummer's does.
                bool open = hat % 1f > 0f && random.NextFloat() < 0.2f;
                float level = style.HatLevel * (0.75f + (0.5f * random.NextFloat()));
                buffer.Add(start + (hat * beat), new NoiseBurst(open ? 0.18f : 0.04f, level, Envelope.Hit(open ? 0.06f : 0.012f)) { HighPass = 6000f }, ref random);
            }
        }

        if (fill)
        {
            for (int roll = 0; roll < 4; roll++)
            {
                // Four sixteenths on the last beat, swelling from 0.25 to 0.49.
                Snare(buffer, start + ((3f + (roll * 0.25f)) * beat), 0.25f + (roll * 0.08f), ref random);
            }
        }
    }

    static void Arpeggio(ClipBuffer buffer, MusicStyle style, float start, float beat, int[] chord, int[] order)
    {
        // ArpStep is in beats, so 0.5 gives 8 notes. The caller checks that it is above 0 before
        // this division.
        int steps = (int)(4f / style.ArpStep);
        for (int step = 0; step < steps; step++)
        {
            // The remainder fits the order to the chord's size: position 2 is voice 3 in a
            // four-note chord but voice 1 in a three-note one. A chord needs at least two notes,
            // or the remainder divides by zero.
            int voice = 1 + (order[step % order.Length] % (chord.Length - 1));
            float length = style.ArpStep * beat * 0.9f;
            buffer.Add(start + (step * style.ArpStep * beat), new Tone(style.ArpWave, Oscillator.MidiToFrequency(chord[voice] + 12), length, style.ArpLevel, new Envelope(0.003f, 0.12f, 0f, 0.02f)) { Cutoff = 3500f });
        }
    }

    static void Lead(ClipBuffer buffer, MusicPiece piece, float start, float beat, List<LeadNote> phrase, int barOfPhrase)
    {
        float step = beat * 4f / StepsPerBar;
        foreach (var note in phrase)
        {
            // Moves the note from phrase time to bar time: step 10 in the phrase's second bar
            // (barOfPhrase 1) becomes step 2. Notes of the other bar fall outside 0..7 and are
            // skipped.
            int inBar = note.Step - (barOfPhrase * StepsPerBar);
            if (inBar is < 0 or >= StepsPerBar)
            {
                continue;
            }

            // Not cut at the bar line: a note begun on step 7 may ring into the next bar. The 5%
            // taken off separates repeated notes.
            float length = note.Steps * step * 0.95f;
            buffer.Add(start + (inBar * step), new Tone(piece.LeadWave, Oscillator.MidiToFrequency(note.Midi), length, piece.LeadLevel, new Envelope(0.01f, 0.3f, 0.5f, 0.06f))
            {
                Cutoff = 2800f,
                VibratoDepth = 0.004f,
                VibratoRate = 5.5f,
            });
        }
    }

    /// <summary>Two bars of melody: a chord tone on each bar's first beat, steps along the scale between, some rests.</summary>
    static List<LeadNote> Phrase(int[][] progression, int firstChord, int[] pitches, ref SynthRandom random)
    {
        var notes = new List<LeadNote>();
        // Starts mid-range, leaving the line room to move both ways.
        int index = pitches.Length / 2;
        // The header has no increment: a rest moves on one step and a note its whole length, and
        // each path must advance or the loop hangs.
        for (int step = 0; step < 2 * StepsPerBar;)
        {
            bool downbeat = step % StepsPerBar == 0;
            // Even steps lie on the beat and rest less often than the odd ones between; a bar's
            // first step does not rest.
            if (!downbeat && random.NextFloat() < (step % 2 == 0 ? 0.3f : 0.55f))
            {
                step++;
                continue;
            }

            if (downbeat)
            {
                // With firstChord 2, step 0 takes the chord at index 2 and step 8 the one at index
                // 3, wrapping round in shorter progressions.
                index = NearestChordTone(pitches, index, progression[(firstChord + (step / StepsPerBar)) % progression.Length]);
            }
            else
            {
                // A move of −2 to 2 places in the scale; 0 repeats the note.
                int move = (int)(random.NextFloat() * 5f) - 2;
                index = Math.Clamp(index + move, 0, pitches.Length - 1);
            }

            // One to three steps, cut so the phrase ends at step 16: a note begun on step 15 gets
            // one.
            int steps = Math.Min(1 + (int)(random.NextFloat() * 3f), (2 * StepsPerBar) - step);
            notes.Add(new LeadNote(step, steps, pitches[index]));
            step += steps;
        }

        return notes;
    }

    /// <summary>The motif with one or two notes moved a step along the scale.</summary>
    static List<LeadNote> Varied(List<LeadNote> motif, int[] pitches, ref SynthRandom random)
    {
        // A copy, because the section plays the unchanged motif again later.
        var varied = new List<LeadNote>(motif);
        int changes = 1 + (int)(random.NextFloat() * 2f);
        for (int c = 0; c < changes && varied.Count > 1; c++)
        {
            // Index 0 is left out, so the opening chord tone stays put. With five notes a draw of
            // 0.5 picks index 3. The loop's Count check keeps the remainder from dividing by zero.
            int which = 1 + (int)(random.NextFloat() * (varied.Count - 1)) % (varied.Count - 1);
            var note = varied[which];
            // The clamp means a note at either end of the range may stay where it is.
            int index = Math.Clamp(Array.IndexOf(pitches, note.Midi) + (random.NextFloat() < 0.5f ? -1 : 1), 0, pitches.Length - 1);
            varied[which] = note with { Midi = pitches[index] };
        }

        return varied;
    }

    static int NearestChordTone(int[] pitches, int from, int[] chord)
    {
        // Returned unchanged when no pitch belongs to the chord.
        int best = from;
        int bestDistance = int.MaxValue;
        for (int i = 0; i < pitches.Length; i++)
        {
            bool inChord = false;
            for (int n = 1; n < chord.Length; n++)
            {
                // Notes whole octaves apart count as the same, below as well as above, since −12 %
                // 12 is also 0. The bass note at index 0 is not compared.
                inChord |= (pitches[i] - chord[n]) % 12 == 0;
            }

            // The strict comparison lets the lower of two equally near pitches win.
            if (inChord && Math.Abs(i - from) < bestDistance)
            {
                best = i;
                bestDistance = Math.Abs(i - from);
            }
        }

        return best;
    }

    /// <summary>The scale's notes in every octave of the lead's range.</summary>
    static int[] LeadPitches(int[] scale)
    {
        var pitches = new List<int>();
        // Scale notes are MIDI numbers: 60 is tried at 36, 48 and so on up to 96, of which 72 and
        // 84 are in range. At least one must fit, since Phrase reads from the result.
        for (int octave = -24; octave <= 36; octave += 12)
        {
            foreach (int note in scale)
            {
                int midi = note + octave;
                if (midi is >= LeadLow and <= LeadHigh && !pitches.Contains(midi))
                {
                    pitches.Add(midi);
                }
            }
        }

        // The melody code treats neighbouring indices as neighbouring scale notes, which holds
        // only in sorted order.
        pitches.Sort();
        return [.. pitches];
    }

    static void Kick(ClipBuffer buffer, float at, float level) =>
        buffer.Add(at, new Tone(Wave.Sine, 130f, 0.25f, level, new Envelope(0.001f, 0.12f)) { EndFrequency = 45f, Glide = 0.03f });

    static void Snare(ClipBuffer buffer, float at, float level, ref SynthRandom random)
    {
        buffer.Add(at, new NoiseBurst(0.15f, level, Envelope.Hit(0.05f)) { HighPass = 900f, LowPassStart = 7000f }, ref random);
        buffer.Add(at, new Tone(Wave.Triangle, 190f, 0.1f, level * 0.8f, Envelope.Hit(0.04f)));
    }

    /// <summary>
    /// The pitch drops to 60% of its start, so 200 Hz sinks to 120.
    /// </summary>
    static void Tom(ClipBuffer buffer, float at, float pitch, float level) =>
        buffer.Add(at, new Tone(Wave.Sine, pitch, 0.3f, level, Envelope.Hit(0.09f)) { EndFrequency = pitch * 0.6f, Glide = 0.08f });

    static void Crash(ClipBuffer buffer, float at, float level, ref SynthRandom random) =>
        buffer.Add(at, new NoiseBurst(1.6f, level, new Envelope(0.002f, 0.5f)) { HighPass = 4500f, LowPassStart = 12000f, LowPassEnd = 6000f }, ref random);

    /// <summary>
    /// Step counts from the start of the two-bar phrase, 0 to 15; Steps is the length on the same
    /// grid.
    /// </summary>
    readonly record struct LeadNote(int Step, int Steps, int Midi);
}
