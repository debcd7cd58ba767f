using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>Round parts placed into prop meshes, made once.</summary>
public static class Parts
{
    static readonly Mesh Cylinder = MeshShapes.Cylinder(1f, 1f, 10);
    static readonly Mesh Cone = MeshShapes.Cone(1f, 1f, 10);
    static readonly Mesh Ball = MeshShapes.FlatShaded(MeshShapes.Sphere(1f, 8, 6));

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public static MeshBuilder Post(this MeshBuilder b, Vector3 foot, float radius, float height, Color32 color) =>
        b.Add(Cylinder, Matrix4x4.CreateScale(radius, height, radius) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.5f, 0f)), 0, color);

    /// <summary>A cylinder lying along X, centred on <paramref name="center"/>.</summary>
    public static MeshBuilder Log(this MeshBuilder b, Vector3 center, float radius, float length, Color32 color, float yaw = 0f) =>
        b.Add(Cylinder, Matrix4x4.CreateScale(radius, length, radius) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(center), 0, color);

    /// <summary>An upright cone standing on <paramref name="foot"/>.</summary>
    public static MeshBuilder Spire(this MeshBuilder b, Vector3 foot, float radius, float height, Color32 color) =>
        b.Add(Cone, Matrix4x4.CreateScale(radius, height, radius) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.5f, 0f)), 0, color);

    /// <summary>A faceted lump, scaled per axis.</summary>
    public static MeshBuilder Lump(this MeshBuilder b, Vector3 center, Vector3 radii, Color32 color) =>
        b.Add(Ball, Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center), 0, color);

    /// <summary>A box turned about Y (degrees) and tilted about its own X (degrees).</summary>
    public static MeshBuilder Slab(this MeshBuilder b, Vector3 center, Vector3 size, Color32 color, float yaw = 0f, float pitch = 0f) =>
        b.AddBox(size, Matrix4x4.CreateRotationX(pitch * (MathF.PI / 180f)) * Matrix4x4.CreateRotationY(yaw * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(center), 0, color);
}
