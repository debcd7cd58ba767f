namespace Engine.Audio;

/// <summary>
/// Where the mixer's voices are heard. The mixer decides what plays and how loud; an output only follows.
/// Every call comes from the main thread, and <see cref="ChangeVoice"/> only when the mix of a voice has changed.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False for an output that plays nothing (headless, or no sound device).</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice from the clip's start; the id is the mixer's and is never reused.</summary>
    void StartVoice(int voice, SoundClip clip, bool looping, VoiceMix mix);

    void ChangeVoice(int voice, VoiceMix mix);

    void StopVoice(int voice);

    /// <summary>Once a frame, after the frame's starts, changes and stops (streams are fed here).</summary>
    void EndFrame();
}
