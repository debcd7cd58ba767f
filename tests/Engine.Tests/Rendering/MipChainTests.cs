/*
 * Checks that a mip chain is one flat array, with the full image first and then each level at half
 * the size, down to a single pixel.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Odd sides round down and no side goes below 1: 5 × 3 gives 2 × 1, then 1 × 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 2, 3, 8 + 2 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(1, 8, 4, 8 + 4 + 2 + 1)]
    [InlineData(256, 256, 9, 87_381)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels, int pixels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(pixels, MipChain.TotalPixels(width, height));
        Assert.Equal(pixels, MipChain.Make(new TextureImage(width, height, Color32.White)).Length);
    }

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_blocks_under_it_and_starts_with_the_image()
    {
        var image = new TextureImage(4, 2);
        var px = image.EditPixels();
        // Left block black and white (mean 128 after rounding), right block red and a half-clear blue.
        px[0] = Color32.Black;
        px[1] = Color32.White;
        px[4] = Color32.White;
        px[5] = Color32.Black;
        px[2] = px[3] = px[6] = new Color32(255, 0, 0);
        px[7] = new Color32(0, 0, 255, 128);

        var chain = MipChain.Make(image);

        Assert.True(chain.AsSpan(0, 8).SequenceEqual(image.Pixels));
        Assert.Equal(new Color32(128, 128, 128), chain[8]);
        Assert.Equal(new Color32(191, 0, 64, 223), chain[9]);
        // Each level is made from the rounded one before it: red is (128 + 191) / 2 = 159.5, so
        // 160, where the unrounded means would give 159.
        Assert.Equal(new Color32(160, 64, 96, 239), chain[10]);
    }
}
