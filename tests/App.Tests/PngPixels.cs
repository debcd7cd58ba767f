/*
 * Decodes a saved PNG so that tests can compare its pixels. Reading walks the chunks, takes size
 * and format from the header, joins the compressed data, inflates it and then undoes the row
 * filters. Formats outside the supported ones raise an exception instead of giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Tests;

/// <summary>Just enough of PNG to read back what the app saved: 8-bit RGB or RGBA, not interlaced.</summary>
internal static class PngPixels
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The image's size and its pixels as packed 0xRRGGBB values, row by row.</summary>
    public static (int Width, int Height, int[] Pixels) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is
        // skipped unverified.
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {data[9]} is not read here."),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced images are read here.");
                }
            }
            else if (type == "IDAT")
            {
                // The data chunks are pieces of one zlib stream, cut at arbitrary points, so they
                // are joined before inflating.
                compressed.Write(data);
            }

            // The 12 covers length, type and checksum: a header with 13 data bytes at offset 8
            // leads to the next chunk at 33.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each row starts with a byte naming its filter, hence the stride plus one: at width 2 with 3
    /// channels, row 1 begins at byte 7. Filters refer to decoded bytes, so rows and bytes must be
    /// handled in order.
    /// </summary>
    static int[] Unfilter(byte[] data, int width, int height, int channels)
    {
        int stride = width * channels;
        // All zeros, as the format requires for the row above the first.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new int[width * height];
        for (int y = 0; y < height; y++)
        {
            int filter = data[y * (stride + 1)];
            Array.Copy(data, (y * (stride + 1)) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, so 200 + 100 becomes 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }

            for (int x = 0; x < width; x++)
            {
                int p = x * channels;
                // Alpha, if present, is dropped.
                pixels[(y * width) + x] = (row[p] << 16) | (row[p + 1] << 8) | row[p + 2];
            }

            (previous, row) = (row, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
