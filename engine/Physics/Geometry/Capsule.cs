using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>The points within a radius of a segment: a cylinder with hemispherical caps centred on A and B.</summary>
public readonly struct Capsule
{
    public Capsule(Vector3 a, Vector3 b, float radius)
    {
        A = a;
        B = b;
        Radius = radius;
    }

    /// <summary>Centre of the first cap.</summary>
    public Vector3 A { get; }

    /// <summary>Centre of the second cap.</summary>
    public Vector3 B { get; }

    public float Radius { get; }

    public Aabb Bounds
    {
        get
        {
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
        }
    }

    public Capsule Translated(Vector3 offset) => new(A + offset, B + offset, Radius);

    /// <summary>Where the ray enters the capsule within <paramref name="maxDistance"/>; a ray starting inside does not hit it.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 axis = B - A;
        Vector3 m = ray.Origin - A;
        float axisLengthSquared = Vector3.Dot(axis, axis);
        if (SegmentMath.DistanceSquaredToSegment(ray.Origin, A, B) <= Radius * Radius)
        {
            return false;
        }

        if (axisLengthSquared < 1e-12f)
        {
            return Sphere.RaySphere(ray, A, Radius, maxDistance, out distance, out normal);
        }

        // Infinite cylinder first (Ericson 5.3.7 reduced to a quadratic in the distance along the ray).
        float md = Vector3.Dot(m, axis);
        float nd = Vector3.Dot(ray.Direction, axis);
        float a = (axisLengthSquared * Vector3.Dot(ray.Direction, ray.Direction)) - (nd * nd);
        float k = Vector3.Dot(m, m) - (Radius * Radius);
        float b = (axisLengthSquared * Vector3.Dot(m, ray.Direction)) - (nd * md);
        float c = (axisLengthSquared * k) - (md * md);
        if (MathF.Abs(a) > 1e-12f)
        {
            float discriminant = (b * b) - (a * c);
            if (discriminant < 0f)
            {
                return false;
            }

            float t = (-b - MathF.Sqrt(discriminant)) / a;
            float along = md + (t * nd);
            if (t >= 0f && along > 0f && along < axisLengthSquared)
            {
                if (t > maxDistance)
                {
                    return false;
                }

                Vector3 point = ray.PointAt(t);
                Vector3 onAxis = A + (axis * (along / axisLengthSquared));
                distance = t;
                normal = Vector3.Normalize(point - onAxis);
                return true;
            }
        }

        // Otherwise the ray enters through a cap, the nearer one it meets.
        bool hitA = Sphere.RaySphere(ray, A, Radius, maxDistance, out float distanceA, out Vector3 normalA);
        bool hitB = Sphere.RaySphere(ray, B, Radius, maxDistance, out float distanceB, out Vector3 normalB);
        if (hitA && (!hitB || distanceA <= distanceB))
        {
            distance = distanceA;
            normal = normalA;
            return true;
        }

        if (hitB)
        {
            distance = distanceB;
            normal = normalB;
            return true;
        }

        return false;
    }
}
