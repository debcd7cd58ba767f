using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>Gathers the colliders whose tree boxes meet a box, into a list the caller reuses.</summary>
internal readonly struct SlotCollector : IOverlapVisitor
{
    readonly Collider?[] slots;
    readonly List<Collider> into;

    public SlotCollector(Collider?[] slots, List<Collider> into)
    {
        this.slots = slots;
        this.into = into;
    }

    public bool Visit(int item)
    {
        into.Add(slots[item]!);
        return true;
    }
}
