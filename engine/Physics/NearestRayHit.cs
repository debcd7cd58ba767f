/*
 * Collects the closest accepted hit while a ray query feeds it item indices. The results build up
 * inside this mutable struct, so the query must work on the caller's instance and not on a copy.
 * Read Hit only once Found is true.
 */
using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>Keeps the nearest collider a ray meets, clipping the ray to it so farther boxes are skipped.</summary>
internal struct NearestRayHit : IRayVisitor
{
    readonly Collider?[] slots;
    readonly QueryFilter filter;

    public NearestRayHit(Collider?[] slots, QueryFilter filter)
    {
        this.slots = slots;
        this.filter = filter;
    }

    public RayHit Hit { get; private set; }

    public bool Found { get; private set; }

    public float Visit(int item, in Ray ray, float maxDistance)
    {
        Collider collider = slots[item]!;
        if (!filter.Accepts(collider) || !collider.ShapeRef.Raycast(ray, maxDistance, out float distance, out Vector3 normal))
        {
            // Returning the distance unchanged lets the query go on without clipping the ray.
            return maxDistance;
        }

        // Replaces the earlier hit without comparing them, which relies on maxDistance already
        // being clipped to it.
        Hit = new RayHit(collider, ray.PointAt(distance), normal, distance);
        Found = true;
        return distance;
    }
}
