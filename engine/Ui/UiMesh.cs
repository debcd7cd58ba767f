using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The triangles a graphic draws: every three vertices make one triangle, in local units with y up.
/// A text's characters are listed as glyph quads over its vertices.
/// </summary>
public sealed class UiMesh
{
    readonly List<UiVertex> vertices = new();
    readonly List<GlyphQuad> glyphs = new();

    public int VertexCount => vertices.Count;

    /// <summary>The vertices, writable in place (vertex effects recolour them here).</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<GlyphQuad> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>Goes up each time the graphic rebuilds its vertices.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        vertices.Clear();
        glyphs.Clear();
    }

    /// <summary>Makes room for this many vertices and glyphs at once, so rebuilding within them never grows the lists.</summary>
    public void Reserve(int vertexCount, int glyphCount = 0)
    {
        vertices.EnsureCapacity(vertexCount);
        glyphs.EnsureCapacity(glyphCount);
    }

    public void Add(UiVertex vertex) => vertices.Add(vertex);

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    /// <summary>Adds a character's em box as two triangles and lists it as a glyph.</summary>
    public void AddGlyph(int codepoint, Vector2 topLeft, float advance, float size, Color32 color)
    {
        var tl = new UiVertex(topLeft, color, Vector2.Zero);
        var tr = new UiVertex(topLeft + new Vector2(advance, 0f), color, new Vector2(1f, 0f));
        var br = new UiVertex(topLeft + new Vector2(advance, -size), color, Vector2.One);
        var bl = new UiVertex(topLeft + new Vector2(0f, -size), color, new Vector2(0f, 1f));
        glyphs.Add(new GlyphQuad(codepoint, vertices.Count, size, topLeft));
        AddTriangle(tl, tr, br);
        AddTriangle(tl, br, bl);
    }

    internal void MarkBuilt() => Version++;
}
