using Engine.Diagnostics;
using Engine.Rendering;

namespace Torvel.SO;

/// <summary>
/// Pictures the configuration names. The house pictures are drawn in code, since the engine decodes no image files.
/// </summary>
public static class AdPictures
{
    public const string HouseIcon = "Torvel Icon";
    public const string HouseInterstitial = "Torvel Interstitial";

    static readonly Dictionary<string, Func<TextureImage>> Makers = new(StringComparer.Ordinal)
    {
        [HouseIcon] = () => Target(128, new Color32(24, 38, 72, 255), new Color32(255, 150, 30, 255)),
        [HouseInterstitial] = () => Target(256, new Color32(20, 20, 28, 255), new Color32(90, 200, 255, 255)),
    };

    /// <summary>The picture of that name, or null (an unknown name is a warning, an empty one means none).</summary>
    public static TextureImage? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (Makers.TryGetValue(name, out var make))
        {
            var picture = make();
            picture.Name = name;
            return picture;
        }

        Log.Warning($"Ad picture \"{name}\" is not known; the configuration holds no picture there.");
        return null;
    }

    /// <summary>A square with concentric rings and a cross: a shooting-range target.</summary>
    static TextureImage Target(int size, Color32 background, Color32 ink)
    {
        var image = new TextureImage(size, size, background) { Wrap = TextureWrap.Clamp };
        var pixels = image.EditPixels();
        float centre = (size - 1) / 2f;
        float ring = size / 10f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x - centre;
                float dy = y - centre;
                float distance = MathF.Sqrt((dx * dx) + (dy * dy));
                bool onRing = distance < size * 0.45f && (int)(distance / ring) % 2 == 0;
                bool onCross = MathF.Abs(dx) < size / 64f + 1 || MathF.Abs(dy) < size / 64f + 1;
                if (onRing || (onCross && distance < size * 0.48f))
                {
                    pixels[(y * size) + x] = ink;
                }
            }
        }

        return image;
    }
}
