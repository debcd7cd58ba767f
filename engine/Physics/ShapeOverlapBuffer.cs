/*
 * Resolves each slot number a tree query visits to its collider, filters it, then tests the real
 * shapes, because tree boxes can meet where shapes do not.
 */
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>Fills a caller's buffer with the colliders a shape overlaps; stops when it is full.</summary>
internal ref struct ShapeOverlapBuffer : IOverlapVisitor
{
    readonly Collider?[] slots;
    readonly QueryFilter filter;
    readonly Shape shape;
    readonly Span<Collider> results;

    public ShapeOverlapBuffer(Collider?[] slots, QueryFilter filter, in Shape shape, Span<Collider> results)
    {
        this.slots = slots;
        this.filter = filter;
        this.shape = shape;
        this.results = results;
    }

    public int Count { get; private set; }

    public bool Visit(int item)
    {
        Collider collider = slots[item]!;
        if (filter.Accepts(collider) && Shape.Overlaps(shape, collider.ShapeRef))
        {
            // Callers must turn away an empty buffer first, or this write would be out of range.
            results[Count++] = collider;
        }

        return Count < results.Length;
    }
}
