/*
 * Builds the whole file in one array: a 44-byte header written field by field at fixed offsets,
 * little-endian, then the samples converted by ToPcm16. An empty clip gives just the header.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>A clip as the bytes of a mono 16-bit PCM WAV file, for outputs that stream from an encoded file.</summary>
public static class WaveFile
{
    const int HeaderSize = 44;

    public static byte[] Encode(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 100 samples give 200 data
        // bytes, 236 here and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, at 2 bytes per mono sample: 44100 gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // ToPcm16 scales by 32767 both ways, so −1 becomes −32767 and −32768 does not occur.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], ToPcm16(samples[i]));
        }

        return bytes;
    }

    /// <summary>−1..1 to a signed 16-bit sample, rounded, with 1 reaching 32767.</summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
