/*
 * Turns a character into five row masks, which a drawing loop tests bit by bit. Glyph folds the
 * character to a capital, looks it up in a table built once, and falls back to one shared blank,
 * so callers need no null check. The arrays are handed out uncopied, so callers must only read
 * them.
 */
namespace Engine.Imaging;

/// <summary>A 3 by 5 dot font of digits, capital letters (small ones drawn as capitals) and a little punctuation.</summary>
public static class PixelFont
{
    /// <summary>
    /// The glyph rows are drawn for this width; changing it alone would shift which bit counts as
    /// leftmost.
    /// </summary>
    public const int Width = 3;
    public const int Height = 5;

    static readonly byte[] Blank = [0, 0, 0, 0, 0];

    /// <summary>
    /// Four, two and one are the left, middle and right dots: 'L' is four rows of 4, then 7 for the
    /// full foot.
    /// </summary>
    static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['0'] = [7, 5, 5, 5, 7], ['1'] = [2, 6, 2, 2, 7], ['2'] = [7, 1, 7, 4, 7], ['3'] = [7, 1, 3, 1, 7],
        ['4'] = [5, 5, 7, 1, 1], ['5'] = [7, 4, 7, 1, 7], ['6'] = [7, 4, 7, 5, 7], ['7'] = [7, 1, 1, 2, 2],
        ['8'] = [7, 5, 7, 5, 7], ['9'] = [7, 5, 7, 1, 7],
        ['A'] = [2, 5, 7, 5, 5], ['B'] = [6, 5, 6, 5, 6], ['C'] = [3, 4, 4, 4, 3], ['D'] = [6, 5, 5, 5, 6],
        ['E'] = [7, 4, 6, 4, 7], ['F'] = [7, 4, 6, 4, 4], ['G'] = [3, 4, 5, 5, 3], ['H'] = [5, 5, 7, 5, 5],
        ['I'] = [7, 2, 2, 2, 7], ['J'] = [1, 1, 1, 5, 2], ['K'] = [5, 5, 6, 5, 5], ['L'] = [4, 4, 4, 4, 7],
        ['M'] = [5, 7, 7, 5, 5], ['N'] = [6, 5, 5, 5, 5], ['O'] = [2, 5, 5, 5, 2], ['P'] = [6, 5, 6, 4, 4],
        ['Q'] = [2, 5, 5, 6, 3], ['R'] = [6, 5, 6, 5, 5], ['S'] = [3, 4, 2, 1, 6], ['T'] = [7, 2, 2, 2, 2],
        ['U'] = [5, 5, 5, 5, 7], ['V'] = [5, 5, 5, 5, 2], ['W'] = [5, 5, 7, 7, 5], ['X'] = [5, 5, 2, 5, 5],
        ['Y'] = [5, 5, 2, 2, 2], ['Z'] = [7, 1, 2, 4, 7],
        ['.'] = [0, 0, 0, 0, 2], [','] = [0, 0, 0, 2, 4], [':'] = [0, 2, 0, 2, 0], ['-'] = [0, 0, 7, 0, 0],
        ['+'] = [0, 2, 7, 2, 0], ['%'] = [5, 1, 2, 4, 5], ['/'] = [1, 1, 2, 4, 4], ['('] = [1, 2, 2, 2, 1],
        [')'] = [4, 2, 2, 2, 4], ['='] = [0, 7, 0, 7, 0], ['_'] = [0, 0, 0, 0, 7], ['#'] = [5, 7, 5, 7, 5],
    };

    /// <summary>The rows of a character, top first, the leftmost dot the highest bit; unknown characters are blank.</summary>
    public static byte[] Glyph(char c) => Glyphs.TryGetValue(char.ToUpperInvariant(c), out var rows) ? rows : Blank;
}
