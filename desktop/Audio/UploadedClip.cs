using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// One clip on the sound device, uploaded on first use: a sound with a pool of aliases for overlapping plays,
/// and for loops the clip encoded as WAV in native memory that music streams decode from (the decoder reads it
/// in place, so it must outlive them).
/// </summary>
internal sealed unsafe class UploadedClip : IDisposable
{
    readonly SoundClip clip;
    readonly List<Sound> aliases = new();
    readonly Stack<Sound> freeAliases = new();
    readonly List<Music> streams = new();
    readonly Stack<Music> freeStreams = new();
    Sound sound;
    bool soundLoaded;
    byte* wav;
    int wavSize;

    public UploadedClip(SoundClip clip)
    {
        this.clip = clip;
    }

    /// <summary>A sound to play once, free of any other voice; null when the device refused the clip.</summary>
    public Sound? TakeAlias()
    {
        if (freeAliases.Count > 0)
        {
            return freeAliases.Pop();
        }

        if (!soundLoaded)
        {
            soundLoaded = true;
            fixed (float* samples = clip.Samples)
            {
                var wave = new Raylib_cs.Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }

        if (!Raylib.IsSoundValid(sound))
        {
            return null;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        aliases.Add(alias);
        return alias;
    }

    public void ReturnAlias(Sound alias) => freeAliases.Push(alias);

    /// <summary>A looping stream of the clip, rewound; null when the device refused it.</summary>
    public Music? TakeStream()
    {
        if (freeStreams.Count > 0)
        {
            return freeStreams.Pop();
        }

        if (wav is null)
        {
            var bytes = WaveFile.Encode(clip);
            wavSize = bytes.Length;
            wav = (byte*)NativeMemory.Alloc((nuint)wavSize);
            bytes.CopyTo(new Span<byte>(wav, wavSize));
        }

        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
        }

        if (!Raylib.IsMusicValid(music))
        {
            return null;
        }

        music.Looping = true;
        streams.Add(music);
        return music;
    }

    public void ReturnStream(Music music)
    {
        Raylib.StopMusicStream(music);
        freeStreams.Push(music);
    }

    public void Dispose()
    {
        foreach (var m in streams)
        {
            Raylib.UnloadMusicStream(m);
        }

        foreach (var a in aliases)
        {
            Raylib.UnloadSoundAlias(a);
        }

        if (soundLoaded && Raylib.IsSoundValid(sound))
        {
            Raylib.UnloadSound(sound);
        }

        streams.Clear();
        freeStreams.Clear();
        aliases.Clear();
        freeAliases.Clear();
        soundLoaded = false;
        if (wav is not null)
        {
            NativeMemory.Free(wav);
            wav = null;
        }
    }
}
