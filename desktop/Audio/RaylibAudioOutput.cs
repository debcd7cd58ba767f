using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The mixer's voices through raylib's audio device. Made for a host, it opens the device and becomes that
/// host's mixer output; without a device (none present, or no native library) it stays silent and the mixer
/// keeps its silent output, so nothing else changes. Gains already hold the master and group volumes.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    readonly AudioMixer mixer;
    readonly Dictionary<SoundClip, UploadedClip> uploads = new();
    readonly Dictionary<int, RaylibVoice> playing = new();
    readonly List<int> streamed = new();
    bool closed;

    public RaylibAudioOutput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        mixer = AudioMixer.Of(host);
        IsAvailable = OpenDevice();
        if (IsAvailable)
        {
            mixer.Output = this;
        }
        else
        {
            Log.Info("No sound device: the game runs silent.");
        }
    }

    public bool IsAvailable { get; }

    public void StartVoice(int voice, SoundClip clip, bool looping, VoiceMix mix)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable || closed || clip.SampleCount == 0)
        {
            return;
        }

        if (!uploads.TryGetValue(clip, out var up))
        {
            up = new UploadedClip(clip);
            uploads.Add(clip, up);
        }

        if (looping && up.TakeStream() is { } music)
        {
            Apply(music, mix, null);
            Raylib.PlayMusicStream(music);
            playing[voice] = new RaylibVoice(up, true, default, music, mix);
            streamed.Add(voice);
        }
        else if (up.TakeAlias() is { } sound)
        {
            Apply(sound, mix, null);
            Raylib.PlaySound(sound);
            playing[voice] = new RaylibVoice(up, false, sound, default, mix);
        }
    }

    public void ChangeVoice(int voice, VoiceMix mix)
    {
        if (!playing.TryGetValue(voice, out var v))
        {
            return;
        }

        if (v.Streamed)
        {
            Apply(v.Music, mix, v.Mix);
        }
        else
        {
            Apply(v.Sound, mix, v.Mix);
        }

        playing[voice] = v with { Mix = mix };
    }

    public void StopVoice(int voice)
    {
        if (!playing.Remove(voice, out var v))
        {
            return;
        }

        if (v.Streamed)
        {
            streamed.Remove(voice);
            v.Clip.ReturnStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            v.Clip.ReturnAlias(v.Sound);
        }
    }

    /// <summary>Feeds the music streams; raylib decodes the next part of each here.</summary>
    public void EndFrame()
    {
        foreach (int id in streamed)
        {
            Raylib.UpdateMusicStream(playing[id].Music);
        }
    }

    /// <summary>Hands the mixer back to silence, frees every upload and closes the device.</summary>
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

        foreach (var v in playing.Values)
        {
            if (v.Streamed)
            {
                Raylib.StopMusicStream(v.Music);
            }
            else
            {
                Raylib.StopSound(v.Sound);
            }
        }

        playing.Clear();
        streamed.Clear();
        foreach (var up in uploads.Values)
        {
            up.Dispose();
        }

        uploads.Clear();
        Raylib.CloseAudioDevice();
    }

    static bool OpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"The sound library could not be loaded ({e.Message}).");
            return false;
        }
    }

    // Ours runs −1 (left) to 1 (right); raylib's runs 1 (left) to 0 (right) with 0.5 the centre.
    static float RaylibPan(float pan) => 0.5f - (Math.Clamp(pan, -1f, 1f) * 0.5f);

    // Each setter reaches the device's mixer under its lock, so only what changed is set.
    static void Apply(Sound sound, VoiceMix mix, VoiceMix? before)
    {
        if (before?.Gain != mix.Gain)
        {
            Raylib.SetSoundVolume(sound, mix.Gain);
        }

        if (before?.Pan != mix.Pan)
        {
            Raylib.SetSoundPan(sound, RaylibPan(mix.Pan));
        }

        if (before?.Pitch != mix.Pitch)
        {
            Raylib.SetSoundPitch(sound, mix.Pitch);
        }
    }

    static void Apply(Music music, VoiceMix mix, VoiceMix? before)
    {
        if (before?.Gain != mix.Gain)
        {
            Raylib.SetMusicVolume(music, mix.Gain);
        }

        if (before?.Pan != mix.Pan)
        {
            Raylib.SetMusicPan(music, RaylibPan(mix.Pan));
        }

        if (before?.Pitch != mix.Pitch)
        {
            Raylib.SetMusicPitch(music, mix.Pitch);
        }
    }
}
