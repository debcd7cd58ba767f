namespace Engine.Rendering;

/// <summary>
/// The finishing grade of a look, applied to every lit and unlit pixel after the haze: a gain per channel (the
/// picture's warmth), a lift of the darks, the saturation and an S-curve of contrast. <see cref="Neutral"/> changes
/// nothing.
/// </summary>
public sealed record ColorGrade(Color Gain, Color Lift, float Saturation, float Contrast)
{
    public static ColorGrade Neutral { get; } = new(Color.White, Color.Black, 1f, 0f);

    /// <summary>The grade of one colour, as the drawing programs work it out (for tests and previews).</summary>
    public Color Apply(Color c)
    {
        float luma = (c.R * 0.299f) + (c.G * 0.587f) + (c.B * 0.114f);
        return new Color(
            Channel(c.R, luma, Gain.R, Lift.R),
            Channel(c.G, luma, Gain.G, Lift.G),
            Channel(c.B, luma, Gain.B, Lift.B),
            c.A);
    }

    float Channel(float value, float luma, float gain, float lift)
    {
        float v = Math.Clamp(((luma + ((value - luma) * Saturation)) * gain) + lift, 0f, 1f);
        return v + (((v * v * (3f - (2f * v))) - v) * Contrast);
    }
}
