namespace Engine.Rendering;

public static partial class TexturePatterns
{
    /// <summary>
    /// Sand: broad soft dunes of light and shade, fine wind ripples that come and go across them, and a grain of
    /// single specks, blended from <paramref name="low"/> to <paramref name="high"/>.
    /// </summary>
    public static TextureImage Sand(int size, Color low, Color high, int seed)
    {
        return Generate(size, size, "sand", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            float dune = LatticeNoise.Fractal(u * 3f, v * 3f, 3, 3, 3, 0.5f, seed);
            float bend = LatticeNoise.Fractal(u * 2f, v * 2f, 2, 2, 2, 0.5f, seed + 2) - 0.5f;
            float ripple = MathF.Sin(((v * 24f) + (bend * 5f)) * MathF.Tau) * 0.5f;
            float strength = Math.Clamp((LatticeNoise.Fractal(u * 4f, v * 4f, 4, 4, 2, 0.5f, seed + 3) - 0.45f) * 2.5f, 0f, 1f);
            float fine = LatticeNoise.Fractal(u * 64f, v * 64f, 64, 64, 2, 0.5f, seed + 1) - 0.5f;
            float t = 0.5f + ((dune - 0.5f) * 1.3f) + (ripple * strength * 0.12f) + (fine * 0.3f);
            return Color.Lerp(low, high, Math.Clamp(t, 0f, 1f)).Scaled(1f + (Grain(x, y, seed) * 1.5f));
        });
    }

    /// <summary>
    /// A meadow: clumps of darker and lighter grass, fine blades drawn as short upright streaks, and patches of bare
    /// <paramref name="earth"/> where the clumps thin out.
    /// </summary>
    public static TextureImage Meadow(int size, Color dark, Color light, Color earth, int seed)
    {
        return Generate(size, size, "meadow", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            float clump = LatticeNoise.Fractal(u * 6f, v * 6f, 6, 6, 3, 0.55f, seed);
            float blades = LatticeNoise.Fractal(u * 96f, v * 24f, 96, 24, 2, 0.5f, seed + 1);
            float bare = Math.Clamp((LatticeNoise.Fractal(u * 4f, v * 4f, 4, 4, 3, 0.5f, seed + 2) - 0.62f) * 4f, 0f, 1f);
            var grass = Color.Lerp(dark, light, Math.Clamp((clump * 0.7f) + (blades * 0.6f) - 0.15f, 0f, 1f));
            return Color.Lerp(grass, earth, bare * (1f - blades) * 0.8f).Scaled(1f + Grain(x, y, seed));
        });
    }

    /// <summary>
    /// Lays standing water over <paramref name="image"/> (edited in place and returned): dark, smooth pools in the
    /// low patches covering about <paramref name="cover"/> of it, with a damp darker rim round each.
    /// </summary>
    public static TextureImage WithPuddles(TextureImage image, Color water, float cover, int seed)
    {
        ArgumentNullException.ThrowIfNull(image);
        Span<Color32> pixels = image.EditPixels();
        int w = image.Width, h = image.Height;
        float threshold = 1f - Math.Clamp(cover, 0f, 1f);
        var wet = water.ToColor32();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float n = LatticeNoise.Fractal((float)x / w * 4f, (float)y / h * 4f, 4, 4, 4, 0.5f, seed);
                float pool = Math.Clamp((n - threshold) * 14f, 0f, 1f);
                float damp = Math.Clamp((n - threshold + 0.08f) * 6f, 0f, 1f) * 0.25f;
                ref var p = ref pixels[(y * w) + x];
                p = Lerp32(Lerp32(p, new Color32((byte)(p.R * 0.7f), (byte)(p.G * 0.7f), (byte)(p.B * 0.72f), p.A), damp * 4f), wet, pool);
            }
        }

        return image;
    }

    static Color32 Lerp32(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>
    /// Poured slabs: fine speckle, <paramref name="slabs"/> × <paramref name="slabs"/> joints, dark stains and thin
    /// wandering cracks, in <paramref name="baseColor"/>.
    /// </summary>
    public static TextureImage Concrete(int size, int slabs, Color baseColor, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(slabs);
        float slab = (float)size / slabs;
        return Generate(size, size, "concrete", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            float speckle = LatticeNoise.Fractal(u * 32f, v * 32f, 32, 32, 2, 0.5f, seed) - 0.5f;
            float stain = LatticeNoise.Fractal(u * 3f, v * 3f, 3, 3, 3, 0.55f, seed + 2);
            float shade = 1f + (speckle * 0.16f) - (MathF.Max(0f, stain - 0.55f) * 0.9f);
            if (x % slab < 1f || y % slab < 1f)
            {
                shade *= 0.72f;
            }

            shade *= Crack(u, v, 5, seed + 3);
            return baseColor.Scaled(shade + Grain(x, y, seed));
        });
    }

    /// <summary>Lumpy render with faint trowel marks and patches where it has worn, in <paramref name="baseColor"/>.</summary>
    public static TextureImage Plaster(int size, Color baseColor, int seed)
    {
        return Generate(size, size, "plaster", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            float lumps = LatticeNoise.Fractal(u * 8f, v * 8f, 8, 8, 4, 0.55f, seed);
            float worn = LatticeNoise.Fractal(u * 2f, v * 2f, 2, 2, 3, 0.5f, seed + 5);
            float shade = 0.9f + ((lumps - 0.5f) * 0.2f) - (MathF.Max(0f, worn - 0.62f) * 0.8f);
            return baseColor.Scaled(shade * Crack(u, v, 3, seed + 9) + Grain(x, y, seed));
        });
    }

    /// <summary>Soft drifts of snow with a sparkle of brighter grains, in <paramref name="low"/> to <paramref name="high"/>.</summary>
    public static TextureImage Drifts(int size, Color low, Color high, int seed)
    {
        return Generate(size, size, "drifts", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            float drift = LatticeNoise.Fractal((u * 3f) + (v * 0.8f), v * 5f, 3, 5, 4, 0.5f, seed);
            float sparkle = LatticeNoise.Hash(x, y, seed + 4) > 0.985f ? 0.08f : 0f;
            return Color.Lerp(low, high, drift).Scaled(1f + sparkle);
        });
    }

    /// <summary>Brushed sheet metal: streaks along the width, panel seams every quarter and a row of rivets beside each.</summary>
    public static TextureImage Metal(int size, Color baseColor, int seed)
    {
        int panel = size / 4;
        return Generate(size, size, "metal", (x, y) =>
        {
            float v = (float)y / size;
            float streak = LatticeNoise.Fractal(x * 0.02f, v * 64f, Math.Max(1, size / 50), 64, 2, 0.5f, seed) - 0.5f;
            float rust = LatticeNoise.Fractal((float)x / size * 4f, v * 4f, 4, 4, 3, 0.5f, seed + 6);
            float shade = 1f + (streak * 0.14f) - (MathF.Max(0f, rust - 0.6f) * 0.6f);
            int inPanel = x % panel;
            if (inPanel < 2)
            {
                shade *= 0.62f;
            }
            else if (inPanel is >= 5 and <= 7 && y % 16 is >= 6 and <= 8)
            {
                shade *= 1.15f;
            }

            return baseColor.Scaled(shade + Grain(x, y, seed));
        });
    }

    /// <summary>A tight weave of threads <paramref name="thread"/> pixels wide, with faint dirt, in <paramref name="baseColor"/>.</summary>
    public static TextureImage Weave(int size, int thread, Color baseColor, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(thread);
        return Generate(size, size, "weave", (x, y) =>
        {
            bool over = ((x / thread) + (y / thread)) % 2 == 0;
            float along = over ? x % thread : y % thread;
            float rib = 0.92f + (0.1f * MathF.Sin(along / thread * MathF.PI));
            float dirt = LatticeNoise.Fractal((float)x / size * 4f, (float)y / size * 4f, 4, 4, 3, 0.5f, seed);
            return baseColor.Scaled((rib * (over ? 1f : 0.93f)) - (MathF.Max(0f, dirt - 0.6f) * 0.5f) + Grain(x, y, seed));
        });
    }

    /// <summary>Camouflage: blotches of the four <paramref name="colors"/>, the first the most common.</summary>
    public static TextureImage Camouflage(int size, ReadOnlySpan<Color> colors, int seed)
    {
        if (colors.Length == 0)
        {
            throw new ArgumentException("Camouflage needs at least one colour.", nameof(colors));
        }

        var palette = colors.ToArray();
        return Generate(size, size, "camouflage", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            int pick = 0;
            for (int layer = 1; layer < palette.Length; layer++)
            {
                float n = LatticeNoise.Fractal(u * 5f, v * 5f, 5, 5, 3, 0.5f, seed + (layer * 31));
                if (n > 0.56f)
                {
                    pick = layer;
                }
            }

            return palette[pick].Scaled(1f + Grain(x, y, seed));
        });
    }

    // Dark, thin cracks where a ridge of noise crosses its middle value; 1 elsewhere.
    static float Crack(float u, float v, int cells, int seed)
    {
        float n = LatticeNoise.Fractal(u * cells, v * cells, cells, cells, 3, 0.5f, seed);
        float gate = LatticeNoise.Fractal(u * 2f, v * 2f, 2, 2, 1, 0.5f, seed + 1);
        float line = MathF.Abs(n - 0.5f);
        return gate > 0.5f && line < 0.005f ? 0.78f : 1f;
    }
}
