/*
 * Checks the fixed pool of impact marks: how it reuses, fades and hides them, and that laying one
 * allocates no memory. Marks are laid straight through Lay, and Newest gives the scene object that
 * was used last.
 */
using System.Numerics;
using Engine.Core;
using Kit.Effects;

namespace Kit.Tests;

public sealed class ImpactMarkTests
{
    [Fact]
    public void The_mark_pool_stays_bounded_reuses_the_oldest_fades_it_first_and_allocates_nothing_per_mark()
    {
        using var arena = Arena.Make();
        var marks = new SceneObject("Marks").AddComponent(new ImpactMarks { Capacity = 8, FadingOldest = 3 });
        arena.Frames(1);
        var first = new List<SceneObject>();
        for (int i = 0; i < 8; i++)
        {
            marks.Lay(new Vector3(i, 0f, 0f), Vector3.UnitY, MarkKind.Hole);
            first.Add(marks.Newest!);
        }

        Assert.Equal(8, first.Distinct().Count());
        marks.Lay(new Vector3(0f, 1f, -3f), Vector3.UnitZ, MarkKind.Scorch);
        // The ninth mark finds all eight places taken, so it must take over the object laid first.
        Assert.Same(first[0], marks.Newest);
        // Overwriting Z leaves only X and Y to compare; the lift along the wall's normal is
        // checked next.
        Assert.Equal(new Vector3(0f, 1f, -3f), marks.Newest!.Transform.Position with { Z = -3f });
        Assert.True(marks.Newest.Transform.Position.Z > -3f, "The mark is not lifted off the wall it lies on.");

        arena.Frames(1);
        float Alpha(SceneObject o) => o.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!.Color.A;
        // With first[0] reused, the three oldest are first[1] to first[3], so first[4] is the
        // nearest one that must stay opaque.
        Assert.True(Alpha(first[1]) < Alpha(first[4]), "The oldest mark is not fading before the newer ones.");
        Assert.True(Alpha(first[4]) > 0.9f);

        // Both kinds have been laid by now, which keeps first-use allocations out of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            marks.Lay(new Vector3(i * 0.1f, 0f, 0f), Vector3.UnitX, i % 5 == 0 ? MarkKind.Scorch : MarkKind.Hole);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, marks.PoolSize);
        Assert.Equal(8, marks.Showing);
        Assert.Equal(8, marks.Owner.Transform.ChildCount);
    }

    [Fact]
    public void Marks_fade_out_after_their_lifetime()
    {
        using var arena = Arena.Make();
        var marks = new SceneObject("Marks").AddComponent(new ImpactMarks { Capacity = 4, Lifetime = 2f });
        arena.Frames(1);
        marks.Lay(Vector3.Zero, Vector3.UnitY, MarkKind.Hole);

        arena.Seconds(2.5f);

        Assert.Equal(0, marks.Showing);
        // A faded mark is switched off, not destroyed, so Newest still reaches it.
        Assert.False(marks.Newest!.ActiveSelf);
    }
}
