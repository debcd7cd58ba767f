/*
 * Checks the arithmetic of ColorGrade.Apply on single colours, and that Reset brings back the
 * neutral grade and a white tint. The first data row is neutral throughout; each later one changes
 * a single setting, so a failure points to one step.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class ColorGradeTests
{
    // gain, lift, saturation, contrast; the colour in; the colour out
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0.3f, 0.6f, 0.9f, 0.3f, 0.6f, 0.9f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0.299f, 0.299f, 0.299f)]
    [InlineData(1f, 0f, 1f, 1f, 0.25f, 0.5f, 1f, 0.15625f, 0.5f, 1f)]
    [InlineData(2f, 0f, 1f, 0f, 0.3f, 0.6f, 0.9f, 0.6f, 1f, 1f)]
    [InlineData(1f, 0.1f, 1f, 0f, 0f, 0f, 0f, 0.1f, 0.1f, 0.1f)]
    public void A_grade_desaturates_round_brightness_scales_lifts_and_bends_contrast_within_0_to_1(
        float gain, float lift, float saturation, float contrast, float r, float g, float b, float outR, float outG, float outB)
    {
        // At contrast 1, 0.25 becomes 3x² − 2x³ = 0.15625, while 0.5 and 1 stay put. At gain 2,
        // 0.6 and 0.9 pass 1 and are clamped.
        var grade = new ColorGrade(new Color(gain, gain, gain), new Color(lift, lift, lift), saturation, contrast);

        var c = grade.Apply(new Color(r, g, b, 0.4f));

        Assert.Equal(outR, c.R, 4);
        Assert.Equal(outG, c.G, 4);
        Assert.Equal(outB, c.B, 4);
        // Alpha passes through untouched.
        Assert.Equal(0.4f, c.A);
    }

    [Fact]
    public void A_fresh_scene_is_not_graded_and_its_shade_is_untinted()
    {
        var settings = new RenderSettings { Grade = new ColorGrade(Color.Red, Color.Black, 0f, 1f), SkyLightTint = Color.Blue };

        settings.Reset();

        Assert.Same(ColorGrade.Neutral, settings.Grade);
        Assert.Equal(Color.White, settings.SkyLightTint);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), ColorGrade.Neutral.Apply(new Color(0.2f, 0.4f, 0.6f)));
    }
}
