namespace Engine.Audio;

/// <summary>The output of a headless host, and the fallback when no sound device can be had.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public void Write(ReadOnlySpan<float> stereo)
    {
    }

    public void Dispose()
    {
    }
}
