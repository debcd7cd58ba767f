using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// The materials of the environments: each ground with its own texture, and one material per prop surface, white
/// with a near-white pattern that the vertex colours tint. All are mapped from the world, so a texture keeps one
/// size in metres on every face; the textures come from <see cref="SurfaceTextures"/> as they are made.
/// </summary>
public static class GroundLook
{
    static readonly Lazy<Material> SandLazy = new(() => Textured("Sand", SurfaceTextures.Sand, 4f));
    static readonly Lazy<Material> AsphaltLazy = new(() => Textured("Asphalt", SurfaceTextures.Asphalt, 5f));
    static readonly Lazy<Material> ConcreteLazy = new(() => Textured("Concrete", SurfaceTextures.Concrete, 5f));
    static readonly Lazy<Material> GrassLazy = new(() => Textured("Grass", SurfaceTextures.Grass, 4f));
    static readonly Lazy<Material> SnowLazy = new(() => Textured("Snow", SurfaceTextures.Snow, 5f));
    static readonly Lazy<Material[]> SurfacesLazy = new(() => [.. Enum.GetValues<Surface>().Select(s => Textured("Props " + s, SurfaceTextures.For(s), TileMetres(s)))]);

    public static Material Sand => SandLazy.Value;

    public static Material Asphalt => AsphaltLazy.Value;

    public static Material Concrete => ConcreteLazy.Value;

    public static Material Grass => GrassLazy.Value;

    public static Material Snow => SnowLazy.Value;

    /// <summary>The materials of every prop and building, one per <see cref="Surface"/> in its order.</summary>
    public static Material[] Props => SurfacesLazy.Value;

    /// <summary>The material of one surface.</summary>
    public static Material For(Surface surface) => Props[(int)surface];

    // How many metres one repeat of a surface's texture covers.
    static float TileMetres(Surface surface) => surface switch
    {
        Surface.Brick => 1.2f,
        Surface.Wood => 1.6f,
        Surface.Metal => 2.4f,
        Surface.Canvas => 0.8f,
        Surface.Foliage => 1.5f,
        Surface.Stone => 2f,
        _ => 3f,
    };

    static Material Textured(string name, string texture, float tileMetres)
    {
        var material = new Material(Color.White, ShaderLibrary.Lit)
        {
            Name = name,
            Mapping = TextureMapping.World,
            TextureScale = new Vector2(1f / tileMetres),
        };
        SurfaceTextures.Library.Assign(material, texture);
        return material;
    }
}
