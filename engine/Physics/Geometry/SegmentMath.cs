using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>Closest points between segments, points and boxes: the ground work of the overlap tests.</summary>
public static class SegmentMath
{
    const float Epsilon = 1e-12f;

    /// <summary>The parameter in [0, 1] of the point of segment AB nearest <paramref name="point"/>.</summary>
    public static float ClosestParameter(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSquared = Vector3.Dot(ab, ab);
        return lengthSquared < Epsilon ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
    }

    public static Vector3 ClosestPoint(Vector3 point, Vector3 a, Vector3 b) => a + ((b - a) * ClosestParameter(point, a, b));

    public static float DistanceSquaredToSegment(Vector3 point, Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(point, ClosestPoint(point, a, b));

    /// <summary>The nearest pair of points between segments P1Q1 and P2Q2 (Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Epsilon && e < Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = (a * e) - (b * b);
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// The point of segment PQ nearest the box centred at the origin with half sizes <paramref name="extents"/>,
    /// and the box point nearest it; both in the box's frame. The distance between them is 0 when the segment meets the box.
    /// </summary>
    public static void ClosestPointsToBox(Vector3 p, Vector3 q, Vector3 extents, out Vector3 onSegment, out Vector3 onBox)
    {
        // The squared distance along the segment is convex and piecewise quadratic, with pieces split where
        // a coordinate crosses a face plane: minimise each piece exactly.
        Vector3 d = q - p;
        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float da = d[axis];
            if (MathF.Abs(da) < Epsilon)
            {
                continue;
            }

            AddBreak(breaks, ref count, (-extents[axis] - p[axis]) / da);
            AddBreak(breaks, ref count, (extents[axis] - p[axis]) / da);
        }

        breaks[count++] = 1f;
        breaks[..count].Sort();

        float bestT = 0f;
        float bestDistance = float.MaxValue;
        for (int i = 0; i + 1 < count; i++)
        {
            float t0 = breaks[i];
            float t1 = breaks[i + 1];
            float t = MinimiseOnPiece(p, d, extents, t0, t1);
            float distance = DistanceSquaredToBox(p + (d * t), extents);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestT = t;
            }
        }

        onSegment = p + (d * bestT);
        onBox = Vector3.Clamp(onSegment, -extents, extents);
    }

    static void AddBreak(Span<float> breaks, ref int count, float t)
    {
        if (t > 0f && t < 1f)
        {
            breaks[count++] = t;
        }
    }

    static float MinimiseOnPiece(Vector3 p, Vector3 d, Vector3 extents, float t0, float t1)
    {
        // Within the piece each axis is either inside its slab (no cost) or beyond one face (a quadratic).
        Vector3 mid = p + (d * ((t0 + t1) * 0.5f));
        float a = 0f;
        float b = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float face = mid[axis] > extents[axis] ? extents[axis] : mid[axis] < -extents[axis] ? -extents[axis] : float.NaN;
            if (float.IsNaN(face))
            {
                continue;
            }

            float offset = p[axis] - face;
            a += d[axis] * d[axis];
            b += d[axis] * offset;
        }

        return a < Epsilon ? t0 : Math.Clamp(-b / a, t0, t1);
    }

    static float DistanceSquaredToBox(Vector3 point, Vector3 extents) =>
        Vector3.DistanceSquared(point, Vector3.Clamp(point, -extents, extents));
}
