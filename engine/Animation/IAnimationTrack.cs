namespace Engine.Animation;

/// <summary>One animated property of a state: it writes its value at a time through its target.</summary>
public interface IAnimationTrack
{
    /// <summary>Time of the last key, in seconds.</summary>
    float Duration { get; }

    /// <summary>Writes the value at <paramref name="time"/> (clamped to the keys).</summary>
    void Apply(float time);
}
