using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Cuts a mesh's triangles along level planes (y = a height), in place, so a value baked per vertex can change within
/// a band: a wall nine metres high gets vertices a metre up, and its darkening at the foot stays at the foot instead
/// of fading over the whole wall. Triangles that no plane crosses keep their vertices; the points where a plane
/// crosses an edge are shared by the triangles on that edge.
/// </summary>
public static class LevelCuts
{
    /// <summary>
    /// Cuts <paramref name="mesh"/> at each of <paramref name="heights"/> (rising order); triangles no taller than
    /// <paramref name="tallerThan"/> are left whole, as a change over them reads well enough from their corners.
    /// </summary>
    public static void Apply(Mesh mesh, ReadOnlySpan<float> heights, float tallerThan = 0f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        for (int i = 1; i < heights.Length; i++)
        {
            if (heights[i] <= heights[i - 1])
            {
                throw new ArgumentException("The heights must rise.", nameof(heights));
            }
        }

        var cut = new Cutter(mesh, heights, tallerThan);
        var indices = mesh.Indices;
        var subMeshes = new SubMesh[mesh.SubMeshCount];
        var output = new List<int>(indices.Length * 2);
        for (int s = 0; s < subMeshes.Length; s++)
        {
            var sub = mesh.GetSubMesh(s);
            int start = output.Count;
            for (int t = sub.IndexStart; t < sub.IndexEnd; t += 3)
            {
                cut.Triangle(indices[t], indices[t + 1], indices[t + 2], output);
            }

            subMeshes[s] = new SubMesh(start, output.Count - start);
        }

        if (!cut.Added)
        {
            return;
        }

        cut.Commit(mesh);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(output), subMeshes);
    }

    sealed class Cutter
    {
        readonly float[] heights;
        readonly float tallerThan;
        readonly List<Vector3> positions;
        readonly List<Vector3> normals;
        readonly List<Vector2> texCoords;
        readonly List<Color32>? colors;
        readonly Dictionary<(int, int, int), int> crossings = new();
        readonly List<int> polygon = new(8);

        public Cutter(Mesh mesh, ReadOnlySpan<float> heights, float tallerThan)
        {
            this.heights = heights.ToArray();
            this.tallerThan = tallerThan;
            positions = [.. mesh.Positions];
            normals = [.. mesh.Normals];
            texCoords = [.. mesh.TexCoords];
            colors = mesh.HasColors ? [.. mesh.Colors] : null;
        }

        public bool Added { get; private set; }

        public void Triangle(int a, int b, int c, List<int> output)
        {
            float low = MathF.Min(positions[a].Y, MathF.Min(positions[b].Y, positions[c].Y));
            float high = MathF.Max(positions[a].Y, MathF.Max(positions[b].Y, positions[c].Y));
            bool crossed = false;
            if (high - low > tallerThan)
            {
                foreach (float h in heights)
                {
                    crossed |= low < h && h < high;
                }
            }

            if (!crossed)
            {
                output.Add(a);
                output.Add(b);
                output.Add(c);
                return;
            }

            // One piece per band between neighbouring planes, each the triangle's part inside that band.
            for (int band = 0; band <= heights.Length; band++)
            {
                float below = band == 0 ? float.NegativeInfinity : heights[band - 1];
                float above = band == heights.Length ? float.PositiveInfinity : heights[band];
                if (high <= below || low >= above)
                {
                    continue;
                }

                polygon.Clear();
                Edge(a, b, below, above, band);
                Edge(b, c, below, above, band);
                Edge(c, a, below, above, band);
                for (int i = 1; i + 1 < polygon.Count; i++)
                {
                    output.Add(polygon[0]);
                    output.Add(polygon[i]);
                    output.Add(polygon[i + 1]);
                }
            }
        }

        public void Commit(Mesh mesh)
        {
            mesh.SetVertices(
                CollectionsMarshal.AsSpan(positions),
                CollectionsMarshal.AsSpan(normals),
                CollectionsMarshal.AsSpan(texCoords),
                colors is null ? default : CollectionsMarshal.AsSpan(colors));
        }

        // The start of the edge when it lies in the band, then where the edge crosses the band's planes, in order.
        void Edge(int from, int to, float below, float above, int band)
        {
            float y0 = positions[from].Y;
            float y1 = positions[to].Y;
            if (y0 >= below && y0 <= above)
            {
                polygon.Add(from);
            }

            bool rising = y1 > y0;
            float first = rising ? below : above;
            float second = rising ? above : below;
            Cross(from, to, first, rising ? band - 1 : band);
            Cross(from, to, second, rising ? band : band - 1);
        }

        void Cross(int from, int to, float h, int plane)
        {
            float y0 = positions[from].Y;
            float y1 = positions[to].Y;
            if (float.IsInfinity(h) || (y0 - h) * (y1 - h) >= 0f)
            {
                return;
            }

            var key = from < to ? (from, to, plane) : (to, from, plane);
            if (!crossings.TryGetValue(key, out int made))
            {
                float t = (h - y0) / (y1 - y0);
                made = positions.Count;
                positions.Add(Vector3.Lerp(positions[from], positions[to], t) with { Y = h });
                normals.Add(Mesh.SafeNormalize(Vector3.Lerp(normals[from], normals[to], t)));
                texCoords.Add(Vector2.Lerp(texCoords[from], texCoords[to], t));
                colors?.Add(Lerp(colors[from], colors[to], t));
                crossings[key] = made;
                Added = true;
            }

            polygon.Add(made);
        }

        static Color32 Lerp(Color32 a, Color32 b, float t) => new(
            (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
            (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
            (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
            (byte)MathF.Round(a.A + ((b.A - a.A) * t)));
    }
}
