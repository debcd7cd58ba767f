/*
 * Checks conversion between byte and float colours, blending and tinting, with each test comparing
 * computed colours against exact values.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ColorTests
{
    [Fact]
    public void Every_byte_survives_the_round_trip_through_float()
    {
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would never
        // end.
        for (int value = 0; value < 256; value++)
        {
            byte b = (byte)value;
            var color = new Color32(b, b, b, b);
            Assert.Equal(color, color.ToColor().ToColor32());
            Assert.Equal(color.ToColor(), Color.FromBytes(b, b, b, b));
        }
    }

    [Fact]
    public void Lerp_clamps_and_conversion_saturates_out_of_range_channels()
    {
        var from = new Color(0f, 0.2f, 1f, 1f);
        var to = new Color(1f, 0.6f, 0f, 0f);

        Assert.Equal(from, Color.Lerp(from, to, -3f));
        Assert.Equal(to, Color.Lerp(from, to, 7f));
        // Compared as bytes, so tiny float rounding in the blend does not matter.
        Assert.Equal(new Color(0.5f, 0.4f, 0.5f, 0.5f).ToColor32(), Color.Lerp(from, to, 0.5f).ToColor32());
        // Channels are clamped and then rounded: 0.5 * 255 = 127.5 becomes 128. Alpha is left out
        // and defaults to full.
        Assert.Equal(new Color32(255, 0, 128, 255), new Color(1.7f, -0.3f, 0.5f).ToColor32());
        Assert.Equal(0.25f, Color.White.WithAlpha(0.25f).A);
    }

    [Fact]
    public void White_is_the_identity_of_the_tint_product()
    {
        var color = new Color32(12, 200, 99, 7);

        Assert.Equal(color, color * Color32.White);
        Assert.Equal(new Color32(0, 0, 0, 0), color * Color32.Clear);
    }
}
