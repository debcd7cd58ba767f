/*
 * Holds the recipes for the environments' textures and the one TextureLibrary that is built from
 * them. The library is created on first use of Library, and MakeAllAsync goes through the same
 * instance, so both share its textures. Ground and sky textures go by the constants, prop surfaces
 * by the name that For derives from the enum.
 */
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// The environments' textures, made in code once from one seed: grounds in their own colours, and for the props
/// near-white patterns that the vertex colours tint. Made on a worker at start-up.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>
    /// The library gets this one seed, so changing it alters the patterns of the whole set.
    /// </summary>
    public const int Seed = 20_240_915;
    /// <summary>
    /// Side in pixels of the textures, except the camouflage, which is 128.
    /// </summary>
    const int Size = 256;

    /// <summary>
    /// These constants are the dictionary keys and are compared ordinally, so a lookup must match
    /// in case too.
    /// </summary>
    public const string Sand = "sand";
    public const string Asphalt = "asphalt";
    public const string Concrete = "concrete";
    public const string Grass = "grass";
    public const string Snow = "snow";
    public const string Camouflage = "camouflage";
    public const string FairClouds = "fair clouds";
    public const string StormClouds = "storm clouds";
    public const string ThinClouds = "thin clouds";

    /// <summary>
    /// Lazy lets one thread build the library while others wait for it, so a level asking early and
    /// the start-up worker get the same one.
    /// </summary>
    static readonly Lazy<TextureLibrary> LibraryLazy = new(() => new TextureLibrary(Recipes(), Seed));

    public static TextureLibrary Library => LibraryLazy.Value;

    /// <summary>Makes every texture on a worker, so levels find them made.</summary>
    public static Task MakeAllAsync() => Library.MakeAllAsync();

    /// <summary>The texture name of a prop surface.</summary>
    public static string For(Surface surface) => "surface " + surface.ToString().ToLowerInvariant();

    /// <summary>Every recipe by name, each given its own seed.</summary>
    public static Dictionary<string, Func<int, TextureImage>> Recipes()
    {
        // Just under white, because the vertex colour is multiplied in: a tint channel of 200
        // comes out near 194, while a darker base would dull the props.
        var near = new Color(0.97f, 0.97f, 0.97f);
        // Filling this only stores delegates; no pixels are made until one is called with its
        // seed. Each Surface member has an entry here, and a new one needs its own, as For will
        // produce a name for it regardless. The concrete's puddles use s + 9 so that their noise
        // differs from the slab's beneath.
        var recipes = new Dictionary<string, Func<int, TextureImage>>(StringComparer.Ordinal)
        {
            [Sand] = s => TexturePatterns.Sand(Size, Color.FromBytes(186, 156, 112), Color.FromBytes(226, 202, 158), s),
            [Asphalt] = s => TexturePatterns.Concrete(Size, 1, Color.FromBytes(82, 84, 88), s),
            [Concrete] = s => TexturePatterns.WithPuddles(TexturePatterns.Concrete(Size, 2, Color.FromBytes(100, 101, 98), s), Color.FromBytes(44, 50, 60), 0.32f, s + 9),
            [Grass] = s => TexturePatterns.Meadow(Size, Color.FromBytes(52, 74, 38), Color.FromBytes(104, 128, 64), Color.FromBytes(92, 80, 52), s),
            [Snow] = s => TexturePatterns.Drifts(Size, Color.FromBytes(206, 218, 234), Color.FromBytes(248, 251, 255), s),
            [FairClouds] = s => TexturePatterns.Clouds(Size, s, 0.42f),
            [StormClouds] = s => TexturePatterns.Clouds(Size, s, 0.92f, 0.3f),
            [ThinClouds] = s => TexturePatterns.Clouds(Size, s, 0.28f, 0.12f),
            [Camouflage] = s => TexturePatterns.Camouflage(128, [new Color(0.86f, 0.86f, 0.86f), Color.White, new Color(0.62f, 0.62f, 0.62f), new Color(0.46f, 0.46f, 0.46f)], s),
            [For(Surface.Painted)] = s => TexturePatterns.Plaster(Size, near, s),
            [For(Surface.Plaster)] = s => TexturePatterns.Plaster(Size, Color.White, s),
            [For(Surface.Brick)] = s => TexturePatterns.Bricks(Size, Size, 4, 8, new Color(0.86f, 0.86f, 0.86f), Color.White, s, mortarWidth: 3, variation: 0.14f),
            [For(Surface.Wood)] = s => TexturePatterns.Planks(Size, Size, 8, new Color(0.95f, 0.95f, 0.95f), new Color(0.55f, 0.55f, 0.55f), s),
            [For(Surface.Metal)] = s => TexturePatterns.Metal(Size, near, s),
            [For(Surface.Canvas)] = s => TexturePatterns.Weave(Size, 4, near, s),
            [For(Surface.Stone)] = s => TexturePatterns.FractalNoise(Size, Size, s, 6, new Color(0.72f, 0.72f, 0.72f), Color.White, octaves: 5, persistence: 0.6f),
            [For(Surface.Snow)] = s => TexturePatterns.Drifts(Size, new Color(0.88f, 0.9f, 0.93f), Color.White, s),
            [For(Surface.Foliage)] = s => TexturePatterns.FractalNoise(Size, Size, s, 16, new Color(0.7f, 0.7f, 0.7f), Color.White, octaves: 3),
        };
        return recipes;
    }
}
