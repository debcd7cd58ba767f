using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Welds placed parts into one mesh, e.g. a building, prop, soldier or weapon made of many boxes.
/// Each part lands in one material slot; slots come out in index order as the mesh's sub-meshes.
/// </summary>
public sealed class MeshBuilder
{
    static readonly Mesh UnitBox = MeshShapes.UnitBox();

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> texCoords = [];
    readonly List<Color32> colors = [];
    readonly List<List<int>> slots = [];
    bool hasColors;

    public int VertexCount => positions.Count;

    /// <summary>
    /// Appends <paramref name="part"/> moved by <paramref name="placement"/> into slot <paramref name="subMesh"/>.
    /// A <paramref name="color"/> tints the part's vertex colours (white when it has none). A mirroring
    /// placement flips the triangles back to counter-clockwise.
    /// </summary>
    public MeshBuilder Add(Mesh part, Matrix4x4 placement, int subMesh = 0, Color32? color = null)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);

        // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
        Matrix4x4 normalMatrix = Matrix4x4.Invert(placement, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : placement;
        int first = positions.Count;
        ReadOnlySpan<Vector3> partPositions = part.Positions;
        ReadOnlySpan<Vector3> partNormals = part.Normals;
        ReadOnlySpan<Color32> partColors = part.Colors;
        for (int i = 0; i < partPositions.Length; i++)
        {
            positions.Add(Vector3.Transform(partPositions[i], placement));
            normals.Add(Mesh.SafeNormalize(Vector3.TransformNormal(partNormals[i], normalMatrix)));
            Color32 baseColor = part.HasColors ? partColors[i] : Color32.White;
            colors.Add(color is { } tint ? baseColor * tint : baseColor);
        }

        texCoords.AddRange(part.TexCoords);
        hasColors |= part.HasColors || color.HasValue;

        while (slots.Count <= subMesh)
        {
            slots.Add([]);
        }

        List<int> slot = slots[subMesh];
        bool mirrored = placement.GetDeterminant() < 0f;
        ReadOnlySpan<int> partIndices = part.Indices;
        for (int i = 0; i + 2 < partIndices.Length; i += 3)
        {
            slot.Add(first + partIndices[i]);
            slot.Add(first + partIndices[mirrored ? i + 2 : i + 1]);
            slot.Add(first + partIndices[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    public MeshBuilder Add(Mesh part, int subMesh = 0, Color32? color = null) =>
        Add(part, Matrix4x4.Identity, subMesh, color);

    /// <summary>Appends an axis-aligned box of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, int subMesh = 0, Color32? color = null) =>
        Add(UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), subMesh, color);

    /// <summary>Appends a box of <paramref name="size"/> placed by <paramref name="placement"/> (rotated limbs, tilted planks).</summary>
    public MeshBuilder AddBox(Vector3 size, Matrix4x4 placement, int subMesh = 0, Color32? color = null) =>
        Add(UnitBox, Matrix4x4.CreateScale(size) * placement, subMesh, color);

    /// <summary>The welded mesh; the builder keeps its parts, so more can be added for another build.</summary>
    public Mesh Build(string name = "")
    {
        var indices = new int[slots.Sum(slot => slot.Count)];
        var subMeshes = new SubMesh[Math.Max(1, slots.Count)];
        int start = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].CopyTo(indices, start);
            subMeshes[i] = new SubMesh(start, slots[i].Count);
            start += slots[i].Count;
        }

        return Mesh.FromArrays(
            [.. positions],
            [.. normals],
            [.. texCoords],
            hasColors ? [.. colors] : null,
            indices,
            subMeshes,
            name);
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        texCoords.Clear();
        colors.Clear();
        slots.Clear();
        hasColors = false;
    }
}
