/*
 * Tests overlap between spheres, capsules and oriented boxes, and the depth and direction by which
 * the first shape must move to get clear. A table covers cases worked out by hand, and a random
 * run then pushes overlapping pairs apart and checks that they no longer meet. A third test
 * compares the closest points between a segment and a box, the basis of capsule against box, with
 * a dense sampled search. Fixed seeds keep both random tests repeatable.
 */
using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Tests.Physics.Geometry;

public class ShapeOverlapTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// Half extents put the top face at y = 0 and the underside at y = -1, so depths into the floor
    /// can be read directly from heights.
    /// </summary>
    static readonly Shape Floor = new(new OrientedBox(new Vector3(0, -0.5f, 0), new Vector3(5, 0.5f, 5), Quaternion.Identity));

    /// <summary>
    /// The core segment is shorter than the capsule by one radius at each end: bottom 0 gives a
    /// core from 0.5 to 1.5. The height must be at least twice the radius, or the ends would swap.
    /// </summary>
    static Shape Upright(float bottom, float radius = 0.5f, float height = 2f) =>
        new(new Capsule(new Vector3(0, bottom + radius, 0), new Vector3(0, bottom + height - radius, 0), radius));

    /// <summary>
    /// A null depth means no overlap, and shapes that only touch count as apart. For the box edge,
    /// the core's lower end (0, 0.3) lies 0.3 from the edge (0.3, 0) on both axes, so the distance
    /// is 0.424 and the depth 0.5 - 0.424 = 0.076, pointing up and left. For the box corner, the
    /// centre is (0.3, 0.4) past the edge, which is 0.5 away, so a radius of 0.6 leaves 0.1.
    /// Spheres at one centre have no natural direction, and straight up is expected.
    /// </summary>
    public static TheoryData<string, Shape, Shape, float?, Vector3> Cases() => new()
    {
        { "spheres apart", new Shape(new Sphere(Vector3.Zero, 1)), new Shape(new Sphere(new Vector3(2.5f, 0, 0), 1)), null, default },
        { "spheres touching", new Shape(new Sphere(Vector3.Zero, 1)), new Shape(new Sphere(new Vector3(2, 0, 0), 1)), null, default },
        { "spheres overlapping", new Shape(new Sphere(Vector3.Zero, 1)), new Shape(new Sphere(new Vector3(1.5f, 0, 0), 1)), 0.5f, -Vector3.UnitX },
        { "spheres at one centre", new Shape(new Sphere(Vector3.Zero, 1)), new Shape(new Sphere(Vector3.Zero, 1)), 2f, Vector3.UnitY },
        { "capsule standing in the floor", Upright(-0.1f), Floor, 0.1f, Vector3.UnitY },
        { "capsule standing above the floor", Upright(0.01f), Floor, null, default },
        { "capsule sunk below its core", Upright(-1.2f), Floor, 1.2f, Vector3.UnitY },
        { "capsule against a wall", Upright(0), new Shape(new OrientedBox(new Vector3(1, 1, 0), new Vector3(0.6f, 1, 1), Quaternion.Identity)), 0.1f, -Vector3.UnitX },
        { "capsule over a box edge", Upright(-0.2f), new Shape(new OrientedBox(new Vector3(0.8f, -0.5f, 0), new Vector3(0.5f, 0.5f, 1), Quaternion.Identity)), 0.5f - (0.3f * MathF.Sqrt(2)), new Vector3(-MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0) },
        { "crossed capsules", new Shape(new Capsule(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 0.5f)), new Shape(new Capsule(new Vector3(0, 0.8f, -1), new Vector3(0, 0.8f, 1), 0.5f)), 0.2f, -Vector3.UnitY },
        { "sphere by a capsule", new Shape(new Sphere(new Vector3(0.8f, 0.5f, 0), 0.5f)), Upright(0), 0.2f, Vector3.UnitX },
        { "sphere inside a box", new Shape(new Sphere(new Vector3(0, -0.2f, 0), 0.1f)), Floor, 0.3f, Vector3.UnitY },
        { "sphere at a box corner", new Shape(new Sphere(new Vector3(5.3f, 0.4f, 5), 0.6f)), Floor, 0.1f, new Vector3(0.6f, 0.8f, 0) },
        { "box on the floor", new Shape(new OrientedBox(new Vector3(0, 0.4f, 0), new Vector3(0.5f), Quaternion.Identity)), Floor, 0.1f, Vector3.UnitY },
        { "box turned on the floor", new Shape(new OrientedBox(new Vector3(0, 0.6f, 0), new Vector3(0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4))), Floor, MathF.Sqrt(0.5f) - 0.6f, Vector3.UnitY },
        { "box over a sphere", new Shape(new OrientedBox(new Vector3(0, 1.4f, 0), new Vector3(0.5f), Quaternion.Identity)), new Shape(new Sphere(Vector3.Zero, 1)), 0.1f, Vector3.UnitY },
        { "box beside a capsule", new Shape(new OrientedBox(new Vector3(-0.9f, 1, 0), new Vector3(0.5f), Quaternion.Identity)), Upright(0), 0.1f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Penetration_moves_first_shape_out(string name, Shape a, Shape b, float? depth, Vector3 direction)
    {
        bool overlaps = Shape.Penetrate(a, b, out Penetration penetration);

        // The overlap flag is checked first, as depth and direction have an expected value only
        // for pairs that overlap.
        Assert.True(depth.HasValue == overlaps, name);
        if (depth.HasValue)
        {
            Assert.Equal(depth.Value, penetration.Depth, Tolerance);
            Assert.True(Vector3.Distance(direction, penetration.Direction) < Tolerance, $"{name}: {penetration}");
        }
    }

    [Fact]
    public void Pushing_out_by_the_penetration_separates_every_pair_of_kinds()
    {
        var random = new Random(11);
        int overlapping = 0;
        for (int i = 0; i < 3000; i++)
        {
            Shape a = RandomShape(random);
            Shape b = RandomShape(random);
            if (!Shape.Penetrate(a, b, out Penetration penetration))
            {
                continue;
            }

            overlapping++;
            // The direction must have unit length, or scaling it by the depth below would push too
            // far or too little.
            Assert.Equal(1f, penetration.Direction.Length(), 1e-3f);
            Assert.True(penetration.Depth > 0f);
            // The extra 0.001 takes the shape past mere contact, so rounding cannot leave a sliver
            // of overlap.
            Shape moved = a.Translated(penetration.Direction * (penetration.Depth + 1e-3f));
            Assert.False(Shape.Overlaps(moved, b), $"{a.Kind} against {b.Kind} still overlaps after {penetration}");
        }

        // Pairs that start apart are skipped above, so without this count the test could pass
        // having checked next to nothing.
        Assert.True(overlapping > 500);
    }

    [Fact]
    public void Capsule_to_box_distance_matches_a_sampled_search()
    {
        var random = new Random(5);
        // Half sizes of a box centred on the origin and aligned with the axes, which is the frame
        // ClosestPointsToBox works in.
        var extents = new Vector3(1, 0.5f, 2);
        for (int i = 0; i < 500; i++)
        {
            var p = new Vector3(Next(random, 4), Next(random, 4), Next(random, 4));
            var q = new Vector3(Next(random, 4), Next(random, 4), Next(random, 4));
            SegmentMath.ClosestPointsToBox(p, q, extents, out Vector3 onSegment, out Vector3 onBox);

            float sampled = float.MaxValue;
            for (int k = 0; k <= 4000; k++)
            {
                Vector3 point = Vector3.Lerp(p, q, k / 4000f);
                // Clamping a point to the extents gives the nearest point of the solid box. A
                // point inside is left unchanged and so has distance zero.
                sampled = MathF.Min(sampled, Vector3.Distance(point, Vector3.Clamp(point, -extents, extents)));
            }

            // Samples can only miss the true minimum, so the exact distance may exceed the sampled
            // one by rounding alone. It may be lower by half a sample gap: the longest segment is
            // about 13.9, and 13.9 / 4000 / 2 is about 0.0017, within the 0.002 allowed.
            Assert.InRange(Vector3.Distance(onSegment, onBox), sampled - 2e-3f, sampled + 1e-4f);
        }
    }

    /// <summary>
    /// Centres stay within 1.5 of the origin on each axis and sizes run up to about 1.2, so many
    /// pairs overlap while others do not. The three kinds are equally likely, which brings every
    /// pairing up over the run.
    /// </summary>
    static Shape RandomShape(Random random)
    {
        var center = new Vector3(Next(random, 1.5f), Next(random, 1.5f), Next(random, 1.5f));
        var rotation = Quaternion.Normalize(new Quaternion(Next(random, 1), Next(random, 1), Next(random, 1), Next(random, 1) + 0.01f));
        return random.Next(3) switch
        {
            0 => new Shape(new Sphere(center, 0.2f + (float)random.NextDouble())),
            1 => new Shape(new Capsule(center, center + Vector3.Transform(Vector3.UnitY * 1.5f, rotation), 0.1f + (float)random.NextDouble())),
            _ => new Shape(new OrientedBox(center, new Vector3(0.1f + (float)random.NextDouble(), 0.1f + (float)random.NextDouble(), 0.1f + (float)random.NextDouble()), rotation)),
        };
    }

    static float Next(Random random, float range) => (float)((random.NextDouble() * 2) - 1) * range;
}
