using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Makes tracks: generic ones that write through a setter, and ready ones for transforms and active flags.</summary>
public static class Tracks
{
    public static AnimationTrack<float> OfFloat(Action<float> write, params Keyframe<float>[] keys) => new(write, Blend.Number, keys);

    public static AnimationTrack<Vector2> OfVector2(Action<Vector2> write, params Keyframe<Vector2>[] keys) => new(write, Blend.Vector2, keys);

    public static AnimationTrack<Vector3> OfVector3(Action<Vector3> write, params Keyframe<Vector3>[] keys) => new(write, Blend.Vector3, keys);

    public static AnimationTrack<Quaternion> OfRotation(Action<Quaternion> write, params Keyframe<Quaternion>[] keys) => new(write, Blend.Rotation, keys);

    public static AnimationTrack<Color> OfColor(Action<Color> write, params Keyframe<Color>[] keys) => new(write, Blend.Color, keys);

    /// <summary>A flag holds each key's value until the next key.</summary>
    public static AnimationTrack<bool> OfFlag(Action<bool> write, params Keyframe<bool>[] keys) => new(write, Blend.Flag, keys);

    /// <summary>A single tween of a float from one value to another, such as a fill amount.</summary>
    public static AnimationTrack<float> Tween(Action<float> write, float from, float to, float duration, Ease ease = Ease.Linear) =>
        OfFloat(write, new Keyframe<float>(0f, from, ease), new Keyframe<float>(duration, to));

    public static AnimationTrack<Vector3> LocalPosition(Transform target, params Keyframe<Vector3>[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return OfVector3(v => target.LocalPosition = v, keys);
    }

    public static AnimationTrack<Quaternion> LocalRotation(Transform target, params Keyframe<Quaternion>[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return OfRotation(q => target.LocalRotation = q, keys);
    }

    /// <summary>Rotation keys as Euler angles in degrees, blended angle by angle so a key can spin past 180°.</summary>
    public static AnimationTrack<Vector3> LocalEulerAngles(Transform target, params Keyframe<Vector3>[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return OfVector3(v => target.LocalRotation = EulerAngles.ToQuaternion(v), keys);
    }

    public static AnimationTrack<Vector3> LocalScale(Transform target, params Keyframe<Vector3>[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return OfVector3(v => target.LocalScale = v, keys);
    }

    public static AnimationTrack<bool> Active(SceneObject target, params Keyframe<bool>[] keys)
    {
        ArgumentNullException.ThrowIfNull(target);
        return OfFlag(target.SetActive, keys);
    }
}
