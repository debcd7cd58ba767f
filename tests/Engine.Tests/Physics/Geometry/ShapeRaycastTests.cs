/*
 * Tests ray casts against a sphere, capsules and boxes, checking the hit, its distance and the
 * surface normal. A table gives rays with results worked out by hand for a fixed set of named
 * shapes. A random test then takes each hit point and steps slightly out and in along the normal
 * to see that it lies on the surface. That second test relies on Shape.Overlaps being right, so a
 * fault there would show up here as well.
 */
using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Tests.Physics.Geometry;

public class ShapeRaycastTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// The shapes are all centred at z = -5, so a ray from the origin along -Z meets them head on.
    /// The table refers to them by key, which also names the failing case.
    /// </summary>
    static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["sphere"] = new Shape(new Sphere(new Vector3(0, 0, -5), 1)),
        ["capsule"] = new Shape(new Capsule(new Vector3(0, -1, -5), new Vector3(0, 1, -5), 0.5f)),
        ["lying capsule"] = new Shape(new Capsule(new Vector3(-1, 0, -5), new Vector3(1, 0, -5), 0.5f)),
        ["flat box"] = new Shape(new OrientedBox(new Vector3(0, 0, -5), new Vector3(2, 0.5f, 1), Quaternion.Identity)),
        ["box turned 45 about y"] = new Shape(new OrientedBox(new Vector3(0, 0, -5), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4))),
        // Local y (2) lies along world z and local z (0.5) along world y.
        ["box tipped 90 about x"] = new Shape(new OrientedBox(new Vector3(0, 0, -5), new Vector3(1, 2, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))),
    };

    /// <summary>
    /// The columns are shape, origin, direction, range, expected distance and expected normal,
    /// where a null distance means a miss. Rays that start inside a shape, point away from it or
    /// run out of range before the surface count as misses: the sphere is 4 away, so a range of 3.9
    /// finds nothing.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float?, Vector3> Cases()
    {
        float inf = float.PositiveInfinity;
        // The sine and cosine of 45 degrees. The turned box has half sides of 1, so its edge
        // points at the ray and reaches 2s = 1.414 from the centre.
        var s = MathF.Sqrt(0.5f);
        // The sphere hit at height 0.6 lies sqrt(1 - 0.36) = 0.8 before the centre, so the
        // distance is 4.2 and the normal (0, 0.6, 0.8). A capsule hit at 1.3 is 0.3 above the end
        // of its core, where the cap of radius 0.5 is 0.4 deep, giving 4.6. On the turned box, a
        // ray 0.3 to the side meets a face sloping at 45 degrees 0.3 later than the edge: 5 -
        // 1.414 + 0.3 = 3.886.
        return new()
        {
            { "sphere", Vector3.Zero, -Vector3.UnitZ, inf, 4f, Vector3.UnitZ },
            { "sphere", new Vector3(1.5f, 0, 0), -Vector3.UnitZ, inf, null, default },
            { "sphere", Vector3.Zero, -Vector3.UnitZ, 3.9f, null, default },
            { "sphere", new Vector3(0, 0, -5.5f), -Vector3.UnitZ, inf, null, default },
            { "sphere", Vector3.Zero, Vector3.UnitZ, inf, null, default },
            { "sphere", new Vector3(0, 0.6f, 0), -Vector3.UnitZ, inf, 5f - 0.8f, new Vector3(0, 0.6f, 0.8f) },
            { "capsule", new Vector3(0, 0.5f, 0), -Vector3.UnitZ, inf, 4.5f, Vector3.UnitZ },
            { "capsule", new Vector3(0, 5, -5), -Vector3.UnitY, inf, 3.5f, Vector3.UnitY },
            { "capsule", new Vector3(0, -5, -5), Vector3.UnitY, inf, 3.5f, -Vector3.UnitY },
            { "capsule", new Vector3(0, 1.3f, 0), -Vector3.UnitZ, inf, 5f - 0.4f, new Vector3(0, 0.6f, 0.8f) },
            { "capsule", new Vector3(0, 1.6f, 0), -Vector3.UnitZ, inf, null, default },
            { "capsule", new Vector3(0.6f, 0, 0), -Vector3.UnitZ, inf, null, default },
            { "capsule", new Vector3(0, 0, -5.2f), -Vector3.UnitZ, inf, null, default },
            { "lying capsule", new Vector3(1.3f, 0, 0), -Vector3.UnitZ, inf, 5f - 0.4f, new Vector3(0.6f, 0, 0.8f) },
            { "lying capsule", new Vector3(-3, 0, -5), Vector3.UnitX, inf, 1.5f, -Vector3.UnitX },
            { "flat box", new Vector3(1.5f, 3, -5), -Vector3.UnitY, inf, 2.5f, Vector3.UnitY },
            { "flat box", new Vector3(2.5f, 3, -5), -Vector3.UnitY, inf, null, default },
            { "flat box", new Vector3(-5, 0, -5), Vector3.UnitX, inf, 3f, -Vector3.UnitX },
            { "flat box", new Vector3(0, 0.6f, 0), -Vector3.UnitZ, inf, null, default },
            { "flat box", new Vector3(0, 0, -5), Vector3.UnitX, inf, null, default },
            { "flat box", new Vector3(1.5f, 3, -5), -Vector3.UnitY, 2.4f, null, default },
            { "box turned 45 about y", new Vector3(0.3f, 0, 0), -Vector3.UnitZ, inf, 5f - (2 * s) + 0.3f, new Vector3(s, 0, s) },
            { "box turned 45 about y", new Vector3(-0.3f, 0, 0), -Vector3.UnitZ, inf, 5f - (2 * s) + 0.3f, new Vector3(-s, 0, s) },
            { "box turned 45 about y", new Vector3(1.5f, 0, 0), -Vector3.UnitZ, inf, null, default },
            { "box tipped 90 about x", new Vector3(0, 3, -5), -Vector3.UnitY, inf, 2.5f, Vector3.UnitY },
            { "box tipped 90 about x", new Vector3(0, 0, 0), -Vector3.UnitZ, inf, 3f, Vector3.UnitZ },
            { "box tipped 90 about x", new Vector3(0, 0.7f, 0), -Vector3.UnitZ, inf, null, default },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_meets_shape_at_expected_distance_and_normal(string shape, Vector3 origin, Vector3 direction, float maxDistance, float? distance, Vector3 normal)
    {
        bool hit = Shapes[shape].Raycast(new Ray(origin, direction), maxDistance, out float actualDistance, out Vector3 actualNormal);

        Assert.Equal(distance.HasValue, hit);
        // For an expected miss the distance and normal are not examined, so the table leaves the
        // normal at its default.
        if (distance.HasValue)
        {
            Assert.Equal(distance.Value, actualDistance, Tolerance);
            Assert.True(Vector3.Distance(normal, actualNormal) < Tolerance, $"normal {actualNormal}, expected {normal}");
        }
    }

    [Fact]
    public void Hit_point_lies_on_the_surface_for_random_rays()
    {
        // The reported point must be at the shape's surface: pushing it a hair along the normal leaves the shape, a hair against it enters.
        var random = new Random(7);
        // One random sequence runs through the shapes in turn, so adding a shape or a draw changes
        // the rays that later shapes receive.
        foreach (Shape shape in Shapes.Values)
        {
            for (int i = 0; i < 200; i++)
            {
                // Origins lie up to 4 from the centre on each axis, so some fall inside the shape.
                var origin = new Vector3(Next(random, 4), Next(random, 4), Next(random, 4) - 5);
                // Aiming at a point near the centre makes most rays come close enough to matter,
                // while some still pass the thinner shapes.
                var target = new Vector3(Next(random, 1), Next(random, 1), Next(random, 1) - 5);
                var ray = new Ray(origin, target - origin);
                // Misses are skipped without a check, so this test judges only the hits that are
                // reported. Wrongly missed shapes are left to the table.
                if (!shape.Raycast(ray, 100, out float distance, out Vector3 normal))
                {
                    continue;
                }

                // The distance is turned back into a point by the ray itself, so both use the same
                // measure although target - origin is not of unit length.
                Vector3 point = ray.PointAt(distance);
                // A wrong distance fails one of these two checks: a point too far out fails the
                // inner one, a point too deep the outer one. A flipped normal fails both.
                Assert.False(Contains(shape, point + (normal * 1e-3f)), $"outside of {shape.Kind} at {point}");
                Assert.True(Contains(shape, point - (normal * 1e-3f)), $"inside of {shape.Kind} at {point}");
            }
        }
    }

    static float Next(Random random, float range) => (float)((random.NextDouble() * 2) - 1) * range;

    /// <summary>
    /// Stands in for a point test with a sphere of radius 0.000001, a thousand times smaller than
    /// the 0.001 step used above, so its size does not affect the answer.
    /// </summary>
    static bool Contains(Shape shape, Vector3 point) => Shape.Overlaps(new Shape(new Sphere(point, 1e-6f)), shape);
}
