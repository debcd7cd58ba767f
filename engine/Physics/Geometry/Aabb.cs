using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>An axis-aligned bounding box given by its corners.</summary>
public readonly struct Aabb
{
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>Half the surface area; the tree's insertion cost, where only comparisons matter.</summary>
    public float HalfArea
    {
        get
        {
            Vector3 d = Max - Min;
            return (d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X);
        }
    }

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public Aabb Inflate(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(in Aabb other) =>
        Min.X <= other.Min.X && Min.Y <= other.Min.Y && Min.Z <= other.Min.Z &&
        Max.X >= other.Max.X && Max.Y >= other.Max.Y && Max.Z >= other.Max.Z;

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>
    /// Slab test: whether the ray meets the box within <paramref name="maxDistance"/>, with the entry distance
    /// (0 when the origin is inside). <paramref name="inverseDirection"/> is 1 / direction per axis.
    /// </summary>
    public bool IntersectsRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float entry)
    {
        Vector3 t1 = (Min - origin) * inverseDirection;
        Vector3 t2 = (Max - origin) * inverseDirection;
        Vector3 near = Vector3.Min(t1, t2);
        Vector3 far = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));

        // NaN from 0 * infinity (origin on a slab plane of a parallel axis) fails both comparisons: treat as a miss.
        return entry <= exit;
    }

    public override string ToString() => $"Aabb({Min} .. {Max})";
}
