namespace Engine.Rendering;

/// <summary>An RGBA image made in code. Row 0 is the top, and texture coordinate (0, 0) is its first pixel.</summary>
public sealed class TextureImage
{
    readonly Color32[] pixels;

    public TextureImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
    }

    public TextureImage(int width, int height, Color32 fill)
        : this(width, height) => Array.Fill(pixels, fill);

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; } = "";
    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Goes up on every change, so a renderer knows its uploaded copy is stale.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Row by row from the top, <see cref="Width"/> pixels a row.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Offset(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        pixels[Offset(x, y)] = color;
        Version++;
    }

    /// <summary>Writable pixels; counts as a change now, so edit them before the next upload.</summary>
    public Span<Color32> EditPixels()
    {
        Version++;
        return pixels;
    }

    public void Fill(Color32 color)
    {
        Array.Fill(pixels, color);
        Version++;
    }

    int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}×{Height}.");
        }

        return (y * Width) + x;
    }
}
