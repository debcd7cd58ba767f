/*
 * Makes the props, ground, camera and sun that scenes are assembled from. House and Tree only
 * build meshes, with the origin at ground level, and Place turns a mesh into an object in the
 * scene. Ground shapes its mesh with Hill, which callers can also evaluate to stand things on it,
 * provided they pass the same size and hills.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App.Scenes;

/// <summary>Small builders shared by the stand-in and demo scenes: props in the game's low-poly look.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Materials are matched to submeshes by position, so a house needs its wall material first and
    /// its roof second.
    /// </summary>
    public static MeshRenderer Place(string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o.AddComponent<MeshRenderer>().Show(mesh, materials);
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = position;
        // The position must be set first, since the direction to the target is worked out from it.
        o.Transform.LookAt(lookAt);
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// Makes a new material at each call; keep the result to share it between objects.
    /// </summary>
    public static Material Lit(float r, float g, float b) => new(new Color(r, g, b));

    /// <summary>Grass-green rolling ground, faceted, with a soft noise texture.</summary>
    public static MeshRenderer Ground(float size, float hills, int seed)
    {
        var mesh = MeshShapes.Terrain(new Vector2(size, size), 40, (x, z) => Hill(x, z, size, hills), flatShaded: true, uvTiles: 8f);
        var material = new Material(Color.White)
        {
            Name = "grass",
            Texture = TexturePatterns.FractalNoise(128, 128, seed, 6, new Color(0.36f, 0.62f, 0.26f), new Color(0.5f, 0.76f, 0.32f)),
        };
        // Placed at the origin, so that Hill's coordinates are also world coordinates.
        return Place("Ground", mesh, Vector3.Zero, material);
    }

    /// <summary>Flat near the middle, rising towards the edges.</summary>
    public static float Hill(float x, float z, float size, float hills)
    {
        // Distance from the centre as a share of half the size, capped at 1 so the corners rise no
        // further. With size 140 and hills 1.5, the point x 0, z 70 gives edge 1 and height 4 *
        // 1.5 = 6.
        float edge = MathF.Min(1f, new Vector2(x, z).Length() / (size * 0.5f));
        return ((MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f)) + (edge * edge * 4f)) * hills;
    }

    /// <summary>A house: walls, a pyramid roof, a door on its forward side; two materials (walls and trim, roof).</summary>
    public static Mesh House(Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0, size.Y * 0.5f, 0), size, subMesh: 0);
        // The door is centred 0.02 outside the wall and is 0.06 thick, so its face stands 0.05
        // proud and does not flicker against the wall. It shares submesh 0 and is told apart by
        // vertex colour.
        builder.AddBox(new Vector3(0, size.Y * 0.3f, -(size.Z * 0.5f) - 0.02f), new Vector3(size.X * 0.22f, size.Y * 0.6f, 0.06f), subMesh: 0, color: new Color32(110, 70, 45));
        // A cone with four sides is a pyramid. Its centre is raised by half its height above the
        // walls, so for walls 3 high the roof spans 3 to 5.1.
        var roof = MeshShapes.FlatShaded(MeshShapes.Cone(size.X * 0.78f, size.Y * 0.7f, 4));
        var placement = Matrix4x4.CreateScale(1f, 1f, size.Z / size.X) * Matrix4x4.CreateRotationY(MathF.PI / 4f) *
            Matrix4x4.CreateTranslation(0, size.Y + (size.Y * 0.35f), 0);
        builder.Add(roof, placement, subMesh: 1);
        return builder.Build("house");
    }

    /// <summary>A tree: a trunk and two stacked faceted cones, coloured per vertex.</summary>
    public static Mesh Tree(float height)
    {
        var builder = new MeshBuilder();
        builder.Add(MeshShapes.Cylinder(height * 0.06f, height * 0.4f, 6), Matrix4x4.CreateTranslation(0, height * 0.2f, 0), color: new Color32(120, 82, 50));
        // The parts overlap to leave no gaps: at height 5 the trunk spans 0 to 2, this cone about
        // 1.4 to 4.1 and the next 3.1 to 5.1.
        builder.Add(MeshShapes.FlatShaded(MeshShapes.Cone(height * 0.3f, height * 0.55f, 7)), Matrix4x4.CreateTranslation(0, height * 0.55f, 0), color: new Color32(58, 140, 62));
        builder.Add(MeshShapes.FlatShaded(MeshShapes.Cone(height * 0.22f, height * 0.4f, 7)), Matrix4x4.CreateTranslation(0, height * 0.82f, 0), color: new Color32(74, 165, 70));
        return builder.Build("tree");
    }

    public static void Sun(Vector3 direction, Color color, float intensity)
    {
        var o = new SceneObject("Sun");
        // The direction is the way the light travels, so a sun above the horizon has a negative Y.
        o.Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        var light = o.AddComponent<DirectionalLight>();
        light.Color = color;
        light.Intensity = intensity;
    }
}
