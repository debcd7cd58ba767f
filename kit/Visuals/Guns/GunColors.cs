using Engine.Rendering;

namespace Kit.Visuals.Guns;

/// <summary>One gun's colours, by finish.</summary>
public sealed record GunColors(Color32 Metal, Color32 DarkMetal, Color32 Furniture, Color32 Grip, Color32 Accent)
{
    static readonly Color32 Bore = new(24, 22, 22);

    public Color32 Of(GunFinish finish) => finish switch
    {
        GunFinish.Metal => Metal,
        GunFinish.DarkMetal => DarkMetal,
        GunFinish.Furniture => Furniture,
        GunFinish.Grip => Grip,
        GunFinish.Accent => Accent,
        _ => Bore,
    };

    /// <summary>
    /// The store shows a gun with two materials of its own (sub-mesh 0 metal, 1 stock); there the finish only sets
    /// how light the part is under its material.
    /// </summary>
    public static (int SubMesh, Color32 Shade) StoreSlot(GunFinish finish) => finish switch
    {
        GunFinish.Metal => (0, Color32.White),
        GunFinish.DarkMetal => (0, new Color32(165, 168, 175)),
        GunFinish.Accent => (0, Color32.White),
        GunFinish.Bore => (0, new Color32(60, 60, 60)),
        GunFinish.Grip => (1, new Color32(150, 150, 150)),
        _ => (1, Color32.White),
    };
}
