/*
 * Keeps a box as its lowest and highest corners and derives centre and sizes from them. The
 * constructor orders the corners, and growing or transforming a box returns a new one. The default
 * value is a point at the origin rather than an empty box, so encapsulating into it also takes in
 * the origin.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box in a mesh's local space.</summary>
public readonly struct MeshBounds : IEquatable<MeshBounds>
{
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    public MeshBounds(Vector3 min, Vector3 max)
    {
        // Sorted per axis, so any two opposite corners will do: (1, 0, 0) and (0, 2, 0) give Min
        // (0, 0, 0) and Max (1, 2, 0).
        Min = Vector3.Min(min, max);
        Max = Vector3.Max(min, max);
    }

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>The smallest box holding every point; a zero box at the origin when there are none.</summary>
    public static MeshBounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        // Starting from the first point rather than zero keeps the origin out: X values 5 and 7
        // give 5..7, not 0..7.
        Vector3 min = points[0];
        Vector3 max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new MeshBounds(min, max);
    }

    /// <summary>
    /// Points on the faces count as inside. A positive tolerance widens the box by that amount on
    /// both sides of each axis.
    /// </summary>
    public bool Contains(Vector3 point, float tolerance = 0f) =>
        point.X >= Min.X - tolerance && point.Y >= Min.Y - tolerance && point.Z >= Min.Z - tolerance &&
        point.X <= Max.X + tolerance && point.Y <= Max.Y + tolerance && point.Z <= Max.Z + tolerance;

    public MeshBounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public MeshBounds Encapsulate(MeshBounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one's eight corners after <paramref name="transform"/>, for culling placed meshes.</summary>
    public MeshBounds Transform(Matrix4x4 transform)
    {
        // Corner 0 is Min, so it seeds the result and the loop starts at 1.
        Vector3 first = Vector3.Transform(Min, transform);
        var result = new MeshBounds(first, first);
        for (int corner = 1; corner < 8; corner++)
        {
            // Each bit of the counter picks Min or Max for one axis: corner 5 (binary 101) is
            // Max.X, Min.Y, Max.Z. All eight are needed because a rotation can make any of them
            // the extreme.
            var local = new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X,
                (corner & 2) == 0 ? Min.Y : Max.Y,
                (corner & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(local, transform));
        }

        return result;
    }

    public bool Equals(MeshBounds other) => Min.Equals(other.Min) && Max.Equals(other.Max);

    public override bool Equals(object? obj) => obj is MeshBounds other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public static bool operator ==(MeshBounds left, MeshBounds right) => left.Equals(right);

    public static bool operator !=(MeshBounds left, MeshBounds right) => !left.Equals(right);

    public override string ToString() => $"[{Min} .. {Max}]";
}
