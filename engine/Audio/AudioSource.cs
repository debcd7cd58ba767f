using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object: its own clip (one at a time) and any number of one-shots over it. It only plays
/// while enabled on an active object; deactivating the object or disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    SoundClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float spatialBlend;
    float minDistance = 1f;
    float maxDistance = 500f;
    float roomSend = 1f;
    bool loop;
    AudioMixer? mixer;

    /// <summary>The source's own clip; changing it stops the one playing.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            if (Main is not null)
            {
                Mixer.StopVoice(Main);
            }

            clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Clamp01(value);
    }

    /// <summary>Silences the source; it goes on playing (and its time runs) unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip; turning it off lets a playing loop end at the clip's end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!value && Main is not null)
            {
                Main.Loop = false;
            }
        }
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast. Clamped to 0.05..4.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f;
    }

    /// <summary>Plays the clip each time the source starts running (when its object is activated, say).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 is heard flat wherever it is; 1 fades with distance from the listener and pans.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Clamp01(value);
    }

    /// <summary>Within this distance a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = float.IsFinite(value) ? MathF.Max(value, 0.01f) : 1f;
    }

    /// <summary>Beyond this distance a spatial source fades no further.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsFinite(value) ? MathF.Max(value, 0.01f) : 500f;
    }

    public MixGroup Group { get; set; } = MixGroup.Effects;

    /// <summary>0..1 of the sound sent to the room's reverb (music never is).</summary>
    public float RoomSend
    {
        get => roomSend;
        set => roomSend = Clamp01(value);
    }

    /// <summary>True while its clip or any one-shot of it plays.</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>Seconds into the source's own clip; 0 when it is not playing.</summary>
    public float Time => Main?.Position ?? 0f;

    /// <summary>The gain its own clip was mixed at in the last frame; 0 when it is not playing.</summary>
    public float CurrentGain => Main?.Mix.Gain ?? 0f;

    /// <summary>The voice of its own clip, if it plays.</summary>
    internal AudioVoice? Main { get; set; }

    internal int VoiceCount { get; set; }

    AudioMixer Mixer => mixer ??= AudioMixer.Of(Owner.Host!);

    /// <summary>Plays the clip from its start, cutting the one playing.</summary>
    public void Play()
    {
        if (!CanPlay(clip, "Play"))
        {
            return;
        }

        if (Main is not null)
        {
            Mixer.StopVoice(Main);
        }

        Main = Mixer.StartVoice(this, clip!, loop, oneShot: false, 1f);
    }

    /// <summary>Plays the clip from where <paramref name="leader"/>'s own clip is, sample for sample: a second layer
    /// of music stays in step with the first. Plays from the start when the leader plays nothing.</summary>
    public void PlayInStepWith(AudioSource leader)
    {
        ArgumentNullException.ThrowIfNull(leader);
        Play();
        if (Main is not null && leader.Main is not null)
        {
            Main.Follow(leader.Main);
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip? oneShot, float volumeScale = 1f)
    {
        if (CanPlay(oneShot, "PlayOneShot"))
        {
            Mixer.StartVoice(this, oneShot!, loop: false, oneShot: true, Clamp01(volumeScale));
        }
    }

    /// <summary>Stops its clip and its one-shots.</summary>
    public void Stop()
    {
        if (VoiceCount > 0)
        {
            Mixer.StopVoicesOf(this);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    bool CanPlay(SoundClip? what, string action)
    {
        if (what is null)
        {
            Log.Warning($"{this}: {action} without a clip; nothing plays.");
            return false;
        }

        // Enabled on an active object is enough: a sibling's awake may play it before its own hooks ran.
        if (IsDestroyed || Owner is not { IsLive: true, ActiveInHierarchy: true } || !Enabled)
        {
            Log.Warning($"{this}: {action} \"{what.Name}\" on a source that is disabled or whose object is inactive; nothing plays.");
            return false;
        }

        return true;
    }

    static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
