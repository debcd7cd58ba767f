/*
 * Wraps a sphere, a capsule or a box in one value whose Kind tells which of them it holds.
 * Instance members switch on Kind and hand the work to the wrapped shape, while Penetrate switches
 * on the kinds of both arguments to pick a pair test in ShapeOverlap. The value is immutable, so
 * Translated and Inflated build new shapes. The last arm of each switch stands for the box, so a
 * further kind would be handled as a box until the switches name it.
 */
using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>One sphere, capsule or box in world space, so that queries can treat every collider alike.</summary>
public readonly struct Shape
{
    /// <summary>
    /// A constructor fills only the field that matches Kind; the other two stay at their default
    /// values, so each shape carries room for all three.
    /// </summary>
    readonly Sphere sphere;
    readonly Capsule capsule;
    readonly OrientedBox box;

    public Shape(in Sphere sphere)
    {
        Kind = ShapeKind.Sphere;
        this.sphere = sphere;
    }

    public Shape(in Capsule capsule)
    {
        Kind = ShapeKind.Capsule;
        this.capsule = capsule;
    }

    public Shape(in OrientedBox box)
    {
        Kind = ShapeKind.Box;
        this.box = box;
    }

    public ShapeKind Kind { get; }

    /// <summary>
    /// Meaningful only when Kind is Sphere. For another kind this returns a default value and
    /// raises no error, so check Kind first; Capsule and Box follow the same rule.
    /// </summary>
    public Sphere Sphere => sphere;

    public Capsule Capsule => capsule;

    public OrientedBox Box => box;

    public Aabb Bounds => Kind switch
    {
        ShapeKind.Sphere => sphere.Bounds,
        ShapeKind.Capsule => capsule.Bounds,
        _ => box.Bounds,
    };

    /// <summary>
    /// A capsule has its centre halfway along its segment: ends at (0, 0, 0) and (0, 2, 0) give (0,
    /// 1, 0).
    /// </summary>
    public Vector3 Center => Kind switch
    {
        ShapeKind.Sphere => sphere.Center,
        ShapeKind.Capsule => (capsule.A + capsule.B) * 0.5f,
        _ => box.Center,
    };

    /// <summary>
    /// Only the position changes; radius, half sizes and rotation are carried over. The box goes
    /// through its constructor again, which normalises the rotation once more.
    /// </summary>
    public Shape Translated(Vector3 offset) => Kind switch
    {
        ShapeKind.Sphere => new Shape(new Sphere(sphere.Center + offset, sphere.Radius)),
        ShapeKind.Capsule => new Shape(capsule.Translated(offset)),
        _ => new Shape(new OrientedBox(box.Center + offset, box.HalfExtents, box.Rotation)),
    };

    /// <summary>The same shape grown by <paramref name="margin"/> on every side (a box keeps its sharp corners).</summary>
    public Shape Inflated(float margin) => Kind switch
    {
        ShapeKind.Sphere => new Shape(new Sphere(sphere.Center, sphere.Radius + margin)),
        ShapeKind.Capsule => new Shape(new Capsule(capsule.A, capsule.B, capsule.Radius + margin)),
        _ => new Shape(new OrientedBox(box.Center, box.HalfExtents + new Vector3(margin), box.Rotation)),
    };

    /// <summary>
    /// The distance is measured along the ray, whose direction has unit length, so hits on
    /// different kinds of shape can be compared directly.
    /// </summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal) => Kind switch
    {
        ShapeKind.Sphere => sphere.Raycast(ray, maxDistance, out distance, out normal),
        ShapeKind.Capsule => capsule.Raycast(ray, maxDistance, out distance, out normal),
        _ => box.Raycast(ray, maxDistance, out distance, out normal),
    };

    /// <summary>Whether the shapes overlap, with the penetration that moves <paramref name="a"/> out of <paramref name="b"/>.</summary>
    public static bool Penetrate(in Shape a, in Shape b, out Penetration penetration) => (a.Kind, b.Kind) switch
    {
        (ShapeKind.Sphere, ShapeKind.Sphere) => ShapeOverlap.SphereSphere(a.sphere, b.sphere, out penetration),
        (ShapeKind.Sphere, ShapeKind.Capsule) => ShapeOverlap.SphereCapsule(a.sphere, b.capsule, out penetration),
        (ShapeKind.Sphere, _) => ShapeOverlap.SphereBox(a.sphere, b.box, out penetration),
        (ShapeKind.Capsule, ShapeKind.Sphere) => ShapeOverlap.CapsuleSphere(a.capsule, b.sphere, out penetration),
        (ShapeKind.Capsule, ShapeKind.Capsule) => ShapeOverlap.CapsuleCapsule(a.capsule, b.capsule, out penetration),
        (ShapeKind.Capsule, _) => ShapeOverlap.CapsuleBox(a.capsule, b.box, out penetration),
        (_, ShapeKind.Sphere) => ShapeOverlap.BoxSphere(a.box, b.sphere, out penetration),
        (_, ShapeKind.Capsule) => ShapeOverlap.BoxCapsule(a.box, b.capsule, out penetration),
        _ => ShapeOverlap.BoxBox(a.box, b.box, out penetration),
    };

    /// <summary>
    /// Runs the full penetration test and drops its result, so it agrees with Penetrate but costs
    /// as much.
    /// </summary>
    public static bool Overlaps(in Shape a, in Shape b) => Penetrate(a, b, out _);
}
