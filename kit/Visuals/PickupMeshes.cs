using System.Numerics;
using Engine.Rendering;
using Kit.Weapons;

namespace Kit.Visuals;

/// <summary>
/// Pickups modelled as what they are, painted in their vertex colours for a white lit material and centred on their
/// middle (the pickup turns them about it): a first-aid case, an ammunition can and each gun. Made once and shared.
/// </summary>
public static class PickupMeshes
{
    /// <summary>A gun lying in the world is drawn at least this long, so a pistol still reads from a few metres.</summary>
    const float ShortestGun = 0.45f;

    static readonly Lazy<Mesh> MedicalKitMesh = new(MakeMedicalKit);
    static readonly Lazy<Mesh> AmmoBoxMesh = new(MakeAmmoBox);
    static readonly Dictionary<int, Mesh> Guns = new();
    static readonly Lock Gate = new();

    /// <summary>A green first-aid case with a white cross on its faces and a handle on top.</summary>
    internal static Mesh MedicalKit => MedicalKitMesh.Value;

    /// <summary>An olive ammunition can with a yellow stencil band, its lid, handle and catch, and rounds on top.</summary>
    internal static Mesh AmmoBox => AmmoBoxMesh.Value;

    /// <summary>The gun of <paramref name="stats"/>, centred on its middle.</summary>
    public static Mesh Gun(WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        lock (Gate)
        {
            if (!Guns.TryGetValue(stats.Slot, out var mesh))
            {
                var painted = WeaponMeshes.Painted(stats);
                var bounds = painted.Bounds;
                float scale = MathF.Max(1f, ShortestGun / MathF.Max(bounds.Size.Z, 0.01f));
                mesh = new MeshBuilder()
                    .Add(painted, Matrix4x4.CreateTranslation(-bounds.Center) * Matrix4x4.CreateScale(scale))
                    .Build(stats.Name + " pickup");
                Guns[stats.Slot] = mesh;
            }

            return mesh;
        }
    }

    static Mesh MakeMedicalKit()
    {
        var green = new Color32(52, 158, 74);
        var seam = new Color32(36, 112, 52);
        var white = new Color32(244, 244, 238);
        var dark = new Color32(40, 42, 40);
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.46f, 0.3f, 0.18f), 0, green);
        b.AddBox(new Vector3(0f, 0.045f, 0f), new Vector3(0.472f, 0.025f, 0.19f), 0, seam);
        foreach (float z in (ReadOnlySpan<float>)[-0.091f, 0.091f])
        {
            b.AddBox(new Vector3(0f, -0.02f, z), new Vector3(0.06f, 0.18f, 0.008f), 0, white);
            b.AddBox(new Vector3(0f, -0.02f, z), new Vector3(0.18f, 0.06f, 0.008f), 0, white);
        }

        b.AddBox(new Vector3(0f, 0.151f, 0f), new Vector3(0.04f, 0.004f, 0.12f), 0, white);
        b.AddBox(new Vector3(0f, 0.151f, 0f), new Vector3(0.12f, 0.004f, 0.04f), 0, white);
        foreach (float x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
        {
            b.AddBox(new Vector3(x, 0.175f, 0f), new Vector3(0.025f, 0.05f, 0.03f), 0, dark);
            b.AddBox(new Vector3(x * 2.2f, 0.06f, -0.095f), new Vector3(0.04f, 0.05f, 0.012f), 0, dark);
        }

        b.AddBox(new Vector3(0f, 0.205f, 0f), new Vector3(0.2f, 0.025f, 0.035f), 0, dark);
        return b.Build("Medical kit");
    }

    static Mesh MakeAmmoBox()
    {
        var olive = new Color32(88, 100, 58);
        var lid = new Color32(72, 82, 46);
        var stencil = new Color32(235, 190, 50);
        var dark = new Color32(38, 40, 36);
        var brass = new Color32(212, 164, 64);
        var copper = new Color32(184, 104, 60);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(0.42f, 0.24f, 0.2f), 0, olive);
        b.AddBox(new Vector3(0f, 0.115f, 0f), new Vector3(0.44f, 0.05f, 0.22f), 0, lid);
        foreach (float z in (ReadOnlySpan<float>)[-0.101f, 0.101f])
        {
            b.AddBox(new Vector3(0f, -0.03f, z), new Vector3(0.34f, 0.045f, 0.006f), 0, stencil);
            b.AddBox(new Vector3(-0.12f, -0.085f, z), new Vector3(0.07f, 0.025f, 0.006f), 0, stencil);
        }

        b.AddBox(new Vector3(0.216f, 0.06f, 0f), new Vector3(0.02f, 0.1f, 0.08f), 0, dark);
        b.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(0.18f, 0.02f, 0.035f), 0, dark);
        var round = MeshShapes.Cylinder(0.012f, 0.07f, 6);
        var tip = MeshShapes.Cone(0.012f, 0.025f, 6);
        var lying = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(0.06f + (i * 0.012f), 0.152f, -0.05f + (i * 0.028f));
            b.Add(round, lying * Matrix4x4.CreateTranslation(at), 0, brass);
            b.Add(tip, Matrix4x4.CreateTranslation(0f, 0.0475f, 0f) * lying * Matrix4x4.CreateTranslation(at), 0, copper);
        }

        return b.Build("Ammunition box");
    }
}
