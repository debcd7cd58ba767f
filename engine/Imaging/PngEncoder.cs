using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Imaging;

/// <summary>Writes 8-bit RGBA pixels as a PNG file: signature, header, one zlib-compressed data chunk and the end.</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Writes <paramref name="image"/> to <paramref name="output"/>.</summary>
    public static void Write(PixelImage image, Stream output)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);

        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = image.Width * 4;
            var pixels = image.Pixels;
            for (int y = 0; y < image.Height; y++)
            {
                // Each row starts with its filter type; 0 is none.
                zlib.WriteByte(0);
                zlib.Write(pixels, y * stride, stride);
            }
        }

        WriteChunk(output, "IDAT", data.ToArray());
        WriteChunk(output, "IEND", []);
    }

    /// <summary>Writes <paramref name="image"/> to the file at <paramref name="path"/>.</summary>
    public static void Save(PixelImage image, string path)
    {
        using var file = File.Create(path);
        Write(image, file);
    }

    static void WriteChunk(Stream output, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        var typeBytes = new byte[4];
        for (int i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(body);
        uint crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Update(crc, body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        output.Write(word);
    }
}
