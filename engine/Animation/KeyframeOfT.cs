namespace Engine.Animation;

/// <summary>A value at a time in seconds; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
    where T : struct;
