using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>The in-between functions of the track value types, made once.</summary>
public static class Blend
{
    public static Func<float, float, float, float> Number { get; } = static (a, b, t) => a + ((b - a) * t);

    public static Func<Vector2, Vector2, float, Vector2> Vector2 { get; } = System.Numerics.Vector2.Lerp;

    public static Func<Vector3, Vector3, float, Vector3> Vector3 { get; } = System.Numerics.Vector3.Lerp;

    public static Func<Quaternion, Quaternion, float, Quaternion> Rotation { get; } = Quaternion.Slerp;

    public static Func<Color, Color, float, Color> Color { get; } = Rendering.Color.Lerp;

    /// <summary>A flag cannot be in between: it holds the earlier key's value.</summary>
    public static Func<bool, bool, float, bool> Flag { get; } = static (a, _, _) => a;

    /// <summary>The eased fraction of the way between two keys.</summary>
    public static float Shape(Ease ease, float t) => ease switch
    {
        Ease.Step => 0f,
        Ease.Smooth => t * t * (3f - (2f * t)),
        _ => t,
    };
}
