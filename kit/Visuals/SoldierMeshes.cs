using System.Numerics;
using Engine.Rendering;

namespace Kit.Visuals;

/// <summary>The soldier's meshes, made once: a body in three sub-meshes (skin, uniform, gear) and a rifle.</summary>
public static class SoldierMeshes
{
    public const int SkinSlot = 0;
    public const int UniformSlot = 1;
    public const int GearSlot = 2;

    static readonly Lazy<Mesh> BodyMesh = new(MakeBody);
    static readonly Lazy<Mesh> RifleMesh = new(MakeRifle);

    public static Mesh Body => BodyMesh.Value;

    public static Mesh Rifle => RifleMesh.Value;

    static Mesh MakeBody()
    {
        var b = new MeshBuilder();
        b.Add(MeshShapes.FlatShaded(MeshShapes.Sphere(0.14f, 10, 7)), Matrix4x4.CreateTranslation(0f, 1.62f, 0f), SkinSlot);
        b.AddBox(new Vector3(0f, 1.47f, 0f), new Vector3(0.1f, 0.08f, 0.1f), SkinSlot);
        b.AddBox(new Vector3(0f, 1.72f, 0f), new Vector3(0.3f, 0.1f, 0.32f), GearSlot);
        b.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(0.44f, 0.52f, 0.24f), UniformSlot);
        b.AddBox(new Vector3(0f, 1.24f, 0f), new Vector3(0.47f, 0.34f, 0.27f), GearSlot);
        b.AddBox(new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 0.14f, 0.22f), GearSlot);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * 0.11f, 0.47f, 0f), new Vector3(0.16f, 0.78f, 0.18f), UniformSlot);
            b.AddBox(new Vector3(side * 0.11f, 0.06f, -0.03f), new Vector3(0.17f, 0.12f, 0.26f), GearSlot);
            b.AddBox(new Vector3(0.12f, 0.5f, 0.13f), KitLook.Place(new Vector3(side * 0.28f, 1.22f, -0.12f), pitch: 55f), UniformSlot);
            b.AddBox(new Vector3(0.1f, 0.1f, 0.1f), Matrix4x4.CreateTranslation(side * 0.24f, 1.1f, -0.36f), SkinSlot);
        }

        return b.Build("Soldier body");
    }

    static Mesh MakeRifle()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, -0.2f), new Vector3(0.07f, 0.1f, 0.62f));
        b.AddBox(new Vector3(0f, 0.01f, -0.62f), new Vector3(0.035f, 0.035f, 0.3f));
        b.AddBox(new Vector3(0f, -0.1f, -0.24f), new Vector3(0.05f, 0.16f, 0.08f));
        b.AddBox(new Vector3(0f, -0.03f, 0.14f), new Vector3(0.06f, 0.12f, 0.2f));
        return b.Build("Soldier rifle");
    }
}
