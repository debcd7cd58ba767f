using System.Runtime.CompilerServices;
using Engine.Rendering;
using Game.Weapons;

namespace Game.Weapons;

/// <summary>
/// The weapon icons of the in-level display, drawn in code from each gun's icon shape as white side views (tinted by
/// the image that shows them), muzzle to the right; each drawn once.
/// </summary>
public static class WeaponIconArt
{
    public const int Width = 96;
    public const int Height = 40;

    static readonly ConditionalWeakTable<WeaponIconShape, TextureImage> Drawn = new();

    public static TextureImage For(WeaponIconShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        return Drawn.GetValue(shape, Draw);
    }

    /// <summary>Fills the shape's rectangles on a clear image.</summary>
    static TextureImage Draw(WeaponIconShape shape)
    {
        var image = new TextureImage(Width, Height, Color32.Clear) { Name = shape.Name, Wrap = TextureWrap.Clamp };
        var pixels = image.EditPixels();
        foreach (var (x, y, w, h) in shape.Parts)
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
