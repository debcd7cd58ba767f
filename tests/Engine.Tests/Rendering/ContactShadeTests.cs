/*
 * Checks the cutting of meshes at given heights and the contact shade written into vertex colours.
 * Colours exist only at vertices and are blended between them, so where the vertices lie decides
 * how far a shade spreads. The tests build small box meshes, change them in place through
 * LevelCuts or ContactShade, and read back positions, normals and colours.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ContactShadeTests
{
    /// <summary>
    /// The tower stands on y = 0 in slot 0. The small box in slot 1 is 0.4 high, so it stays under
    /// the lowest cut at 0.5.
    /// </summary>
    static Mesh Tower(Vector3 size) => new MeshBuilder()
        .AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, 0)
        .AddBox(new Vector3(0f, 0.2f, 2f), new Vector3(0.6f, 0.4f, 0.6f), 1)
        .Build("tower");

    [Fact]
    public void Level_cuts_keep_the_surface_and_its_slots_and_leave_no_triangle_across_a_plane()
    {
        var mesh = Tower(new Vector3(2f, 9f, 3f));
        // The tower is exactly 9 high and the limit is strict, so nothing is cut: two boxes of 24
        // vertices remain, 48 in all.
        LevelCuts.Apply(mesh, [0.5f, 1.6f], tallerThan: 9f);
        Assert.Equal(48, mesh.VertexCount);
        float area = Area(mesh);
        var before = mesh.SubMeshes.ToArray();

        LevelCuts.Apply(mesh, [0.5f, 1.6f]);

        MeshAssert.WellFormed(mesh);
        MeshAssert.WindingMatchesNormals(mesh);
        Assert.Equal(area, Area(mesh), 3);
        // Each plane crosses each of the tower's four sides at both edges and the diagonal, the diagonal's point shared
        // by the side's two triangles; the small box below the first plane is left as it was.
        Assert.Equal(48 + (4 * 2 * 3), mesh.VertexCount);
        Assert.Equal(before[1].IndexCount, mesh.GetSubMesh(1).IndexCount);
        var p = mesh.Positions;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
        {
            float low = MathF.Min(p[i[t]].Y, MathF.Min(p[i[t + 1]].Y, p[i[t + 2]].Y));
            float high = MathF.Max(p[i[t]].Y, MathF.Max(p[i[t + 1]].Y, p[i[t + 2]].Y));
            // A triangle may touch a plane or lie in it; it fails only with corners on both sides,
            // beyond the rounding margin.
            Assert.All([0.5f, 1.6f], h => Assert.False(low < h - 1e-5f && high > h + 1e-5f, $"triangle {t / 3} spans {low}..{high} across {h}"));
        }

        Assert.Throws<ArgumentException>(() => LevelCuts.Apply(mesh, [1f, 1f]));
    }

    [Fact]
    public void The_shade_at_the_foot_of_a_tall_wall_stays_at_its_foot()
    {
        var mesh = Tower(new Vector3(2f, 9f, 3f));

        ContactShade.NearGround(mesh, reach: 1.5f, strength: 0.4f);

        var p = mesh.Positions;
        var c = mesh.Colors;
        for (int v = 0; v < p.Length; v++)
        {
            if (p[v].Y >= 1.5f - 1e-4f)
            {
                Assert.Equal(Color32.White, c[v]);
            }
            else if (p[v].Y < 1e-4f)
            {
                // A strength of 0.4 leaves 0.6 of full brightness at the ground: 0.6 × 255 = 153,
                // with some room for rounding.
                Assert.InRange(c[v].R, 150, 155);
            }
        }

        // The tower's own corners are only at y = 0 and y = 9, so the shade needs new vertices at
        // its reach or it would fade over the whole wall. The test on x picks the tower, 1 wide
        // each way, over the small box at 0.3.
        Assert.Contains(p.ToArray(), q => MathF.Abs(q.Y - 1.5f) < 1e-4f && MathF.Abs(q.X) > 0.9f);
    }

    [Fact]
    public void The_inside_of_a_corner_between_two_walls_is_shaded_and_nothing_else_is()
    {
        // Wall A along x, wall B along z from A's +z face at its +x end: an L with its inside towards −x, +z.
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 0.3f))
            .AddBox(new Vector3(1.85f, 1f, 1.15f), new Vector3(0.3f, 2f, 2f))
            .Build("corner");
        // The same two walls seen from above: centre and half size in x and z, then the lowest and
        // highest y.
        Footprint[] footprints =
        [
            new(new Vector2(0f, 0f), new Vector2(2f, 0.15f), 0f, 2f),
            new(new Vector2(1.85f, 1.15f), new Vector2(0.15f, 1f), 0f, 2f),
        ];

        ContactShade.BesideOthers(mesh, footprints);

        // Faces of a box share corner positions but not normals, so a vertex is found by both. A
        // missing vertex throws rather than passing unseen.
        byte At(float x, float y, float z, Vector3 normal)
        {
            var p = mesh.Positions;
            for (int v = 0; v < p.Length; v++)
            {
                if (Vector3.Distance(p[v], new Vector3(x, y, z)) < 1e-3f && Vector3.Dot(mesh.Normals[v], normal) > 0.99f)
                {
                    return mesh.Colors[v].R;
                }
            }

            throw new InvalidOperationException($"No vertex at ({x}, {y}, {z}) facing {normal}.");
        }

        Assert.InRange(At(1.7f, 0f, 0.15f, -Vector3.UnitX), 150, 200);
        Assert.InRange(At(2f, 0f, 0.15f, Vector3.UnitZ), 150, 200);
        // The far ends of the inner faces, 2 m or more from the corner, stay white. So do the
        // faces after them, which look outwards or up, even where they share a corner position
        // with a shaded face.
        Assert.Equal(255, At(1.7f, 0f, 2.15f, -Vector3.UnitX));
        Assert.Equal(255, At(-2f, 0f, 0.15f, Vector3.UnitZ));
        Assert.Equal(255, At(2f, 0f, 0.15f, Vector3.UnitX));
        Assert.Equal(255, At(-2f, 0f, -0.15f, -Vector3.UnitZ));
        Assert.Equal(255, At(1.7f, 2f, 0.15f, Vector3.UnitY));
    }

    static float Area(Mesh mesh)
    {
        var p = mesh.Positions;
        var i = mesh.Indices;
        float sum = 0f;
        for (int t = 0; t < i.Length; t += 3)
        {
            // Half the length of the cross product of two edges is the triangle's area.
            sum += Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]).Length() * 0.5f;
        }

        return sum;
    }
}
