/*
 * Builds the scene and holds the data that describes it: twelve meshes, eight materials, two
 * camera points and a placement rule. Build puts these into engine objects, while Placement,
 * Shapes, Materials and the camera points can also be read without building a scene. Both routes
 * then agree on where object i stands and what it looks like, as long as Build takes its positions
 * from Placement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// The drawing benchmark's scene: 2,000 lit mesh renderers (a dozen shapes, eight materials) on a grid that
/// fills a 1280×720 view, a camera and a sun. The bare loop draws the same list.
/// </summary>
internal static class DrawBenchScene
{
    public const int Count = 2000;
    const int Columns = 50;

    public static Mesh[] Shapes { get; } =
    [
        MeshShapes.UnitBox(),
        MeshShapes.Sphere(0.5f, 12, 8),
        MeshShapes.Cylinder(0.4f, 1f, 10),
        MeshShapes.Cone(0.5f, 1f, 8),
        MeshShapes.Capsule(0.3f, 1f, 10, 4),
        MeshShapes.Box(new Vector3(1.2f, 0.5f, 0.8f)),
        MeshShapes.FlatShaded(MeshShapes.Sphere(0.6f, 6, 4)),
        MeshShapes.Cylinder(0.25f, 1.4f, 6),
        MeshShapes.Cone(0.35f, 1.3f, 5),
        MeshShapes.Box(new Vector3(0.4f, 1.2f, 0.4f)),
        MeshShapes.Sphere(0.45f, 16, 10),
        MeshShapes.FlatShaded(MeshShapes.Cone(0.6f, 0.9f, 4)),
    ];

    public static Material[] Materials { get; } = MakeMaterials();

    public static Vector3 CameraPosition => new(0f, 26f, 30f);

    public static Vector3 CameraTarget => new(0f, 0f, -8f);

    public static Matrix4x4 Placement(int i)
    {
        // Columns run from x = -40 to 38.4. The division for z is an integer one, so it moves only
        // every 50 objects: i = 51 is column 1 of row 1, at x = -38.4 and z = 10.4.
        float x = ((i % Columns) - (Columns / 2f)) * 1.6f;
        float z = -((i / Columns) * 1.6f) + 12f;
        return Matrix4x4.CreateFromYawPitchRoll(i * 0.7f, 0f, 0f) * Matrix4x4.CreateTranslation(x, 0.5f, z);
    }

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = 70f;
        RenderSettings.Active.FogEnabled = false;
        for (int i = 0; i < Count; i++)
        {
            var o = new SceneObject($"prop {i}");
            // The matrix is split because the transform is set from a position and a rotation; the
            // scale is dropped, as Placement applies none.
            Matrix4x4.Decompose(Placement(i), out _, out var rotation, out var position);
            o.Transform.SetPositionAndRotation(position, rotation);
            o.AddComponent<MeshRenderer>().Show(Shapes[i % Shapes.Length], Materials[i % Materials.Length]);
        }
    }

    static Material[] MakeMaterials()
    {
        var materials = new Material[8];
        for (int i = 0; i < materials.Length; i++)
        {
            // Each channel is a sine moved into 0 to 1, a third of a turn apart.
            float h = i / (float)materials.Length;
            materials[i] = new Material(new Color(0.5f + (0.5f * MathF.Sin(h * 6.28f)), 0.5f + (0.5f * MathF.Sin((h + 0.33f) * 6.28f)), 0.5f + (0.5f * MathF.Sin((h + 0.66f) * 6.28f))));
        }

        return materials;
    }
}
