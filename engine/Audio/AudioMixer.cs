using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The host's sound system: it keeps the playing voices, runs their time on the real clock (so sounds go on
/// while the game is frozen, and whether a sound still plays is known without a device), computes each one's
/// gain and pan after the late updates, and has the output follow. Master, music and effects volumes live here;
/// none of them is stored.
/// </summary>
public sealed class AudioMixer : IEngineSystem, IDisposable
{
    /// <summary>More than a busy firefight needs; past it a new sound takes the place of the oldest sound that does not loop.</summary>
    public const int MaxVoices = 64;

    readonly EngineHost host;
    // Made with the mixer: a lambda's delegate would otherwise be made by the first sound to end, in play.
    readonly Action<IAudioOutput, int> stopOnOutput = static (o, id) => o.StopVoice(id);
    readonly List<AudioVoice> voices = new(MaxVoices);
    readonly Stack<AudioVoice> spare = new(MaxVoices);
    readonly List<AudioListener> listeners = new();
    IAudioOutput output = new SilentAudioOutput();
    float master = 1f;
    float music = 1f;
    float effects = 1f;
    int nextId = 1;

    AudioMixer(EngineHost host)
    {
        this.host = host;
        OneShots = new OneShotPool();
        for (int i = 0; i < MaxVoices; i++)
        {
            spare.Push(new AudioVoice());
        }
    }

    public SystemPhases Phases => SystemPhases.AfterLateUpdate | SystemPhases.SceneLoaded;

    public int Order => SystemOrder.Audio;

    /// <summary>Sounds that could not get a voice because every voice was a loop.</summary>
    public int DroppedCount { get; private set; }

    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The output being driven; setting one disposes the previous, and what plays starts again on the new one.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, output))
            {
                return;
            }

            var old = output;
            output = value;
            foreach (var v in voices)
            {
                v.OnOutput = false;
            }

            DisposeQuietly(old);
        }
    }

    /// <summary>Silences everything without touching the volumes; the menu's sound switch sets it.</summary>
    public bool Muted { get; set; }

    /// <summary>0..1 over everything.</summary>
    public float MasterVolume
    {
        get => master;
        set => master = Checked(value, master, "Master");
    }

    public float MusicVolume
    {
        get => music;
        set => music = Checked(value, music, "Music");
    }

    public float EffectsVolume
    {
        get => effects;
        set => effects = Checked(value, effects, "Effects");
    }

    /// <summary>The listener that hears, or null (spatial sources are then heard flat).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sources made for sounds at a place, idle or playing: a reserve made at the first scene load, grown past it only by more playing at once.</summary>
    public int PooledSourceCount => OneShots.IdleCount + OneShots.BusyCount;

    internal OneShotPool OneShots { get; }

    /// <summary>The host's mixer, added to it on first use.</summary>
    public static AudioMixer Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(h => new AudioMixer(h));
    }

    /// <summary>The mixer of the running host.</summary>
    public static AudioMixer Current => Of(Runtime.Host);

    public float GroupVolume(MixGroup group) => group == MixGroup.Music ? music : effects;

    /// <summary>Stops every voice and closes the output (the window host calls it on the way out).</summary>
    public void Dispose()
    {
        while (voices.Count > 0)
        {
            StopVoice(voices[^1]);
        }

        Output = new SilentAudioOutput();
    }

    public void AfterLateUpdate()
    {
        float real = host.Clock.UnscaledDeltaTime;
        var ears = Listener;
        var earPosition = ears?.Transform.Position ?? default;
        var earRight = ears?.Transform.Right ?? default;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            // A stop earlier in this pass (through a source's hooks) may have shortened the list.
            if (i >= voices.Count)
            {
                continue;
            }

            var v = voices[i];
            if (!Advance(v, real))
            {
                StopVoice(v);
                continue;
            }

            v.Mix = MixOf(v, ears is not null, earPosition, earRight);
            SendToOutput(v);
        }

        OneShots.ReturnFinished();
        Guard(static (o, _) => o.EndFrame(), 0);
    }

    public void SceneLoaded() => OneShots.Reserve(OneShotPool.Reserved);

    internal AudioVoice? StartVoice(AudioSource source, SoundClip clip, bool loop, bool oneShot, float volumeScale)
    {
        if (voices.Count >= MaxVoices && !FreeOldestOneShot())
        {
            DroppedCount++;
            return null;
        }

        var v = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        v.Id = nextId++;
        v.Source = source;
        v.Clip = clip;
        v.IsOneShot = oneShot;
        v.Loop = loop && clip.Length > 0f;
        v.VolumeScale = volumeScale;
        v.Position = 0f;
        v.Fresh = true;
        v.OnOutput = false;
        var ears = Listener;
        v.Mix = MixOf(v, ears is not null, ears?.Transform.Position ?? default, ears?.Transform.Right ?? default);
        voices.Add(v);
        source.VoiceCount++;
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        int at = ReferenceSearch.IndexOf(voices, v);
        if (at < 0)
        {
            return;
        }

        voices.RemoveAt(at);
        if (v.OnOutput)
        {
            v.OnOutput = false;
            Guard(stopOnOutput, v.Id);
        }

        var source = v.Source;
        source.VoiceCount--;
        if (ReferenceEquals(source.Main, v))
        {
            source.Main = null;
        }

        v.Source = null!;
        v.Clip = null!;
        spare.Push(v);
    }

    internal void StopVoicesOf(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0 && source.VoiceCount > 0; i--)
        {
            if (i < voices.Count && ReferenceEquals(voices[i].Source, source))
            {
                StopVoice(voices[i]);
            }
        }
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Moves a voice on by the frame's real time; false once a clip that does not loop has ended.</summary>
    static bool Advance(AudioVoice v, float realDelta)
    {
        if (v.Source.IsDestroyed)
        {
            return false;
        }

        if (v.Fresh)
        {
            v.Fresh = false;
        }
        else
        {
            v.Position += realDelta * v.Source.Pitch;
        }

        float length = v.Clip.Length;
        if (v.Position < length)
        {
            return true;
        }

        if (!v.Loop)
        {
            return false;
        }

        v.Position %= length;
        return true;
    }

    VoiceMix MixOf(AudioVoice v, bool heard, System.Numerics.Vector3 earPosition, System.Numerics.Vector3 earRight)
    {
        var s = v.Source;
        float gain = s.Mute || Muted ? 0f : master * GroupVolume(s.Group) * s.Volume * v.VolumeScale;
        float pan = 0f;
        if (heard && s.SpatialBlend > 0f && gain > 0f)
        {
            (float fall, pan) = SpatialFalloff.Place(s.Transform.Position, earPosition, earRight, s.SpatialBlend, s.MinDistance, s.MaxDistance);
            gain *= fall;
        }

        return new VoiceMix(gain, pan, s.Pitch);
    }

    void SendToOutput(AudioVoice v)
    {
        if (!v.OnOutput)
        {
            v.OnOutput = true;
            v.Sent = v.Mix;
            Guard(static (o, voice) => o.StartVoice(voice.Id, voice.Clip, voice.Loop, voice.Mix), v);
        }
        else if (v.Mix != v.Sent)
        {
            v.Sent = v.Mix;
            Guard(static (o, voice) => o.ChangeVoice(voice.Id, voice.Mix), v);
        }
    }

    bool FreeOldestOneShot()
    {
        foreach (var v in voices)
        {
            if (!v.Loop)
            {
                StopVoice(v);
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs an output call; an output that throws is replaced by silence, so sound never breaks the frame.</summary>
    void Guard<T>(Action<IAudioOutput, T> call, T argument)
    {
        try
        {
            call(output, argument);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Audio output {output.GetType().Name}; sound is off from here on");
            Output = new SilentAudioOutput();
        }
    }

    static void DisposeQuietly(IAudioOutput old)
    {
        try
        {
            old.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Closing audio output {old.GetType().Name}");
        }
    }

    static float Checked(float value, float current, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"{what} volume {value} refused; it stays {current}.");
            return current;
        }

        return Math.Clamp(value, 0f, 1f);
    }
}
