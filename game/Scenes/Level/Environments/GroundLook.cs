using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>The ground materials of the environments, each a noise texture made once.</summary>
public static class GroundLook
{
    static readonly Lazy<Material> SandLazy = new(() => Noise("Sand", Color.FromBytes(206, 176, 124), Color.FromBytes(226, 198, 146), 11));
    static readonly Lazy<Material> AsphaltLazy = new(() => Noise("Asphalt", Color.FromBytes(64, 66, 70), Color.FromBytes(92, 94, 98), 12));
    static readonly Lazy<Material> ConcreteLazy = new(() => Noise("Concrete", Color.FromBytes(104, 104, 98), Color.FromBytes(134, 132, 124), 13));
    static readonly Lazy<Material> GrassLazy = new(() => Noise("Grass", Color.FromBytes(84, 128, 62), Color.FromBytes(118, 160, 80), 14));
    static readonly Lazy<Material> SnowLazy = new(() => Noise("Snow", Color.FromBytes(214, 224, 236), Color.FromBytes(246, 250, 255), 15));
    static readonly Lazy<Material> VertexLazy = new(() => new Material(Color.White, ShaderLibrary.Lit) { Name = "Props" });

    public static Material Sand => SandLazy.Value;

    public static Material Asphalt => AsphaltLazy.Value;

    public static Material Concrete => ConcreteLazy.Value;

    public static Material Grass => GrassLazy.Value;

    public static Material Snow => SnowLazy.Value;

    /// <summary>The material of every prop and building: white, coloured by the vertices.</summary>
    public static Material Props => VertexLazy.Value;

    static Material Noise(string name, Color low, Color high, int seed) => new(Color.White, ShaderLibrary.Lit)
    {
        Name = name,
        Texture = TexturePatterns.FractalNoise(128, 128, seed, 8, low, high),
        TextureScale = new System.Numerics.Vector2(12f, 12f),
    };
}
