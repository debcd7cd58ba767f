using Engine.Rendering;

namespace Engine.Imaging;

/// <summary>An RGBA picture in memory, rows top to bottom, with plain drawing: filled boxes, lines and small text.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    public Color32 this[int x, int y]
    {
        get
        {
            int i = ((y * Width) + x) * 4;
            return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }

    /// <summary>Sets a pixel; points off the picture are left out.</summary>
    public void Set(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        int i = ((y * Width) + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public void Fill(int x, int y, int width, int height, Color32 c)
    {
        for (int row = Math.Max(0, y); row < Math.Min(Height, y + height); row++)
        {
            for (int col = Math.Max(0, x); col < Math.Min(Width, x + width); col++)
            {
                Set(col, row, c);
            }
        }
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide from one point to another.</summary>
    public void Line(float x0, float y0, float x1, float y1, Color32 c, int thickness = 1)
    {
        int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        int half = thickness / 2;
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps;
            int x = (int)MathF.Round(x0 + ((x1 - x0) * t));
            int y = (int)MathF.Round(y0 + ((y1 - y0) * t));
            Fill(x - half, y - half, thickness, thickness, c);
        }
    }

    /// <summary>Text in the small built-in font, <paramref name="scale"/> pixels a font dot, its top left at (x, y).</summary>
    public void Text(int x, int y, string text, Color32 c, int scale = 1)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (char ch in text)
        {
            var rows = PixelFont.Glyph(ch);
            for (int row = 0; row < rows.Length; row++)
            {
                for (int col = 0; col < PixelFont.Width; col++)
                {
                    if ((rows[row] & (1 << (PixelFont.Width - 1 - col))) != 0)
                    {
                        Fill(x + (col * scale), y + (row * scale), scale, scale, c);
                    }
                }
            }

            x += (PixelFont.Width + 1) * scale;
        }
    }

    /// <summary>Pixels wide that <paramref name="text"/> takes at <paramref name="scale"/>.</summary>
    public static int TextWidth(string text, int scale = 1) => (text?.Length ?? 0) * (PixelFont.Width + 1) * scale;
}
