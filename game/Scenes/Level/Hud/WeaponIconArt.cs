using Engine.Rendering;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// The weapon icons of the in-level display, drawn in code as white side views (tinted by the image that shows
/// them), muzzle to the right: pistol, shotgun, AK-47 and M4, in the order the icon list keeps.
/// </summary>
public static class WeaponIconArt
{
    public const int Width = 96;
    public const int Height = 40;

    static readonly Lazy<TextureImage[]> Drawn = new(() => [Pistol(), Shotgun(), Ak47(), M4()]);

    public static IReadOnlyList<TextureImage> Icons => Drawn.Value;

    static TextureImage Pistol() => Draw("Pistol icon", [(30, 10, 42, 8), (30, 18, 36, 4), (36, 22, 10, 14), (48, 21, 6, 5)]);

    static TextureImage Shotgun() => Draw("Shotgun icon", [(26, 12, 68, 4), (40, 17, 40, 5), (8, 14, 22, 6), (2, 16, 12, 12), (30, 20, 6, 10)]);

    static TextureImage Ak47() => Draw("AK-47 icon", [(56, 13, 38, 3), (24, 11, 34, 9), (4, 13, 22, 6), (2, 15, 8, 11), (40, 20, 8, 8), (44, 26, 6, 8), (28, 20, 6, 10)]);

    static TextureImage M4() => Draw("M4 icon", [(58, 13, 36, 3), (26, 11, 34, 9), (30, 6, 18, 4), (6, 12, 20, 6), (2, 12, 8, 14), (42, 20, 7, 13), (30, 20, 6, 10)]);

    /// <summary>Fills the listed rectangles (x, y from the top, width, height) on a clear image.</summary>
    static TextureImage Draw(string name, (int X, int Y, int W, int H)[] parts)
    {
        var image = new TextureImage(Width, Height, Color32.Clear) { Name = name, Wrap = TextureWrap.Clamp };
        var pixels = image.EditPixels();
        foreach (var (x, y, w, h) in parts)
        {
            for (int row = y; row < Math.Min(Height, y + h); row++)
            {
                for (int col = x; col < Math.Min(Width, x + w); col++)
                {
                    pixels[(row * Width) + col] = Color32.White;
                }
            }
        }

        return image;
    }
}
