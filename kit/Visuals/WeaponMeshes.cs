using System.Numerics;
using Engine.Rendering;
using Kit.Weapons;

namespace Kit.Visuals;

/// <summary>The guns in hand, made of boxes: sub-mesh 0 metal, 1 wood or polymer.</summary>
public static class WeaponMeshes
{
    static readonly Dictionary<int, Mesh> Made = new();
    static readonly Lock Gate = new();

    public static Mesh For(WeaponStats stats) => Cached(Made, stats, Make);

    static Mesh Cached(Dictionary<int, Mesh> made, WeaponStats stats, Func<int, Mesh> make)
    {
        ArgumentNullException.ThrowIfNull(stats);
        lock (Gate)
        {
            if (!made.TryGetValue(stats.Slot, out var mesh))
            {
                mesh = make(stats.Slot);
                made[stats.Slot] = mesh;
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

    static readonly Dictionary<int, Mesh> MadeHands = new();

    /// <summary>
    /// The hands and forearms that hold a gun in the player's view (sub-mesh 0 skin, 1 sleeve), in the gun's own space:
    /// the right hand on the grip, the left under the fore-end of the long guns, the arms leaving the view low down.
    /// </summary>
    public static Mesh HandsFor(WeaponStats stats) => Cached(MadeHands, stats, MakeHands);

    // Vertex tints over the metal and stock materials, so the parts of a gun read apart.
    static readonly Color32 Bright = new(255, 255, 255);
    static readonly Color32 Mid = new(175, 178, 185);
    static readonly Color32 Dark = new(95, 98, 105);

    static Mesh Make(int slot)
    {
        var b = new MeshBuilder();
        switch (slot)
        {
            case WeaponCatalog.PistolSlot:
                b.AddBox(new Vector3(0f, 0.032f, -0.06f), new Vector3(0.04f, 0.036f, 0.2f), 0, Bright);
                b.AddBox(new Vector3(0f, 0.003f, -0.045f), new Vector3(0.036f, 0.026f, 0.17f), 0, Mid);
                b.AddBox(new Vector3(0f, 0.032f, -0.161f), new Vector3(0.018f, 0.018f, 0.004f), 0, Dark);
                Sights(b, 0.054f, -0.15f, 0.03f);
                b.AddBox(new Vector3(0f, -0.022f, -0.035f), new Vector3(0.01f, 0.026f, 0.05f), 0, Mid);
                b.AddBox(new Vector3(0.036f, 0.105f, 0.05f), KitLook.Place(new Vector3(0f, -0.058f, 0.035f), pitch: -14f), 1);
                break;
            case WeaponCatalog.ShotgunSlot:
                b.AddBox(new Vector3(0f, 0.012f, -0.24f), new Vector3(0.036f, 0.036f, 0.62f), 0, Bright);
                b.AddBox(new Vector3(0f, -0.022f, -0.2f), new Vector3(0.028f, 0.028f, 0.5f), 0, Mid);
                b.AddBox(new Vector3(0f, 0f, 0.02f), new Vector3(0.055f, 0.07f, 0.2f), 0, Mid);
                b.AddBox(new Vector3(0f, -0.03f, -0.3f), new Vector3(0.062f, 0.05f, 0.2f), 1);
                b.AddBox(new Vector3(0.05f, 0.09f, 0.28f), KitLook.Place(new Vector3(0f, -0.035f, 0.24f), pitch: 6f), 1);
                Sights(b, 0.036f, -0.52f, 0.06f);
                break;
            case WeaponCatalog.Ak47Slot:
                b.AddBox(new Vector3(0f, 0f, -0.12f), new Vector3(0.055f, 0.08f, 0.42f), 0, Mid);
                b.AddBox(new Vector3(0f, 0.045f, -0.08f), new Vector3(0.05f, 0.015f, 0.3f), 0, Bright);
                b.AddBox(new Vector3(0f, 0.01f, -0.46f), new Vector3(0.025f, 0.025f, 0.3f), 0, Bright);
                b.AddBox(new Vector3(0f, -0.01f, -0.3f), new Vector3(0.064f, 0.064f, 0.18f), 1);
                b.AddBox(new Vector3(0.04f, 0.16f, 0.07f), KitLook.Place(new Vector3(0f, -0.11f, -0.1f), pitch: 20f), 0, Dark);
                b.AddBox(new Vector3(0.036f, 0.09f, 0.045f), KitLook.Place(new Vector3(0f, -0.075f, 0.04f), pitch: -16f), 1);
                b.AddBox(new Vector3(0f, -0.03f, 0.2f), new Vector3(0.05f, 0.09f, 0.26f), 1);
                Sights(b, 0.055f, -0.58f, 0.0f);
                break;
            default:
                b.AddBox(new Vector3(0f, 0f, -0.12f), new Vector3(0.055f, 0.08f, 0.44f), 0, Mid);
                b.AddBox(new Vector3(0f, 0.01f, -0.46f), new Vector3(0.022f, 0.022f, 0.3f), 0, Bright);
                b.AddBox(new Vector3(0f, 0.01f, -0.28f), new Vector3(0.062f, 0.062f, 0.2f), 0, Dark);
                b.AddBox(new Vector3(0f, 0.07f, -0.05f), new Vector3(0.03f, 0.05f, 0.16f), 0, Bright);
                b.AddBox(new Vector3(0f, -0.1f, -0.1f), new Vector3(0.045f, 0.14f, 0.06f), 0, Dark);
                b.AddBox(new Vector3(0.036f, 0.09f, 0.045f), KitLook.Place(new Vector3(0f, -0.075f, 0.03f), pitch: -16f), 0, Dark);
                b.AddBox(new Vector3(0f, -0.02f, 0.18f), new Vector3(0.045f, 0.08f, 0.22f), 1);
                break;
        }

        return b.Build("Gun " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A front post and a notched rear sight on top of the gun.</summary>
    static void Sights(MeshBuilder b, float top, float front, float rear)
    {
        b.AddBox(new Vector3(0f, top, front), new Vector3(0.008f, 0.014f, 0.012f), 0, Dark);
        b.AddBox(new Vector3(-0.01f, top, rear), new Vector3(0.007f, 0.012f, 0.008f), 0, Dark);
        b.AddBox(new Vector3(0.01f, top, rear), new Vector3(0.007f, 0.012f, 0.008f), 0, Dark);
    }

    static Mesh MakeHands(int slot)
    {
        var b = new MeshBuilder();
        // Grip point and slant of the right hand, and the fore-end point of the left (none for the pistol).
        var (grip, slant, fore) = slot switch
        {
            WeaponCatalog.PistolSlot => (new Vector3(0f, -0.062f, 0.038f), -14f, (Vector3?)null),
            WeaponCatalog.ShotgunSlot => (new Vector3(0f, -0.04f, 0.11f), 6f, new Vector3(0f, -0.035f, -0.3f)),
            WeaponCatalog.Ak47Slot => (new Vector3(0f, -0.075f, 0.045f), -16f, new Vector3(0f, -0.025f, -0.3f)),
            _ => (new Vector3(0f, -0.075f, 0.035f), -16f, new Vector3(0f, -0.005f, -0.28f)),
        };

        var palm = fore is null ? new Vector3(0.05f, 0.064f, 0.072f) : new Vector3(0.062f, 0.075f, 0.085f);
        b.AddBox(palm, KitLook.Place(grip + new Vector3(0.006f, -0.004f, 0.004f), pitch: slant), 0);
        b.AddBox(new Vector3(0.02f, 0.024f, 0.07f), KitLook.Place(grip + new Vector3(-0.026f, 0.036f, -0.02f), pitch: slant), 0);
        var elbow = slot == WeaponCatalog.PistolSlot ? new Vector3(0.07f, -0.42f, 0.32f) : new Vector3(0.12f, -0.36f, 0.42f);
        Arm(b, grip + new Vector3(0.008f, -0.04f, 0.045f), grip + elbow);
        if (fore is { } f)
        {
            b.AddBox(new Vector3(0.085f, 0.05f, 0.09f), KitLook.Place(f + new Vector3(-0.006f, -0.03f, 0f), roll: -20f), 0);
            Arm(b, f + new Vector3(-0.03f, -0.05f, 0.03f), f + new Vector3(-0.3f, -0.3f, 0.45f));
        }

        return b.Build("Hands " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A sleeved forearm from the wrist to a point out of view.</summary>
    static void Arm(MeshBuilder b, Vector3 wrist, Vector3 elbow)
    {
        var along = Vector3.Normalize(elbow - wrist);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var up = Vector3.Cross(along, side);
        float length = Vector3.Distance(wrist, elbow);
        var turn = new Matrix4x4(side.X, side.Y, side.Z, 0f, up.X, up.Y, up.Z, 0f, along.X, along.Y, along.Z, 0f, 0f, 0f, 0f, 1f);
        b.AddBox(new Vector3(0.07f, 0.07f, length), turn * Matrix4x4.CreateTranslation(wrist + (along * (length * 0.5f))), 1);
    }
}
