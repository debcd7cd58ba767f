/*
 * Recolours a graphic's vertices by height, measured afresh from the mesh on each pass, so the
 * blend fits whatever extent the mesh has. Colour changes and enabling or disabling only mark the
 * graphic's vertices dirty; the colouring itself happens in ModifyVertices.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Combat;

/// <summary>Shades its graphic from <see cref="bottomColor"/> at the lowest vertex to <see cref="topColor"/> at the highest.</summary>
public sealed class Gradient : Behaviour, IVertexEffect
{
    Color32 top = Color32.White;
    Color32 bottom = Color32.Black;

    public Color32 topColor
    {
        get => top;
        set
        {
            top = value;
            Refresh();
        }
    }

    public Color32 bottomColor
    {
        get => bottom;
        set
        {
            bottom = value;
            Refresh();
        }
    }

    public void ModifyVertices(UiMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var vertices = mesh.Vertices;
        if (vertices.IsEmpty)
        {
            return;
        }

        // Both bounds start from a real vertex, so meshes lying wholly above or below zero measure
        // correctly.
        float highest = vertices[0].Position.Y;
        float lowest = highest;
        for (int i = 1; i < vertices.Length; i++)
        {
            float height = vertices[i].Position.Y;
            if (height > highest)
            {
                highest = height;
            }
            else if (height < lowest)
            {
                lowest = height;
            }
        }

        // A flat graphic has no span to divide by: it takes the bottom colour all over.
        float span = highest - lowest;
        for (int i = 0; i < vertices.Length; i++)
        {
            float t = span > 0f ? (vertices[i].Position.Y - lowest) / span : 0f;
            // Replaces the vertex's previous colour rather than tinting it. With heights from 10
            // to 30, a vertex at 20 gets t = 0.5, an even mix.
            vertices[i].Color = Color32.Lerp(bottom, top, t);
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    /// <summary>
    /// Without an owner or a Graphic beside it this does nothing, so a colour set before attachment
    /// is simply stored.
    /// </summary>
    void Refresh() => Owner?.GetComponent<Graphic>()?.SetVerticesDirty();
}
