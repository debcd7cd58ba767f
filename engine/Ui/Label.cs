using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A text in its rectangle: size, colour, nine-way alignment, wrapping, overflow, bold and an outline or shadow.
/// Its layout is kept until the text, its settings, its rectangle or the font measurement change.
/// </summary>
public sealed class Label : Graphic
{
    const int MinRoom = 8;

    readonly List<TextLine> lines = new();
    string text = "";
    float fontSize = 24f;
    TextAlignment alignment = TextAlignment.Center;
    bool wrap = true;
    TextOverflow overflow = TextOverflow.Overflow;
    float lineSpacing = 1f;
    bool bold;
    float minFontSize = 10f;
    int visibleCharacters = int.MaxValue;
    int measuredWith = -1;
    string? builtText;
    bool textChanged;
    int room;
    float shownFontSize;
    Vector2 textSize;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text;
        set => SetField(ref text, value ?? "");
    }

    /// <summary>
    /// How many characters of the text are drawn, from the start; the whole text is laid out, so the shown ones
    /// keep their places as more appear. Everything by default.
    /// </summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set => SetField(ref visibleCharacters, Math.Max(value, 0));
    }

    /// <summary>Height of the font in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetField(ref fontSize, MathF.Max(value, 1f));
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => SetField(ref alignment, value);
    }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetField(ref wrap, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => SetField(ref overflow, value);
    }

    /// <summary>Smallest size that <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => SetField(ref minFontSize, MathF.Max(value, 1f));
    }

    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetField(ref lineSpacing, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetField(ref bold, value);
    }

    /// <summary>An outline or a drop shadow in <see cref="EffectColor"/>, drawn by the desktop behind the characters.</summary>
    public TextEffect Effect { get; set; } = TextEffect.Shadow;

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Outline width or shadow offset (right and down), in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1.5f, 1.5f);

    /// <summary>The size the characters were laid out at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float ShownFontSize
    {
        get
        {
            EnsureMesh();
            return shownFontSize;
        }
    }

    /// <summary>Width of the widest line and height of all lines, from the last layout.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureMesh();
            return textSize;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureMesh();
            return lines.Count;
        }
    }

    protected override bool IsStale() => measuredWith != UiSystem.MeasurerVersion;

    protected override void BuildVertices(UiMesh target, UiRect area)
    {
        var measurer = UiSystem.Measurer;
        measuredWith = UiSystem.MeasurerVersion;
        MakeRoom(target);
        float size = fontSize;
        float maxWidth = wrap ? MathF.Max(area.Width, 1f) : float.PositiveInfinity;
        float widest = TextLayout.BreakLines(text, size, bold, maxWidth, measurer, lines);
        float lineHeight = LineHeightAt(size, measurer);
        while (overflow == TextOverflow.Shrink && size > minFontSize
            && (lines.Count * lineHeight > area.Height + 0.01f || widest > area.Width + 0.01f))
        {
            size = MathF.Max(size * 0.92f, minFontSize);
            widest = TextLayout.BreakLines(text, size, bold, maxWidth, measurer, lines);
            lineHeight = LineHeightAt(size, measurer);
        }

        if (overflow == TextOverflow.Truncate)
        {
            int fit = Math.Max(1, (int)MathF.Floor((area.Height + 0.01f) / lineHeight));
            if (lines.Count > fit)
            {
                lines.RemoveRange(fit, lines.Count - fit);
            }
        }

        shownFontSize = size;
        float total = lines.Count * lineHeight;
        textSize = new Vector2(widest, total);
        float top = VerticalStart(area, total);
        var color32 = Color.ToColor32();
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = HorizontalStart(area, line.Width);
            float emTop = top - (l * lineHeight) - ((lineHeight - size) * 0.5f);
            for (int i = line.Start; i < line.End && i < visibleCharacters; i++)
            {
                char c = text[i];
                float advance = measurer.Advance(c, bold) * size;
                if (!char.IsWhiteSpace(c))
                {
                    target.AddGlyph(c, new Vector2(x, emTop), advance, size, color32);
                }

                x += advance;
            }
        }
    }

    /// <summary>
    /// Room in the mesh, so a changing text (a clock, a counter) does not grow it mid-play: eight characters at least,
    /// and twice the characters once the text has changed, given again whenever the text outgrows it.
    /// A text that never changes takes only what it needs.
    /// </summary>
    /// <summary>Room for texts twice as long as this one, as its first change would make, made now rather than in play.</summary>
    internal void ReserveForChanges()
    {
        textChanged = true;
        room = Math.Max(room, Math.Max(MinRoom, 2 * GlyphCount(text)));
        LayoutMesh.Reserve(6 * room, room);
        lines.EnsureCapacity(Math.Max(4, 2 * lines.Count));
    }

    static int GlyphCount(string text)
    {
        int glyphs = 0;
        foreach (char c in text)
        {
            glyphs += char.IsWhiteSpace(c) ? 0 : 1;
        }

        return glyphs;
    }

    void MakeRoom(UiMesh target)
    {
        bool firstChange = !textChanged && builtText is not null && !ReferenceEquals(builtText, text);
        textChanged |= firstChange;
        builtText = text;
        int glyphs = GlyphCount(text);
        if (glyphs > room || firstChange)
        {
            room = Math.Max(room, Math.Max(MinRoom, textChanged ? 2 * glyphs : glyphs));
            target.Reserve(6 * room, room);
        }

        if (textChanged)
        {
            lines.EnsureCapacity(Math.Max(4, 2 * lines.Count));
        }
    }

    float LineHeightAt(float size, ITextMeasurer measurer) => size * measurer.LineHeight * lineSpacing;

    float HorizontalStart(UiRect area, float lineWidth) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => area.Left,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => area.Right - lineWidth,
        _ => area.Left + ((area.Width - lineWidth) * 0.5f),
    };

    float VerticalStart(UiRect area, float total) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => area.Top,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => area.Bottom + total,
        _ => area.Top - ((area.Height - total) * 0.5f),
    };
}
