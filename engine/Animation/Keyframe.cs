namespace Engine.Animation;

/// <summary>Makes keys with the value type inferred: <c>Keyframe.At(0.5f, Vector3.One)</c>.</summary>
public static class Keyframe
{
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear)
        where T : struct => new(time, value, ease);
}
