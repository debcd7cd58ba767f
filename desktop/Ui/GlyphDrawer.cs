/*
 * Turns the glyph list a label's layout produced into textured quads for UiVertexWriter.
 * UiRenderer runs the layout first, then calls Draw with the label's local-to-pixel matrix. Draw
 * chooses one face for the whole label and decides which layers are needed, and each layer is one
 * call to Pass, which walks the glyphs and writes four corners apiece between Begin and End.
 * Layers are sent back to front, so the effect must precede the characters or it would cover them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Desktop.Ui;

/// <summary>
/// Draws a label's glyph quads from a font atlas: first its outline (one pass over an atlas of grown glyphs, or eight
/// offset copies where the atlas has no room to grow them) or shadow in the effect colour, then the characters with
/// their vertex colours, twice side by side when bold has to be faked.
/// </summary>
internal static class GlyphDrawer
{
    /// <summary>
    /// Multiplied per axis by the effect distance, so a distance of (2, 1) puts the first copy at
    /// (-2, -1).
    /// </summary>
    static readonly Vector2[] OutlineDirections =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    public static void Draw(Label label, FontSet fonts, Matrix3x2 toPixels, EngineColor tint)
    {
        var mesh = label.LayoutMesh;
        var glyphs = mesh.Glyphs;
        if (glyphs.Length == 0)
        {
            return;
        }

        // Length of the transformed local X axis, which stays right when the label is rotated;
        // vertical scale is not considered.
        float pixelsPerUnit = new Vector2(toPixels.M11, toPixels.M12).Length();
        var (face, fakeBold) = fonts.Pick(glyphs[0].Size * pixelsPerUnit, label.Bold);
        var boldShift = new Vector2(glyphs[0].Size * 0.045f, 0f);
        var effect = label.EffectColor;
        if (label.Effect != TextEffect.None && effect.A > 0f)
        {
            // The tint's alpha is folded in here because Pass writes flat colours with a white
            // tint; the tint's own colour does not reach the effect.
            var flat = effect.WithAlpha(effect.A * tint.A).ToColor32();
            var d = label.EffectDistance;
            if (label.Effect == TextEffect.Shadow)
            {
                // Local Y grows upwards, so Y is negated to make a positive distance drop the
                // shadow below the text.
                Pass(mesh, face, face.Texture, toPixels, new Vector2(d.X, -d.Y), flat, tint);
            }
            else if (face.MaxOutline > 0)
            {
                // The outline's width in atlas pixels: screen pixels over the atlas's scale on screen.
                float atlasToScreen = pixelsPerUnit * glyphs[0].Size / face.BaseSize;
                // With a distance of 2, 1.5 pixels per unit, glyph size 28 and a 42 face, the
                // atlas scale is 1 and the radius 3. The floor avoids dividing by zero when the
                // label is scaled to nothing.
                int radius = (int)MathF.Round(MathF.Max(d.X, d.Y) * pixelsPerUnit / MathF.Max(atlasToScreen, 1e-4f));
                Pass(mesh, face, face.Outline(radius), toPixels, Vector2.Zero, flat, tint);
            }
            else
            {
                foreach (var direction in OutlineDirections)
                {
                    Pass(mesh, face, face.Texture, toPixels, direction * d, flat, tint);
                }
            }
        }

        Pass(mesh, face, face.Texture, toPixels, Vector2.Zero, null, tint);
        if (fakeBold)
        {
            Pass(mesh, face, face.Texture, toPixels, boldShift, null, tint);
        }
    }

    /// <summary>One copy of every glyph, shifted by <paramref name="offset"/> local units, in one colour or its own.</summary>
    static void Pass(UiMesh mesh, FontFace face, Texture2D texture, Matrix3x2 toPixels, Vector2 offset, Color32? flat, EngineColor tint)
    {
        var glyphs = mesh.Glyphs;
        var vertices = mesh.Vertices;
        // Measured on the face's own atlas even when the outline atlas is bound; both share one
        // layout, so the same coordinates fit.
        float textureWidth = face.Texture.Width;
        float textureHeight = face.Texture.Height;
        UiVertexWriter.Begin(texture.Id, glyphs.Length * 4);
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            face.TryGet(g.Codepoint, out var slot);
            float k = g.Size / face.BaseSize;
            var origin = g.TopLeft + offset;
            float x0 = origin.X + (slot.OffsetX * k);
            float y0 = origin.Y - (slot.OffsetY * k);
            float x1 = x0 + (slot.Source.Width * k);
            float y1 = y0 - (slot.Source.Height * k);

            // Whole-pixel placement keeps small text sharp.
            var p00 = Vector2.Transform(new Vector2(x0, y0), toPixels);
            // One shift, taken from the top-left corner, moves all four, so the quad keeps its
            // size: (10.3, 20.6) gives (-0.3, 0.4).
            var snap = new Vector2(MathF.Round(p00.X), MathF.Round(p00.Y)) - p00;
            var p10 = Vector2.Transform(new Vector2(x1, y0), toPixels) + snap;
            var p11 = Vector2.Transform(new Vector2(x1, y1), toPixels) + snap;
            var p01 = Vector2.Transform(new Vector2(x0, y1), toPixels) + snap;
            p00 += snap;

            float u0 = slot.Source.X / textureWidth;
            float u1 = (slot.Source.X + slot.Source.Width) / textureWidth;
            float v0 = slot.Source.Y / textureHeight;
            float v1 = (slot.Source.Y + slot.Source.Height) / textureHeight;

            Color32 c00, c10, c11, c01;
            if (flat is { } one)
            {
                c00 = c10 = c11 = c01 = one;
            }
            else
            {
                int f = g.FirstVertex;
                // Layout stores six vertices per glyph, two triangles; the bottom-left corner is
                // the last of them.
                var (tl, tr, br, bl) = (vertices[f].Color, vertices[f + 1].Color, vertices[f + 2].Color, vertices[f + 5].Color);
                float advance = MathF.Max(vertices[f + 1].Position.X - vertices[f].Position.X, 1e-4f);
                // Places the quad's corners within the layout cell, so a colour gradient follows
                // the cell and not the padded atlas quad; an edge 1 unit left of a 20-unit cell
                // gives -0.05.
                float fx0 = (x0 - origin.X) / advance;
                float fx1 = (x1 - origin.X) / advance;
                float fy0 = (origin.Y - y0) / g.Size;
                float fy1 = (origin.Y - y1) / g.Size;
                c00 = ColorMath.Blend(tl, tr, br, bl, fx0, fy0);
                c10 = ColorMath.Blend(tl, tr, br, bl, fx1, fy0);
                c11 = ColorMath.Blend(tl, tr, br, bl, fx1, fy1);
                c01 = ColorMath.Blend(tl, tr, br, bl, fx0, fy1);
            }

            var white = flat is null ? tint : EngineColor.White;
            UiVertexWriter.Corner(p00, new Vector2(u0, v0), c00, white);
            UiVertexWriter.Corner(p01, new Vector2(u0, v1), c01, white);
            UiVertexWriter.Corner(p11, new Vector2(u1, v1), c11, white);
            UiVertexWriter.Corner(p10, new Vector2(u1, v0), c10, white);
        }

        UiVertexWriter.End();
    }
}
