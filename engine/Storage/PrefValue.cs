namespace Engine.Storage;

/// <summary>One stored value with its type.</summary>
internal readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);

    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    // Floats compare by bits: -0.0 and 0.0 are different content and must both reach the file.
    public bool Equals(PrefValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override int GetHashCode() =>
        HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), Text is null ? 0 : StringComparer.Ordinal.GetHashCode(Text));
}
