/*
 * Walks the text once with a running width, closing a line at each newline or overflow through
 * AddLine, which measures it, appends it and carries the widest width forward. Lines are index
 * ranges into the text, so no substrings are made.
 */
namespace Engine.Ui;

/// <summary>Breaks a text into lines at newlines and, when wrapping, at the last space that fits (or mid-word when none does).</summary>
internal static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> and returns the widest line's width.</summary>
    public static float BreakLines(string text, float size, bool bold, float maxWidth, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        int lastSpace = -1;
        float width = 0f;
        float widest = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                widest = AddLine(text, start, i, size, bold, measurer, lines, widest);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            float advance = measurer.Advance(c, bold) * size;
            // A space never triggers a wrap, and i > start keeps at least one character on a line
            // however small maxWidth is.
            if (c != ' ' && width + advance > maxWidth && i > start)
            {
                int end = lastSpace > start ? lastSpace : i;
                widest = AddLine(text, start, end, size, bold, measurer, lines, widest);
                start = lastSpace > start ? lastSpace + 1 : i;
                // Characters after the break carry over: with advances of 1 and maxWidth 4, "ab
                // cd" overflows at d, yields [0, 2) and restarts at 3 with width 1 for c.
                width = Measure(text, start, i, size, bold, measurer);
                lastSpace = -1;
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            width += advance;
        }

        // Runs even for empty text or after a final newline, so the list holds at least one line.
        return AddLine(text, start, text.Length, size, bold, measurer, lines, widest);
    }

    public static float Measure(string text, int start, int end, float size, bool bold, ITextMeasurer measurer)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += measurer.Advance(text[i], bold) * size;
        }

        return width;
    }

    static float AddLine(string text, int start, int end, float size, bool bold, ITextMeasurer measurer, List<TextLine> lines, float widest)
    {
        // Trailing spaces stay in the line's range but cannot make it count as wider.
        int visibleEnd = end;
        while (visibleEnd > start && text[visibleEnd - 1] == ' ')
        {
            visibleEnd--;
        }

        float width = Measure(text, start, visibleEnd, size, bold, measurer);
        lines.Add(new TextLine(start, end, width));
        return MathF.Max(widest, width);
    }
}
