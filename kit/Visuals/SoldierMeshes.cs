using System.Numerics;
using Engine.Rendering;

namespace Kit.Visuals;

/// <summary>
/// The soldier's meshes, made once, in three sub-meshes (skin, uniform, gear): a whole standing body for still
/// figures and the pieces an animated soldier is jointed from, each with its origin at its joint; and the rifle
/// they all carry, painted in its own colours.
/// </summary>
public static class SoldierMeshes
{
    public const int SkinSlot = 0;
    public const int UniformSlot = 1;
    public const int GearSlot = 2;

    /// <summary>Height of the hip joint above the feet.</summary>
    public const float HipHeight = 0.92f;

    /// <summary>Height of the shoulder line above the hips.</summary>
    public const float ShoulderRise = 0.46f;

    /// <summary>Side offset of each leg from the middle.</summary>
    public const float LegSpread = 0.11f;

    /// <summary>Side offset of each shoulder joint from the middle.</summary>
    public const float ShoulderSpread = 0.2f;

    static readonly Lazy<Mesh> BodyMesh = new(MakeBody);
    static readonly Lazy<Mesh> RifleMesh = new(MakeRifle);
    static readonly Lazy<Mesh> UpperBodyMesh = new(MakeUpperBody);
    static readonly Lazy<Mesh> LegMesh = new(MakeLeg);
    static readonly Dictionary<int, Mesh> Arms = new();
    static readonly Lock Gate = new();

    public static Mesh Body => BodyMesh.Value;

    /// <summary>An AK-47 painted in its colours, for a white lit material; the right hand holds its grip at (0, −0.08, −0.08).</summary>
    public static Mesh Rifle => RifleMesh.Value;

    /// <summary>Belt, torso with its vest, neck, head and helmet; origin at the hip joint.</summary>
    internal static Mesh UpperBody => UpperBodyMesh.Value;

    /// <summary>A trouser leg and its boot hanging down from the hip joint.</summary>
    internal static Mesh Leg => LegMesh.Value;

    /// <summary>A sleeve and hand reaching <paramref name="length"/> metres along −Z from the shoulder joint.</summary>
    internal static Mesh Arm(float length)
    {
        int key = (int)MathF.Round(length * 100f);
        lock (Gate)
        {
            if (!Arms.TryGetValue(key, out var mesh))
            {
                mesh = MakeArm(key / 100f);
                Arms[key] = mesh;
            }

            return mesh;
        }
    }

    static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        b.Add(MeshShapes.FlatShaded(MeshShapes.Sphere(0.14f, 10, 7)), Matrix4x4.CreateTranslation(0f, 1.62f, 0f), SkinSlot);
        b.AddBox(new Vector3(0f, 1.47f, 0f), new Vector3(0.1f, 0.08f, 0.1f), SkinSlot);
        AddHelmet(b, HipHeight);
        b.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 0.52f, 0.24f), UniformSlot);
        b.AddBox(new Vector3(0f, 1.24f, 0f), new Vector3(0.47f, 0.34f, 0.27f), GearSlot);
        b.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 0.14f, 0.22f), GearSlot);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.11f, 0.47f, 0f), new Vector3(0.16f, 0.78f, 0.18f), UniformSlot);
            b.AddBox(new Vector3(side * 0.11f, 0.06f, -0.03f), new Vector3(0.17f, 0.12f, 0.26f), GearSlot);
            b.AddBox(new Vector3(0.12f, 0.5f, 0.13f), Guns.PartPlacement.At(new Vector3(side * 0.28f, 1.22f, -0.12f), pitch: 55f), UniformSlot);
            b.AddBox(new Vector3(0.1f, 0.1f, 0.1f), Matrix4x4.CreateTranslation(side * 0.24f, 1.1f, -0.36f), SkinSlot);
        }

        AddKit(b, HipHeight);
        return b.Build("Soldier body");
    }

    static Mesh MakeUpperBody()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.4f, 0.14f, 0.22f), GearSlot);
        b.AddBox(new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.5f, 0.24f), UniformSlot);
        b.AddBox(new Vector3(0f, 0.31f, 0f), new Vector3(0.47f, 0.32f, 0.27f), GearSlot);
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.1f, 0.26f), UniformSlot);
        b.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 0.08f, 0.1f), SkinSlot);
        b.Add(MeshShapes.FlatShaded(MeshShapes.Sphere(0.14f, 10, 7)), Matrix4x4.CreateTranslation(0f, 0.7f, 0f), SkinSlot);
        AddHelmet(b, 0f);
        AddKit(b, 0f);
        return b.Build("Soldier upper body");
    }

    /// <summary>A domed helmet with a rim all round, <paramref name="hip"/> above the mesh's origin: a soldier's head from afar.</summary>
    static void AddHelmet(MeshBuilder b, float hip)
    {
        b.Add(MeshShapes.FlatShaded(MeshShapes.Sphere(0.165f, 10, 4)), Matrix4x4.CreateScale(1f, 0.62f, 1.05f) * Matrix4x4.CreateTranslation(0f, hip + 0.78f, 0.005f), GearSlot);
        b.Add(MeshShapes.FlatShaded(MeshShapes.Cylinder(0.19f, 0.025f, 10)), Matrix4x4.CreateScale(1f, 1f, 1.06f) * Matrix4x4.CreateTranslation(0f, hip + 0.74f, 0.01f), GearSlot);
    }

    /// <summary>
    /// What he carries on the vest and belt, <paramref name="hip"/> above the mesh's origin: magazine pouches in front,
    /// a pack with a radio aerial behind and pouches on the hips, so his outline reads as a soldier's from every side.
    /// </summary>
    static void AddKit(MeshBuilder b, float hip)
    {
        var pouch = new Color32(214, 214, 200);
        for (int i = -1; i <= 1; i++)
        {
            b.AddBox(new Vector3(i * 0.135f, hip + 0.23f, -0.165f), new Vector3(0.11f, 0.13f, 0.07f), GearSlot, pouch);
        }

        b.AddBox(new Vector3(0f, hip + 0.33f, 0.19f), new Vector3(0.32f, 0.36f, 0.13f), GearSlot);
        b.AddBox(new Vector3(0f, hip + 0.17f, 0.2f), new Vector3(0.28f, 0.08f, 0.12f), GearSlot, pouch);
        b.AddBox(new Vector3(0.12f, hip + 0.68f, 0.2f), new Vector3(0.012f, 0.36f, 0.012f), GearSlot);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.22f, hip - 0.02f, 0.03f), new Vector3(0.06f, 0.13f, 0.12f), GearSlot, pouch);
        }
    }

    static Mesh MakeLeg()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, -0.42f, 0f), new Vector3(0.16f, 0.8f, 0.18f), UniformSlot);
        b.AddBox(new Vector3(0f, -0.5f, -0.095f), new Vector3(0.12f, 0.12f, 0.02f), GearSlot);
        b.AddBox(new Vector3(0f, 0.06f - HipHeight, -0.04f), new Vector3(0.17f, 0.12f, 0.27f), GearSlot);
        return b.Build("Soldier leg");
    }

    static Mesh MakeArm(float length)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, -(length - 0.04f) * 0.5f), new Vector3(0.13f, 0.13f, length - 0.02f), UniformSlot);
        b.AddBox(new Vector3(0f, -0.01f, -length), new Vector3(0.09f, 0.1f, 0.11f), SkinSlot);
        return b.Build("Soldier arm");
    }

    static Mesh MakeRifle()
    {
        var ak = Weapons.WeaponCatalog.Ak47.Drawing.Value;
        var grip = ak.RightHand.At;
        return new MeshBuilder()
            .Add(ak.Sketch.Painted(ak.Colors, "AK-47 painted"), Matrix4x4.CreateTranslation(new Vector3(0f, -0.08f, -0.08f) - grip))
            .Build("Soldier rifle");
    }
}
