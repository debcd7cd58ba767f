namespace Engine.Rendering;

/// <summary>
/// Images made in code for the bright low-poly look. Pattern and noise images tile; seeded ones give the
/// same pixels for the same arguments on every run.
/// </summary>
public static partial class TexturePatterns
{
    public static TextureImage VerticalGradient(int width, int height, Color top, Color bottom) =>
        Generate(width, height, "vertical gradient", (_, y) => Color.Lerp(top, bottom, Fraction(y, height)));

    public static TextureImage HorizontalGradient(int width, int height, Color left, Color right) =>
        Generate(width, height, "horizontal gradient", (x, _) => Color.Lerp(left, right, Fraction(x, width)));

    /// <summary>
    /// A sky for a dome mapped top (v = 0) to bottom (v = 1): the horizon sits on the middle row and its colour
    /// gives way quickly to the top and bottom ones, so the glow stays a band. Clamped, as it must not tile.
    /// </summary>
    public static TextureImage SkyGradient(int height, Color top, Color horizon, Color bottom, int width = 4)
    {
        TextureImage image = Generate(width, height, "sky", (_, y) =>
        {
            float t = Fraction(y, height);
            float fromHorizon = MathF.Sqrt(MathF.Abs(t - 0.5f) * 2f);
            return Color.Lerp(horizon, t < 0.5f ? top : bottom, fromHorizon);
        });
        image.Wrap = TextureWrap.Clamp;
        return image;
    }

    /// <summary>Bands of <paramref name="stripeWidth"/> pixels alternating two colours, running up and down when vertical.</summary>
    public static TextureImage Stripes(int width, int height, int stripeWidth, Color first, Color second, bool vertical = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stripeWidth);
        return Generate(width, height, "stripes", (x, y) => ((vertical ? x : y) / stripeWidth) % 2 == 0 ? first : second);
    }

    /// <summary>Squares of <paramref name="cellSize"/> pixels, <paramref name="first"/> at the top-left.</summary>
    public static TextureImage Checker(int width, int height, int cellSize, Color first, Color second)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        return Generate(width, height, "checker", (x, y) => ((x / cellSize) + (y / cellSize)) % 2 == 0 ? first : second);
    }

    static TextureImage Generate(int width, int height, string name, Func<int, int, Color> pixel)
    {
        var image = new TextureImage(width, height) { Name = name };
        Span<Color32> pixels = image.EditPixels();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = pixel(x, y).ToColor32();
            }
        }

        return image;
    }

    // 0 on the first pixel, 1 on the last, so both end colours appear exactly.
    static float Fraction(int index, int count) => count > 1 ? (float)index / (count - 1) : 0f;
}
