/*
 * Encodes a clip of four samples as a wave file and checks the bytes: header fields at their fixed
 * offsets, little-endian, then the samples.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio.Playback;

public class WaveFileTests
{
    [Fact]
    public void A_clip_encodes_as_a_mono_16_bit_wave_with_full_scale_reaching_the_limits()
    {
        var clip = new SoundClip("c", SoundClip.FullRate, [0f, 1f, -1f, 0.5f]);
        var bytes = WaveFile.Encode(clip);
        var span = bytes.AsSpan();

        // A 44-byte header and four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and of the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(SoundClip.FullRate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: one channel of two bytes per sample.
        Assert.Equal(SoundClip.FullRate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))))];
        // Samples are scaled by 32767, so -1 gives -32767, not -32768, and 0.5 gives 16383.5,
        // rounded to 16384.
        Assert.Equal([0, 32767, -32767, 16384], samples);
    }
}
