/*
 * Builds the front end's scene in code and returns the camera that looks at it. Prepare can force
 * the shared lazy meshes and textures on a worker first; without it, Build makes them on first
 * use. Build writes the active render settings, then adds the sun, the ground, the props, the
 * soldiers and the camera. Props and soldiers take their ground level from the same Height
 * function that shapes the terrain, so changing their x or z keeps them on the surface.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Kit.Visuals;

namespace Game.Frontend.Look;

/// <summary>
/// The 3D art behind the front end's screens: a sandbagged outpost on rolling ground at dusk, a squad of three
/// soldiers on watch, crates, a watchtower and a flag, seen through a slowly drifting camera.
/// </summary>
public static class FrontBackdrop
{
    /// <summary>
    /// Height measures its hills against half this size, so a change here reshapes the land as well
    /// as its extent.
    /// </summary>
    const float GroundSize = 160f;

    // Made once and shared by the start-up screen and the menu; Prepare makes them on a worker ahead.
    static readonly Lazy<Mesh> GroundMesh = new(() => MeshShapes.Terrain(new Vector2(GroundSize, GroundSize), 48, Height, flatShaded: true, uvTiles: 10f));
    static readonly Lazy<TextureImage> GroundTexture = new(() => TexturePatterns.FractalNoise(128, 128, 7, 6, new Color(0.42f, 0.5f, 0.28f), new Color(0.58f, 0.6f, 0.34f)));
    static readonly Lazy<TextureImage> Clouds = new(() => TexturePatterns.Clouds(128, 11, 0.45f));

    /// <summary>A warm dusk: gold gain, a touch of contrast.</summary>
    static readonly ColorGrade Dusk = new(new Color(1.04f, 0.99f, 0.93f), new Color(0.01f, 0.004f, 0f), 1.05f, 0.14f);

    /// <summary>Makes the ground and the soldiers' meshes on a worker, so the first screen's build finds them made.</summary>
    public static Task Prepare() => Task.Run(() =>
    {
        // Reading Value runs the factory. Lazy's default mode lets one thread make the value while
        // others wait, so a Build that starts meanwhile blocks for the result and makes no second
        // copy.
        _ = GroundMesh.Value;
        _ = GroundTexture.Value;
        _ = Clouds.Value;
        _ = SoldierMeshes.Body;
        _ = SoldierMeshes.Rifle;
    });

    /// <summary>
    /// Each call overwrites the active render settings and adds a full set of parentless objects;
    /// nothing here removes an earlier set, so call it once for a scene.
    /// </summary>
    public static Camera Build(Vector3 cameraPosition, Vector3 lookAt)
    {
        var settings = RenderSettings.Active;
        settings.Sky = SkyMaterial.Gradient("Front end dusk", new Color(0.16f, 0.22f, 0.42f), new Color(0.98f, 0.66f, 0.4f), new Color(0.28f, 0.26f, 0.24f), 0.9f)
            .WithClouds(Clouds.Value, new Color(1f, 0.78f, 0.6f), new Color(0.42f, 0.36f, 0.42f), 1.2f, 0.3f);
        settings.Grade = Dusk;
        settings.SkyLightTint = new Color(0.9f, 0.94f, 1.1f);
        settings.AmbientColor = new Color(0.46f, 0.44f, 0.5f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.86f, 0.6f, 0.44f);
        // Seen from the centre, the ground's edge at 80 units is about 45% of the way from fog
        // start to fog end ((80 - 30) / 110), and a corner at about 113 units is about 76%.
        settings.FogStart = 30f;
        settings.FogEnd = 140f;

        var sun = new SceneObject("Sun");
        // The direction points about 27 degrees below the horizontal, towards +x and -z.
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.6f, -0.45f, -0.65f)), Vector3.UnitY);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.84f, 0.66f);
        light.Intensity = 1.1f;

        Ground();
        Outpost();
        Squad();

        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // CameraDrift takes the pose it finds at its Start as the centre of the sway and rewrites
        // it every LateUpdate, so position and aim must be set by then; a later move would be
        // lost.
        cameraObject.AddComponent<CameraDrift>();
        return camera;
    }

    static void Ground()
    {
        var material = new Material(Color.White) { Name = "Front end ground", Texture = GroundTexture.Value };
        // Keep this at the origin without yaw: OnGround gives heights in world coordinates, and a
        // moved mesh would no longer match them.
        Place("Ground", GroundMesh.Value, Vector3.Zero, 0f, material);
    }

    static void Outpost()
    {
        var sandbag = KitLook.Lit(new Color(0.72f, 0.64f, 0.46f), "Sandbag");
        var wood = KitLook.Lit(KitLook.Wood, "Crate");
        var metal = KitLook.Lit(new Color(0.36f, 0.4f, 0.36f), "Tower");
        var cloth = KitLook.Lit(KitLook.BarrelRed, "Flag");
        var bags = MeshShapes.FlatShaded(MeshShapes.Capsule(0.28f, 1.3f, 6, 2));
        for (int i = 0; i < 9; i++)
        {
            // Nine bags run from x = -4.2 to 4.2 (8 × 1.05 = 8.4).
            float x = -4.2f + (i * 1.05f);
            Lying(Place($"Sandbag {i}", bags, OnGround(x, -3.2f) + new Vector3(0f, 0.28f, 0f), 0f, sandbag));
            // The upper row is shifted by 0.5 to cover the joints and raised by 0.5, a little less
            // than a bag's 0.56 thickness, so the rows press together without a gap. The ground is
            // sampled at the shifted x.
            Lying(Place($"Sandbag top {i}", bags, OnGround(x + 0.5f, -3.2f) + new Vector3(0f, 0.78f, 0f), 0f, sandbag));
        }

        var crate = MeshShapes.Box(new Vector3(1f, 1f, 1f));
        Place("Crate 1", crate, OnGround(5.5f, -5f) + new Vector3(0f, 0.5f, 0f), 15f, wood);
        Place("Crate 2", crate, OnGround(6.6f, -5.4f) + new Vector3(0f, 0.5f, 0f), -10f, wood);
        // Its centre is one crate plus half a crate up (1 + 0.5), and its x lies between the other
        // two, so it rests on both.
        Place("Crate 3", crate, OnGround(6f, -5.2f) + new Vector3(0f, 1.5f, 0f), 30f, wood);

        var leg = MeshShapes.Box(new Vector3(0.18f, 6f, 0.18f));
        // One ground sample serves the whole tower, so the legs end level under the deck even
        // where the land slopes.
        var towerAt = OnGround(11f, -15f);
        foreach (var (dx, dz) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
        {
            Place("Tower leg", leg, towerAt + new Vector3(dx, 3f, dz), 0f, metal);
        }

        Place("Tower deck", MeshShapes.Box(new Vector3(3.2f, 0.25f, 3.2f)), towerAt + new Vector3(0f, 6f, 0f), 0f, wood);
        Place("Tower roof", MeshShapes.FlatShaded(MeshShapes.Cone(2.6f, 1.4f, 4)), towerAt + new Vector3(0f, 8.2f, 0f), 45f, metal);
        // Right of the menu's view line, so that the flag flies in the open sky between the title and the gift panel.
        var flagAt = OnGround(0.4f, -13f);
        Place("Flag pole", MeshShapes.Cylinder(0.06f, 9f, 6), flagAt + new Vector3(0f, 4.5f, 0f), 0f, metal);
        // Half the cloth's width is 0.9, so a centre 0.95 from the pole puts its near edge at
        // 0.05, just inside the pole's 0.06 radius: the flag touches the pole.
        Place("Flag", MeshShapes.Box(new Vector3(1.8f, 1.1f, 0.04f)), flagAt + new Vector3(0.95f, 8.3f, 0f), 0f, cloth);
    }

    static void Squad()
    {
        var skin = KitLook.Lit(KitLook.Skin, "Skin");
        var uniform = KitLook.Lit(KitLook.Uniform, "Uniform");
        var gear = KitLook.Lit(KitLook.Gear, "Gear");
        var rifle = KitLook.Painted("Rifle");
        foreach (var (x, z, yaw) in new[] { (-1.6f, -1.6f, 200f), (0.6f, -2.1f, 170f), (2.4f, -1.2f, 145f) })
        {
            var soldier = new SceneObject("Soldier");
            soldier.Transform.Position = OnGround(x, z);
            soldier.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
            soldier.AddComponent<MeshRenderer>().Show(SoldierMeshes.Body, skin, uniform, gear);
            // The rifle is a child, so its offset is in the soldier's space and turns with the
            // soldier's yaw.
            var gun = new SceneObject("Rifle", soldier);
            gun.Transform.LocalPosition = new Vector3(0.05f, 1.15f, -0.3f);
            gun.AddComponent<MeshRenderer>().Show(SoldierMeshes.Rifle, rifle);
        }
    }

    /// <summary>Lays an upright capsule along x.</summary>
    static void Lying(MeshRenderer bag) => bag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>
    /// Takes the yaw in degrees and returns the renderer so that the caller can go on adjusting it.
    /// Lying replaces the rotation outright, so a yaw passed here for a sandbag has no effect.
    /// </summary>
    static MeshRenderer Place(string name, Mesh mesh, Vector3 position, float yawDegrees, params Material[] materials)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * (MathF.PI / 180f));
        return o.AddComponent<MeshRenderer>().Show(mesh, materials);
    }

    static Vector3 OnGround(float x, float z) => new(x, Height(x, z), z);

    /// <summary>Flat around the outpost, rising into hills towards the edges.</summary>
    static float Height(float x, float z)
    {
        // 0 at the centre and 1 from 80 units out; the cap keeps the corners from rising further.
        float edge = MathF.Min(1f, new Vector2(x, z).Length() / (GroundSize * 0.5f));
        // Waves of up to 0.8 plus a rise of up to 9, both faded in until edge reaches 1/3, about
        // 27 units out. At the tower (11, -15) edge is about 0.23, the fade about 0.70 and the
        // height about 0.3.
        return ((MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f) * 0.8f) + (edge * edge * 9f)) * MathF.Min(1f, edge * 3f);
    }
}
