/*
 * Checks the contract of Mesh as a mutable container: its version rises on change, bad data is
 * refused before anything is altered, and bounds and triangles stay consistent with the vertices.
 * Most tests start from Quad, a small valid mesh, then change it and read back its state. The last
 * test stands apart and exercises MeshBounds.Transform alone.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// A unit square in the y = 0 plane with no normals supplied. Its triangles run
    /// counter-clockwise seen from above: (1, 0, 0) × (1, 0, −1) = (0, 1, 0), so recalculated
    /// normals must point along +Y.
    /// </summary>
    static Mesh Quad()
    {
        var mesh = new Mesh();
        mesh.SetVertices(
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, -1f), new(0f, 0f, -1f)],
            default,
            [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        Mesh mesh = Quad();
        // The setters that get the mesh's own data back must still raise the version: it marks the
        // call, not a difference in values.
        var changes = new Action[]
        {
            () => mesh.SetPositions(mesh.Positions.ToArray()),
            () => mesh.SetNormals(mesh.Normals.ToArray()),
            () => mesh.SetTexCoords(mesh.TexCoords.ToArray()),
            () => mesh.SetColor(Color32.White),
            () => mesh.SetColors(default),
            () => mesh.SetTriangles(mesh.Indices.ToArray()),
            mesh.RecalculateNormals,
            mesh.RecalculateBounds,
        };

        foreach (Action change in changes)
        {
            int before = mesh.Version;
            change();
            Assert.True(mesh.Version > before);
        }
    }

    [Fact]
    public void Recalculated_normals_follow_the_winding_and_bounds_follow_moved_vertices()
    {
        Mesh mesh = Quad();
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals.ToArray(), normal => MeshAssert.Near(Vector3.UnitY, normal));

        // No call to RecalculateBounds follows, so SetPositions itself has to refresh the bounds.
        mesh.SetPositions([new(0f, 0f, 0f), new(5f, 0f, 0f), new(5f, 2f, -1f), new(0f, 0f, -1f)]);
        Assert.Equal(new MeshBounds(new Vector3(0f, 0f, -1f), new Vector3(5f, 2f, 0f)), mesh.Bounds);
    }

    [Fact]
    public void Bad_triangles_and_sub_meshes_are_refused_and_leave_the_mesh_as_it_was()
    {
        Mesh mesh = Quad();
        int version = mesh.Version;

        // Four vertices allow indices 0 to 3, so 4 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 4]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, -1]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        // The range starts at 3 and takes 6, ending at 9 when only 6 indices exist.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 2, 0, 2, 3], [new SubMesh(3, 6)]));
        // This range fits within the indices but starts in the middle of a triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 2, 0, 2, 3], [new SubMesh(1, 3)]));
        // Changing the vertex count is left to SetVertices; SetPositions must match the existing
        // four.
        Assert.Throws<ArgumentException>(() => mesh.SetPositions([Vector3.Zero]));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices([Vector3.Zero], [Vector3.UnitY, Vector3.UnitY], default));

        // An unchanged version shows that validation comes before any write.
        Assert.Equal(version, mesh.Version);
        Assert.Equal(6, mesh.IndexCount);
    }

    [Fact]
    public void A_new_vertex_count_drops_the_triangles_that_could_point_past_it()
    {
        Mesh mesh = Quad();

        // Going from 4 vertices to 3 would leave the old index 3 pointing past the end.
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], default, default);

        Assert.Equal(0, mesh.IndexCount);
        Assert.Equal(0, mesh.SubMeshCount);
        Assert.False(mesh.HasColors);
    }

    [Fact]
    public void Bounds_transform_covers_the_rotated_corners()
    {
        var bounds = new MeshBounds(new Vector3(-1f, 0f, -2f), new Vector3(1f, 1f, 2f));

        // The quarter turn swaps the extents, making x ±2 and z ±1. The translation applies
        // afterwards and moves x to 8 to 12.
        MeshBounds turned = bounds.Transform(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));

        MeshAssert.Near(new Vector3(8f, 0f, -1f), turned.Min);
        MeshAssert.Near(new Vector3(12f, 1f, 1f), turned.Max);
    }
}
