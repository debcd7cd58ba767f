using System.Numerics;
using Engine.Rendering;
using Kit.Visuals.Guns;
using Kit.Weapons;

namespace Kit.Visuals;

/// <summary>
/// The guns' meshes: the whole gun for the store (sub-mesh 0 metal, 1 stock) and painted whole, the painted pieces
/// and gloved hands the player holds, and the muzzle flash. Made once each and shared.
/// </summary>
public static class WeaponMeshes
{
    const int RightHandKind = -2;
    const int LeftHandKind = -3;
    const int PaintedKind = -4;

    static readonly Dictionary<(int Slot, int Kind), Mesh> Made = new();
    static readonly Lock Gate = new();
    static readonly Lazy<Mesh> FlashMesh = new(MakeFlash);
    static readonly Lazy<Mesh> ShellMesh = new(MakeShell);

    /// <summary>The whole gun in its own colours, for a white lit material: a gun lying in the world or in the store.</summary>
    public static Mesh Painted(WeaponStats stats) => Cached(stats, PaintedKind);

    /// <summary>One piece of the gun in hand in its own colours (for a white lit material), around the piece's pivot.</summary>
    internal static Mesh Held(WeaponStats stats, GunPiece piece) => Cached(stats, (int)piece);

    /// <summary>The gloved hand and forearm on the grip (right) or the fore-end (left), around the point it holds.</summary>
    internal static Mesh Hand(WeaponStats stats, bool left) => Cached(stats, left ? LeftHandKind : RightHandKind);

    internal static GunBlueprint Blueprint(WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        return stats.Drawing.Value;
    }

    /// <summary>
    /// A muzzle flash seen from behind the gun: sub-mesh 0 a white-hot core and a tongue of fire ahead, 1 a star of
    /// five orange blades round it.
    /// </summary>
    internal static Mesh Flash => FlashMesh.Value;

    /// <summary>How far the flash reaches out from the line of the bore, at scale 1 and any roll.</summary>
    public static float FlashReach
    {
        get
        {
            float reach = 0f;
            foreach (var p in Flash.Positions)
            {
                reach = MathF.Max(reach, new Vector2(p.X, p.Y).Length());
            }

            return reach;
        }
    }

    /// <summary>A shotgun shell lying along Z, red hull ahead of its brass head, painted.</summary>
    internal static Mesh Shell => ShellMesh.Value;

    static Mesh Cached(WeaponStats stats, int kind)
    {
        var blueprint = Blueprint(stats);
        lock (Gate)
        {
            if (!Made.TryGetValue((stats.Slot, kind), out var mesh))
            {
                string name = blueprint.Name + " " + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
                mesh = kind switch
                {
                    PaintedKind => blueprint.Sketch.Painted(blueprint.Colors, name),
                    RightHandKind => HandMeshes.For(blueprint.RightHand, name),
                    LeftHandKind => HandMeshes.For(blueprint.LeftHand, name),
                    _ => blueprint.Sketch.Held((GunPiece)kind, blueprint.Colors, name),
                };
                Made[(stats.Slot, kind)] = mesh;
            }

            return mesh;
        }
    }

    static Mesh MakeShell() => new GunSketch()
        .Tube(GunFinish.Metal, 0f, 0f, 0.03f, -0.02f, 0.0105f)
        .Tube(GunFinish.Accent, 0f, 0f, 0.03f, 0.018f, 0.011f)
        .Held(GunPiece.Body, new GunColors(new Color32(206, 44, 36), default, default, default, new Color32(226, 180, 70)), "Shell");

    static Mesh MakeFlash()
    {
        var blade = MeshShapes.Cone(0.5f, 1f, 4);
        var b = new MeshBuilder();
        b.Add(MeshShapes.Sphere(0.032f, 8, 5));
        b.Add(blade, Matrix4x4.CreateScale(0.055f, 0.2f, 0.055f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0f) * PartPlacement.At(new Vector3(0f, 0f, -0.01f), pitch: -90f));
        for (int i = 0; i < 5; i++)
        {
            var outward = Matrix4x4.CreateScale(0.05f, 0.13f, 0.01f) * Matrix4x4.CreateTranslation(0f, 0.07f, 0f);
            b.Add(blade, outward * PartPlacement.At(new Vector3(0f, 0f, -0.015f), roll: i * 72f), 1);
        }

        return b.Build("Muzzle flash");
    }
}
