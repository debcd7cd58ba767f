/*
 * Stands in for a real audio device in the mixer tests. Each start, change and stop is added to
 * Calls as short text, while Playing holds the latest mix by voice number until the voice stops.
 */
using System.Globalization;
using Engine.Audio;

namespace Engine.Tests.Audio.Playback;

/// <summary>An output that writes down every call it gets, and can be made to fail.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public Dictionary<int, VoiceMix> Playing { get; } = new();

    public bool FailOnStart { get; set; }

    public bool Disposed { get; private set; }

    public bool IsAvailable => true;

    public void StartVoice(int voice, SoundClip clip, bool looping, VoiceMix mix)
    {
        // Throws before anything is recorded, so a failed start leaves no trace in Calls or
        // Playing.
        if (FailOnStart)
        {
            throw new InvalidOperationException("device lost");
        }

        Calls.Add($"start {clip.Name}{(looping ? " loop" : string.Empty)}");
        Playing[voice] = mix;
    }

    public void ChangeVoice(int voice, VoiceMix mix)
    {
        // The invariant culture keeps the decimal point, so tests can compare "change 0.5" on any
        // machine.
        Calls.Add("change " + mix.Gain.ToString("0.###", CultureInfo.InvariantCulture));
        Playing[voice] = mix;
    }

    public void StopVoice(int voice)
    {
        Calls.Add("stop");
        Playing.Remove(voice);
    }

    public void EndFrame()
    {
    }

    public void Dispose() => Disposed = true;
}
