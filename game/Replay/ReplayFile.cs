/*
 * Converts a RunRecord to the bytes of a replay file and back. Encode lays out the body, hashes
 * it, then puts a 24-byte heading before the compressed body. Decode checks the mark, format,
 * length, unpacking and hash in that order, and only then lets Read parse the fields. Encode and
 * Read must list the same fields in the same order, because the body carries no field names. Load
 * adds the disk access and puts the path before the reason for a failure.
 */
using System.Globalization;
using System.IO.Compression;
using Engine.Hosting;
using Engine.Platform;
using Engine.Timing;

namespace Game.Replay;

/// <summary>
/// The replay file: a mark, the play format's version, the body's length and hash, then the body compressed. A file
/// that is empty, is not a replay, comes from another play format, or is cut short or damaged reads as a message
/// saying so; reading never throws for what a file holds.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// The play format. A replay plays back only on the format it was recorded with: raise it whenever what is
    /// recorded, or how a recorded input reaches the game, changes.
    /// </summary>
    public const int PlayFormat = 2;

    /// <summary>
    /// ReplayLibrary both names new files with this and searches by it, so files with another
    /// extension are neither listed nor trimmed.
    /// </summary>
    public const string Extension = ".tsreplay";

    /// <summary>
    /// Eight ASCII bytes, the first 8 counted in PreambleLength. Decode reads the numbers after
    /// them at fixed offsets, so a mark of another length would shift them all.
    /// </summary>
    static ReadOnlySpan<byte> Mark => "TORVELRP"u8;

    /// <summary>
    /// The mark is at 0, the play format at 8, the body length at 12 and the hash at 16, so the
    /// compressed body starts at byte 24.
    /// </summary>
    const int PreambleLength = 8 + 4 + 4 + 8;

    /// <summary>Largest body read back: far above a long level's, so a damaged length cannot ask for all memory.</summary>
    const int MaxBodyLength = 256 << 20;

    public static byte[] Encode(RunRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var body = new ByteWriter(record.Frames.Length + 4096);
        var h = record.Header;
        // Read takes these fields back in exactly this order. A field added, removed or moved here
        // needs the same change there and a higher PlayFormat.
        body.Text(h.Build);
        body.Text(h.Source);
        body.Whole(h.Seed);
        body.Whole(h.Level);
        body.Byte(h.Development ? (byte)1 : (byte)0);
        body.Whole(h.StartScene);
        body.Byte(h.Session ? (byte)1 : (byte)0);
        // The clock values follow the parameter order of ClockState, because Read passes them
        // straight to its constructor.
        var c = h.Start.Clock;
        body.Real(c.TimeScale);
        body.Precise(c.Time);
        body.Precise(c.RealTime);
        body.Varint((ulong)c.FrameCount);
        body.Real(c.FrameDeltaTime);
        body.Real(c.UnscaledDeltaTime);
        body.Real(c.SmoothDeltaTime);
        body.Precise(h.Start.FixedAccumulator);
        var r = h.Start.Random;
        body.Fixed32(r.S0);
        body.Fixed32(r.S1);
        body.Fixed32(r.S2);
        body.Fixed32(r.S3);
        body.Bytes(h.Prefs);
        body.Varint((ulong)h.ButtonNames.Count);
        foreach (var name in h.ButtonNames)
        {
            body.Text(name);
        }

        // The number of frames is stored apart from their bytes, since the encoded frames vary in
        // size and the byte length does not give the count.
        body.Varint((ulong)record.FrameCount);
        body.Bytes(record.Frames);
        body.Varint((ulong)record.Checksums.Count);
        foreach (var sum in record.Checksums)
        {
            body.Varint((ulong)sum.Frame);
            body.Fixed32(sum.Player);
            body.Fixed32(sum.Soldiers);
            body.Fixed32(sum.Pickups);
            body.Fixed32(sum.Clock);
            body.Fixed32(sum.Health);
            body.Fixed32(sum.Ammo);
        }

        body.Byte((byte)record.Outcome);

        using var file = new MemoryStream(body.Length / 2 + PreambleLength);
        file.Write(Mark);
        // Holds the format at 0, the body length at 4 and the hash at 8, which land at 8, 12 and
        // 16 in the file once the mark is in front.
        Span<byte> numbers = stackalloc byte[16];
        BitConverter.TryWriteBytes(numbers, PlayFormat);
        BitConverter.TryWriteBytes(numbers[4..], body.Length);
        // The hash covers the body before compression, so Decode can compare it only after
        // unpacking.
        BitConverter.TryWriteBytes(numbers[8..], HashOf(body.Written));
        file.Write(numbers);
        // The block closes the compressor before the bytes are taken, because its last data
        // reaches the file stream only on disposal.
        using (var brotli = new BrotliStream(file, new BrotliCompressionOptions { Quality = 9 }, leaveOpen: true))
        {
            brotli.Write(body.Written);
        }

        return file.ToArray();
    }

    /// <summary>The record in <paramref name="content"/>, or null with the reason (to follow the file's name).</summary>
    public static RunRecord? Decode(byte[] content, out string problem)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.Length == 0)
        {
            problem = "is empty: it is not a replay";
            return null;
        }

        // The length is tested first, so that slicing content shorter than the mark does not
        // throw.
        if (content.Length < Mark.Length || !content.AsSpan(0, Mark.Length).SequenceEqual(Mark))
        {
            problem = "is not a Torvel Strike replay";
            return null;
        }

        if (content.Length < PreambleLength)
        {
            problem = "is damaged or cut short (it ends inside its heading)";
            return null;
        }

        // The format is checked before the length and hash, so a replay from another format is
        // reported as that and not as damage.
        int format = BitConverter.ToInt32(content, 8);
        if (format != PlayFormat)
        {
            problem = string.Create(CultureInfo.InvariantCulture,
                $"was recorded by another version of the game (play format {format}; this game plays format {PlayFormat})");
            return null;
        }

        int length = BitConverter.ToInt32(content, 12);
        ulong hash = BitConverter.ToUInt64(content, 16);
        // Checked before the array is allocated, as the length comes straight from the file. The
        // upper limit is 256 MiB, or 268,435,456 bytes.
        if (length < 0 || length > MaxBodyLength)
        {
            problem = "is damaged (its length is impossible)";
            return null;
        }

        var body = new byte[length];
        try
        {
            using var compressed = new MemoryStream(content, PreambleLength, content.Length - PreambleLength);
            using var brotli = new BrotliStream(compressed, CompressionMode.Decompress);
            // Asks for exactly the stated length. If the data unpacks to less, an
            // EndOfStreamException follows and is turned into a message below.
            brotli.ReadExactly(body);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            problem = "is damaged or cut short (its content does not unpack)";
            return null;
        }

        if (HashOf(body) != hash)
        {
            problem = "is damaged (its content does not match its checksum)";
            return null;
        }

        // Only ReplayDamagedException becomes a message here, so Read has to report bad content
        // with that type.
        try
        {
            problem = string.Empty;
            return Read(new ByteReader(body));
        }
        catch (ReplayDamagedException e)
        {
            problem = $"is damaged ({e.Message})";
            return null;
        }
    }

    /// <summary>Reads <paramref name="path"/>; null with the whole message when it cannot be played.</summary>
    public static RunRecord? Load(string path, out string problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        // A failure to read the disk gets its full message here, while one from Decode is only the
        // end of a sentence and has the path put before it further down.
        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"{path} cannot be read ({e.Message})";
            return null;
        }

        var record = Decode(content, out problem);
        if (record is null)
        {
            problem = $"{path} {problem}";
        }

        return record;
    }

    /// <summary>
    /// Rebuilds the record from an unpacked body whose hash matched, and checks the ranges of what
    /// it reads on the way.
    /// </summary>
    static RunRecord Read(ByteReader body)
    {
        string build = body.Text();
        string source = body.Text();
        int seed = body.Whole();
        int level = body.Whole();
        bool development = body.Byte() != 0;
        int startScene = body.Whole();
        bool session = body.Byte() != 0;
        // A session may have level 0, while a single-level run needs 1 or more. Negative levels
        // and those above LevelCount are refused for both.
        if ((level < 1 && !session) || level < 0 || level > Progress.LevelNumbering.LevelCount)
        {
            throw new ReplayDamagedException(string.Create(CultureInfo.InvariantCulture, $"its level {level} is not one of the game's"));
        }

        // A session may start in any scene from Startup to Level, but a single-level run must
        // start in Level itself.
        if (startScene is < Scenes.SceneBuildIndex.Startup or > Scenes.SceneBuildIndex.Level || (!session && startScene != Scenes.SceneBuildIndex.Level))
        {
            throw new ReplayDamagedException(string.Create(CultureInfo.InvariantCulture, $"its first scene {startScene} is not one of the game's"));
        }
        // C# evaluates arguments from left to right, so their order here is the order in which the
        // bytes are read. The same holds for the random state and the checksums below.
        var clock = new ClockState(body.Real(), body.Precise(), body.Precise(), (long)body.Varint(), body.Real(), body.Real(), body.Real());
        double accumulator = body.Precise();
        var random = new RandomState(body.Fixed32(), body.Fixed32(), body.Fixed32(), body.Fixed32());
        byte[] prefs = body.Bytes();
        int names = body.Count(4096);
        var buttons = new string[names];
        for (int i = 0; i < names; i++)
        {
            buttons[i] = body.Text();
        }

        // The frames stay encoded at this point. Their count serves as the limit both for the
        // number of checksums and for the frame each one names.
        int frameCount = body.Count(int.MaxValue);
        byte[] frames = body.Bytes();
        int sums = body.Count(frameCount);
        var checksums = new RunChecksum[sums];
        for (int i = 0; i < sums; i++)
        {
            checksums[i] = new RunChecksum(body.Count(frameCount), body.Fixed32(), body.Fixed32(), body.Fixed32(), body.Fixed32(), body.Fixed32(), body.Fixed32());
        }

        byte outcome = body.Byte();
        // Lost is the highest outcome accepted. Bytes left over after it mean the fields were not
        // read as they were written, so the body is refused.
        if (outcome > (byte)RunOutcome.Lost || !body.AtEnd)
        {
            throw new ReplayDamagedException("its ending does not read");
        }

        var header = new RunHeader(build, source, seed, level, development, new RunStart(clock, accumulator, random), prefs, buttons)
        {
            StartScene = startScene,
            Session = session,
        };
        return new RunRecord(header, frames, frameCount, checksums, (RunOutcome)outcome);
    }

    /// <summary>FNV-1a, 64 bits.</summary>
    static ulong HashOf(ReadOnlySpan<byte> bytes)
    {
        // The multiplication has to wrap at 64 bits, so it needs an unchecked context. Changing
        // either constant makes existing replays fail their hash check.
        ulong h = 14695981039346656037;
        foreach (byte b in bytes)
        {
            h = (h ^ b) * 1099511628211;
        }

        return h;
    }
}
