using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Ambient occlusion baked into vertex colours, once when static geometry is built: darker low down where a thing
/// meets the ground, and on the ground round the footprints of what stands on it. Merging meshes keeps it.
/// </summary>
public static class ContactShade
{
    /// <summary>
    /// Darkens the vertices of a mesh standing on y = 0 by up to <paramref name="strength"/> at the ground,
    /// fading out by <paramref name="reach"/> metres up. Faces over two and a half times that tall are cut there
    /// first, so the shade keeps to the foot. A mesh without colours starts from white.
    /// </summary>
    public static void NearGround(Mesh mesh, float reach = 1.1f, float strength = 0.42f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        LevelCuts.Apply(mesh, [reach], tallerThan: 2.5f * reach);
        var positions = mesh.Positions;
        var colors = new Color32[positions.Length];
        var source = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            float up = Math.Clamp(positions[i].Y / reach, 0f, 1f);
            float light = 1f - (strength * (1f - (up * up * (3f - (2f * up)))));
            colors[i] = Scale(source.IsEmpty ? Color32.White : source[i], light);
        }

        mesh.SetColors(colors);
    }

    /// <summary>
    /// Colours a flat ground mesh: each vertex darkened near the footprints standing on it (within
    /// <paramref name="reach"/> metres, by up to <paramref name="strength"/>) and given a broad, faint mottle
    /// that hides how its texture repeats.
    /// </summary>
    public static void Ground(Mesh ground, IReadOnlyList<Footprint> footprints, Matrix4x4 groundToWorld, float reach = 1.4f, float strength = 0.45f)
    {
        ArgumentNullException.ThrowIfNull(ground);
        ArgumentNullException.ThrowIfNull(footprints);
        var positions = ground.Positions;
        var colors = new Color32[positions.Length];

        // A point farther from a footprint's centre than its corner plus the reach is out of reach: most pairs.
        var outOfReach = new float[footprints.Count];
        for (int f = 0; f < footprints.Count; f++)
        {
            float r = footprints[f].HalfSize.Length() + reach;
            outOfReach[f] = r * r;
        }

        for (int i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], groundToWorld);
            var at = new Vector2(p.X, p.Z);
            float light = 1f;
            for (int f = 0; f < footprints.Count; f++)
            {
                if (Vector2.DistanceSquared(at, footprints[f].Center) >= outOfReach[f])
                {
                    continue;
                }

                float d = footprints[f].Distance(at);
                if (d < reach)
                {
                    float t = d / reach;
                    light *= 1f - (strength * (1f - t) * (1f - t));
                }
            }

            colors[i] = Scale(Color32.White, light * Mottle(at));
        }

        ground.SetColors(colors);
    }

    /// <summary>
    /// Darkens the sides of placed geometry (in the footprints' space) where something else stands close in front of
    /// them, by up to <paramref name="strength"/>: the inside of a corner between two walls, a crate against a
    /// container, a wall beside a building. Each side-facing vertex looks out along its normal at a few distances
    /// up to <paramref name="reach"/>; a footprint there whose top is above the vertex shades it. What a vertex
    /// stands on itself is behind it, so it never shades itself.
    /// </summary>
    public static void BesideOthers(Mesh mesh, IReadOnlyList<Footprint> footprints, float reach = 1.2f, float strength = 0.38f)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(footprints);
        var grid = new FootprintGrid(footprints, reach);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = new Color32[positions.Length];
        var source = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var out2 = new Vector2(normals[i].X, normals[i].Z);
            float occlusion = 0f;
            if (MathF.Abs(normals[i].Y) < 0.7f && out2.LengthSquared() > 1e-6f)
            {
                out2 = Vector2.Normalize(out2);
                var at = new Vector2(p.X, p.Z);
                foreach (var (step, weight) in Probes)
                {
                    occlusion += weight * grid.Blocked(at + (out2 * (step * reach)), p.Y, step * reach * 0.5f);
                }
            }

            var c = source.IsEmpty ? Color32.White : source[i];
            colors[i] = occlusion > 0f ? Scale(c, 1f - (strength * occlusion)) : c;
        }

        mesh.SetColors(colors);
    }

    // Where a side looks out, as parts of the reach, and how much each counts: the nearest the most.
    static readonly (float Step, float Weight)[] Probes = [(0.25f, 0.45f), (0.6f, 0.33f), (1f, 0.22f)];

    // 0.9 to 1.04 over tens of metres, from crossed waves.
    static float Mottle(Vector2 at) =>
        0.97f + (0.035f * (MathF.Sin((at.X * 0.21f) + (at.Y * 0.13f)) + MathF.Sin((at.Y * 0.17f) - (at.X * 0.09f) + 1.3f)));

    static Color32 Scale(Color32 c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0f, 255f),
        (byte)Math.Clamp(c.G * f, 0f, 255f),
        (byte)Math.Clamp(c.B * f, 0f, 255f),
        c.A);
}
