/*
 * Holds four float channels and does the colour arithmetic on them, every operation returning a
 * new value because the struct is immutable. The constructor stores channels as given, so products
 * and scaling may leave 0..1. The range is enforced only on the way to bytes, where ToColor32
 * sends each channel through ToByte. FromBytes goes the other way, and a colour made by it
 * converts back to the same bytes.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>A linear RGBA colour with float channels in 0..1 (not clamped, so blending maths can overshoot).</summary>
public readonly struct Color : IEquatable<Color>
{
    public float R { get; }
    public float G { get; }
    public float B { get; }
    public float A { get; }

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Blends from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1); t is clamped.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        // Without the clamp a t of 1.5 would extrapolate beyond the target colour.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Channel-wise product, for tinting.</summary>
    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>
    /// Named form of the operator; alpha is multiplied too, so tinting with a half-transparent
    /// colour halves the opacity.
    /// </summary>
    public static Color Multiply(Color left, Color right) => left * right;

    /// <summary>Scales the colour channels, keeping alpha; for shading a base colour darker or lighter.</summary>
    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes first because a cast of an out-of-range float would not saturate. Rounding
    /// picks the nearest byte, ties going to the even one: 0.5 gives 127.5, then 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>
    /// Exact comparison without tolerance: 0.5 sent through bytes returns as 128/255, about 0.502,
    /// and is no longer equal. Float.Equals also makes NaN equal itself, which == would not.
    /// </summary>
    public bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override bool Equals(object? obj) => obj is Color other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static bool operator ==(Color left, Color right) => left.Equals(right);

    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
