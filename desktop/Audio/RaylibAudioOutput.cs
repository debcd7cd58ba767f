using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The mixer's one stereo stream through raylib's audio device. Made for a host, it opens the device and becomes
/// that host's mixer output; without a device (none present, or no native library) it logs one line and the
/// mixer keeps its silent output, so nothing else changes. Frames come at the game's pace and the device takes
/// chunks at its own: a short queue between them takes up the jitter, drops the oldest when the game runs ahead
/// and fills with silence when it falls behind.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    // About 23 ms a chunk; raylib keeps two in flight.
    const int ChunkFrames = 1024;

    // More than this waiting (about 70 ms) and the oldest goes, so the sound never lags the picture.
    const int MostQueuedFrames = ChunkFrames * 3;

    readonly AudioMixer mixer;
    readonly float[] queue = new float[(MostQueuedFrames + AudioMixer.MaxBlockFrames) * 2];
    readonly float[] chunk = new float[ChunkFrames * 2];
    AudioStream stream;
    int queued;
    bool closed;

    public RaylibAudioOutput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        mixer = AudioMixer.Of(host);

        // The system's sound library prints to the console while the device opens (some 35 lines without a card):
        // it goes to the game's log instead, as one line.
        List<string> said;
        using (var capture = NativeOutputCapture.Start())
        {
            IsAvailable = Open();
            said = capture.Stop();
        }

        if (IsAvailable)
        {
            mixer.Output = this;
            if (said.Count > 0)
            {
                Log.Info($"Sound library: {string.Join(" | ", said)}");
            }
        }
        else
        {
            Log.Info(said.Count == 0 ? "No sound device: the game runs silent."
                : $"No sound device: the game runs silent (the sound library said {said.Count} lines, the last: {said[^1]}).");
        }
    }

    public bool IsAvailable { get; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (!IsAvailable || closed)
        {
            return;
        }

        int room = queue.Length - queued;
        if (stereo.Length > room)
        {
            int drop = stereo.Length - room;
            queue.AsSpan(drop, queued - drop).CopyTo(queue);
            queued -= drop;
        }

        stereo.CopyTo(queue.AsSpan(queued));
        queued += stereo.Length;
        if (queued > MostQueuedFrames * 2)
        {
            int drop = queued - (MostQueuedFrames * 2);
            queue.AsSpan(drop, queued - drop).CopyTo(queue);
            queued -= drop;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Feed();
        }
    }

    /// <summary>Hands the mixer back to silence and closes the device.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if (ReferenceEquals(mixer.Output, this))
        {
            mixer.Output = new SilentAudioOutput();
        }

        if (!IsAvailable)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>One chunk to the device: what is queued, and silence for whatever is missing.</summary>
    void Feed()
    {
        int take = Math.Min(queued, chunk.Length);
        queue.AsSpan(0, take).CopyTo(chunk);
        chunk.AsSpan(take).Clear();
        queue.AsSpan(take, queued - take).CopyTo(queue);
        queued -= take;
        fixed (float* data = chunk)
        {
            Raylib.UpdateAudioStream(stream, data, ChunkFrames);
        }
    }

    bool Open()
    {
        if (!SoundDeviceProbe.Worth())
        {
            return false;
        }

        try
        {
            // Its own warning would repeat the one line the game writes.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                return false;
            }

            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
            stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                return false;
            }

            Raylib.PlayAudioStream(stream);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"The sound library could not be loaded ({e.Message}).");
            return false;
        }
    }
}
