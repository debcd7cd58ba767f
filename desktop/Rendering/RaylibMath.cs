using System.Numerics;
using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>Conversions between the engine's conventions and raylib's.</summary>
internal static class RaylibMath
{
    /// <summary>The engine's row-vector matrices are raylib's column-vector ones transposed.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static RlColor ToRaylib(EngineColor c)
    {
        var bytes = c.ToColor32();
        return new RlColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static Vector3 ToVector3(EngineColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    public static Vector4 ToVector4(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
