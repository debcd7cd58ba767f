using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>Fills a caller's buffer with the nearest hits of a ray in order of distance; once full, the ray is clipped to the farthest kept.</summary>
internal ref struct RayHitBuffer : IRayVisitor
{
    readonly Collider?[] slots;
    readonly QueryFilter filter;
    readonly Span<RayHit> results;

    public RayHitBuffer(Collider?[] slots, QueryFilter filter, Span<RayHit> results)
    {
        this.slots = slots;
        this.filter = filter;
        this.results = results;
    }

    public int Count { get; private set; }

    public float Visit(int item, in Ray ray, float maxDistance)
    {
        Collider collider = slots[item]!;
        if (!filter.Accepts(collider) || !collider.ShapeRef.Raycast(ray, maxDistance, out float distance, out Vector3 normal))
        {
            return maxDistance;
        }

        int at = Count < results.Length ? Count++ : results.Length - 1;
        while (at > 0 && results[at - 1].Distance > distance)
        {
            results[at] = results[at - 1];
            at--;
        }

        results[at] = new RayHit(collider, ray.PointAt(distance), normal, distance);
        return Count == results.Length ? results[^1].Distance : maxDistance;
    }
}
