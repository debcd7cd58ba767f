using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry in local space: per-vertex positions, normals, texture coordinates and optional colours,
/// an index list wound counter-clockwise seen from the front, and one index run per material slot.
/// Texture coordinate (0, 0) is the first (top) row of a <see cref="TextureImage"/>.
/// </summary>
public sealed class Mesh
{
    Vector3[] positions = [];
    Vector3[] normals = [];
    Vector2[] texCoords = [];
    Color32[]? colors;
    int[] indices = [];
    SubMesh[] subMeshes = [];

    public string Name { get; set; } = "";

    /// <summary>Goes up on every change, so a renderer knows its uploaded copy is stale.</summary>
    public int Version { get; private set; }

    public MeshBounds Bounds { get; private set; }

    public int VertexCount => positions.Length;
    public int IndexCount => indices.Length;
    public int TriangleCount => indices.Length / 3;
    public int SubMeshCount => subMeshes.Length;
    public bool HasColors => colors is not null;

    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Vector2> TexCoords => texCoords;

    /// <summary>Empty when the mesh has no vertex colours.</summary>
    public ReadOnlySpan<Color32> Colors => colors;

    public ReadOnlySpan<int> Indices => indices;
    public ReadOnlySpan<SubMesh> SubMeshes => subMeshes;

    public SubMesh GetSubMesh(int slot) => subMeshes[slot];

    /// <summary>
    /// Replaces every vertex. Empty normals or texture coordinates become zeros; empty colours mean none.
    /// A change of vertex count drops the triangles, which then must be set again.
    /// </summary>
    public void SetVertices(
        ReadOnlySpan<Vector3> newPositions,
        ReadOnlySpan<Vector3> newNormals,
        ReadOnlySpan<Vector2> newTexCoords,
        ReadOnlySpan<Color32> newColors = default)
    {
        int count = newPositions.Length;
        RequireLength(newNormals.Length, count, allowEmpty: true, nameof(newNormals));
        RequireLength(newTexCoords.Length, count, allowEmpty: true, nameof(newTexCoords));
        RequireLength(newColors.Length, count, allowEmpty: true, nameof(newColors));

        if (count != positions.Length)
        {
            indices = [];
            subMeshes = [];
        }

        positions = newPositions.ToArray();
        normals = newNormals.IsEmpty ? new Vector3[count] : newNormals.ToArray();
        texCoords = newTexCoords.IsEmpty ? new Vector2[count] : newTexCoords.ToArray();
        colors = newColors.IsEmpty ? null : newColors.ToArray();
        Bounds = MeshBounds.FromPoints(positions);
        Version++;
    }

    /// <summary>Moves the vertices (same count), for morphs and deformation; bounds follow.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> newPositions)
    {
        RequireLength(newPositions.Length, positions.Length, allowEmpty: false, nameof(newPositions));
        newPositions.CopyTo(positions);
        Bounds = MeshBounds.FromPoints(positions);
        Version++;
    }

    public void SetNormals(ReadOnlySpan<Vector3> newNormals)
    {
        RequireLength(newNormals.Length, normals.Length, allowEmpty: false, nameof(newNormals));
        newNormals.CopyTo(normals);
        Version++;
    }

    public void SetTexCoords(ReadOnlySpan<Vector2> newTexCoords)
    {
        RequireLength(newTexCoords.Length, texCoords.Length, allowEmpty: false, nameof(newTexCoords));
        newTexCoords.CopyTo(texCoords);
        Version++;
    }

    /// <summary>Sets one colour per vertex, or removes vertex colours when empty.</summary>
    public void SetColors(ReadOnlySpan<Color32> newColors)
    {
        RequireLength(newColors.Length, positions.Length, allowEmpty: true, nameof(newColors));
        colors = newColors.IsEmpty ? null : newColors.ToArray();
        Version++;
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void SetColor(Color32 color)
    {
        colors = new Color32[positions.Length];
        Array.Fill(colors, color);
        Version++;
    }

    /// <summary>
    /// Replaces the triangles. Without sub-meshes one slot covers every index; given ones must lie
    /// within the list, start and span whole triangles.
    /// </summary>
    public void SetTriangles(ReadOnlySpan<int> newIndices, ReadOnlySpan<SubMesh> newSubMeshes = default)
    {
        Validate(newIndices, newSubMeshes, positions.Length);
        indices = newIndices.ToArray();
        subMeshes = newSubMeshes.IsEmpty ? [new SubMesh(0, indices.Length)] : newSubMeshes.ToArray();
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(normals);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = SafeNormalize(normals[i]);
        }

        Version++;
    }

    public void RecalculateBounds()
    {
        Bounds = MeshBounds.FromPoints(positions);
        Version++;
    }

    /// <summary>Bumps <see cref="Version"/> without a change, to force a new upload.</summary>
    public void MarkChanged() => Version++;

    public Mesh Clone() => FromArrays(
        (Vector3[])positions.Clone(),
        (Vector3[])normals.Clone(),
        (Vector2[])texCoords.Clone(),
        (Color32[]?)colors?.Clone(),
        (int[])indices.Clone(),
        (SubMesh[])subMeshes.Clone(),
        Name);

    /// <summary>Builds a mesh that takes the arrays over without copying them; the generators' way in.</summary>
    internal static Mesh FromArrays(
        Vector3[] positions,
        Vector3[] normals,
        Vector2[] texCoords,
        Color32[]? colors,
        int[] indices,
        SubMesh[]? subMeshes,
        string name)
    {
        RequireLength(normals.Length, positions.Length, allowEmpty: false, nameof(normals));
        RequireLength(texCoords.Length, positions.Length, allowEmpty: false, nameof(texCoords));
        if (colors is not null)
        {
            RequireLength(colors.Length, positions.Length, allowEmpty: false, nameof(colors));
        }

        Validate(indices, subMeshes, positions.Length);
        return new Mesh
        {
            positions = positions,
            normals = normals,
            texCoords = texCoords,
            colors = colors,
            indices = indices,
            subMeshes = subMeshes is null || subMeshes.Length == 0 ? [new SubMesh(0, indices.Length)] : subMeshes,
            Bounds = MeshBounds.FromPoints(positions),
            Name = name,
            Version = 1,
        };
    }

    /// <summary>Unit length, or straight up for a zero vector (degenerate triangles).</summary>
    internal static Vector3 SafeNormalize(Vector3 vector)
    {
        float length = vector.Length();
        return length > 1e-12f ? vector / length : Vector3.UnitY;
    }

    static void Validate(ReadOnlySpan<int> indices, ReadOnlySpan<SubMesh> subMeshes, int vertexCount)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Index count {indices.Length} is not a whole number of triangles.", nameof(indices));
        }

        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Index outside the {vertexCount} vertices.");
            }
        }

        foreach (SubMesh sub in subMeshes)
        {
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexEnd > indices.Length ||
                sub.IndexStart % 3 != 0 || sub.IndexCount % 3 != 0)
            {
                throw new ArgumentException($"Sub-mesh {sub} does not cover whole triangles of the {indices.Length} indices.", nameof(subMeshes));
            }
        }
    }

    static void RequireLength(int length, int expected, bool allowEmpty, string name)
    {
        if (length != expected && !(allowEmpty && length == 0))
        {
            throw new ArgumentException($"Expected {expected} elements, got {length}.", name);
        }
    }
}
