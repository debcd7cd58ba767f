using System.Numerics;
using Engine.Audio.Mixing;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Audio.Mixing;

/// <summary>
/// A listener at the origin looking down −Z, a clip played somewhere, and the mix it makes written through a
/// recorder into memory and read back as a WAV file would be.
/// </summary>
internal sealed class MixRig : IDisposable
{
    static readonly SoundLibrary Library = WithGuns();

    readonly MemoryStream file = new();
    readonly WaveRecorder recorder;

    public MixRig()
    {
        Host = TestHost.Make();
        Mixer = AudioMixer.Of(Host);
        recorder = new WaveRecorder(file);
        Mixer.Recorder = recorder;
        new SceneObject("ears").AddComponent<AudioListener>();
    }

    public EngineHost Host { get; }

    public AudioMixer Mixer { get; }

    public static SoundClip Clip(string name) => Library.Get(name);

    // Guns bring their own reports; the engine's library knows none until told.
    static SoundLibrary WithGuns()
    {
        var library = new SoundLibrary();
        library.DefineGunshot(SoundNames.Pistol, GunshotStyle.Pistol);
        library.DefineGunshot(SoundNames.M4, GunshotStyle.M4);
        library.DefineGunshot(SoundNames.Ak47, GunshotStyle.Ak47);
        library.DefineGunshot(SoundNames.Shotgun, GunshotStyle.Shotgun);
        return library;
    }

    /// <summary>A block of wall 3 m each way halfway along the line from the listener to <paramref name="toward"/>.</summary>
    public static void WallToward(Vector3 toward)
    {
        var wall = new SceneObject("wall");
        wall.Transform.Position = toward * 0.5f;
        wall.AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 3f) });
    }

    public AudioSource Play(SoundClip clip, Vector3 at, float volume = 1f)
    {
        var source = new SceneObject("speaker").AddComponent(new AudioSource { SpatialBlend = 1f, Volume = volume, MinDistance = 1f, MaxDistance = 500f });
        source.Transform.Position = at;
        source.PlayOneShot(clip);
        return source;
    }

    /// <summary>Runs the seconds at 60 frames a second and gives the written mix, interleaved stereo.</summary>
    public float[] Record(float seconds)
    {
        Host.RunFrames((int)MathF.Ceiling(seconds * 60f), 1f / 60f);
        recorder.Dispose();
        var (rate, channels, samples) = WaveFile.Read(file.ToArray());
        Assert.Equal(AudioMixer.SampleRate, rate);
        Assert.Equal(2, channels);
        return samples;
    }

    public void Dispose()
    {
        recorder.Dispose();
        Host.Dispose();
    }
}
