/*
 * Paints the two mark pictures pixel by pixel, each on first use and then kept. Make combines a
 * pixel's distance from the centre, which gives the round shape, with noise that roughens it.
 * Alpha carries the outline while the colour stays dark.
 */
using Engine.Rendering;

namespace Kit.Effects;

/// <summary>The pictures of the marks, made in code once: transparent round the edge.</summary>
internal static class MarkTextures
{
    static readonly Lazy<TextureImage> HoleLazy = new(() => Make(64, 7, hole: true));
    static readonly Lazy<TextureImage> ScorchLazy = new(() => Make(128, 11, hole: false));

    public static TextureImage Hole => HoleLazy.Value;

    public static TextureImage Scorch => ScorchLazy.Value;

    // A black core in a ring of soot for a hole; a ragged burnt blotch for a scorch.
    static TextureImage Make(int size, int seed, bool hole)
    {
        var image = new TextureImage(size, size) { Name = hole ? "bullet hole" : "scorch", Wrap = TextureWrap.Clamp };
        var noise = TexturePatterns.FractalNoise(size, size, seed, 6, Color.Black, Color.White, octaves: 3);
        var pixels = image.EditPixels();
        var grain = noise.Pixels;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Pixel centres map to −1 to 1, so r is about 1 at the middle of a side and 1.4 in
                // a corner.
                float dx = ((x + 0.5f) / size * 2f) - 1f, dy = ((y + 0.5f) / size * 2f) - 1f;
                float r = MathF.Sqrt((dx * dx) + (dy * dy));
                float n = grain[(y * size) + x].R / 255f;
                float alpha, shade;
                if (hole)
                {
                    float core = r < 0.2f ? 1f : 0f;
                    // Soot starts at the core's rim, 0.2, and runs out between r 0.7 (n = 0) and 1
                    // (n = 1), so the corners stay clear.
                    float soot = Math.Clamp(1f - ((r - 0.2f) / (0.5f + (n * 0.3f))), 0f, 1f);
                    alpha = MathF.Max(core, soot * 0.75f);
                    shade = core > 0f ? 0.02f : 0.12f + (r * 0.2f);
                }
                else
                {
                    float edge = 0.55f + (n * 0.45f);
                    // With n = 0.5 the edge is 0.775: alpha holds at 0.85 up to r 0.44, then falls
                    // to 0 at the edge.
                    alpha = Math.Clamp((edge - r) * 3f, 0f, 1f) * (0.7f + (n * 0.3f));
                    shade = 0.04f + (n * 0.12f);
                }

                pixels[(y * size) + x] = new Color(shade, shade * 0.95f, shade * 0.9f, alpha).ToColor32();
            }
        }

        return image;
    }
}
