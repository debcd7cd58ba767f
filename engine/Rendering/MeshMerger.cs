using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Gathers sub-meshes placed by their own transforms into one mesh of a single sub-mesh: positions and normals
/// moved into the common space, texture coordinates and colours kept (white where a piece has none).
/// </summary>
internal sealed class MeshMerger
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> texCoords = new();
    readonly List<Color32> colors = new();
    readonly List<int> indices = new();
    // Where each source vertex went, valid where its stamp is this piece's: nothing to clear between pieces.
    int[] remap = [];
    int[] stamps = [];
    int piece;
    bool anyColors;

    public int VertexCount => positions.Count;

    /// <summary>Adds the triangles of one sub-mesh, placed by <paramref name="placement"/>, with only the vertices they use.</summary>
    public void Add(Mesh mesh, SubMesh range, Matrix4x4 placement)
    {
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        var source = mesh.Indices;
        var meshPositions = mesh.Positions;
        var meshNormals = mesh.Normals;
        var meshUvs = mesh.TexCoords;
        var meshColors = mesh.Colors;
        anyColors |= !meshColors.IsEmpty;
        if (remap.Length < mesh.VertexCount)
        {
            remap = new int[mesh.VertexCount];
            stamps = new int[mesh.VertexCount];
        }

        piece++;
        for (int i = range.IndexStart; i < range.IndexEnd; i++)
        {
            int v = source[i];
            int merged = remap[v];
            if (stamps[v] != piece)
            {
                merged = positions.Count;
                remap[v] = merged;
                stamps[v] = piece;
                positions.Add(Vector3.Transform(meshPositions[v], placement));
                normals.Add(Mesh.SafeNormalize(Vector3.TransformNormal(meshNormals[v], normalMatrix)));
                texCoords.Add(meshUvs[v]);
                colors.Add(meshColors.IsEmpty ? new Color32(255, 255, 255, 255) : meshColors[v]);
            }

            indices.Add(merged);
        }
    }

    public Mesh Build(string name) => Mesh.FromArrays(
        [.. positions],
        [.. normals],
        [.. texCoords],
        anyColors ? [.. colors] : null,
        [.. indices],
        null,
        name);
}
