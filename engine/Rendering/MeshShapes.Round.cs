using System.Numerics;

namespace Engine.Rendering;

public static partial class MeshShapes
{
    /// <summary>A UV sphere: <paramref name="segments"/> around, <paramref name="rings"/> from the top pole (v = 0) to the bottom.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new LatheRing[rings + 1];
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            float sin = ring == 0 || ring == rings ? 0f : MathF.Sin(polar);
            float cos = MathF.Cos(polar);
            profile[ring] = new LatheRing(radius * sin, radius * cos, sin, cos, (float)ring / rings);
        }

        return Lathe(profile, segments, "sphere");
    }

    /// <summary>A cylinder along Y from −height/2 to +height/2; the side takes v 0..1 top to bottom, caps are planar.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        float half = height * 0.5f;
        int capVertices = caps ? 2 * (segments + 1) : 0;
        int capIndices = caps ? 2 * segments * 3 : 0;
        var writer = new ShapeWriter((2 * (segments + 1)) + capVertices, (segments * 6) + capIndices);
        writer.AddLathe([new LatheRing(radius, half, 1f, 0f, 0f), new LatheRing(radius, -half, 1f, 0f, 1f)], segments);
        if (caps)
        {
            writer.AddDisc(half, radius, segments, facingUp: true);
            writer.AddDisc(-half, radius, segments, facingUp: false);
        }

        return writer.ToMesh("cylinder");
    }

    /// <summary>A cone with its base at −height/2 and its tip at +height/2, base capped.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        float half = height * 0.5f;
        float slant = MathF.Sqrt((radius * radius) + (height * height));
        float normalRadial = slant > 0f ? height / slant : 1f;
        float normalY = slant > 0f ? radius / slant : 0f;
        var writer = new ShapeWriter((2 * (segments + 1)) + segments + 1, (segments * 3) + (segments * 3));
        writer.AddLathe([new LatheRing(0f, half, normalRadial, normalY, 0f), new LatheRing(radius, -half, normalRadial, normalY, 1f)], segments);
        writer.AddDisc(-half, radius, segments, facingUp: false);
        return writer.ToMesh("cone");
    }

    /// <summary>
    /// A capsule along Y whose full <paramref name="height"/> includes both hemispheres (at least 2 × radius);
    /// v follows the arc length from the top.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 6)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(capRings, 1, nameof(capRings));
        float half = MathF.Max(0f, (height * 0.5f) - radius);
        bool hasBand = half > 0f;
        float arc = (MathF.PI * radius) + (2f * half);
        var profile = new List<LatheRing>((2 * capRings) + 2);
        for (int ring = 0; ring <= capRings; ring++)
        {
            profile.Add(CapRing(radius, half, MathF.PI * 0.5f * ring / capRings, ring == 0, 0f, arc));
        }

        // Without a straight band the two equator rings would coincide, so the lower cap starts one ring down.
        for (int ring = hasBand ? 0 : 1; ring <= capRings; ring++)
        {
            profile.Add(CapRing(radius, -half, MathF.PI * 0.5f * (1f + ((float)ring / capRings)), ring == capRings, 2f * half, arc));
        }

        return Lathe([.. profile], segments, "capsule");
    }

    // bandAbove is the straight length already passed on the way down from the top, for an even v.
    static LatheRing CapRing(float radius, float centerY, float polar, bool pole, float bandAbove, float arc)
    {
        float sin = pole ? 0f : MathF.Sin(polar);
        float cos = MathF.Cos(polar);
        float along = (radius * polar) + bandAbove;
        return new LatheRing(radius * sin, centerY + (radius * cos), sin, cos, arc > 0f ? along / arc : 0f);
    }

    static Mesh Lathe(LatheRing[] profile, int segments, string name)
    {
        var writer = new ShapeWriter(profile.Length * (segments + 1), (profile.Length - 1) * segments * 6);
        writer.AddLathe(profile, segments);
        return writer.ToMesh(name);
    }
}
