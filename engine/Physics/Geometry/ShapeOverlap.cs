/*
 * Reduces round shapes to nearest points: a sphere is its centre, a capsule its segment, and
 * PointsApart compares their distance with the summed radii. Box tests against round shapes run in
 * the box's local space through CapsuleBox, which hands over to DeepInBox once the segment itself
 * meets the box and no nearest-point direction exists. Two boxes use separating axes instead. The
 * tests with the shapes in the opposite order call their counterpart and reverse its penetration.
 * No state is kept between calls.
 */
using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>
/// Overlap tests between spheres, capsules and boxes. Each returns whether the shapes overlap and, if so,
/// the penetration that moves the first shape out of the second. Touching is not overlapping.
/// </summary>
public static class ShapeOverlap
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 1e-6.
    /// </summary>
    const float Epsilon = 1e-12f;

    public static bool SphereSphere(in Sphere a, in Sphere b, out Penetration penetration) =>
        PointsApart(a.Center, b.Center, a.Radius + b.Radius, Vector3.UnitY, out penetration);

    public static bool SphereCapsule(in Sphere a, in Capsule b, out Penetration penetration)
    {
        Vector3 nearest = SegmentMath.ClosestPoint(a.Center, b.A, b.B);
        return PointsApart(a.Center, nearest, a.Radius + b.Radius, Perpendicular(b.B - b.A), out penetration);
    }

    /// <summary>
    /// A capsule whose ends coincide is a ball, so the box case needs no second algorithm.
    /// </summary>
    public static bool SphereBox(in Sphere a, in OrientedBox b, out Penetration penetration) =>
        CapsuleBox(new Capsule(a.Center, a.Center, a.Radius), b, out penetration);

    public static bool CapsuleSphere(in Capsule a, in Sphere b, out Penetration penetration)
    {
        bool overlaps = SphereCapsule(b, a, out penetration);
        // The swapped call moves the sphere out of the capsule; the caller wants the capsule
        // moved.
        penetration = penetration.Reversed;
        return overlaps;
    }

    public static bool CapsuleCapsule(in Capsule a, in Capsule b, out Penetration penetration)
    {
        SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out Vector3 onA, out Vector3 onB);
        // When the two segments cross, the nearest points coincide and give no direction; the
        // cross product is at right angles to both. For parallel or zero-length segments it
        // vanishes and would not normalize, so a direction is chosen from the first capsule alone.
        Vector3 fallback = Vector3.Cross(a.B - a.A, b.B - b.A);
        if (fallback.LengthSquared() < Epsilon)
        {
            fallback = Perpendicular(a.B - a.A);
        }

        return PointsApart(onA, onB, a.Radius + b.Radius, Vector3.Normalize(fallback), out penetration);
    }

    public static bool CapsuleBox(in Capsule a, in OrientedBox b, out Penetration penetration)
    {
        Vector3 p = b.ToLocal(a.A);
        Vector3 q = b.ToLocal(a.B);
        Vector3 e = b.HalfExtents;
        SegmentMath.ClosestPointsToBox(p, q, e, out Vector3 onSegment, out Vector3 onBox);
        // Nearest points that coincide mean the segment touches or enters the box, where their
        // difference cannot be normalized.
        bool overlaps = Vector3.DistanceSquared(onSegment, onBox) > Epsilon
            ? PointsApart(onSegment, onBox, a.Radius, Vector3.UnitY, out penetration)
            : DeepInBox(p, q, a.Radius, e, out penetration);
        // The direction was found in box space and must be turned back; the depth passes through
        // unchanged.
        penetration = new Penetration(b.ToWorldDirection(penetration.Direction), penetration.Depth);
        return overlaps;
    }

    public static bool BoxSphere(in OrientedBox a, in Sphere b, out Penetration penetration)
    {
        bool overlaps = SphereBox(b, a, out penetration);
        penetration = penetration.Reversed;
        return overlaps;
    }

    public static bool BoxCapsule(in OrientedBox a, in Capsule b, out Penetration penetration)
    {
        bool overlaps = CapsuleBox(b, a, out penetration);
        penetration = penetration.Reversed;
        return overlaps;
    }

    /// <summary>Separating-axis test over the 15 axes of two boxes; the least overlap gives the penetration.</summary>
    public static bool BoxBox(in OrientedBox a, in OrientedBox b, out Penetration penetration)
    {
        penetration = default;
        Span<Vector3> axesA = [a.ToWorldDirection(Vector3.UnitX), a.ToWorldDirection(Vector3.UnitY), a.ToWorldDirection(Vector3.UnitZ)];
        Span<Vector3> axesB = [b.ToWorldDirection(Vector3.UnitX), b.ToWorldDirection(Vector3.UnitY), b.ToWorldDirection(Vector3.UnitZ)];
        Vector3 between = b.Center - a.Center;
        float best = float.MaxValue;
        Vector3 bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            // Three face normals of each box, then the nine edge pairs: i = 10 crosses axesA[1]
            // with axesB[1].
            Vector3 axis = i < 3 ? axesA[i] : i < 6 ? axesB[i - 3] : Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]);
            float length = axis.Length();
            // Parallel edges give no axis, and dividing by this length would blow up.
            if (length < 1e-6f)
            {
                continue;
            }

            axis /= length;
            float reach = Reach(axesA, a.HalfExtents, axis) + Reach(axesB, b.HalfExtents, axis);
            float distance = Vector3.Dot(between, axis);
            float overlap = reach - MathF.Abs(distance);
            // One axis with a gap, or mere touching, proves the boxes apart, so the rest are
            // skipped.
            if (overlap <= 0f)
            {
                return false;
            }

            // Strict, so on a tie the earlier axis stays, and face normals come before edge pairs.
            if (overlap < best)
            {
                best = overlap;
                // A positive distance puts b along +axis, so a must leave along -axis.
                bestAxis = distance > 0f ? -axis : axis;
            }
        }

        penetration = new Penetration(bestAxis, best);
        return true;
    }

    /// <summary>
    /// Half the box's width along a unit axis: half extents of 1 seen at 45 degrees in one plane
    /// give 0.707 + 0.707 = 1.414.
    /// </summary>
    static float Reach(ReadOnlySpan<Vector3> axes, Vector3 halfExtents, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(axes[0], axis)) * halfExtents.X) +
        (MathF.Abs(Vector3.Dot(axes[1], axis)) * halfExtents.Y) +
        (MathF.Abs(Vector3.Dot(axes[2], axis)) * halfExtents.Z);

    /// <summary>Two points closer than <paramref name="reach"/>: push the first away from the second.</summary>
    static bool PointsApart(Vector3 first, Vector3 second, float reach, Vector3 fallback, out Penetration penetration)
    {
        Vector3 delta = first - second;
        float distanceSquared = delta.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            penetration = default;
            return false;
        }

        float distance = MathF.Sqrt(distanceSquared);
        // The fallback must be a unit vector, since it is used as given. With reach 1 and distance
        // 0.75 the depth is 0.25.
        penetration = new Penetration(distance > 1e-6f ? delta / distance : fallback, reach - distance);
        return true;
    }

    /// <summary>A segment PQ of radius r that meets the local box: leave by the face that needs the least travel.</summary>
    static bool DeepInBox(Vector3 p, Vector3 q, float radius, Vector3 extents, out Penetration penetration)
    {
        Vector3 low = Vector3.Min(p, q) - new Vector3(radius);
        Vector3 high = Vector3.Max(p, q) + new Vector3(radius);
        float best = float.MaxValue;
        Vector3 direction = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            // Travel along +axis until the low side clears the top face; down is the same the
            // other way. With extents 1, p = q = (0.5, 0, 0) and radius 0.25, up on x is 1 - 0.25
            // = 0.75, the least of the six, so the way out is +X.
            float up = extents[axis] - low[axis];
            float down = high[axis] + extents[axis];
            // Picked whole: a write through the vector's indexer with a variable axis came out wrong in fully
            // optimised code (every face's way out read as the x face's).
            var unit = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            if (up < best)
            {
                best = up;
                direction = unit;
            }

            if (down < best)
            {
                best = down;
                direction = -unit;
            }
        }

        penetration = new Penetration(direction, best);
        return true;
    }

    static Vector3 Perpendicular(Vector3 v)
    {
        Vector3 other = MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 cross = Vector3.Cross(v, other);
        // A zero cross product, as from a zero-length v, cannot be normalized; UnitY keeps the
        // result a unit vector.
        return cross.LengthSquared() < Epsilon ? Vector3.UnitY : Vector3.Normalize(cross);
    }
}
