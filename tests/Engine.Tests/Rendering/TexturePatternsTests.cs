/*
 * Checks the texture generators by their properties instead of stored images: size, repeatable
 * output, effect of the seed, end colours, cloud cover and seamless noise. The Generators table
 * feeds one theory directly, while another looks its rows up by name, so the names in both places
 * must agree. The last test covers TextureImage itself, its version counter and its bounds.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TexturePatternsTests
{
    static readonly Color Sand = Color.FromBytes(230, 200, 140);
    static readonly Color Moss = Color.FromBytes(60, 140, 70);

    // name, generator of a 48 × 32 image from a seed (ignored by unseeded patterns)
    public static TheoryData<string, Func<int, TextureImage>> Generators => new()
    {
        { "vertical gradient", _ => TexturePatterns.VerticalGradient(48, 32, Sand, Moss) },
        { "horizontal gradient", _ => TexturePatterns.HorizontalGradient(48, 32, Sand, Moss) },
        { "sky", _ => TexturePatterns.SkyGradient(32, Moss, Color.White, Sand, width: 48) },
        { "stripes", _ => TexturePatterns.Stripes(48, 32, 5, Sand, Moss) },
        { "checker", _ => TexturePatterns.Checker(48, 32, 8, Sand, Moss) },
        { "value noise", seed => TexturePatterns.ValueNoise(48, 32, seed, 6, Sand, Moss) },
        { "fractal noise", seed => TexturePatterns.FractalNoise(48, 32, seed, 3, Sand, Moss, octaves: 5) },
        { "bricks", seed => TexturePatterns.Bricks(48, 32, 4, 4, Sand, Moss, seed) },
        { "tiles", seed => TexturePatterns.Bricks(48, 32, 4, 4, Sand, Moss, seed, staggered: false) },
        { "planks", seed => TexturePatterns.Planks(48, 32, 4, Sand, Moss, seed) },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Generators_fill_the_asked_size_the_same_way_every_time(string name, Func<int, TextureImage> make)
    {
        // The image is made twice from one seed, so a generator that carried random state from
        // call to call would fail.
        TextureImage image = make(17);

        Assert.Equal(48, image.Width);
        Assert.Equal(32, image.Height);
        Assert.Equal(48 * 32, image.Pixels.Length);
        Assert.True(image.Pixels.SequenceEqual(make(17).Pixels), name);
        // Without this, a generator that left its image blank would pass the checks above.
        Assert.True(image.Pixels.ToArray().Distinct().Count() > 1, $"{name} is one flat colour");
    }

    [Theory]
    [InlineData("value noise")]
    [InlineData("fractal noise")]
    [InlineData("bricks")]
    [InlineData("planks")]
    public void Seeded_generators_change_with_the_seed(string name)
    {
        // A row holds the name at 0 and the generator at 1. Single throws if no row or more than
        // one has the name. Only patterns that use their seed belong in this theory, since the
        // others ignore it and would give equal images.
        Func<int, TextureImage> make = Generators.Single(row => (string)row[0] == name)[1] as Func<int, TextureImage> ?? throw new InvalidOperationException();

        Assert.False(make(1).Pixels.SequenceEqual(make(2).Pixels));
    }

    [Fact]
    public void Gradients_hit_their_end_colours_and_the_sky_its_horizon_in_the_middle()
    {
        TextureImage vertical = TexturePatterns.VerticalGradient(2, 5, Sand, Moss);
        Assert.Equal(Sand.ToColor32(), vertical.GetPixel(1, 0));
        Assert.Equal(Moss.ToColor32(), vertical.GetPixel(0, 4));

        // An odd height has a true middle row: of rows 0 to 4 it is row 2, where the horizon
        // colour must be exact.
        TextureImage sky = TexturePatterns.SkyGradient(5, Moss, Color.White, Sand);
        Assert.Equal(Moss.ToColor32(), sky.GetPixel(0, 0));
        Assert.Equal(Color32.White, sky.GetPixel(0, 2));
        Assert.Equal(Sand.ToColor32(), sky.GetPixel(0, 4));
        // Clamping keeps filtering at the top edge from mixing in the bottom row's colour.
        Assert.Equal(TextureWrap.Clamp, sky.Wrap);
    }

    [Fact]
    public void Clouds_cover_more_of_the_sky_as_the_cover_rises_and_none_at_zero()
    {
        // A pixel counts as cloud when its alpha is in the upper half, so full cover need not mean
        // full alpha.
        static int Covered(float cover) => TexturePatterns.Clouds(64, 5, cover).Pixels.ToArray().Count(p => p.A > 127);

        Assert.Equal(0, Covered(0f));
        Assert.True(Covered(0.3f) < Covered(0.6f), "More cover gave fewer clouds.");
        Assert.True(Covered(0.6f) < Covered(1f));
        Assert.Equal(64 * 64, Covered(1f));
    }

    [Fact]
    public void Noise_repeats_with_its_period_so_textures_tile()
    {
        // These steps do not divide 1 evenly, so most samples fall between lattice points and test
        // the blending too.
        for (float x = 0f; x < 4f; x += 0.37f)
        {
            for (float y = 0f; y < 3f; y += 0.41f)
            {
                // The second sample lies one period on in x and one back in y. Since y stays below
                // 3, y − 3 is negative, so wrapping must also work below zero. Five decimals allow
                // for the rounding in the shifted coordinates.
                Assert.Equal(LatticeNoise.Value(x, y, 4, 3, 9), LatticeNoise.Value(x + 4f, y - 3f, 4, 3, 9), 5);
                Assert.InRange(LatticeNoise.Fractal(x, y, 4, 3, 4, 0.5f, 9), 0f, 1f);
            }
        }
    }

    [Fact]
    public void Pixel_edits_bump_the_version_and_stray_pixels_are_refused()
    {
        var image = new TextureImage(4, 2, Color32.Black);
        int version = image.Version;

        image.SetPixel(3, 1, Color32.White);

        Assert.True(image.Version > version);
        // Pixels are stored row by row: (3, 1) in an image 4 wide is 1 × 4 + 3 = 7, the last one.
        Assert.Equal(Color32.White, image.Pixels[7]);
        // Column 4 is one past the end, although index 4 exists in the array as the start of row
        // 1, so each coordinate has to be checked by itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => image.SetPixel(4, 0, Color32.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextureImage(0, 3));
    }
}
