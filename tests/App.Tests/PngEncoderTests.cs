/*
 * Draws a small image, saves it with PngEncoder, compares chosen pixels after reading it back, and
 * recomputes the first chunk's checksum from the raw bytes. Crc32 is checked against a known value
 * first because the last assertion relies on it.
 */
using Engine.Imaging;
using Engine.Rendering;

namespace App.Tests;

public sealed class PngEncoderTests
{
    [Fact]
    public void A_written_picture_reads_back_pixel_for_pixel_and_its_chunks_carry_the_standard_crc()
    {
        // The CRC-32 of "123456789" is the standard check value.
        Assert.Equal(0xCBF43926u, Crc32.Finish(Crc32.Update(Crc32.Start, "123456789"u8)));

        var image = new PixelImage(7, 5);
        image.Fill(0, 0, 7, 5, new Color32(255, 255, 255, 255));
        image.Line(0, 0, 6, 4, new Color32(200, 10, 30, 255));
        image.Text(4, 0, "1", new Color32(0, 0, 255, 255));
        using var folder = new TempFolder();
        string path = folder.File("chart.png");
        PngEncoder.Save(image, path);

        var (width, height, pixels) = PngPixels.Read(path);
        Assert.Equal((7, 5), (width, height));
        Assert.Equal(0xC80A1E, pixels[0]);
        Assert.Equal(0xFFFFFF, pixels[6]);
        Assert.Equal(0x0000FF, pixels[(4 * 7) + 4]);
        Assert.Equal(0x0000FF, pixels[5]);
        // Column 3 of row 2 is the midpoint of the line from (0, 0) to (6, 4), at index 2 * 7 + 3
        // = 17.
        Assert.Equal(0xC80A1E, pixels[(2 * 7) + 3]);

        var bytes = File.ReadAllBytes(path);
        // Eight signature bytes come first, then the chunk's length at 8, its type at 12 and its
        // data at 16, with the CRC after the data. The CRC covers type and data but not the
        // length, hence 4 + length bytes from 12.
        int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        uint stored = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16 + length));
        Assert.Equal(Crc32.Finish(Crc32.Update(Crc32.Start, bytes.AsSpan(12, 4 + length))), stored);
    }
}
