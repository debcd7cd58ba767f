using Engine.Audio;

namespace Engine.Tests.Audio.Playback;

/// <summary>Silent clips of exact lengths, so playback times are easy to reckon.</summary>
internal static class Clips
{
    public static SoundClip Of(float seconds, string name = "clip") =>
        new(name, SoundClip.HalfRate, new float[(int)MathF.Round(seconds * SoundClip.HalfRate)]);
}
