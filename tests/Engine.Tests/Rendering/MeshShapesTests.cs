/*
 * Checks the generators in MeshShapes: closed solids, planes, terrain and the flat-shading pass.
 * The Shapes table drives one theory that applies the same rules for structure, winding, size,
 * centring and texture range to many shapes. The other tests pin down what is particular to one
 * generator, such as hard box edges, radial sphere normals or the order of terrain rows. Expected
 * values are worked out from the shape's geometry, and float results are mostly compared through
 * MeshAssert.Near. Shapes holds factories rather than meshes, so a mesh is built only when its
 * case runs.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshShapesTests
{
    // name, mesh, expected bounds size, convex and closed around its centre
    public static TheoryData<string, Func<Mesh>, Vector3, bool> Shapes => new()
    {
        { "box", () => MeshShapes.Box(new Vector3(2f, 3f, 4f)), new Vector3(2f, 3f, 4f), true },
        { "sphere", () => MeshShapes.Sphere(1.5f, 12, 8), new Vector3(3f), true },
        { "octahedron sphere", () => MeshShapes.Sphere(1f, 4, 2), new Vector3(2f), true },
        { "cylinder", () => MeshShapes.Cylinder(0.5f, 2f, 12), new Vector3(1f, 2f, 1f), true },
        { "open cylinder", () => MeshShapes.Cylinder(0.5f, 2f, 8, caps: false), new Vector3(1f, 2f, 1f), false },
        { "cone", () => MeshShapes.Cone(1f, 2f, 16), new Vector3(2f, 2f, 2f), true },
        { "capsule", () => MeshShapes.Capsule(0.4f, 1.8f, 12, 4), new Vector3(0.8f, 1.8f, 0.8f), true },
        { "capsule that is a sphere", () => MeshShapes.Capsule(0.5f, 1f, 8, 3), new Vector3(1f, 1f, 1f), true },
        { "plane", () => MeshShapes.Plane(4f, 6f, 3), new Vector3(4f, 0f, 6f), false },
        { "flat-shaded sphere", () => MeshShapes.FlatShaded(MeshShapes.Sphere(1f, 8, 4)), new Vector3(2f), true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_well_formed_centred_and_wound_with_their_normals(string name, Func<Mesh> make, Vector3 size, bool convex)
    {
        Mesh mesh = make();

        MeshAssert.WellFormed(mesh);
        MeshAssert.WindingMatchesNormals(mesh);
        // Facing outward is judged only for shapes closed around their centre; the plane and the
        // open cylinder have no inside to face away from.
        if (convex)
        {
            MeshAssert.FacesOutward(mesh);
        }

        // Size and centre together fix the box: a capsule of radius 0.4 and height 1.8 must span
        // 0.8 × 1.8 × 0.8, so its height includes the round ends.
        MeshAssert.Near(size, mesh.Bounds.Size, 1e-3f);
        MeshAssert.Near(Vector3.Zero, mesh.Bounds.Center, 1e-3f);
        foreach (Vector2 uv in mesh.TexCoords)
        {
            Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"{name}: uv {uv}");
        }
    }

    [Fact]
    public void Box_has_hard_edges_with_axis_normals_and_whole_texture_per_face()
    {
        Mesh box = MeshShapes.Box(Vector3.One);

        // Four vertices for each of 6 faces, not 8 shared corners: a shared corner could hold only
        // one normal and one texture coordinate.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(12, box.TriangleCount);
        for (int face = 0; face < 6; face++)
        {
            Vector3 normal = box.Normals[face * 4];
            // For a unit normal this sum is 1 only along an axis; a slanted one such as (0.6, 0.8,
            // 0) would give 1.4.
            Assert.Equal(1f, MathF.Abs(normal.X) + MathF.Abs(normal.Y) + MathF.Abs(normal.Z));
            var uvs = box.TexCoords.Slice(face * 4, 4).ToArray();
            Assert.Equal([new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)], uvs);
        }
    }

    [Fact]
    public void Sphere_vertices_lie_on_the_radius_with_radial_normals()
    {
        Mesh sphere = MeshShapes.Sphere(2f, 10, 6);

        for (int i = 0; i < sphere.VertexCount; i++)
        {
            // Every vertex sits 2 from the centre within float error, so its normal must equal its
            // own position scaled to length 1.
            Assert.InRange(sphere.Positions[i].Length(), 1.9999f, 2.0001f);
            MeshAssert.Near(Vector3.Normalize(sphere.Positions[i]), sphere.Normals[i]);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Too_few_segments_are_refused(int segments)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshShapes.Sphere(1f, segments, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshShapes.Cylinder(1f, 1f, segments));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshShapes.Cone(1f, 1f, segments));
        // Terrain counts samples along a side, not segments, so it is handed one less: 1 and −1 in
        // the two cases. A single sample spans no cell.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshShapes.Terrain(Vector2.One, segments - 1, (_, _) => 0f));
    }

    [Fact]
    public void Terrain_follows_the_height_function_with_smooth_upslope_normals()
    {
        // A ramp rising toward +x: its normal leans back toward −x.
        Mesh terrain = MeshShapes.Terrain(new Vector2(10f, 6f), 6, (x, _) => x * 0.5f);

        MeshAssert.WellFormed(terrain);
        MeshAssert.WindingMatchesNormals(terrain);
        // Six samples a side give 6 × 6 = 36 vertices. Across a width of 10, x runs from −5 to 5,
        // so the ramp's height x × 0.5 runs from −2.5 to 2.5.
        Assert.Equal(36, terrain.VertexCount);
        MeshAssert.Near(new Vector3(-5f, -2.5f, -3f), terrain.Positions[0]);
        MeshAssert.Near(new Vector3(5f, 2.5f, 3f), terrain.Positions[^1]);
        foreach (Vector3 normal in terrain.Normals)
        {
            // A rise of 0.5 per unit of x gives the direction (−0.5, 1, 0) before scaling. It must
            // hold at border vertices too, where a neighbour is missing on one side.
            MeshAssert.Near(Vector3.Normalize(new Vector3(-0.5f, 1f, 0f)), normal);
        }
    }

    [Fact]
    public void Terrain_from_a_grid_reads_rows_along_z_and_columns_along_x()
    {
        // The first index is the row along z and the second the column along x, so [2, 0] is the
        // last row and first column. With 2 columns that is vertex 2 × 2 + 0 = 4, at x = −1 and z
        // = 2. Swapping the axes would put the peak elsewhere.
        var heights = new float[3, 2];
        heights[2, 0] = 7f;

        Mesh terrain = MeshShapes.Terrain(new Vector2(2f, 4f), heights);

        Assert.Equal(6, terrain.VertexCount);
        MeshAssert.Near(new Vector3(-1f, 7f, 2f), terrain.Positions[4]);
        Assert.Equal(new MeshBounds(new Vector3(-1f, 0f, -2f), new Vector3(1f, 7f, 2f)), terrain.Bounds);
    }

    [Fact]
    public void Flat_shading_gives_each_triangle_its_own_vertices_and_face_normal_keeping_slots_and_colours()
    {
        // Two slots and one tinted part, so that losing slot ranges or vertex colours in the
        // flattening would show.
        Mesh source = new MeshBuilder()
            .Add(MeshShapes.Sphere(1f, 6, 4), 0, new Color32(200, 10, 10))
            .Add(MeshShapes.Box(Vector3.One), Matrix4x4.CreateTranslation(3f, 0f, 0f), 1)
            .Build();

        Mesh flat = MeshShapes.FlatShaded(source);

        MeshAssert.WellFormed(flat);
        // Vertices are no longer shared: each index of the source becomes a vertex of its own,
        // which is what lets every triangle carry its own normal.
        Assert.Equal(source.IndexCount, flat.VertexCount);
        Assert.Equal(source.SubMeshes.ToArray(), flat.SubMeshes.ToArray());
        Assert.Equal(new Color32(200, 10, 10), flat.Colors[0]);
        for (int i = 0; i < flat.IndexCount; i += 3)
        {
            Vector3 face = Vector3.Normalize(MeshAssert.FaceNormal(flat, i));
            for (int corner = 0; corner < 3; corner++)
            {
                // All three corners are checked, as a single smooth normal left behind would break
                // the faceted look.
                MeshAssert.Near(face, flat.Normals[flat.Indices[i + corner]]);
            }
        }
    }

    [Fact]
    public void Low_poly_terrain_is_faceted()
    {
        Mesh terrain = MeshShapes.Terrain(new Vector2(8f), 5, (x, z) => MathF.Sin(x) + MathF.Cos(z), flatShaded: true);

        MeshAssert.WellFormed(terrain);
        MeshAssert.WindingMatchesNormals(terrain);
        // Equal counts show that no vertex is shared between triangles, the same mark that
        // FlatShaded leaves on a mesh.
        Assert.Equal(terrain.IndexCount, terrain.VertexCount);
    }
}
