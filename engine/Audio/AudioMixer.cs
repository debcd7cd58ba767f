using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Audio;

/// <summary>
/// The host's sound system: it keeps the playing voices, runs their time on the real clock (so sounds go on
/// while the game is frozen, and whether a sound still plays is known without a device), and after the late
/// updates mixes the frame's share of every voice into one stereo block: distance, walls, ears and the room
/// (see <see cref="VoiceRender"/>, <see cref="RoomReverb"/>), then a limiter. The output plays that block and a
/// recorder may write it. Master, music and effects volumes live here; none of them is stored.
/// </summary>
public sealed class AudioMixer : IEngineSystem, IDisposable
{
    /// <summary>More than a busy firefight needs; past it a new sound takes the place of the oldest sound that does not loop.</summary>
    public const int MaxVoices = 64;

    /// <summary>The rate of the mix, the device's stream and a recording; the clips' full rate, so most play sample for sample.</summary>
    public const int SampleRate = SoundClip.FullRate;

    /// <summary>The most one frame mixes (about 190 ms); a longer frame (a stall) drops the rest rather than catching up.</summary>
    public const int MaxBlockFrames = 8192;

    /// <summary>How often each voice asks whether a wall stands between it and the listener.</summary>
    public const float WallCheckSeconds = 0.1f;

    // Distance at which the air has taken the top octave (the cutoff halves every this many metres, roughly).
    const float AirMetres = 12f;
    const float OpenCutoff = 22000f;

    // Behind a wall: the treble goes, and the rest is a little over half as loud.
    const float WallCutoff = 900f;
    const float WallGain = 0.45f;
    const float MuffleSeconds = 0.08f;

    // The source's own body (a soldier's) must not count as its wall.
    const float WallMargin = 0.6f;

    // The widest delay between the ears, for a sound straight to one side.
    const float EarDelaySeconds = 0.00066f;

    // Panned fully to one side, the far ear still hears a little, as real ears do.
    const float PanWidth = 0.9f;

    // Equal power leaves each ear at 1/√2 in the centre; this puts the centre back at full level.
    static readonly float Sqrt2 = MathF.Sqrt(2f);

    readonly EngineHost host;
    readonly List<AudioVoice> voices = new(MaxVoices);
    readonly Stack<AudioVoice> spare = new(MaxVoices);
    readonly List<AudioListener> listeners = new();
    readonly float[] block = new float[MaxBlockFrames * 2];
    readonly float[] roomSend = new float[MaxBlockFrames];
    readonly RoomReverb reverb = new(SampleRate);
    readonly PeakLimiter limiter = new(SampleRate);
    IAudioOutput output = new SilentAudioOutput();
    double carry;
    double elapsed;
    int lastFrames;
    bool unheard;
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
            DisposeQuietly(old);
        }
    }

    /// <summary>Also given every block (for <c>--audio-out</c>); the mixer never closes it.</summary>
    public WaveRecorder? Recorder { get; set; }

    /// <summary>The last frame's mix as the output got it: interleaved left and right, after the limiter; empty while nothing hears it.</summary>
    public ReadOnlySpan<float> LastMix => block.AsSpan(0, lastFrames * 2);

    /// <summary>The place's answer to every effect; an environment sets it as its scene is built.</summary>
    public RoomAcoustics Room
    {
        get => reverb.Acoustics;
        set => reverb.Tune(value);
    }

    /// <summary>The layers a wall is on (scenery; not bodies or pickups), for the muffle behind walls.</summary>
    public int WallMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>How far the limiter holds the mix down now (1 untouched).</summary>
    public float LimiterGain => limiter.Gain;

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
        elapsed += real;
        var ears = new Ears(Listener);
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

            Place(v, ears, real);
        }

        Mix(real);
        OneShots.ReturnFinished();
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
        v.Muffle = 0f;
        v.NextWallCheck = 0d;
        v.Render.Reset();
        voices.Add(v);
        Place(v, new Ears(Listener), 0f);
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

    /// <summary>Sets the voice's mix and what its render heads for this frame: gains per ear, the filter, the ears' delay, the room.</summary>
    void Place(AudioVoice v, in Ears ears, float realDelta)
    {
        var s = v.Source;
        float level = s.Mute || Muted ? 0f : master * GroupVolume(s.Group) * s.Volume * v.VolumeScale;
        float fall = 1f;
        float pan = 0f;
        float cutoff = OpenCutoff;
        float blend = s.SpatialBlend;
        var r = v.Render;
        r.DelayLeft = 0;
        r.DelayRight = 0;
        if (ears.Heard && blend > 0f && level > 0f)
        {
            var at = s.Transform.Position;
            (fall, pan) = SpatialFalloff.Place(at, ears.Position, ears.Right, blend, s.MinDistance, s.MaxDistance);
            var offset = at - ears.Position;
            float distance = offset.Length();
            cutoff = OpenCutoff / (1f + (blend * distance / AirMetres));
            if (distance > 1e-3f)
            {
                // The head shades a sound from behind: a little duller, so front and back differ.
                float front = Vector3.Dot(offset / distance, ears.Forward);
                cutoff *= 1f + (0.45f * blend * MathF.Min(front, 0f));
            }

            float muffle = Muffle(v, ears.Position, at, distance, blend, realDelta);
            cutoff += (MathF.Min(cutoff, WallCutoff) - cutoff) * muffle;
            int delay = (int)(MathF.Abs(pan) * EarDelaySeconds * SampleRate);
            if (pan < 0f)
            {
                r.DelayRight = delay;
            }
            else
            {
                r.DelayLeft = delay;
            }
        }

        float gain = level * fall;
        v.Mix = new VoiceMix(gain, pan, s.Pitch);
        float direct = gain * (1f - ((1f - WallGain) * v.Muffle));
        float angle = ((pan * PanWidth) + 1f) * MathF.PI * 0.25f;
        r.TargetLeft = direct * MathF.Cos(angle) * Sqrt2;
        r.TargetRight = direct * MathF.Sin(angle) * Sqrt2;
        r.TargetCutoff = cutoff;

        // The room hears a far sound nearly as well as a near one, so distance also shows as more tail against the dry.
        r.TargetSend = s.Group == MixGroup.Music ? 0f : level * MathF.Sqrt(fall) * s.RoomSend;
    }

    /// <summary>How muffled the voice is now (0 open, 1 behind a wall), asking the physics world a few times a second.</summary>
    float Muffle(AudioVoice v, Vector3 ears, Vector3 at, float distance, float blend, float realDelta)
    {
        if (elapsed >= v.NextWallCheck)
        {
            // Spread over the interval by id, so many voices started together do not all ask in one frame.
            v.NextWallCheck = elapsed + WallCheckSeconds + ((v.Id % 7) * 0.002);
            v.BehindWall = blend >= 0.5f && distance > WallMargin * 2f
                && host.Physics.Raycast(ears, (at - ears) / distance, out _, distance - WallMargin, WallMask);
        }

        float target = v.BehindWall ? 1f : 0f;
        v.Muffle = v.Fresh ? target : v.Muffle + ((target - v.Muffle) * MathF.Min(1f, realDelta / MuffleSeconds));
        return v.Muffle;
    }

    /// <summary>Mixes the frame's share of every voice, the room and the limiter, and hands the block on.</summary>
    void Mix(float realDelta)
    {
        carry += realDelta * (double)SampleRate;
        int frames = (int)carry;
        carry -= frames;
        if (frames > MaxBlockFrames)
        {
            frames = MaxBlockFrames;
            carry = 0d;
        }

        lastFrames = frames;
        if (frames == 0)
        {
            return;
        }

        // A silent output with no recorder hears nothing, and the samples change nothing but what is heard: headless
        // runs (tests, bots, replays) only move the voices on, as the mix would.
        if (!output.IsAvailable && Recorder is null)
        {
            foreach (var v in voices)
            {
                v.Render.Skip(v.Clip, v.Loop, v.Source.Pitch, frames, SampleRate);
            }

            lastFrames = 0;
            unheard = true;
            return;
        }

        if (unheard)
        {
            // Heard again: the room and the filters start from silence, not from what they held when it stopped.
            unheard = false;
            reverb.Tune(reverb.Acoustics);
            foreach (var v in voices)
            {
                double at = v.Render.ReadPosition;
                v.Render.Reset();
                v.Render.Seek(at);
            }
        }

        var stereo = block.AsSpan(0, frames * 2);
        var send = roomSend.AsSpan(0, frames);
        stereo.Clear();
        send.Clear();
        foreach (var v in voices)
        {
            v.Render.Render(v.Clip, v.Loop, v.Source.Pitch, stereo, send, frames, SampleRate);
        }

        reverb.Process(send, stereo);
        limiter.Process(stereo);
        try
        {
            output.Write(stereo);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Audio output {output.GetType().Name}; sound is off from here on");
            Output = new SilentAudioOutput();
        }

        Recorder?.Write(stereo);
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

    /// <summary>The listener's pose for one pass.</summary>
    readonly struct Ears
    {
        public Ears(AudioListener? listener)
        {
            Heard = listener is not null;
            if (listener is not null)
            {
                var t = listener.Transform;
                Position = t.Position;
                Right = t.Right;
                Forward = t.Forward;
            }
        }

        public bool Heard { get; }

        public Vector3 Position { get; }

        public Vector3 Right { get; }

        public Vector3 Forward { get; }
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
