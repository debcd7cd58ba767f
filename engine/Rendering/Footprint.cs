using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle on the ground (x, z): a centre, half extents along its own axes, its turn about Y in radians and the
/// height of what stands on it.
/// </summary>
public readonly record struct Footprint(Vector2 Center, Vector2 HalfSize, float Yaw, float Height = float.PositiveInfinity)
{
    /// <summary>Metres from <paramref name="point"/> to the rectangle; 0 inside.</summary>
    public float Distance(Vector2 point)
    {
        var d = point - Center;
        (float sin, float cos) = MathF.SinCos(Yaw);

        // Into the rectangle's own axes (a turn of −yaw about Y, seen on the x-z plane).
        var local = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        var outside = Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero);
        return outside.Length();
    }
}
