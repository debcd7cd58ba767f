using Engine.Rendering;

namespace Desktop.Ui;

/// <summary>Colour blends for the interface's corners.</summary>
internal static class ColorMath
{
    /// <summary>Bilinear blend of four corner colours, for a glyph quad inside its em box.</summary>
    public static Color32 Blend(Color32 topLeft, Color32 topRight, Color32 bottomRight, Color32 bottomLeft, float x, float y)
    {
        x = Math.Clamp(x, 0f, 1f);
        y = Math.Clamp(y, 0f, 1f);
        var top = Color32.Lerp(topLeft, topRight, x);
        var bottom = Color32.Lerp(bottomLeft, bottomRight, x);
        return Color32.Lerp(top, bottom, y);
    }
}
