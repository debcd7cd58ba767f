/*
 * Measures triangle-list meshes for the fill tests. Three consecutive vertices form a triangle,
 * and overlapping triangles are counted twice in the area.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

internal static class MeshArea
{
    /// <summary>The summed area of a mesh's triangles.</summary>
    public static float Of(UiMesh mesh)
    {
        var v = mesh.Vertices;
        float area = 0f;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i + 1].Position - v[i].Position;
            var b = v[i + 2].Position - v[i].Position;
            // Half the cross product is the triangle's area; the absolute value makes winding
            // order irrelevant.
            area += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// Without vertices the extreme start values come back, Min above Max.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Bounds(UiMesh mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in mesh.Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        return (min, max);
    }
}
