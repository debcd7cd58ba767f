namespace Engine.Rendering;

public static partial class TexturePatterns
{
    /// <summary>
    /// A tiling cloud layer: alpha is the cover, about <paramref name="cover"/> of the sky, soft at the rims by
    /// <paramref name="softness"/>; red is how thick the cloud is there, so its heart can be drawn shaded.
    /// </summary>
    public static TextureImage Clouds(int size, int seed, float cover, float softness = 0.18f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        float soft = MathF.Max(softness, 0.01f);
        // Where the soft rim starts: none of it at no cover, all of the noise past it at full cover.
        float threshold = ((1f - Math.Clamp(cover, 0f, 1f)) * (1f + soft)) - soft;
        return Generate(size, size, "clouds", (x, y) =>
        {
            float u = (float)x / size, v = (float)y / size;
            // Billows on a few big shapes: the coarse octaves set where clouds are, the fine ones their edges.
            float n = LatticeNoise.Fractal(u * 5f, v * 5f, 5, 5, 5, 0.55f, seed);
            float t = Math.Clamp((n - threshold) / soft, 0f, 1f);
            float alpha = t * t * (3f - (2f * t));
            float thick = Math.Clamp((n - threshold) / (soft * 3f), 0f, 1f);
            return new Color(thick, thick, thick, alpha);
        });
    }
}
