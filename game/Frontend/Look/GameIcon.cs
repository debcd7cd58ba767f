using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Game.Frontend.Look;

/// <summary>
/// The game's icon, drawn in code like the rest of its art: an orange sight ring and a white cross over a dark olive
/// tile, smoothed by sampling each pixel four by four. The window shows it, and a published build ships it as a PNG.
/// </summary>
public static class GameIcon
{
    const int Samples = 4;
    static readonly Vector4 Tile = new(0.17f, 0.23f, 0.16f, 1f);
    static readonly Vector4 TileEdge = new(0.10f, 0.13f, 0.09f, 1f);
    static readonly Vector4 Ring = new(1f, 0.6f, 0.16f, 1f);
    static readonly Vector4 Cross = new(0.96f, 0.96f, 0.92f, 1f);

    public static PixelImage Make(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var image = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // From -1 to 1 across the tile, y up.
                        var p = new Vector2(((x + ((sx + 0.5f) / Samples)) / size * 2f) - 1f, 1f - ((y + ((sy + 0.5f) / Samples)) / size * 2f));
                        sum += At(p);
                    }
                }

                // Samples off the tile are clear: the colour is the average of those on it.
                var c = sum / (Samples * Samples);
                float a = c.W;
                image.Set(x, y, a <= 0f ? Color32.Clear : new Color32(Byte(c.X / a), Byte(c.Y / a), Byte(c.Z / a), Byte(a)));
            }
        }

        return image;
    }

    /// <summary>The colour at a point of the tile; clear off it.</summary>
    static Vector4 At(Vector2 p)
    {
        // A rounded square tile, darker towards its edge.
        var corner = Vector2.Max(Vector2.Abs(p) - new Vector2(0.72f), Vector2.Zero);
        if (corner.Length() > 0.22f)
        {
            return Vector4.Zero;
        }

        float r = p.Length();
        var colour = Vector4.Lerp(Tile, TileEdge, MathF.Min(1f, r / 1.3f));
        if (MathF.Abs(r - 0.56f) < 0.075f)
        {
            colour = Ring;
        }

        // Four bars with a gap in the middle, and a dot.
        float along = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
        float across = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y));
        if ((across < 0.045f && along is > 0.2f and < 0.84f) || r < 0.07f)
        {
            colour = r < 0.07f ? Ring : Cross;
        }

        return colour;
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
