/*
 * Builds the render demo, which the build list registers at index 3. Build sets sky, fog, sun and
 * ground, then runs Village, Wall, Effects and Cameras and adds the heads-up display. Objects are
 * made through the SceneObject constructor; the scene argument is only checked for null. Props
 * take their height from OnGround, which evaluates the same hill formula with the same GroundSize
 * and Hills that shape the terrain, so both must change together. Cameras splits the drawing in
 * two through WeaponLayer, so the gun and the world are seen by different cameras.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace App.Scenes;

/// <summary>
/// Shows what drawing can do: textured and vertex-coloured lit meshes, a dusk sky with fog, a spot light,
/// fire, smoke, rain and blood particles, a figure seen through a wall with the x-ray shader, and a gun drawn
/// by a second camera over the world.
/// </summary>
internal static class RenderDemoScene
{
    const float GroundSize = 140f;
    const float Hills = 1.5f;
    /// <summary>
    /// A layer number, used as a bit position in the culling masks: 1 &lt;&lt; 8 is 256. The world
    /// camera sees every layer but this one and the weapon camera sees this one alone, so the gun
    /// is drawn once.
    /// </summary>
    const int WeaponLayer = 8;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var settings = RenderSettings.Active;
        settings.Sky = SkyMaterial.Gradient("dusk", new Color(0.16f, 0.26f, 0.62f), new Color(0.98f, 0.72f, 0.5f), new Color(0.3f, 0.28f, 0.32f), sunGlow: 1f);
        settings.AmbientColor = Color.FromBytes(150, 140, 170);
        // Fog takes the sky's horizon colour so that distant ground fades into the sky instead of
        // ending at a visible edge. The sky must therefore be set first.
        settings.FogColor = settings.Sky.HorizonColor;
        settings.FogStart = 30f;
        settings.FogEnd = 140f;
        SceneKit.Sun(new Vector3(-0.8f, -0.35f, -0.5f), new Color(1f, 0.8f, 0.6f), 1.1f);
        SceneKit.Ground(GroundSize, Hills, 5);

        Village();
        Wall();
        Effects();
        Cameras();
        RenderDemoHud.Build();
    }

    static void Village()
    {
        var plaster = SceneKit.Lit(0.95f, 0.9f, 0.8f);
        var roof = SceneKit.Lit(0.3f, 0.45f, 0.7f);
        var bricks = new Material(Color.White)
        {
            Name = "bricks",
            Texture = TexturePatterns.Bricks(128, 128, 4, 8, new Color(0.72f, 0.36f, 0.26f), new Color(0.85f, 0.82f, 0.76f), seed: 3),
        };
        var house = SceneKit.House(new Vector3(4f, 3f, 3.5f));
        for (int i = 0; i < 6; i++)
        {
            // Six houses stand 60 degrees apart on a circle of radius 16, starting at 15 degrees:
            // house 0 lands near x 4.1, z 15.5.
            float a = ((i * 60f) + 15f) * MathF.PI / 180f;
            var h = SceneKit.Place($"House {i}", house, OnGround(MathF.Sin(a) * 16f, MathF.Cos(a) * 16f), i % 2 == 0 ? plaster : bricks, roof);
            // The target is at the house's own height, so it turns about the vertical only and
            // does not tilt on sloping ground. The door is on the forward side and so faces the
            // village centre.
            h.Transform.LookAt(new Vector3(0, h.Transform.Position.Y, 0));
        }

        var tree = SceneKit.Tree(5f);
        // White leaves the colours stored in the tree's vertices as they are.
        var white = new Material(Color.White);
        for (int i = 0; i < 24; i++)
        {
            float a = i * 15f * MathF.PI / 180f;
            // The radius cycles through 26, 30 and 34, which staggers the trees into three rings.
            // Tree 4, for example, stands at 60 degrees and radius 30.
            float r = 26f + (i % 3 * 4f);
            SceneKit.Place($"Tree {i}", tree, OnGround(MathF.Sin(a) * r, MathF.Cos(a) * r), white);
        }

        var barrel = MeshShapes.Cylinder(0.45f, 1.2f, 10);
        for (int i = 0; i < 3; i++)
        {
            // The cylinder is centred on its origin, so it is lifted by 0.6, half its height of
            // 1.2.
            SceneKit.Place("barrel", barrel, OnGround(3f + i, -3f) + new Vector3(0, 0.6f, 0), SceneKit.Lit(0.8f, 0.18f, 0.12f)).Owner.Tag = "barrel";
        }

        var lamp = new SceneObject("Spot Light");
        lamp.Transform.Position = OnGround(-4f, 4f) + new Vector3(0, 6f, 0);
        // Aims straight down at the spot where Effects puts the fire. The range of 12 exceeds the
        // lamp's height of 6, so the light reaches the ground.
        lamp.Transform.LookAt(OnGround(-4f, 4f));
        var spot = lamp.AddComponent<SpotLight>();
        spot.Color = new Color(1f, 0.9f, 0.6f);
        spot.Intensity = 2.2f;
        spot.Range = 12f;
        spot.SpotAngle = 60f;
    }

    /// <summary>A wall with a figure behind it; the figure's body is drawn with the x-ray shader.</summary>
    static void Wall()
    {
        var stone = new Material(Color.White)
        {
            Texture = TexturePatterns.Bricks(128, 64, 6, 4, new Color(0.62f, 0.6f, 0.58f), new Color(0.4f, 0.4f, 0.42f), seed: 9, staggered: false),
            TextureScale = new Vector2(3f, 1f),
        };
        SceneKit.Place("Wall", MeshShapes.Box(new Vector3(7f, 3f, 0.6f)), OnGround(8f, 2f) + new Vector3(0, 1.5f, 0), stone);

        // The figure's origin is at its feet: the 1.8 tall capsule is raised by half its height,
        // and the head sits on top as submesh 1. Submesh numbers match the order of the materials
        // given to Place, so the body gets the x-ray shader and the head an ordinary lit material.
        var figure = new MeshBuilder()
            .Add(MeshShapes.Capsule(0.4f, 1.8f, 10, 4), Matrix4x4.CreateTranslation(0, 0.9f, 0), subMesh: 0)
            .Add(MeshShapes.Sphere(0.28f, 10, 8), Matrix4x4.CreateTranslation(0, 2.05f, 0), subMesh: 1)
            .Build("figure");
        SceneKit.Place("Enemy", figure, OnGround(8f, 0f), new Material(new Color(0.3f, 0.5f, 0.3f), ShaderLibrary.Find(ShaderNames.XRay)), SceneKit.Lit(0.9f, 0.7f, 0.55f));
    }

    static void Effects()
    {
        var fire = Emitter("Fire", OnGround(-4f, 4f) + new Vector3(0, 0.2f, 0), e =>
        {
            e.Rate = 60f;
            e.MinLifetime = 0.5f;
            e.MaxLifetime = 0.9f;
            e.MinSpeed = 1.5f;
            e.MaxSpeed = 2.5f;
            e.Spread = 18f;
            e.EmitBox = new Vector3(0.6f, 0f, 0.6f);
            e.StartSize = 0.7f;
            e.EndSize = 0.15f;
            e.StartColor = new Color(1f, 0.75f, 0.25f);
            // Alpha falls to zero over a particle's life, so it fades out rather than vanishing at
            // full strength.
            e.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f);
            e.Blend = ParticleBlend.Additive;
        });
        // Particles leave along the emitter's forward direction, so it is turned to face up. The
        // aim needs the final position, hence the call after Emitter returns.
        fire.Transform.LookAt(fire.Transform.Position + Vector3.UnitY);

        var smoke = Emitter("Smoke", fire.Transform.Position + new Vector3(0, 1.2f, 0), e =>
        {
            e.Rate = 12f;
            e.MinLifetime = 2f;
            e.MaxLifetime = 3f;
            e.MinSpeed = 0.8f;
            e.MaxSpeed = 1.2f;
            e.Spread = 12f;
            e.StartSize = 0.6f;
            e.EndSize = 2.2f;
            e.StartColor = new Color(0.35f, 0.33f, 0.32f, 0.55f);
            e.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
        });
        smoke.Transform.LookAt(smoke.Transform.Position + Vector3.UnitY);

        Emitter("Rain", new Vector3(0, 18f, 0), e =>
        {
            // At 900 drops a second living 1.6 seconds, about 1440 are alive at once, so 2000
            // leaves room. A smaller capacity must still cover rate times lifetime.
            e.Capacity = 2000;
            e.Rate = 900f;
            e.MinLifetime = e.MaxLifetime = 1.6f;
            // At 14 units a second for 1.6 seconds a drop travels 22.4 units, enough to reach the
            // ground from a height of 18.
            e.MinSpeed = e.MaxSpeed = 14f;
            e.Spread = 2f;
            e.EmitBox = new Vector3(50f, 0f, 50f);
            e.StartSize = e.EndSize = 0.04f;
            e.Stretch = 0.05f;
            e.StartColor = new Color(0.75f, 0.82f, 0.95f, 0.6f);
            e.EndColor = new Color(0.75f, 0.82f, 0.95f, 0.4f);
        }).Transform.LookAt(new Vector3(0, 0, 0));

        var blood = Emitter("Blood", OnGround(8f, 0f) + new Vector3(0, 1.4f, 0), e =>
        {
            // No steady stream: particles come from the bursts that Pulse fires. Pulse passes its
            // own upward direction, so this emitter is not aimed.
            e.Emitting = false;
            e.MinLifetime = 0.4f;
            e.MaxLifetime = 0.8f;
            e.MinSpeed = 1.5f;
            e.MaxSpeed = 4f;
            e.Spread = 70f;
            e.Gravity = 1f;
            e.StartSize = 0.16f;
            e.EndSize = 0.05f;
            e.StartColor = new Color(0.75f, 0.05f, 0.05f);
            e.EndColor = new Color(0.45f, 0.02f, 0.02f, 0f);
        });
        blood.Owner.AddComponent<Pulse>().Emitter = blood;
    }

    static void Cameras()
    {
        var world = SceneKit.MainCamera(new Vector3(0, 6, 22), Vector3.Zero);
        world.Owner.AddComponent<SceneSwitcher>();
        var orbit = world.Owner.AddComponent<Orbit>();
        orbit.Radius = 24f;
        orbit.Height = 5f;
        orbit.StartDegrees = 20f;
        world.CullingMask = ~(1 << WeaponLayer);

        // The gun is drawn by its own camera over the world, so it never sinks into a wall.
        var weaponCamera = new SceneObject("Weapon Camera", world.Owner) { Tag = "WeaponCam" }.AddComponent<Camera>();
        weaponCamera.Depth = 1f;
        // Clears depth but keeps the colours the world camera has drawn. Without the depth clear,
        // nearby walls could hide the gun.
        weaponCamera.ClearMode = CameraClearMode.DepthOnly;
        weaponCamera.CullingMask = 1 << WeaponLayer;
        weaponCamera.NearClip = 0.01f;
        weaponCamera.FarClip = 10f;
        weaponCamera.FieldOfView = 55f;

        var metal = SceneKit.Lit(0.22f, 0.23f, 0.26f);
        var wood = SceneKit.Lit(0.55f, 0.35f, 0.2f);
        // Forward is negative Z, so the barrel box at -0.65 points away from the viewer. Submesh 0
        // is metal and submesh 1 wood, in the order passed to Show.
        var gun = new MeshBuilder()
            .AddBox(new Vector3(0, 0, -0.25f), new Vector3(0.08f, 0.1f, 0.6f), subMesh: 0)
            .AddBox(new Vector3(0, 0.02f, -0.65f), new Vector3(0.04f, 0.04f, 0.3f), subMesh: 0)
            .AddBox(new Vector3(0, -0.1f, -0.12f), new Vector3(0.06f, 0.16f, 0.08f), subMesh: 1)
            .AddBox(new Vector3(0, -0.03f, 0.12f), new Vector3(0.07f, 0.12f, 0.25f), subMesh: 1)
            .Build("gun");
        var held = new SceneObject("Gun", world.Owner) { Layer = WeaponLayer };
        // Right of, below and in front of the eye. The muzzle ends at z -0.6 - 0.8 = -1.4, well
        // inside the weapon camera's clip range of 0.01 to 10.
        held.Transform.LocalPosition = new Vector3(0.3f, -0.28f, -0.6f);
        held.AddComponent<MeshRenderer>().Show(gun, metal, wood);
    }

    static ParticleEmitter Emitter(string name, Vector3 position, Action<ParticleEmitter> configure)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        // The emitter is configured before it is attached, so it joins the object with its
        // settings complete. It has no owner inside configure, so anything that uses its Transform
        // belongs after the return.
        var e = new ParticleEmitter();
        configure(e);
        return o.AddComponent(e);
    }

    /// <summary>
    /// Sinks props 0.1 below the formula's height, because the faceted terrain meets the formula
    /// only at its vertices and may lie lower between them. For x 8, z 0 the hill is about 1.57,
    /// giving y 1.47.
    /// </summary>
    static Vector3 OnGround(float x, float z) => new(x, SceneKit.Hill(x, z, GroundSize, Hills) - 0.1f, z);
}
