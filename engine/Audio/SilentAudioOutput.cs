namespace Engine.Audio;

/// <summary>The output of a headless host, and the fallback when no sound device can be had.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public void StartVoice(int voice, SoundClip clip, bool looping, VoiceMix mix)
    {
    }

    public void ChangeVoice(int voice, VoiceMix mix)
    {
    }

    public void StopVoice(int voice)
    {
    }

    public void EndFrame()
    {
    }

    public void Dispose()
    {
    }
}
