using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Aabb other)
    {
        Vector128<float> apart = Vector128.GreaterThan(Min.AsVector128(), other.Max.AsVector128()) |
            Vector128.LessThan(Max.AsVector128(), other.Min.AsVector128());
        return (apart.ExtractMostSignificantBits() & 0b111) == 0;
    }

    /// <summary>
    /// Slab test: whether the ray meets the box within <paramref name="maxDistance"/>, with the entry distance
    /// (0 when the origin is inside). <paramref name="inverseDirection"/> is 1 / direction per axis.
    /// </summary>
    /// <remarks>
    /// Written with native min and max, one instruction each: the IEEE forms that treat NaN and signed zero
    /// carefully cost ten, and this test is the inner loop of every ray query.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IntersectsRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float entry)
    {
        Vector128<float> o = origin.AsVector128();
        Vector128<float> inverse = inverseDirection.AsVector128();
        Vector128<float> t1 = (Min.AsVector128() - o) * inverse;
        Vector128<float> t2 = (Max.AsVector128() - o) * inverse;

        // The fourth lane is 0 in both, so it clamps the entry at the origin; the exit gets the distance limit there.
        Vector128<float> near = Vector128.MinNative(t1, t2);
        Vector128<float> far = Vector128.MaxNative(t1, t2).WithElement(3, maxDistance);
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(2, 3, 0, 1)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(1, 0, 3, 2)));
        entry = near.ToScalar();
        return entry <= far.ToScalar();
    }

    public override string ToString() => $"Aabb({Min} .. {Max})";
}
