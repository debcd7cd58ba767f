using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Desktop.Ui;

/// <summary>Vertex colour times tint, sent to rlgl as bytes.</summary>
internal static class ColorMath
{
    public static void Emit(Color32 vertex, Color tint) =>
        Rlgl.Color4ub(Channel(vertex.R, tint.R), Channel(vertex.G, tint.G), Channel(vertex.B, tint.B), Channel(vertex.A, tint.A));

    /// <summary>Bilinear blend of four corner colours, for a glyph quad inside its em box.</summary>
    public static Color32 Blend(Color32 topLeft, Color32 topRight, Color32 bottomRight, Color32 bottomLeft, float x, float y)
    {
        x = Math.Clamp(x, 0f, 1f);
        y = Math.Clamp(y, 0f, 1f);
        var top = Color32.Lerp(topLeft, topRight, x);
        var bottom = Color32.Lerp(bottomLeft, bottomRight, x);
        return Color32.Lerp(top, bottom, y);
    }

    static byte Channel(byte value, float tint) => (byte)Math.Clamp((int)MathF.Round(value * tint), 0, 255);
}
