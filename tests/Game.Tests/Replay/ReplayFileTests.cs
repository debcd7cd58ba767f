/*
 * Checks that a recorded run comes back unchanged from its encoded bytes, that spoiled bytes are
 * refused with a reason, that the replay folder drops its oldest files, and which screen size
 * playback takes. SmallRun feeds most of the tests: it writes four input frames through a
 * FrameCodec, wraps the bytes in a RunRecord and hands out the values it wrote. The tests then
 * encode, spoil or store that record and compare what they get back.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Timing;
using Game.Replay;

namespace Game.Tests.Replay;

public sealed class ReplayFileTests
{
    static readonly string[] Buttons = ["Forward", "Fire", "Jump"];

    /// <summary>Three frames that change a little of everything, then one that changes nothing.</summary>
    static RunRecord SmallRun(out List<(float Time, bool[] Keys, bool[] Named, Vector2 Delta, int Touches, ControlFrame Control, AdFacts Ads)> written)
    {
        var codec = new FrameCodec(Buttons.Length);
        var bytes = new ByteWriter();
        // One frame object serves every step, so keys and named buttons set in one step stay set
        // in the next unless a step changes them.
        var frame = new InputFrame(Buttons.Length);
        written = new();
        var steps = new (float Time, Key Key, int Named, Vector2 Delta, int Touches, ControlFrame Control, AdFacts Ads)[]
        {
            (0f, Key.None, -1, Vector2.Zero, 0, default, default),
            (1f / 60f, Key.W, 0, new Vector2(3f, -1f), 1, new ControlFrame(5, new Vector2(0.25f, 1f), new Vector2(-0.4f, 0.1f)), new AdFacts(50f, 0f, AdFacts.FullScreen)),
            (0.007f, Key.Space, 2, new Vector2(-0.5f, 12f), 2, new ControlFrame(1, new Vector2(0.3f, 1f), Vector2.Zero), new AdFacts(50f, 0f, AdFacts.ContinueGranted)),
            (0.007f, Key.Space, 2, new Vector2(-0.5f, 12f), 2, new ControlFrame(1, new Vector2(0.3f, 1f), Vector2.Zero), new AdFacts(50f, 0f, AdFacts.ContinueGranted)),
        };
        foreach (var s in steps)
        {
            if (s.Key != Key.None)
            {
                // This toggles the key: W goes down at the second step and stays down, while Space
                // goes down at the third and up again at the fourth, which otherwise repeats the
                // third.
                frame.Keys[(int)s.Key] = !frame.Keys[(int)s.Key];
            }

            if (s.Named >= 0)
            {
                frame.Named[s.Named] = true;
            }

            frame.PointerDelta = s.Delta;
            frame.TouchCount = s.Touches;
            for (int t = 0; t < s.Touches; t++)
            {
                frame.Touches[t] = new TouchPoint(70 + t, new Vector2(100f * t, 33.5f));
            }

            codec.Write(bytes, s.Time, frame, s.Control, s.Ads);
            // The key arrays are cloned because the frame is reused; without the copies each entry
            // in the list would show the state after the last step.
            written.Add((s.Time, (bool[])frame.Keys.Clone(), (bool[])frame.Named.Clone(), s.Delta, s.Touches, s.Control, s.Ads));
        }

        var start = new RunStart(new ClockState(0f, 12.5, 40.25, 2400, 0f, 1f / 60f, 0.0166f), 0.013, new RandomState(1, 2, 3, 4));
        var header = new RunHeader("1.0.0+test", "test", 42, 24, true, start, "{\"format\":1}"u8.ToArray(), Buttons);
        return new RunRecord(header, bytes.Written.ToArray(), steps.Length, [new RunChecksum(2, 1, 2, 3, 4, 5, 6)], RunOutcome.Won);
    }

    /// <summary>
    /// Encodes and decodes in memory, then checks the header, the checksums and outcome, and at
    /// last the frame bytes by reading them with a new codec.
    /// </summary>
    [Fact]
    public void A_run_reads_back_as_written_through_the_file()
    {
        var run = SmallRun(out var written);
        var read = ReplayFile.Decode(ReplayFile.Encode(run), out string problem);

        // The problem text is the failure message, so a refused file tells why it was refused.
        Assert.True(read is not null, problem);
        Assert.Equal(run.Header.Start, read.Header.Start);
        Assert.Equal((42, 24, true, "test"), (read.Header.Seed, read.Header.Level, read.Header.Development, read.Header.Source));
        Assert.Equal(Buttons, read.Header.ButtonNames);
        Assert.Equal(run.Header.Prefs, read.Header.Prefs);
        Assert.Equal(run.Checksums, read.Checksums);
        Assert.Equal(RunOutcome.Won, read.Outcome);

        var codec = new FrameCodec(Buttons.Length);
        var reader = new ByteReader(read.Frames);
        foreach (var w in written)
        {
            // Read leaves its result in the codec's own properties, so each frame must be compared
            // before the next Read. The frames are read in the order they were written.
            codec.Read(reader);
            Assert.Equal(w.Time, codec.Time);
            Assert.Equal(w.Keys, codec.Input.Keys);
            Assert.Equal(w.Named, codec.Input.Named);
            Assert.Equal(w.Delta, codec.Input.PointerDelta);
            Assert.Equal(w.Touches, codec.Input.TouchCount);
            Assert.Equal(w.Control, codec.Control);
            Assert.Equal(w.Ads, codec.AdFacts);
        }

        // Four reads must use up the bytes exactly; a field written but not read would leave some
        // over or shift the frames after it.
        Assert.True(reader.AtEnd);
    }

    /// <summary>
    /// Each row holds a name, a function that turns a good file into a bad one, and a part of the
    /// message expected for it. The functions work on a fresh good file, so rows don't affect each
    /// other.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "empty", _ => [], "is empty" },
        { "random bytes", _ => RandomBytes(3000), "is not a Torvel Strike replay" },
        { "a text file", _ => "hello, world\n"u8.ToArray(), "is not a Torvel Strike replay" },
        { "cut inside its heading", f => f[..14], "cut short" },
        { "cut in half", f => f[..(f.Length / 2)], "cut short" },
        { "cut by a byte", f => f[..^1], "cut short" },
        { "another play format", f => WithFormat(f, ReplayFile.PlayFormat + 1), "another version of the game" },
        { "a byte changed inside", f => Flipped(f, f.Length - 20), "damaged" },
        { "an impossible length", f => WithLength(f, -5), "damaged" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_played_gives_a_message_saying_why(string what, Func<byte[], byte[]> spoil, string message)
    {
        var good = ReplayFile.Encode(SmallRun(out _));
        var record = ReplayFile.Decode(spoil(good), out string problem);
        Assert.Null(record);
        Assert.Contains(message, problem, StringComparison.Ordinal);
        // The name only labels the row in the test results; the discard marks the parameter as
        // used.
        _ = what;
    }

    [Fact]
    public void A_whole_file_naming_a_level_the_game_does_not_have_is_damaged()
    {
        var run = SmallRun(out _);
        // The level is changed before encoding, so the bytes are whole and only the check on the
        // level number can refuse them.
        var odd = new RunRecord(run.Header with { Level = 61 }, run.Frames, run.FrameCount, run.Checksums, run.Outcome);
        Assert.Null(ReplayFile.Decode(ReplayFile.Encode(odd), out string problem));
        Assert.Equal("is damaged (its level 61 is not one of the game's)", problem);
    }

    [Fact]
    public void The_replays_folder_keeps_the_newest_ten_and_removes_the_oldest_first()
    {
        // The folder name carries a new Guid, so runs of this test at the same time don't share
        // files. The finally block removes the folder even when an assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), $"replays-{Guid.NewGuid():N}");
        try
        {
            var now = new DateTime(2026, 3, 1, 23, 59, 50);
            // The lambda captures the variable, not its value, so the library sees each later
            // change to the clock.
            var library = new ReplayLibrary(folder, () => now);
            var kept = new List<string>();
            for (int i = 0; i < 14; i++)
            {
                // Some in the same second, as a headless bot's levels come.
                now = now.AddSeconds(i % 3 == 0 ? 1 : 0);
                kept.Add(library.Keep(SmallRun(out _))!);
            }

            // Fourteen kept less the first four leaves ten. The comparison is in order, so files
            // from the same second must also be listed in the order they were kept.
            Assert.Equal(kept.Skip(4), library.Files());
            Assert.All(library.Files(), f => Assert.EndsWith("-level24-won.tsreplay", f, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The generator has a fixed seed, so the bytes are the same in each run and a failure can be
    /// repeated.
    /// </summary>
    static byte[] RandomBytes(int n)
    {
        var random = new GameRandom(7);
        var bytes = new byte[n];
        for (int i = 0; i < n; i++)
        {
            bytes[i] = (byte)random.Range(0, 256);
        }

        return bytes;
    }

    [Fact]
    public void A_replay_window_takes_the_size_the_run_was_played_at_not_its_first_frame_s()
    {
        var codec = new FrameCodec(Buttons.Length);
        var bytes = new ByteWriter();
        var frame = new InputFrame(Buttons.Length) { ScreenSize = new Vector2(1280f, 720f) };
        // One frame is written at 1280 by 720 and three at 1024 by 576, so taking the size from
        // the first frame would give the wrong answer.
        codec.Write(bytes, 0f, frame, default, default);
        frame.ScreenSize = new Vector2(1024f, 576f);
        for (int i = 0; i < 3; i++)
        {
            codec.Write(bytes, 1f / 60f, frame, default, default);
        }

        var run = SmallRun(out _);
        // The frame count of 4 must match the four writes above; only the header comes from the
        // small run.
        var resized = new RunRecord(run.Header, bytes.Written.ToArray(), 4, [], RunOutcome.Won);

        Assert.Equal(new Vector2(1024f, 576f), RunPlayback.ScreenSizeOf(resized));
    }

    /// <summary>
    /// Overwrites the four bytes from offset 8, where the test expects the play format. If the
    /// file's heading changes its layout, this offset and the one in WithLength must follow.
    /// </summary>
    static byte[] WithFormat(byte[] file, int format)
    {
        var copy = (byte[])file.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(8), format);
        return copy;
    }

    /// <summary>
    /// Overwrites the four bytes from offset 12 with the given length, on a copy, so the caller's
    /// array keeps its contents.
    /// </summary>
    static byte[] WithLength(byte[] file, int length)
    {
        var copy = (byte[])file.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(12), length);
        return copy;
    }

    /// <summary>
    /// XOR with a value other than zero changes the byte whatever it held, while a fixed value
    /// might happen to equal it.
    /// </summary>
    static byte[] Flipped(byte[] file, int at)
    {
        var copy = (byte[])file.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
