using System.Numerics;
using Engine.Rendering;
using Kit.Weapons;

namespace Kit.Visuals;

/// <summary>The guns in hand, made of boxes: sub-mesh 0 metal, 1 wood or polymer.</summary>
public static class WeaponMeshes
{
    static readonly Dictionary<int, Mesh> Made = new();
    static readonly Lock Gate = new();

    public static Mesh For(WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        lock (Gate)
        {
            if (!Made.TryGetValue(stats.Slot, out var mesh))
            {
                mesh = Make(stats.Slot);
                Made[stats.Slot] = mesh;
            }

            return mesh;
        }
    }

    static readonly Lazy<Mesh> FlashMesh = new(MakeFlash);

    /// <summary>A muzzle flash: a star of blades across the barrel and a tongue of fire ahead, big enough to show past the gun.</summary>
    public static Mesh Flash => FlashMesh.Value;

    static Mesh MakeFlash()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            b.AddBox(new Vector3(0.2f, 0.035f, 0.01f), KitLook.Place(new Vector3(0f, 0f, -0.02f), roll: i * 60f));
        }

        b.AddBox(new Vector3(0.05f, 0.05f, 0.16f), KitLook.Place(new Vector3(0f, 0f, -0.09f), roll: 45f));
        b.Add(MeshShapes.Sphere(0.04f, 8, 5));
        return b.Build("Muzzle flash");
    }

    /// <summary>Distance of the muzzle ahead of the model's origin.</summary>
    public static float MuzzleDistance(WeaponStats stats) => stats?.Slot == WeaponCatalog.PistolSlot ? 0.2f : 0.62f;

    static Mesh Make(int slot)
    {
        var b = new MeshBuilder();
        switch (slot)
        {
            case WeaponCatalog.PistolSlot:
                b.AddBox(new Vector3(0f, 0.02f, -0.05f), new Vector3(0.045f, 0.05f, 0.22f));
                b.AddBox(new Vector3(0.04f, 0.11f, 0.055f), KitLook.Place(new Vector3(0f, -0.06f, 0.04f), pitch: -12f), 1);
                break;
            case WeaponCatalog.ShotgunSlot:
                b.AddBox(new Vector3(0f, 0f, -0.2f), new Vector3(0.06f, 0.07f, 0.62f));
                b.AddBox(new Vector3(0f, -0.045f, -0.3f), new Vector3(0.065f, 0.05f, 0.22f), 1);
                b.AddBox(new Vector3(0f, -0.02f, 0.2f), new Vector3(0.06f, 0.1f, 0.3f), 1);
                b.AddBox(new Vector3(0f, 0.045f, -0.1f), new Vector3(0.02f, 0.02f, 0.08f));
                break;
            case WeaponCatalog.Ak47Slot:
                b.AddBox(new Vector3(0f, 0f, -0.12f), new Vector3(0.055f, 0.08f, 0.42f));
                b.AddBox(new Vector3(0f, 0.01f, -0.46f), new Vector3(0.025f, 0.025f, 0.3f));
                b.AddBox(new Vector3(0f, -0.01f, -0.3f), new Vector3(0.06f, 0.06f, 0.18f), 1);
                b.AddBox(new Vector3(0.04f, 0.16f, 0.07f), KitLook.Place(new Vector3(0f, -0.11f, -0.1f), pitch: 20f));
                b.AddBox(new Vector3(0f, -0.03f, 0.2f), new Vector3(0.05f, 0.09f, 0.26f), 1);
                break;
            default:
                b.AddBox(new Vector3(0f, 0f, -0.12f), new Vector3(0.055f, 0.08f, 0.44f));
                b.AddBox(new Vector3(0f, 0.01f, -0.46f), new Vector3(0.022f, 0.022f, 0.3f));
                b.AddBox(new Vector3(0f, 0.07f, -0.05f), new Vector3(0.03f, 0.05f, 0.16f));
                b.AddBox(new Vector3(0f, -0.1f, -0.1f), new Vector3(0.045f, 0.14f, 0.06f));
                b.AddBox(new Vector3(0f, -0.02f, 0.18f), new Vector3(0.045f, 0.08f, 0.22f), 1);
                break;
        }

        return b.Build("Gun " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
