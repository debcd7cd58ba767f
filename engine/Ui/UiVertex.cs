using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>One corner of a user-interface triangle, in the graphic's local units (pivot at 0, y up).</summary>
public struct UiVertex
{
    public Vector2 Position { get; set; }

    public Color32 Color { get; set; }

    /// <summary>Texture coordinate; (0, 0) is the top left of the texture.</summary>
    public Vector2 Uv { get; set; }

    public UiVertex(Vector2 position, Color32 color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
