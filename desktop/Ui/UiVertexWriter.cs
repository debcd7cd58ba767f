using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Ui;

/// <summary>
/// Sends the interface's corners to rlgl's batch as quads (colour, texture place, position), and copies them into a
/// <see cref="UiRecording"/> while one is set, so a benchmark can replay exactly what was drawn.
/// </summary>
internal static class UiVertexWriter
{
    static bool watching;
    static Vector2 min;
    static Vector2 max;
    static int watched;

    /// <summary>Receives a copy of every corner while set.</summary>
    public static UiRecording? Recording { get; set; }

    /// <summary>Starts noting the box round the corners written from now on.</summary>
    public static void Watch()
    {
        watching = true;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        watched = 0;
    }

    /// <summary>Stops noting; the box and the number of corners written since <see cref="Watch"/>.</summary>
    public static (Vector2 Min, Vector2 Max, int Corners) Watched()
    {
        watching = false;
        return (min, max, watched);
    }

    /// <summary>Starts quads of <paramref name="corners"/> corners on one texture.</summary>
    public static void Begin(uint texture, int corners)
    {
        Rlgl.CheckRenderBatchLimit(corners);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Recording?.Texture(texture);
    }

    public static void End() => Rlgl.End();

    /// <summary>One corner: the vertex colour times the tint, the texture place, the window position.</summary>
    public static void Corner(Vector2 position, Vector2 uv, Color32 color, EngineColor tint)
    {
        byte r = Channel(color.R, tint.R), g = Channel(color.G, tint.G), b = Channel(color.B, tint.B), a = Channel(color.A, tint.A);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
        Recording?.Corner(position, uv, new Color32(r, g, b, a));
        if (watching)
        {
            min = Vector2.Min(min, position);
            max = Vector2.Max(max, position);
            watched++;
        }
    }

    static byte Channel(byte value, float tint) => (byte)Math.Clamp((int)MathF.Round(value * tint), 0, 255);
}
