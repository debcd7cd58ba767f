using System.Numerics;

namespace Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>
    /// A height field over <paramref name="size"/> (x by z) centred on the origin, with
    /// <paramref name="resolution"/> vertices along each side and heights from a function of the local (x, z).
    /// Smooth normals, or faceted ones for the low-poly look when <paramref name="flatShaded"/>.
    /// Texture coordinates span 0..<paramref name="uvTiles"/> so a texture can repeat across the ground.
    /// </summary>
    public static Mesh Terrain(Vector2 size, int resolution, Func<float, float, float> height, bool flatShaded = false, float uvTiles = 1f)
    {
        ArgumentNullException.ThrowIfNull(height);
        RequireAtLeast(resolution, 2, nameof(resolution));
        int cells = resolution - 1;
        return FinishTerrain(
            HeightGrid(size, cells, cells, uvTiles, (column, row) =>
                height((((float)column / cells) - 0.5f) * size.X, (((float)row / cells) - 0.5f) * size.Y)),
            flatShaded);
    }

    /// <summary>A height field from a grid of heights indexed [row along z, column along x], first row at −z.</summary>
    public static Mesh Terrain(Vector2 size, float[,] heights, bool flatShaded = false, float uvTiles = 1f)
    {
        ArgumentNullException.ThrowIfNull(heights);
        int rows = heights.GetLength(0);
        int columns = heights.GetLength(1);
        RequireAtLeast(rows, 2, nameof(heights));
        RequireAtLeast(columns, 2, nameof(heights));
        return FinishTerrain(HeightGrid(size, columns - 1, rows - 1, uvTiles, (column, row) => heights[row, column]), flatShaded);
    }

    /// <summary>
    /// A copy with three vertices of its own per triangle, each carrying the face normal: hard facets for the
    /// low-poly style. Texture coordinates, colours and sub-meshes carry over.
    /// </summary>
    public static Mesh FlatShaded(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ReadOnlySpan<int> sourceIndices = source.Indices;
        ReadOnlySpan<Vector3> sourcePositions = source.Positions;
        int count = sourceIndices.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var texCoords = new Vector2[count];
        Color32[]? colors = source.HasColors ? new Color32[count] : null;
        var indices = new int[count];
        for (int i = 0; i < count; i += 3)
        {
            Vector3 a = sourcePositions[sourceIndices[i]];
            Vector3 face = Mesh.SafeNormalize(Vector3.Cross(sourcePositions[sourceIndices[i + 1]] - a, sourcePositions[sourceIndices[i + 2]] - a));
            for (int corner = i; corner < i + 3; corner++)
            {
                int from = sourceIndices[corner];
                positions[corner] = sourcePositions[from];
                normals[corner] = face;
                texCoords[corner] = source.TexCoords[from];
                colors?[corner] = source.Colors[from];
                indices[corner] = corner;
            }
        }

        // Vertices follow the index order, so every sub-mesh keeps its index range.
        return Mesh.FromArrays(positions, normals, texCoords, colors, indices, source.SubMeshes.ToArray(), source.Name);
    }

    static Mesh FinishTerrain(Mesh grid, bool flatShaded)
    {
        grid.Name = "terrain";
        if (flatShaded)
        {
            return FlatShaded(grid);
        }

        grid.RecalculateNormals();
        return grid;
    }
}
