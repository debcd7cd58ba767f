using System.Buffers.Binary;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Writes the mixer's blocks to a 16-bit stereo WAV file as they come, and finishes its header when disposed.
/// A write that fails (a full disk) is logged once; the recording stops there and the game goes on.
/// </summary>
public sealed class WaveRecorder : IDisposable
{
    const int HeaderSize = 44;

    readonly Stream stream;
    byte[] bytes = new byte[AudioMixer.MaxBlockFrames * 4];
    bool failed;
    bool closed;

    public WaveRecorder(Stream stream, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        this.stream = stream;
        SampleRate = sampleRate;
        var header = new byte[HeaderSize];
        WaveFile.WriteHeader(header, sampleRate, channels: 2, dataSize: 0);
        Guard(() => stream.Write(header));
    }

    public int SampleRate { get; }

    /// <summary>Stereo sample pairs written so far.</summary>
    public long FramesWritten { get; private set; }

    /// <summary>Opens <paramref name="path"/> for a recording; null (with the reason logged) when it cannot be made.</summary>
    public static WaveRecorder? Create(string path)
    {
        try
        {
            return new WaveRecorder(new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, 1 << 16));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The mix cannot be recorded to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Interleaved left and right within −1..1.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (failed || closed)
        {
            return;
        }

        int size = stereo.Length * 2;
        if (bytes.Length < size)
        {
            bytes = new byte[size];
        }

        for (int i = 0; i < stereo.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), WaveFile.ToPcm16(stereo[i]));
        }

        if (Guard(() => stream.Write(bytes, 0, size)))
        {
            FramesWritten += stereo.Length / 2;
        }
    }

    /// <summary>Puts the sizes into the header and closes the file.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (!failed && stream.CanSeek)
        {
            Guard(() =>
            {
                var header = new byte[HeaderSize];
                WaveFile.WriteHeader(header, SampleRate, channels: 2, dataSize: (int)Math.Min(FramesWritten * 4, int.MaxValue - HeaderSize));
                stream.Position = 0;
                stream.Write(header);
                stream.Flush();
            });
        }

        stream.Dispose();
    }

    bool Guard(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
            Log.Error($"Recording the mix stopped: {e.Message}");
            return false;
        }
    }
}
