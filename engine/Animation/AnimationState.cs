namespace Engine.Animation;

/// <summary>
/// A named animation built in code: tracks, events at given times, and whether it loops or plays once
/// (holding its last frame). A state belongs to one animator, since its tracks write to that animator's targets.
/// </summary>
public sealed class AnimationState
{
    readonly List<IAnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float? fixedLength;
    float length;

    public AnimationState(string name, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds of one run: the set length, or else the latest key or event.</summary>
    public float Length
    {
        get => fixedLength ?? length;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A length is a finite number of 0 or more.");
            }

            fixedLength = value;
        }
    }

    public IReadOnlyList<IAnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal Animator? Owner { get; set; }

    public AnimationState Add(IAnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        length = MathF.Max(length, track.Duration);
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the animator's object each time playback reaches <paramref name="time"/>.</summary>
    public AnimationState On(float time, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event time is a finite number of 0 or more.");
        }

        var e = new AnimationEvent(time, method);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
        {
            at--;
        }

        events.Insert(at, e);
        length = MathF.Max(length, time);
        Owner?.BindIfAwake(this, e);
        return this;
    }

    internal void Apply(float time)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            tracks[i].Apply(time);
        }
    }
}
