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
        var groups = new List<Group>();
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
                var group = Find(groups, renderer.MaterialFor(s), renderer.Owner.Layer, x, z);
                group.Merger.Add(mesh, mesh.GetSubMesh(s), placement);
                if (group.Sources.Count == 0 || group.Sources[^1] != renderer)
                {
                    group.Sources.Add(renderer);
                }
            }

            renderer.Enabled = false;
        }

        var merged = new List<MeshRenderer>(groups.Count);
        foreach (var group in groups)
        {
            if (group.Merger.VertexCount == 0)
            {
                continue;
            }

            string name = $"Still {group.Material.Name} {group.X},{group.Z}";
            var o = new SceneObject(name, root) { Layer = group.Layer };
            var renderer = o.AddComponent<MeshRenderer>().Show(group.Merger.Build(name), group.Material);
            renderer.MergedFrom = group.Sources;
            merged.Add(renderer);
        }

        return merged;
    }

    /// <summary>The group of a material, layer and cell, made the first time. An area has a few dozen, so a list is
    /// searched: a dictionary keyed by a tuple of them is compiled at run time in the first level load, where this
    /// list's code is compiled ahead.</summary>
    static Group Find(List<Group> groups, Material material, int layer, int x, int z)
    {
        foreach (var group in groups)
        {
            if (ReferenceEquals(group.Material, material) && group.Layer == layer && group.X == x && group.Z == z)
            {
                return group;
            }
        }

        var made = new Group(material, layer, x, z);
        groups.Add(made);
        return made;
    }

    sealed class Group(Material material, int layer, int x, int z)
    {
        public Material Material { get; } = material;

        public int Layer { get; } = layer;

        public int X { get; } = x;

        public int Z { get; } = z;

        public MeshMerger Merger { get; } = new();

        public List<MeshRenderer> Sources { get; } = new();
    }
}
