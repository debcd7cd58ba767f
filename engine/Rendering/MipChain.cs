namespace Engine.Rendering;

/// <summary>
/// An image and its smaller copies down to one pixel, each half the last (at least one pixel a side) and each pixel
/// the mean of the two-by-two block under it, laid one after another as a renderer uploads them. Made in code:
/// asking a software driver to make them costs far more than the arithmetic.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels an image of that size has, itself included.</summary>
    public static int LevelCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return 1 + (int)Math.Log2(Math.Max(width, height));
    }

    /// <summary>Pixels of every level together, the image itself first.</summary>
    public static int TotalPixels(int width, int height)
    {
        int levels = LevelCount(width, height);
        int total = 0;
        for (int i = 0; i < levels; i++)
        {
            total += LevelWidth(width, i) * LevelWidth(height, i);
        }

        return total;
    }

    /// <summary>The image's pixels and every smaller level, one after another.</summary>
    public static Color32[] Make(TextureImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var chain = new Color32[TotalPixels(image.Width, image.Height)];
        image.Pixels.CopyTo(chain);
        int levels = LevelCount(image.Width, image.Height);
        int from = 0;
        int w = image.Width, h = image.Height;
        for (int i = 1; i < levels; i++)
        {
            int to = from + (w * h);
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h), w, h, chain.AsSpan(to, nw * nh), nw, nh);
            from = to;
            w = nw;
            h = nh;
        }

        return chain;
    }

    static int LevelWidth(int size, int level) => Math.Max(1, size >> level);

    // A side of one pixel stays one: its block is that pixel twice.
    static void Halve(ReadOnlySpan<Color32> source, int w, int h, Span<Color32> target, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min((2 * y) + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min((2 * x) + 1, w - 1);
                var a = source[(y0 * w) + x0];
                var b = source[(y0 * w) + x1];
                var c = source[(y1 * w) + x0];
                var d = source[(y1 * w) + x1];
                target[(y * nw) + x] = new Color32(
                    (byte)((a.R + b.R + c.R + d.R + 2) / 4),
                    (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                    (byte)((a.B + b.B + c.B + d.B + 2) / 4),
                    (byte)((a.A + b.A + c.A + d.A + 2) / 4));
            }
        }
    }
}
