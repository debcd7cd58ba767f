using Engine.Rendering;

namespace Kit.Visuals;

/// <summary>The kit's colours and materials, in the game's bright low-poly look.</summary>
public static class KitLook
{
    public static Color Skin { get; } = Color.FromBytes(224, 172, 128);
    public static Color Uniform { get; } = Color.FromBytes(96, 112, 70);
    public static Color Gear { get; } = Color.FromBytes(52, 56, 50);
    internal static Color GunMetal { get; } = Color.FromBytes(46, 48, 54);
    public static Color Wood { get; } = Color.FromBytes(140, 88, 48);
    public static Color BarrelRed { get; } = Color.FromBytes(206, 52, 40);
    internal static Color HealthGreen { get; } = Color.FromBytes(70, 200, 90);
    internal static Color AmmoYellow { get; } = Color.FromBytes(235, 190, 50);
    public static Color FlashYellow { get; } = Color.FromBytes(255, 226, 120);

    /// <summary>
    /// Makes a new material on each call, so a caller that wants to share one has to keep it.
    /// </summary>
    public static Material Lit(Color color, string name)
    {
        return new Material(color, ShaderLibrary.Lit) { Name = name };
    }

    /// <summary>A white lit material for meshes painted in their vertex colours (guns, pickups).</summary>
    public static Material Painted(string name) => Lit(Color.White, name);

    /// <summary>A self-lit material (flashes, glowing pickups).</summary>
    public static Material Glow(Color color, string name)
    {
        return new Material(color, ShaderLibrary.Unlit) { Name = name, Emission = color };
    }

    internal static Material XRay(string name) => new(ShaderLibrary.XRayTint, ShaderLibrary.XRay) { Name = name };
}
