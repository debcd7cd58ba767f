using Engine.Core;
using Engine.Rendering;
using Game.Level;

namespace Game.Tests.Level;

/// <summary>Each environment's walls, buildings and props draw as a few merged meshes that cover what they replace.</summary>
public class StillGeometryTests
{
    // Four cells of standing geometry, and four of what lies on the ground (merged apart: it casts no shadow).
    const int MostPerMaterial = 8;

    [Theory]
    [InlineData(1)]
    [InlineData(22)]
    [InlineData(27)]
    [InlineData(33)]
    [InlineData(41)]
    public void An_areas_still_geometry_draws_as_a_few_meshes_per_material_over_the_same_box_and_triangles(int level)
    {
        using var run = LevelRun.Start(level);
        run.Frames(1);
        var renderers = new List<MeshRenderer>();
        Area(run.Loader, level).GetComponentsInChildren(renderers, includeInactive: true);
        var merged = renderers.Where(r => r.Owner.Name.StartsWith("Still ", StringComparison.Ordinal)).ToList();
        var replaced = renderers.Where(r => !r.Enabled).ToList();

        var perMaterial = merged.GroupBy(r => r.Material).ToList();
        Assert.All(perMaterial, g => Assert.InRange(g.Count(), 1, MostPerMaterial));
        // Pieces draw one call per non-empty sub-mesh (one per surface they are made of); merged meshes one each.
        int draws = replaced.Sum(r => Enumerable.Range(0, r.Mesh!.SubMeshCount).Count(s => r.Mesh.GetSubMesh(s).IndexCount > 0));
        Assert.True(draws >= 2 * merged.Count, $"{replaced.Count} renderers drawing {draws} sub-meshes became {merged.Count}");
        Assert.All(merged, r => Assert.True(r.IsRunning));
        // Only what lies on the ground (paint, grass) stays out of the sun's map; everything standing casts.
        Assert.Contains(merged, r => r.CastsShadows);
        Assert.All(merged.Where(r => !r.CastsShadows), r => Assert.True(r.WorldBounds.Max.Y < 0.6f, $"{r.Owner.Name} stands {r.WorldBounds.Max.Y:F2} m tall and casts no shadow."));

        var (before, beforeTriangles) = Cover(replaced);
        var (after, afterTriangles) = Cover(merged);
        Assert.Equal(beforeTriangles, afterTriangles);
        Assert.Equal(before.Min.X, after.Min.X, 3);
        Assert.Equal(before.Min.Y, after.Min.Y, 3);
        Assert.Equal(before.Min.Z, after.Min.Z, 3);
        Assert.Equal(before.Max.X, after.Max.X, 3);
        Assert.Equal(before.Max.Y, after.Max.Y, 3);
        Assert.Equal(before.Max.Z, after.Max.Z, 3);
    }

    static SceneObject Area(levelLoad loader, int level) => LevelAreas.Environment(level) switch
    {
        0 => loader.modes[0],
        1 => loader.Mod2.Transform.GetChild(LevelAreas.TownArea(level)).Owner,
        _ => loader.modes[2],
    };

    /// <summary>The box round every vertex where it is drawn, and the triangles drawn.</summary>
    static (MeshBounds Box, int Triangles) Cover(List<MeshRenderer> renderers)
    {
        MeshBounds? box = null;
        int triangles = 0;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            var toWorld = r.Transform.LocalToWorld;
            foreach (var p in mesh.Positions)
            {
                var at = System.Numerics.Vector3.Transform(p, toWorld);
                box = box is { } b ? b.Encapsulate(at) : new MeshBounds(at, at);
            }

            triangles += mesh.TriangleCount;
        }

        return (box!.Value, triangles);
    }
}
