using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>One playing sound as the mixer sees it: what, from where, how far in, and as mixed this frame.</summary>
public sealed class AudioVoice
{
    internal AudioVoice()
    {
    }

    /// <summary>The output's handle; a new one for every start.</summary>
    public int Id { get; internal set; }

    public AudioSource Source { get; internal set; } = null!;

    public SoundClip Clip { get; internal set; } = null!;

    /// <summary>True for a one-shot over the source's own clip.</summary>
    public bool IsOneShot { get; internal set; }

    public float VolumeScale { get; internal set; }

    /// <summary>Seconds into the clip, on the real clock times the pitch.</summary>
    public float Position { get; internal set; }

    /// <summary>The mix computed in the last mixer pass.</summary>
    public VoiceMix Mix { get; internal set; }

    /// <summary>Fixed when it starts (an output cannot start looping halfway); turning the source's loop off ends it at the clip's end.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Started this frame and not yet advanced.</summary>
    internal bool Fresh { get; set; }

    /// <summary>How muffled by a wall it is now, 0..1, and what the last look found.</summary>
    public float Muffle { get; internal set; }

    public bool BehindWall { get; internal set; }

    internal double NextWallCheck { get; set; }

    internal VoiceRender Render { get; } = new();

    /// <summary>Takes the leader's place in time, in seconds (so clips of other rates line up too).</summary>
    internal void Follow(AudioVoice leader)
    {
        float length = Clip.Length;
        if (length <= 0f)
        {
            return;
        }

        Position = leader.Position % length;
        Fresh = leader.Fresh;
        Render.Seek(leader.Render.ReadPosition / leader.Clip.SampleRate % length * Clip.SampleRate);
    }
}
