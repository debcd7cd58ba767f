namespace Engine.Audio;

/// <summary>
/// Where the mixer's finished stream is heard: the mixer mixes every voice itself and hands over one stereo block
/// a frame. Every call comes from the main thread.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False for an output that plays nothing (headless, or no sound device).</summary>
    bool IsAvailable { get; }

    /// <summary>One frame's mix: interleaved left and right at <see cref="AudioMixer.SampleRate"/>, within −1..1.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
