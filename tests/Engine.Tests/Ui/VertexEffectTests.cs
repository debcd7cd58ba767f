/*
 * Checks when a graphic runs its vertex effect and what that leaves in its mesh. A small effect
 * shades vertices by height and counts its runs, and the test uses that count to tell a rebuilt
 * mesh from a kept one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class VertexEffectTests
{
    /// <summary>Shades from one colour at the lowest vertex to another at the highest.</summary>
    sealed class HeightShade : Behaviour, IVertexEffect
    {
        public int Runs { get; private set; }

        public void ModifyVertices(UiMesh mesh)
        {
            Runs++;
            var v = mesh.Vertices;
            // Each bound starts at the opposite extreme, so the first vertex replaces both.
            float low = float.MaxValue;
            float high = float.MinValue;
            foreach (var vertex in v)
            {
                low = MathF.Min(low, vertex.Position.Y);
                high = MathF.Max(high, vertex.Position.Y);
            }

            for (int i = 0; i < v.Length; i++)
            {
                // With heights from -50 to 50, a vertex at 50 gets 1 (white) and one at -50 gets 0
                // (black). A flat mesh takes 0, which avoids dividing by zero.
                float t = high > low ? (v[i].Position.Y - low) / (high - low) : 0f;
                v[i].Color = Color32.Lerp(Color32.Black, Color32.White, t);
            }
        }
    }

    [Fact]
    public void An_effect_on_the_graphic_recolours_its_vertices_when_they_are_built()
    {
        using var ui = new UiFixture();
        var panel = Widgets.Image(ui.Root, "Panel", Color.Red);
        var shade = panel.Owner.AddComponent(new HeightShade());
        var label = Widgets.Label(ui.Root, "Title", "Hi");
        label.Owner.AddComponent(new HeightShade());
        ui.Frame();
        ui.Frame();

        // Two frames but one run: an unchanged graphic keeps its mesh.
        Assert.Equal(1, shade.Runs);
        foreach (var v in panel.Mesh.Vertices)
        {
            Assert.Equal(v.Position.Y > 0f ? Color32.White : Color32.Black, v.Color);
        }

        var glyph = label.Mesh.Glyphs[0];
        Assert.Equal(Color32.White, label.Mesh.Vertices[glyph.FirstVertex].Color);
        Assert.Equal(Color32.Black, label.Mesh.Vertices[glyph.FirstVertex + 5].Color);

        // Switching the effect off shows in the mesh without another frame, and the plain red
        // returns.
        shade.Enabled = false;
        Assert.All(panel.Mesh.Vertices.ToArray(), v => Assert.Equal(new Color32(255, 0, 0), v.Color));
        shade.Enabled = true;
        panel.Rect.SizeDelta = new Vector2(50f, 50f);
        ui.Frame();
        // Switching on and resizing before the same frame cost one run together.
        Assert.Equal(2, shade.Runs);
    }
}
