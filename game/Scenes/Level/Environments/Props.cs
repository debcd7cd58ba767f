/*
 * Defines the level's small props as static PropKind fields, each pairing a mesh recipe with the
 * boxes that block walkers and shots. A recipe lambda runs when Mesh is first read and its result
 * is then shared, while names and solids are made as the class initialises. Recipes place parts in
 * metres with the ground at y = 0, and nothing ties a solid to its mesh, so resizing one means
 * revisiting the other. Colours also choose the material: SurfaceSort looks each one up exactly,
 * and an unlisted colour becomes Painted.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>The small props of the environments: cover, vegetation and clutter, each one shared mesh.</summary>
public static class Props
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The dark bands are 1.26 wide against the body's 1.2, so they stand 0.03 proud on each side
    /// instead of sharing a plane with the faces behind.
    /// </summary>
    public static readonly PropKind Crate = new("Crate", b => b
        .AddBox(V(0f, 0.6f, 0f), V(1.2f, 1.2f, 1.2f), 0, Tint.Wood)
        .AddBox(V(0f, 0.6f, 0f), V(1.26f, 0.16f, 1.26f), 0, Tint.WoodDark)
        .AddBox(V(0f, 1.17f, 0f), V(1.26f, 0.1f, 1.26f), 0, Tint.WoodDark), new Solid(V(0f, 0.6f, 0f), V(1.2f, 1.2f, 1.2f)));

    /// <summary>
    /// A single solid spans both layers, 2 × 1.2 = 2.4 high, so the empty air beside the turned top
    /// crate blocks as well.
    /// </summary>
    public static readonly PropKind CrateStack = new("Crate stack", b => b
        .AddBox(V(-0.65f, 0.6f, 0f), V(1.2f, 1.2f, 1.2f), 0, Tint.Wood)
        .AddBox(V(0.65f, 0.6f, 0.1f), V(1.2f, 1.2f, 1.2f), 0, Tint.WoodDark)
        .Slab(V(0f, 1.8f, 0.05f), V(1.2f, 1.2f, 1.2f), Tint.Wood, yaw: 12f), new Solid(V(0f, 1.2f, 0f), V(2.5f, 2.4f, 1.3f)));

    public static readonly PropKind Sandbags = new("Sandbags", b =>
    {
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 5 - row; i++)
            {
                // Each row starts 0.4 further in, half the 0.8 spacing, so a bag rests over the
                // joint of two below: row 1 starts at x = -1.2, between -1.6 and -0.8. Rows rise
                // 0.32 while a bag is 0.36 high, so they overlap, and the top row ends at 0.82 +
                // 0.18 = 1, the solid's height.
                b.Lump(V(-1.6f + (i * 0.8f) + (row * 0.4f), 0.18f + (row * 0.32f), 0f), V(0.42f, 0.18f, 0.3f), Tint.Sand);
            }
        }

        return b;
    }, new Solid(V(0f, 0.5f, 0f), V(3.6f, 1f, 0.7f)));

    public static readonly PropKind Rock = new("Rock", b => b
        .Lump(V(0f, 0.5f, 0f), V(1.3f, 0.9f, 1f), Tint.Stone)
        .Lump(V(0.8f, 0.3f, 0.4f), V(0.6f, 0.5f, 0.5f), Tint.Stone), new Solid(V(0.2f, 0.6f, 0.1f), V(2.4f, 1.2f, 1.8f)));

    public static readonly PropKind SnowRock = new("Snowy rock", b => b
        .Lump(V(0f, 0.5f, 0f), V(1.3f, 0.9f, 1f), Tint.Stone)
        .Lump(V(0f, 1.05f, 0f), V(1f, 0.35f, 0.8f), Tint.Snow), new Solid(V(0f, 0.6f, 0f), V(2.4f, 1.3f, 1.8f)));

    /// <summary>
    /// Only the trunk is solid, as one upright box centred at x = 0.3, midway along the lean; the
    /// leaves block nothing.
    /// </summary>
    public static readonly PropKind PalmTree = new("Palm tree", b =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Segments are 1.15 high but start 1.1 apart, and the 0.05 overlap hides the seams as
            // the trunk steps 0.12 sideways. The last one tops out at 5.5 + 1.15 = 6.65, just
            // under the crown at 6.7.
            b.Post(V(i * 0.12f, i * 1.1f, 0f), 0.22f - (i * 0.015f), 1.15f, i % 2 == 0 ? Tint.Bark : Tint.WoodDark);
        }

        for (int leaf = 0; leaf < 7; leaf++)
        {
            float yaw = leaf * (360f / 7f);
            var dir = Vector3.Transform(V(1.3f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f)));
            // dir is half the leaf's 2.6 length, which puts the inner end at the crown. The slab
            // is long in Z while dir starts along X, hence the extra 90 degrees. Slab pitches
            // before it turns, so each outer tip drops by about 1.3 × sin 18° = 0.4 whichever way
            // it points.
            b.Slab(V(0.7f, 6.7f, 0f) + dir, V(0.5f, 0.06f, 2.6f), Tint.Palm, yaw: yaw + 90f, pitch: 18f);
        }

        return b;
    }, new Solid(V(0.3f, 3f, 0f), V(0.5f, 6f, 0.5f)));

    /// <summary>
    /// The cones overlap in height (1.4 to 4.4, 3 to 5.6, 4.4 to 6.8), so no trunk shows between
    /// tiers. The solid is a narrow column round the trunk, and the branches outside it stop
    /// nothing.
    /// </summary>
    public static readonly PropKind PineTree = new("Pine tree", b => b
        .Post(V(0f, 0f, 0f), 0.25f, 2f, Tint.Bark)
        .Spire(V(0f, 1.4f, 0f), 2.2f, 3f, Tint.Pine)
        .Spire(V(0f, 3f, 0f), 1.7f, 2.6f, Tint.Pine)
        .Spire(V(0f, 4.4f, 0f), 1.1f, 2.4f, Tint.Pine), new Solid(V(0f, 2f, 0f), V(0.8f, 4f, 0.8f)));

    public static readonly PropKind SnowPine = new("Snowy pine", b => b
        .Post(V(0f, 0f, 0f), 0.25f, 2f, Tint.Bark)
        .Spire(V(0f, 1.4f, 0f), 2.2f, 3f, Tint.Pine)
        .Spire(V(0f, 2.7f, 0f), 1.8f, 1.2f, Tint.Snow)
        .Spire(V(0f, 3f, 0f), 1.7f, 2.6f, Tint.Pine)
        .Spire(V(0f, 4.4f, 0f), 1.1f, 2.4f, Tint.Snow), new Solid(V(0f, 2f, 0f), V(0.8f, 4f, 0.8f)));

    /// <summary>
    /// The body colour is a literal that SurfaceSort also lists, as Metal; changing it here alone
    /// would make the body Painted, as the glass and tyres are. Wheel radius equals centre height,
    /// 0.36, so the wheels touch the ground.
    /// </summary>
    public static readonly PropKind Car = new("Car", b => b
        .AddBox(V(0f, 0.65f, 0f), V(1.8f, 0.7f, 4.2f), 0, Tint.Rgb(120, 130, 150))
        .AddBox(V(0f, 1.25f, 0.3f), V(1.6f, 0.55f, 2.2f), 0, Tint.Glass)
        .Log(V(0.92f, 0.36f, 1.3f), 0.36f, 0.25f, Tint.Tyre)
        .Log(V(-0.92f, 0.36f, 1.3f), 0.36f, 0.25f, Tint.Tyre)
        .Log(V(0.92f, 0.36f, -1.3f), 0.36f, 0.25f, Tint.Tyre)
        .Log(V(-0.92f, 0.36f, -1.3f), 0.36f, 0.25f, Tint.Tyre), new Solid(V(0f, 0.8f, 0f), V(1.9f, 1.6f, 4.3f)));

    public static readonly PropKind Wreck = new("Burnt car", b => b
        .Slab(V(0f, 0.55f, 0f), V(1.8f, 0.7f, 4.2f), Tint.Rust, yaw: 0f, pitch: 4f)
        .Slab(V(0f, 1.1f, 0.2f), V(1.5f, 0.45f, 2f), Tint.Rgb(60, 52, 48), pitch: 4f), new Solid(V(0f, 0.7f, 0f), V(1.9f, 1.4f, 4.3f)));

    /// <summary>
    /// Only the counter is solid; the posts, awning and goods block nothing.
    /// </summary>
    public static readonly PropKind Stall = new("Market stall", b => b
        .Post(V(-1.4f, 0f, -0.9f), 0.06f, 2.4f, Tint.Wood)
        .Post(V(1.4f, 0f, -0.9f), 0.06f, 2.4f, Tint.Wood)
        .Post(V(-1.4f, 0f, 0.9f), 0.06f, 2.2f, Tint.Wood)
        .Post(V(1.4f, 0f, 0.9f), 0.06f, 2.2f, Tint.Wood)
        .Slab(V(0f, 2.35f, 0f), V(3.2f, 0.08f, 2.3f), Tint.Awning, pitch: -6f)
        .AddBox(V(0f, 0.5f, -0.6f), V(2.8f, 1f, 0.8f), 0, Tint.WoodDark)
        .Lump(V(-0.6f, 1.1f, -0.6f), V(0.35f, 0.2f, 0.3f), Tint.Yellow)
        .Lump(V(0.5f, 1.1f, -0.6f), V(0.35f, 0.2f, 0.3f), Tint.Palm), new Solid(V(0f, 0.5f, -0.6f), V(2.8f, 1f, 0.8f)));

    public static readonly PropKind Container = Containers("Container", Tint.ContainerBlue);
    public static readonly PropKind RedContainer = Containers("Red container", Tint.ContainerRed);
    public static readonly PropKind GreenContainer = Containers("Green container", Tint.ContainerGreen);

    public static readonly PropKind FuelTank = new("Fuel tank", b => b
        .Log(V(0f, 1.6f, 0f), 1.3f, 5f, Tint.Rgb(210, 210, 200))
        .AddBox(V(-1.6f, 0.5f, 0f), V(0.3f, 1f, 1.8f), 0, Tint.Steel)
        .AddBox(V(1.6f, 0.5f, 0f), V(0.3f, 1f, 1.8f), 0, Tint.Steel), new Solid(V(0f, 1.45f, 0f), V(5.1f, 2.9f, 2.6f)));

    public static readonly PropKind Pipes = new("Pipe rack", b => b
        .Log(V(0f, 0.35f, -0.45f), 0.32f, 6f, Tint.Rust)
        .Log(V(0f, 0.35f, 0.45f), 0.32f, 6f, Tint.Steel)
        .Log(V(0f, 0.95f, 0f), 0.32f, 6f, Tint.Rust), new Solid(V(0f, 0.65f, 0f), V(6f, 1.3f, 1.6f)));

    public static readonly PropKind Tent = new("Tent", b => b
        .Slab(V(0f, 1f, -0.95f), V(4.2f, 0.08f, 2.6f), Tint.Olive, pitch: 50f)
        .Slab(V(0f, 1f, 0.95f), V(4.2f, 0.08f, 2.6f), Tint.Olive, pitch: -50f)
        .AddBox(V(-2.05f, 0.9f, 0f), V(0.06f, 1.8f, 2.4f), 0, Tint.Canvas)
        .AddBox(V(2.05f, 0.9f, 0f), V(0.06f, 1.8f, 2.4f), 0, Tint.Canvas), new Solid(V(0f, 0.9f, 0f), V(4.2f, 1.8f, 2.8f)));

    /// <summary>
    /// The upper logs lie in the grooves of the lower ones: with radius 0.3 and centres 0.6 apart,
    /// their height is 0.3 + 0.6 × sin 60°, about 0.82. Another radius needs the offsets worked out
    /// again.
    /// </summary>
    public static readonly PropKind LogPile = new("Log pile", b => b
        .Log(V(0f, 0.3f, -0.6f), 0.3f, 3.4f, Tint.Bark)
        .Log(V(0f, 0.3f, 0f), 0.3f, 3.4f, Tint.WoodDark)
        .Log(V(0f, 0.3f, 0.6f), 0.3f, 3.4f, Tint.Bark)
        .Log(V(0f, 0.82f, -0.3f), 0.3f, 3.4f, Tint.Bark)
        .Log(V(0f, 0.82f, 0.3f), 0.3f, 3.4f, Tint.WoodDark), new Solid(V(0f, 0.55f, 0f), V(3.4f, 1.1f, 1.8f)));

    /// <summary>
    /// The solid fills the whole space between the legs up to y = 5, so nobody can walk underneath,
    /// while the rails and roof above it block nothing.
    /// </summary>
    public static readonly PropKind Watchtower = new("Watchtower", b => b
        .Post(V(-1.2f, 0f, -1.2f), 0.12f, 5f, Tint.WoodDark)
        .Post(V(1.2f, 0f, -1.2f), 0.12f, 5f, Tint.WoodDark)
        .Post(V(-1.2f, 0f, 1.2f), 0.12f, 5f, Tint.WoodDark)
        .Post(V(1.2f, 0f, 1.2f), 0.12f, 5f, Tint.WoodDark)
        .AddBox(V(0f, 5f, 0f), V(3f, 0.2f, 3f), 0, Tint.Wood)
        .AddBox(V(0f, 5.5f, 1.45f), V(3f, 0.8f, 0.1f), 0, Tint.Wood)
        .AddBox(V(0f, 5.5f, -1.45f), V(3f, 0.8f, 0.1f), 0, Tint.Wood)
        .Spire(V(0f, 6.6f, 0f), 2.3f, 1.2f, Tint.WoodDark), new Solid(V(0f, 2.5f, 0f), V(2.6f, 5f, 2.6f)));

    public static readonly PropKind Lamp = new("Street lamp", b => b
        .Post(V(0f, 0f, 0f), 0.08f, 5f, Tint.Steel)
        .AddBox(V(0f, 5f, 0.5f), V(0.25f, 0.15f, 1.2f), 0, Tint.Steel)
        .AddBox(V(0f, 4.88f, 0.95f), V(0.3f, 0.1f, 0.4f), 0, Tint.Yellow), new Solid(V(0f, 2.5f, 0f), V(0.25f, 5f, 0.25f)));

    public static readonly PropKind Fence = new("Fence", b => b
        .Post(V(-2f, 0f, 0f), 0.07f, 1.6f, Tint.Steel)
        .Post(V(2f, 0f, 0f), 0.07f, 1.6f, Tint.Steel)
        .AddBox(V(0f, 0.85f, 0f), V(4f, 1.3f, 0.04f), 0, Tint.Rgb(130, 136, 140)), new Solid(V(0f, 0.8f, 0f), V(4.1f, 1.6f, 0.15f)));

    public static readonly PropKind Radar = new("Radar dish", b => b
        .Post(V(0f, 0f, 0f), 0.3f, 4f, Tint.Steel)
        .Slab(V(0f, 4.6f, 0f), V(3.2f, 2.4f, 0.2f), Tint.Concrete, pitch: -25f)
        .Lump(V(0f, 4.6f, -0.5f), V(0.25f, 0.25f, 0.5f), Tint.Awning), new Solid(V(0f, 2f, 0f), V(0.8f, 4f, 0.8f)));

    public static readonly PropKind SnowPile = new("Snow pile", b => b
        .Lump(V(0f, 0.2f, 0f), V(2f, 0.6f, 1.4f), Tint.Snow)
        .Lump(V(0.9f, 0.15f, 0.5f), V(1f, 0.4f, 0.8f), Tint.Ice), new Solid(V(0f, 0.35f, 0f), V(3f, 0.7f, 2.2f)));

    public static readonly PropKind Jersey = new("Concrete barrier", b => b
        .AddBox(V(0f, 0.25f, 0f), V(3f, 0.5f, 0.8f), 0, Tint.Concrete)
        .AddBox(V(0f, 0.75f, 0f), V(3f, 0.5f, 0.4f), 0, Tint.Concrete)
        .AddBox(V(0f, 0.55f, 0f), V(3.02f, 0.1f, 0.62f), 0, Tint.Yellow), new Solid(V(0f, 0.5f, 0f), V(3f, 1f, 0.8f)));

    /// <summary>Tall grass: two dozen tufts of three leaning blades in two greens, scattered over a patch 10 m across;
    /// nothing to bump into.</summary>
    public static readonly PropKind GrassPatch = PropKind.Marking("Grass patch", b =>
    {
        // Three-sided blades: a tuft reads as grass from a few metres for a handful of triangles.
        var blade = MeshShapes.Cone(1f, 1f, 3);
        // Seeded, so every patch and every run is the same.
        var random = new Engine.Platform.GameRandom(7);
        for (int i = 0; i < 24; i++)
        {
            // The square root spreads tufts evenly by area; without it they would crowd the
            // middle. A value of 0.25 gives a reach of 2.5 m, the circle holding a quarter of the
            // patch. Adding or reordering random calls changes the tufts that follow.
            float angle = random.Range(0f, MathF.Tau), reach = 5f * MathF.Sqrt(random.Value);
            var foot = V(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            var tint = i % 3 == 0 ? Tint.GrassLight : Tint.GrassDark;
            for (int k = 0; k < 3; k++)
            {
                float height = random.Range(0.28f, 0.5f);
                var lean = Matrix4x4.CreateRotationZ(random.Range(-0.35f, 0.35f)) * Matrix4x4.CreateRotationY(k * 2.1f);
                // Order matters: the blade is scaled, lifted so its base is at the origin, leaned
                // about that base, then moved to its foot. Leaning before the lift would swing the
                // base off its spot. The turn of 2.1 radians per blade is about 120 degrees, which
                // fans the three out.
                b.Add(blade, Matrix4x4.CreateScale(0.035f, height, 0.035f) * Matrix4x4.CreateTranslation(0f, height * 0.5f, 0f) * lean * Matrix4x4.CreateTranslation(foot), 0, tint);
            }
        }

        return b;
    });

    /// <summary>A painted yellow lane line, 10 m long, flat on the ground; nothing to bump into.</summary>
    public static readonly PropKind LaneLine = PropKind.Marking("Lane line", b => b
        .AddBox(V(0f, 0.012f, 0f), V(0.22f, 0.02f, 10f), 0, Tint.Yellow));

    /// <summary>A street's broken centre line: dashes of 3 m with 3 m gaps along 30 m.</summary>
    public static readonly PropKind CentreLine = PropKind.Marking("Centre line", b =>
    {
        for (int i = 0; i < 5; i++)
        {
            // Dashes are centred at z = -12, -6, 0, 6 and 12, so the paint runs from -13.5 to 13.5
            // and copies placed 30 m apart continue the rhythm. The box spans 0.002 to 0.022 in
            // height, which keeps its underside off the ground plane.
            b.AddBox(V(0f, 0.012f, -12f + (i * 6f)), V(0.16f, 0.02f, 3f), 0, Tint.RoadPaint);
        }

        return b;
    });

    /// <summary>A zebra crossing over a street 16 m wide, its stripes along the way people walk.</summary>
    public static readonly PropKind Crossing = PropKind.Marking("Crossing", b =>
    {
        for (int i = 0; i < 11; i++)
        {
            b.AddBox(V(-7.5f + (i * 1.5f), 0.012f, 0f), V(0.6f, 0.02f, 3f), 0, Tint.RoadPaint);
        }

        return b;
    });

    /// <summary>Four parking bays 2.6 m wide and 5 m deep, open at the front (−Z), in yellow.</summary>
    public static readonly PropKind ParkingBays = PropKind.Marking("Parking bays", b =>
    {
        for (int i = 0; i < 5; i++)
        {
            // Five lines bound four bays, at x = -5.2 to 5.2.
            b.AddBox(V(-5.2f + (i * 2.6f), 0.012f, 0f), V(0.12f, 0.02f, 5f), 0, Tint.Yellow);
        }

        // The back line is 10.4 + 0.12 long, so it reaches the outer edges of the end lines and
        // closes the corners.
        return b.AddBox(V(0f, 0.012f, 2.5f), V(10.52f, 0.02f, 0.12f), 0, Tint.Yellow);
    });

    /// <summary>A yellow box 6 × 3 m with diagonal hatching: keep clear.</summary>
    public static readonly PropKind KeepClear = PropKind.Marking("Keep clear", b =>
    {
        foreach (float z in (ReadOnlySpan<float>)[-1.5f, 1.5f])
        {
            b.AddBox(V(0f, 0.012f, z), V(6.14f, 0.02f, 0.14f), 0, Tint.Yellow);
        }

        foreach (float x in (ReadOnlySpan<float>)[-3f, 3f])
        {
            b.AddBox(V(x, 0.012f, 0f), V(0.14f, 0.02f, 3f), 0, Tint.Yellow);
        }

        // Stripes at 45 degrees that stay inside the box: each as long as the box is deep, across its diagonal.
        for (int i = 0; i < 5; i++)
        {
            // Turned by 45 degrees, a stripe reaches (1.95 + 0.06) × 0.707 = 1.42 along Z, just
            // short of the border's inner edge at 1.43. Its centre is 0.002 higher than the
            // border's, so the two tops do not coincide where they cross.
            b.AddBox(V(0.12f, 0.02f, 3.9f), Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(-1.6f + (i * 0.8f), 0.014f, 0f), 0, Tint.Yellow);
        }

        return b;
    });

    /// <summary>
    /// Shared recipe for the three containers; the colour is captured now, the mesh made later.
    /// SurfaceSort lists each container colour and also its product with the rib grey, so a new
    /// colour or another grey needs matching entries there to stay Metal.
    /// </summary>
    static PropKind Containers(string name, Color32 color) => new(name, b =>
    {
        b.AddBox(V(0f, 1.3f, 0f), V(6f, 2.6f, 2.45f), 0, color);
        for (int i = 0; i < 9; i++)
        {
            // Nine ribs from x = -2.8 to 2.8, each 0.05 proud of both long sides and stopping 0.05
            // short of the roof and the floor.
            b.AddBox(V(-2.8f + (i * 0.7f), 1.3f, 0f), V(0.12f, 2.5f, 2.55f), 0, color * Tint.Rgb(210, 210, 210));
        }

        return b;
    }, new Solid(V(0f, 1.3f, 0f), V(6f, 2.6f, 2.5f)));
}
