/*
 * Stores a rotated box as a centre, half sizes and a quaternion, and answers bounds and ray
 * queries about it. The constructor sets up what the methods rely on: half sizes that are not
 * negative and a normalised rotation, whose conjugate then serves as its inverse. Raycast carries
 * the ray into the box's own frame, tests it there against axis-aligned faces and turns the normal
 * back to world space.
 */
using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>A box turned by a rotation, given by its centre and half sizes along its own axes.</summary>
public readonly struct OrientedBox
{
    public OrientedBox(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        Rotation = Quaternion.Normalize(rotation);
    }

    public Vector3 Center { get; }

    public Vector3 HalfExtents { get; }

    public Quaternion Rotation { get; }

    public Aabb Bounds
    {
        get
        {
            // Each world extent is the box's half sizes projected by the absolute rotation matrix.
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            Vector3 e = HalfExtents;
            // System.Numerics transforms row vectors, so each matrix column gathers what the three
            // local axes add to one world axis. A cube of half size 1 turned 45 degrees about Z
            // gets extents of about (1.41, 1.41, 1).
            var extents = new Vector3(
                (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
                (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
                (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
            return Aabb.FromCenter(Center, extents);
        }
    }

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint - Center, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Directions are only rotated; subtracting the centre as ToLocal does would bend them.
    /// </summary>
    public Vector3 ToLocalDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Conjugate(Rotation));

    public Vector3 ToWorld(Vector3 localPoint) => Center + Vector3.Transform(localPoint, Rotation);

    public Vector3 ToWorldDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>Where the ray enters the box within <paramref name="maxDistance"/>; a ray starting inside does not hit it.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // Moving and rotating keep lengths, so a distance found in the local frame holds in world
        // space too.
        Vector3 origin = ToLocal(ray.Origin);
        Vector3 direction = ToLocalDirection(ray.Direction);
        Vector3 e = HalfExtents;
        if (MathF.Abs(origin.X) <= e.X && MathF.Abs(origin.Y) <= e.Y && MathF.Abs(origin.Z) <= e.Z)
        {
            return false;
        }

        float entry = 0f;
        float exit = maxDistance;
        int entryAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float half = e[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // The ray runs parallel to this pair of faces, so it can hit only if it already
                // lies between them; dividing by d would overflow or give NaN.
                if (o < -half || o > half)
                {
                    return false;
                }

                continue;
            }

            float inverse = 1f / d;
            // With half 1, o 3 and d -1 this gives near 4 and far 2, which the swap puts in order.
            float near = (-half - o) * inverse;
            float far = (half - o) * inverse;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            if (near > entry)
            {
                entry = near;
                entryAxis = axis;
            }

            exit = MathF.Min(exit, far);
            // The ray is inside only while it is between all three pairs of faces, so the latest
            // entry must not pass the earliest exit.
            if (entry > exit)
            {
                return false;
            }
        }

        // No face was entered ahead of the origin, and an axis of -1 could not index the normal
        // below.
        if (entryAxis < 0)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        // The entered face looks against the ray: travelling towards +X enters through the -X
        // face.
        localNormal[entryAxis] = direction[entryAxis] > 0f ? -1f : 1f;
        distance = entry;
        normal = ToWorldDirection(localNormal);
        return true;
    }
}
