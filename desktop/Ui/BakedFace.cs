using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// The part of loading a font face that needs no graphics context: its glyphs drawn from the TrueType file at one
/// pixel size and packed into an atlas image, as raylib's own loader does it. Made on a worker; the atlas goes to
/// the GPU on the main thread, and then the glyphs and their rectangles belong to the font made from them.
/// </summary>
internal sealed unsafe class BakedFace : IDisposable
{
    public const int FirstCode = 32;
    public const int LastCode = 255;

    /// <summary>Beyond Latin-1, the arrows the sound captions point with.</summary>
    public static readonly int[] ExtraCodes = [0x25B2, 0x25B6, 0x25BC, 0x25C0];

    // Raylib's padding round each glyph in a TrueType atlas; the outline atlases grow glyphs inside it.
    const int Padding = 4;

    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;

    BakedFace(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    public int Size { get; }

    int Count { get; }

    /// <summary>Draws the characters 32 to 255 and the extra ones of the file at <paramref name="size"/> pixels; null when the file cannot be read as a font.</summary>
    public static BakedFace? Bake(string path, int size)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = new int[LastCode - FirstCode + 1 + ExtraCodes.Length];
        for (int i = 0; i <= LastCode - FirstCode; i++)
        {
            codepoints[i] = FirstCode + i;
        }

        ExtraCodes.CopyTo(codepoints, LastCode - FirstCode + 1);

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codes = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, codes, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        return new BakedFace(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Puts the atlas on the GPU and hands everything to the font; call on the thread that draws, once.</summary>
    public Font Upload()
    {
        if (glyphs is null)
        {
            throw new InvalidOperationException("This face went to the GPU already.");
        }

        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }

    /// <summary>Frees a face that never went to the GPU.</summary>
    public void Dispose()
    {
        if (glyphs is null)
        {
            return;
        }

        Raylib.UnloadFontData(glyphs, Count);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
