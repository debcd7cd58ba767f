using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Merges renderers that never move into one mesh per material, layer and square cell of the ground, drawn from new
/// objects under a root, and switches the originals off (their objects, colliders and the rest stay). A play area of
/// hundreds of props then draws a few meshes per material, each still culled by its own box.
/// </summary>
public static class StillGeometry
{
    /// <summary>Cells this wide split a 90 m play area in four.</summary>
    public const float DefaultCell = 48f;

    /// <summary>Merges <paramref name="still"/> under <paramref name="root"/>; returns the merged renderers.</summary>
    public static IReadOnlyList<MeshRenderer> Merge(SceneObject root, IReadOnlyList<MeshRenderer> still, float cell = DefaultCell)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(still);
        var toRoot = root.Transform.WorldToLocal;
        var groups = new Dictionary<(Material Material, int Layer, int X, int Z), (MeshMerger Merger, List<MeshRenderer> Sources)>();
        foreach (var renderer in still)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var placement = renderer.Transform.LocalToWorld * toRoot;
            var centre = mesh.Bounds.Transform(placement).Center;
            int x = (int)MathF.Floor(centre.X / cell);
            int z = (int)MathF.Floor(centre.Z / cell);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var key = (renderer.MaterialFor(s), renderer.Owner.Layer, x, z);
                if (!groups.TryGetValue(key, out var group))
                {
                    group = (new MeshMerger(), new List<MeshRenderer>());
                    groups[key] = group;
                }

                group.Merger.Add(mesh, mesh.GetSubMesh(s), placement);
                if (group.Sources.Count == 0 || group.Sources[^1] != renderer)
                {
                    group.Sources.Add(renderer);
                }
            }

            renderer.Enabled = false;
        }

        var merged = new List<MeshRenderer>(groups.Count);
        foreach (var ((material, layer, x, z), (merger, sources)) in groups)
        {
            if (merger.VertexCount == 0)
            {
                continue;
            }

            string name = $"Still {material.Name} {x},{z}";
            var o = new SceneObject(name, root) { Layer = layer };
            var renderer = o.AddComponent<MeshRenderer>().Show(merger.Build(name), material);
            renderer.MergedFrom = sources;
            merged.Add(renderer);
        }

        return merged;
    }
}
