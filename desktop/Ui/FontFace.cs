using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>A font loaded by raylib at one size, with its characters 32 to 255 (and a few extra) looked up by code.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    const int Last = BakedFace.LastCode;

    readonly GlyphSlot[] slots = new GlyphSlot[Last + 1];
    readonly bool[] present = new bool[Last + 1];
    readonly GlyphSlot[] extras = new GlyphSlot[BakedFace.ExtraCodes.Length];
    readonly bool[] extraPresent = new bool[BakedFace.ExtraCodes.Length];
    readonly bool owned;
    readonly Texture2D?[] outlines;
    Font font;

    FontFace(Font font, bool owned, float spacing)
    {
        this.font = font;
        this.owned = owned;
        BaseSize = Math.Max(font.BaseSize, 1);
        Texture = font.Texture;
        float pad = font.GlyphPadding;
        outlines = new Texture2D?[Math.Max(font.GlyphPadding, 0) + 1];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            int extra = Array.IndexOf(BakedFace.ExtraCodes, g.Value);
            if ((g.Value < 0 || g.Value > Last) && extra < 0)
            {
                continue;
            }

            float advance = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) + spacing;
            var source = new Rectangle(r.X - pad, r.Y - pad, r.Width + (2f * pad), r.Height + (2f * pad));
            var slot = new GlyphSlot(source, g.OffsetX - pad, g.OffsetY - pad, advance);
            if (extra >= 0)
            {
                extras[extra] = slot;
                extraPresent[extra] = true;
                continue;
            }

            slots[g.Value] = slot;
            present[g.Value] = true;
        }
    }

    public int BaseSize { get; }

    public Texture2D Texture { get; }

    /// <summary>The widest outline a baked atlas can give, in atlas pixels: the padding round each glyph.</summary>
    public int MaxOutline => outlines.Length - 1;

    /// <summary>A TrueType file at a pixel size, baked ahead on a worker when it was asked for; null when it cannot be loaded.</summary>
    public static FontFace? Load(string path, int size)
    {
        using var baked = FontShelf.Take(path, size);
        if (baked is null)
        {
            Log.Warning($"The font {path} at {size} px did not load: the file could not be read as a font.");
            return null;
        }

        var loaded = baked.Upload();
        if (loaded.Texture.Id == 0)
        {
            Raylib.UnloadFont(loaded);
            Log.Warning($"The font {path} at {size} px did not load: its glyph atlas could not go to the GPU.");
            return null;
        }

        // Drawn at most about one and a half times smaller than made, so plain smoothing does without mipmaps.
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        return new FontFace(loaded, owned: true, spacing: 0f);
    }

    /// <summary>Raylib's own small pixel font, kept crisp and spaced as raylib spaces it.</summary>
    public static FontFace BuiltIn()
    {
        var f = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Point);
        return new FontFace(f, owned: false, spacing: 1f);
    }

    /// <summary>The character, or a question mark for one the font lacks.</summary>
    public bool TryGet(int codepoint, out GlyphSlot slot)
    {
        if (codepoint > Last && Array.IndexOf(BakedFace.ExtraCodes, codepoint) is >= 0 and int extra && extraPresent[extra])
        {
            slot = extras[extra];
            return true;
        }

        int c = codepoint is >= 0 and <= Last && present[codepoint] ? codepoint : '?';
        slot = slots[c];
        return present[c];
    }

    /// <summary>The atlas with each glyph grown by <paramref name="radius"/> pixels (1 to <see cref="MaxOutline"/>), made on first use.</summary>
    public Texture2D Outline(int radius)
    {
        int r = Math.Clamp(radius, 1, MaxOutline);
        return outlines[r] ??= OutlineAtlas.Make(Texture, r);
    }

    /// <summary>Pen advance as a fraction of the font size.</summary>
    public float Advance(char character) => TryGet(character, out var slot) ? slot.Advance / BaseSize : 0.5f;

    public void Dispose()
    {
        for (int i = 0; i < outlines.Length; i++)
        {
            if (outlines[i] is { } outline)
            {
                Raylib.UnloadTexture(outline);
            }

            outlines[i] = null;
        }

        if (owned && font.Texture.Id != 0)
        {
            Raylib.UnloadFont(font);
        }

        font = default;
    }
}
