/*
 * Builds the scene in code from SceneKit parts: camera, sun and ground first, then the marker on
 * its plinth, five houses, twelve trees, and last the sky and fog. The scene's build index varies
 * the ground seed, its name labels the sky, and the accent colours the marker.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace App.Scenes;

/// <summary>A stand-in scene until the game's own exists: a small village around a turning marker of its colour.</summary>
internal static class PlaceholderScene
{
    const float GroundSize = 120f;
    const float Hills = 1.2f;

    public static void Build(Scene scene, Color accent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        int seed = scene.BuildIndex + 11;
        SceneKit.MainCamera(new Vector3(0, 5, 16), new Vector3(0, 2, 0)).Owner.AddComponent<SceneSwitcher>();
        SceneKit.Sun(new Vector3(-0.4f, -0.75f, -0.5f), new Color(1f, 0.95f, 0.85f), 1f);
        SceneKit.Ground(GroundSize, Hills, seed);

        var marker = SceneKit.Place("Marker", MeshShapes.FlatShaded(MeshShapes.Sphere(1.4f, 8, 6)), new Vector3(0, 2.2f, 0), new Material(accent) { Emission = accent.Scaled(0.15f) });
        marker.Owner.AddComponent<Spinner>();
        SceneKit.Place("Plinth", MeshShapes.Cylinder(1.6f, 0.6f, 8), new Vector3(0, 0.3f, 0), SceneKit.Lit(0.85f, 0.82f, 0.76f));

        var wall = SceneKit.Lit(0.93f, 0.9f, 0.82f);
        var roof = SceneKit.Lit(0.75f, 0.3f, 0.22f);
        for (int i = 0; i < 5; i++)
        {
            // Houses stand 72 degrees apart on a circle of radius 11 around (0, -4); the first, at
            // 20 degrees, lands near x 3.8, z 6.3.
            float a = (i * 72f + 20f) * MathF.PI / 180f;
            var house = SceneKit.Place($"House {i}", SceneKit.House(new Vector3(3.5f, 2.6f, 3f)), OnGround(MathF.Sin(a) * 11f, (MathF.Cos(a) * 11f) - 4f), wall, roof);
            // Aims at the circle's centre at the house's own height, so the house turns without
            // tilting.
            house.Transform.LookAt(new Vector3(0, house.Transform.Position.Y, -4f));
        }

        var tree = SceneKit.Tree(4.5f);
        var bark = new Material(Color.White);
        for (int i = 0; i < 12; i++)
        {
            float a = ((i * 30f) + 15f) * MathF.PI / 180f;
            SceneKit.Place($"Tree {i}", tree, OnGround(MathF.Sin(a) * 19f, (MathF.Cos(a) * 19f) - 6f), bark);
        }

        var settings = RenderSettings.Active;
        settings.Sky = SkyMaterial.Gradient(scene.Name, new Color(0.2f, 0.45f, 0.9f), new Color(0.8f, 0.9f, 1f), new Color(0.4f, 0.48f, 0.4f));
        // Fog in the horizon's colour lets distant ground blend into the sky.
        settings.FogColor = settings.Sky.HorizonColor;
    }

    /// <summary>
    /// Uses the same size and hill height as the Ground call; change them together. Sinking by 0.15
    /// helps hide gaps under a base on a slope.
    /// </summary>
    static Vector3 OnGround(float x, float z) => new(x, SceneKit.Hill(x, z, GroundSize, Hills) - 0.15f, z);
}
