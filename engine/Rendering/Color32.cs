/*
 * Stores a colour in four bytes and leaves blending to Color: Lerp converts both ends to floats,
 * blends there and rounds back once at the end. Tinting stays in integers through Product.
 * Converting to Color is implicit as it loses nothing, while the way back is explicit because it
 * clamps and rounds.
 */
namespace Engine.Rendering;

/// <summary>An RGBA colour with byte channels, the layout of vertex colours and texture pixels.</summary>
public readonly struct Color32 : IEquatable<Color32>
{
    public byte R { get; }
    public byte G { get; }
    public byte B { get; }
    public byte A { get; }

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);
    public static Color32 Clear => new(0, 0, 0, 0);

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>Blends in float precision; t is clamped to 0..1.</summary>
    public static Color32 Lerp(Color32 from, Color32 to, float t) =>
        Color.Lerp(from.ToColor(), to.ToColor(), t).ToColor32();

    /// <summary>Channel-wise product (255 is one), for tinting a part's colours.</summary>
    public static Color32 operator *(Color32 left, Color32 right) =>
        new(Product(left.R, right.R), Product(left.G, right.G), Product(left.B, right.B), Product(left.A, right.A));

    public static Color32 Multiply(Color32 left, Color32 right) => left * right;

    /// <summary>
    /// Adding 127 turns the truncating division into rounding to nearest: 128 * 129 is 16512, plus
    /// 127 is 16639, and dividing by 255 gives 65. A factor of 255 returns the other operand
    /// unchanged. The operands are promoted to int, so the product can't overflow.
    /// </summary>
    static byte Product(byte a, byte b) => (byte)(((a * b) + 127) / 255);

    public static implicit operator Color(Color32 color) => color.ToColor();

    public static explicit operator Color32(Color color) => color.ToColor32();

    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color32 other && Equals(other);

    /// <summary>
    /// The channels fill separate bits of the int, so different colours never share a hash; it is
    /// negative when A is 128 or more.
    /// </summary>
    public override int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    public static bool operator ==(Color32 left, Color32 right) => left.Equals(right);

    public static bool operator !=(Color32 left, Color32 right) => !left.Equals(right);

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
