using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>A ball in world space.</summary>
public readonly struct Sphere
{
    public Sphere(Vector3 center, float radius)
    {
        Center = center;
        Radius = radius;
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Aabb Bounds => Aabb.FromCenter(Center, new Vector3(Radius));

    /// <summary>Where the ray enters the ball within <paramref name="maxDistance"/>; a ray starting inside does not hit it.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        RaySphere(ray, Center, Radius, maxDistance, out distance, out normal);

    /// <summary>Entry of a ray into a ball; shared by the capsule's end caps.</summary>
    internal static bool RaySphere(in Ray ray, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 m = ray.Origin - center;
        float c = Vector3.Dot(m, m) - (radius * radius);
        float b = Vector3.Dot(m, ray.Direction);
        if (c <= 0f || b > 0f)
        {
            // Inside, or outside and pointing away.
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        float t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = (m + (ray.Direction * t)) / radius;
        return true;
    }
}
