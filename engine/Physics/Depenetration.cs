using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>The shared steps of moving a shape among solid colliders: keep those that block it, then find the deepest overlap.</summary>
internal static class Depenetration
{
    /// <summary>Removes from <paramref name="candidates"/> whatever does not block <paramref name="self"/>.</summary>
    public static void KeepBlocking(List<Collider> candidates, Collider self, int layerMask, bool dynamicBodiesBlock)
    {
        int kept = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider other = candidates[i];
            if (PhysicsWorld.Blocks(self, other, layerMask) && (dynamicBodiesBlock || other.AttachedBody is not { IsKinematic: false }))
            {
                candidates[kept++] = other;
            }
        }

        candidates.RemoveRange(kept, candidates.Count - kept);
    }

    public static bool Deepest(in Shape shape, List<Collider> candidates, out Penetration deepest, out Collider? with)
    {
        deepest = default;
        with = null;
        foreach (Collider other in candidates)
        {
            if (Shape.Penetrate(shape, other.ShapeRef, out Penetration penetration) && penetration.Depth > deepest.Depth)
            {
                deepest = penetration;
                with = other;
            }
        }

        return with is not null;
    }
}
