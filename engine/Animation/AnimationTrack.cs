namespace Engine.Animation;

/// <summary>
/// Keys of one value type written through a setter, so any property can be animated (transforms, widgets,
/// colours, active flags) without the animation knowing its target's type.
/// </summary>
public sealed class AnimationTrack<T> : IAnimationTrack
    where T : struct
{
    readonly Keyframe<T>[] keys;
    readonly Action<T> write;
    readonly Func<T, T, float, T> blend;
    int lastSegment;

    /// <exception cref="ArgumentException">No keys, or a key time that is negative or not finite.</exception>
    public AnimationTrack(Action<T> write, Func<T, T, float, T> blend, params Keyframe<T>[] keys)
    {
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(blend);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        bool inOrder = true;
        for (int i = 0; i < keys.Length; i++)
        {
            float time = keys[i].Time;
            if (!float.IsFinite(time) || time < 0f)
            {
                throw new ArgumentException($"Key time {time} must be a finite number of 0 or more.", nameof(keys));
            }

            inOrder &= i == 0 || keys[i - 1].Time <= time;
        }

        this.keys = (Keyframe<T>[])keys.Clone();

        // Keys come in order almost always; sorting them anyway compiles a sort per value type in a level's first load.
        if (!inOrder)
        {
            Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
        }
        this.write = write;
        this.blend = blend;
    }

    public float Duration => keys[^1].Time;

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public void Apply(float time) => write(Evaluate(time));

    public T Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // Playback moves forward, so the segment found last time is the best first guess.
        int i = lastSegment < keys.Length - 1 && keys[lastSegment].Time <= time ? lastSegment : 0;
        while (keys[i + 1].Time <= time)
        {
            i++;
        }

        lastSegment = i;
        var from = keys[i];
        var to = keys[i + 1];
        float span = to.Time - from.Time;
        float t = span > 0f ? (time - from.Time) / span : 1f;
        return blend(from.Value, to.Value, Blend.Shape(from.Ease, t));
    }
}
