using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six planes of a view volume, each kept as (normal, offset) with the inside positive.</summary>
public readonly struct Frustum
{
    readonly Vector4 left;
    readonly Vector4 right;
    readonly Vector4 bottom;
    readonly Vector4 top;
    readonly Vector4 near;
    readonly Vector4 far;

    Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    /// <summary>From a row-vector view-projection with OpenGL depth (−w ≤ z ≤ w inside).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>False only when the box lies wholly outside one plane (a box near a corner may pass; that is safe).</summary>
    public bool Intersects(MeshBounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    public bool Contains(Vector3 point) =>
        Distance(left, point) >= 0 && Distance(right, point) >= 0 && Distance(bottom, point) >= 0 &&
        Distance(top, point) >= 0 && Distance(near, point) >= 0 && Distance(far, point) >= 0;

    static bool Inside(Vector4 plane, MeshBounds box)
    {
        // The corner furthest along the plane's normal decides.
        var corner = new Vector3(
            plane.X >= 0 ? box.Max.X : box.Min.X,
            plane.Y >= 0 ? box.Max.Y : box.Min.Y,
            plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Distance(plane, corner) >= 0;
    }

    static float Distance(Vector4 plane, Vector3 point) => (plane.X * point.X) + (plane.Y * point.Y) + (plane.Z * point.Z) + plane.W;
}
