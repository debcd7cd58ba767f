using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class LabelTests
{
    // The headless estimate: letters half the font size wide, a space 0.3, lines 1.2 apart.
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, true, 2, 86f)]
    [InlineData("aaaa bbbb cccc", 40f, true, 3, 40f)]
    [InlineData("aaaaaaaaaaaa", 50f, true, 3, 50f)]
    [InlineData("aaaa bbbb cccc", 100f, false, 1, 132f)]
    [InlineData("one\n\ntwo  ", 500f, true, 3, 30f)]
    public void Lines_break_at_newlines_and_at_the_last_space_that_fits(string text, float width, bool wrap, int lines, float widest)
    {
        // "aaaa bbbb" is 40 + 6 + 40 = 86 wide and fits in 100; with " cccc" it would be 132. A
        // word wider than the label is cut, 12 letters at 50 giving 5, 5 and 2, and trailing
        // spaces add no width.
        var label = MakeLabel(text, width, 200f);
        label.Wrap = wrap;
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(widest, label.TextSize.X, 3);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -100f, 100f)]
    [InlineData(TextAlignment.Center, -20f, 12f)]
    [InlineData(TextAlignment.BottomRight, 60f, -76f)]
    public void Alignment_places_the_first_character_in_the_rectangle(TextAlignment alignment, float x, float y)
    {
        var label = MakeLabel("aaaa", 200f, 200f);
        label.Alignment = alignment;
        var first = label.Mesh.Glyphs[0];
        // The line is 24 high and the font 20; half of the spare 4 lies above the glyph, hence the
        // 2.
        Assert.Equal(new Vector2(x, y - 2f), first.TopLeft);
    }

    [Fact]
    public void Overflow_shrinks_or_truncates_and_an_unchanged_text_keeps_its_layout()
    {
        var label = MakeLabel("aaaa bbbb cccc dddd", 100f, 30f);
        label.Overflow = TextOverflow.Truncate;
        // Wrapped at 100 the text needs two lines, 48 high, and a height of 30 has room for one.
        Assert.Equal(1, label.LineCount);
        label.Overflow = TextOverflow.Shrink;
        // Two lines fit once the size is down to 12.5, as 2 × 1.2 × 12.5 = 30.
        Assert.True(label.ShownFontSize < 20f);
        Assert.True(label.TextSize.Y <= 30f);

        int version = label.Mesh.Version;
        label.Text = "aaaa bbbb cccc dddd";
        Assert.Equal(version, label.Mesh.Version);
        label.Text = "7";
        Assert.NotEqual(version, label.Mesh.Version);
    }

    [Fact]
    public void A_count_of_visible_characters_draws_that_many_where_the_whole_text_puts_them()
    {
        var label = MakeLabel("ab cd ef", 200f, 200f);
        label.Overflow = TextOverflow.Shrink;
        var whole = label.Mesh.Glyphs.ToArray();

        label.VisibleCharacters = 4;
        var typed = label.Mesh.Glyphs.ToArray();
        label.VisibleCharacters = 0;

        // The first four characters are a, b, a space and c, and the space has no glyph, so three
        // glyphs are drawn.
        Assert.Equal(whole[..3], typed);
        Assert.Empty(label.Mesh.Glyphs.ToArray());
    }

    static Label MakeLabel(string text, float width, float height)
    {
        var label = new SceneObject("Label").AddComponent(new Label());
        label.Rect.SizeDelta = new Vector2(width, height);
        label.FontSize = 20f;
        label.Text = text;
        return label;
    }
}
