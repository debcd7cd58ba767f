/*
 * Holds the checks that mesh tests share. WellFormed looks at counts, index range, normal length,
 * bounds and submesh layout, while the two winding checks compare face directions computed by
 * FaceNormal. Those two use the indices without checking them, so WellFormed is best called first.
 * Failures surface as xUnit assertions, mostly with a message naming the triangle or value.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Checks every generated or combined mesh must pass, whatever its shape.</summary>
internal static class MeshAssert
{
    public static void WellFormed(Mesh mesh)
    {
        Assert.True(mesh.VertexCount > 0, "no vertices");
        Assert.True(mesh.IndexCount > 0 && mesh.IndexCount % 3 == 0, $"index count {mesh.IndexCount}");
        // Normals and texture coordinates are required, one per vertex. Colours may be missing,
        // but not partly filled.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.TexCoords.Length);
        Assert.True(!mesh.HasColors || mesh.Colors.Length == mesh.VertexCount, "colour count");
        foreach (int index in mesh.Indices)
        {
            Assert.InRange(index, 0, mesh.VertexCount - 1);
        }

        foreach (Vector3 normal in mesh.Normals)
        {
            Assert.InRange(normal.Length(), 0.999f, 1.001f);
        }

        foreach (Vector3 position in mesh.Positions)
        {
            Assert.True(mesh.Bounds.Contains(position, 1e-5f), $"{position} outside {mesh.Bounds}");
        }

        // Submeshes must follow one another from index 0 without gap or overlap: sizes 36 and 24
        // need starts 0 and 36 and an index count of 60.
        int covered = 0;
        foreach (SubMesh sub in mesh.SubMeshes)
        {
            Assert.Equal(covered, sub.IndexStart);
            covered += sub.IndexCount;
        }

        Assert.Equal(mesh.IndexCount, covered);
    }

    /// <summary>
    /// Every triangle has area, and its counter-clockwise face normal points the way its vertex normals do,
    /// which is what front-face culling relies on.
    /// </summary>
    public static void WindingMatchesNormals(Mesh mesh)
    {
        ReadOnlySpan<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 face = FaceNormal(mesh, i);
            // The length is twice the triangle's area, so near zero means that corners coincide or
            // lie on one line.
            Assert.True(face.Length() > 1e-9f, $"degenerate triangle {i / 3}");
            // The sum needs no division by three, since only the sign of the dot product is used.
            Vector3 vertexNormals = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"triangle {i / 3} is wound against its normals");
        }
    }

    /// <summary>For convex shapes around the origin: every face looks away from the centre.</summary>
    public static void FacesOutward(Mesh mesh)
    {
        // Outward is measured from the centre of the bounds, so a shape moved away from the origin
        // passes too.
        ReadOnlySpan<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 centroid = (mesh.Positions[indices[i]] + mesh.Positions[indices[i + 1]] + mesh.Positions[indices[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(FaceNormal(mesh, i), centroid - mesh.Bounds.Center) > 0f, $"triangle {i / 3} faces inward");
        }
    }

    /// <summary>
    /// Takes a position in the index list, not a triangle number, so triangle 2 starts at 6. The
    /// result is not normalised. Corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1), towards the side
    /// from which they run counter-clockwise.
    /// </summary>
    public static Vector3 FaceNormal(Mesh mesh, int firstIndex)
    {
        Vector3 a = mesh.Positions[mesh.Indices[firstIndex]];
        Vector3 b = mesh.Positions[mesh.Indices[firstIndex + 1]];
        Vector3 c = mesh.Positions[mesh.Indices[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>
    /// The tolerance limits the straight-line distance, not each axis separately.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
