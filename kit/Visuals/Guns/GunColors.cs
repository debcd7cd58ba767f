/*
 * Turns a part's finish into the colour GunSketch paints it with.
 */
using Engine.Rendering;

namespace Kit.Visuals.Guns;

/// <summary>One gun's colours, by finish.</summary>
public sealed record GunColors(Color32 Metal, Color32 DarkMetal, Color32 Furniture, Color32 Grip, Color32 Accent)
{
    static readonly Color32 Bore = new(24, 22, 22);

    /// <summary>
    /// Bore and any value without a case take the fixed dark colour that all guns share.
    /// </summary>
    public Color32 Of(GunFinish finish) => finish switch
    {
        GunFinish.Metal => Metal,
        GunFinish.DarkMetal => DarkMetal,
        GunFinish.Furniture => Furniture,
        GunFinish.Grip => Grip,
        GunFinish.Accent => Accent,
        _ => Bore,
    };
}
