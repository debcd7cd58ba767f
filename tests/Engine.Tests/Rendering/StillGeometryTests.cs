/*
 * Checks StillGeometry.Merge, which joins the meshes of many renderers into one for each pair of
 * material and layer and disables the sources. The pieces are stretched unevenly and turned, a
 * case where normals come out wrong if they are transformed like positions. Results are compared
 * with counts, faces and bounds worked out from the pieces themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class StillGeometryTests
{
    [Fact]
    public void Stretched_turned_pieces_merge_per_material_and_layer_with_faces_and_normals_where_they_were()
    {
        using var host = TestHost.Make();
        var root = new SceneObject("Area");
        var stone = new Material(Color.White) { Name = "Stone" };
        var wood = new Material(Color.White) { Name = "Wood" };
        var pieces = new List<MeshRenderer>
        {
            Piece(root, stone, new Vector3(3f, 0f, 2f), new Vector3(4f, 1f, 0.5f), 90f, layer: 0),
            Piece(root, stone, new Vector3(9f, 1f, 6f), new Vector3(1f, 3f, 1f), 30f, layer: 0),
            Piece(root, wood, new Vector3(2f, 0f, 12f), Vector3.One, 0f, layer: 0),
            Piece(root, stone, new Vector3(1f, 0f, 1f), Vector3.One, 0f, layer: 5),
        };

        var merged = StillGeometry.Merge(root, pieces);

        // Four pieces make three groups: two stone on layer 0, one wood on layer 0 and one stone
        // on layer 5.
        Assert.Equal(3, merged.Count);
        Assert.All(pieces, p => Assert.False(p.Enabled));
        var stoneOnZero = merged.Single(m => m.Material == stone && m.Owner.Layer == 0);
        Assert.Equal(2 * pieces[0].Mesh!.TriangleCount, stoneOnZero.Mesh!.TriangleCount);
        Assert.Equal(pieces.Take(2), stoneOnZero.MergedFrom);
        // Sorted back into the input order, the sources must equal the input, so a piece lost or
        // merged twice fails.
        Assert.Equal(pieces, merged.SelectMany(m => m.MergedFrom).OrderBy(pieces.IndexOf));
        foreach (var m in merged)
        {
            var mesh = m.Mesh!;
            var p = mesh.Positions;
            var n = mesh.Normals;
            var idx = mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                // The face direction follows the winding, so this catches flipped triangles as
                // well as bent normals. The pieces are flat shaded, so one corner speaks for the
                // whole triangle.
                var face = Vector3.Normalize(Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]));
                Assert.True(Vector3.Dot(face, n[idx[t]]) > 0.999f, $"{m.Owner.Name} triangle {t / 3}: normal {n[idx[t]]}, face {face}");
            }
        }

        // The root is never moved, so the pieces' world positions can be compared with the merged
        // mesh's bounds.
        var where = pieces.Take(2).SelectMany(r => r.Mesh!.Positions.ToArray().Select(v => Vector3.Transform(v, r.Transform.LocalToWorld))).ToArray();
        Assert.Equal(MeshBounds.FromPoints(where), stoneOnZero.Mesh!.Bounds);
    }

    /// <summary>
    /// Yaw is in degrees about the y axis. Every piece has the same cone shape, which lets the test
    /// count triangles as a multiple of the first piece's.
    /// </summary>
    static MeshRenderer Piece(SceneObject root, Material material, Vector3 at, Vector3 scale, float yaw, int layer)
    {
        var o = new SceneObject("Piece", root) { Layer = layer };
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
        o.Transform.LocalScale = scale;
        return o.AddComponent<MeshRenderer>().Show(MeshShapes.FlatShaded(MeshShapes.Cone(0.5f, 1f, 6)), material);
    }
}
