using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>
/// Sorts a prop's or building's triangles into one sub-mesh per <see cref="Surface"/>, read from the vertex colour
/// the part was tinted with, so each surface draws with its own texture.
/// </summary>
public static class SurfaceSort
{
    static readonly Dictionary<Color32, Surface> ByTint = Table();

    /// <summary>The surface a tint stands for; colours not in the table are painted.</summary>
    public static Surface Of(Color32 tint) => ByTint.TryGetValue(tint, out var surface) ? surface : Surface.Painted;

    /// <summary>The same triangles, sub-mesh <c>(int)surface</c> holding that surface's (empty where none).</summary>
    public static Mesh BySurface(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        int count = Enum.GetValues<Surface>().Length;
        var slots = new List<int>[count];
        for (int s = 0; s < count; s++)
        {
            slots[s] = [];
        }

        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var surface = colors.IsEmpty ? Surface.Painted : Of(colors[indices[t]]);
            slots[(int)surface].Add(indices[t]);
            slots[(int)surface].Add(indices[t + 1]);
            slots[(int)surface].Add(indices[t + 2]);
        }

        var sorted = new int[indices.Length];
        var subMeshes = new SubMesh[count];
        int start = 0;
        for (int s = 0; s < count; s++)
        {
            slots[s].CopyTo(sorted, start);
            subMeshes[s] = new SubMesh(start, slots[s].Count);
            start += slots[s].Count;
        }

        var result = mesh.Clone();
        result.SetTriangles(sorted, subMeshes);
        return result;
    }

    static Dictionary<Color32, Surface> Table()
    {
        var table = new Dictionary<Color32, Surface>();
        void Put(Surface surface, params Color32[] tints)
        {
            foreach (var tint in tints)
            {
                table[tint] = surface;
            }
        }

        var rib = Tint.Rgb(210, 210, 210);
        Put(Surface.Plaster, Tint.Adobe, Tint.AdobeDark, Tint.Concrete, Tint.Rgb(200, 190, 160), Tint.Rgb(150, 156, 150), Tint.Rgb(128, 136, 128));
        Put(Surface.Brick, Tint.Brick);
        Put(Surface.Wood, Tint.Wood, Tint.WoodDark, Tint.Bark);
        Put(Surface.Metal, Tint.Steel, Tint.Rust, Tint.ContainerBlue, Tint.ContainerRed, Tint.ContainerGreen, Tint.ContainerBlue * rib,
            Tint.ContainerRed * rib, Tint.ContainerGreen * rib, Tint.Rgb(130, 136, 140), Tint.Rgb(210, 210, 200), Tint.Rgb(120, 130, 150), Tint.Rgb(60, 52, 48));
        Put(Surface.Canvas, Tint.Canvas, Tint.Olive, Tint.Awning, Tint.Sand);
        Put(Surface.Stone, Tint.Stone);
        Put(Surface.Snow, Tint.Snow, Tint.Ice);
        Put(Surface.Foliage, Tint.Palm, Tint.Pine);
        return table;
    }
}
