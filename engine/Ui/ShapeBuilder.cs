using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Builds an image's triangles: its convex outline as a fan (or a ring when it has a border),
/// each triangle clipped to the filled part, with texture coordinates from the position in the rectangle.
/// </summary>
internal static class ShapeBuilder
{
    const int CornerSegments = 8;
    const int CircleSegments = 48;
    const int MaxPolygon = 12;

    // Scratch room, one set a thread: a host builds its meshes on its own thread, and hosts run side by side in tests.
    [ThreadStatic]
    static List<Vector2>? outer;
    [ThreadStatic]
    static List<Vector2>? inner;
    [ThreadStatic]
    static Vector2[]? planeNormals;
    [ThreadStatic]
    static float[]? planeOffsets;

    static List<Vector2> Outer => outer ??= new();

    static List<Vector2> Inner => inner ??= new();

    static Vector2[] PlaneNormals => planeNormals ??= new Vector2[8];

    static float[] PlaneOffsets => planeOffsets ??= new float[8];

    public static void Build(UiMesh mesh, UiRect area, ShapeStyle style)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        if (style.Shape == ImageShape.EdgeGlow)
        {
            EdgeGlow(mesh, area, style);
            return;
        }

        float border = style.BorderWidth;
        bool ring = border > 0f && border < MathF.Min(area.Width, area.Height) * 0.5f;
        bool radial = style.Fill == FillMethod.Radial;
        if (style.Fill != FillMethod.None)
        {
            // A moving fill never grows the lists mid-play: room for any amount is made on the first build.
            mesh.Reserve(MaxFillVertices(style.Shape, ring, radial));
            if (style.Amount <= 0f)
            {
                return;
            }
        }

        int planes = FillPlanes(area, style, out int planesPerPiece);
        Contour(Outer, area, style.Shape, style.CornerRadius);
        if (ring)
        {
            var inset = new UiRect(area.X + border, area.Y + border, area.Width - (2f * border), area.Height - (2f * border));
            Contour(Inner, inset, style.Shape, MathF.Max(style.CornerRadius - border, 0f));
        }

        int n = Outer.Count;
        if (!ring && radial)
        {
            // From the centre, each triangle lies in one turn of the sweep, so few are cut by its edges.
            var center = area.Center;
            for (int i = 0; i < n; i++)
            {
                Emit(mesh, area, style, planes, planesPerPiece, center, Outer[i], Outer[(i + 1) % n]);
            }

            return;
        }

        if (!ring)
        {
            // Every outline is convex, so a fan from its first point covers it.
            for (int i = 1; i + 1 < n; i++)
            {
                Emit(mesh, area, style, planes, planesPerPiece, Outer[0], Outer[i], Outer[i + 1]);
            }

            return;
        }

        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Emit(mesh, area, style, planes, planesPerPiece, Outer[i], Outer[j], Inner[j]);
            Emit(mesh, area, style, planes, planesPerPiece, Outer[i], Inner[j], Inner[i]);
        }
    }

    /// <summary>
    /// The most vertices a filled shape can take. A bar's edge cuts a triangle in two at most. A sweep's five edge rays
    /// from the centre each cross two fan triangles at most (four of a ring), adding a piece each; a fan piece stays one
    /// triangle, and a ring's (a triangle within two planes) is three at most.
    /// </summary>
    internal static int MaxFillVertices(ImageShape shape, bool ring, bool radial)
    {
        int points = shape switch
        {
            ImageShape.Circle => CircleSegments,
            ImageShape.RoundedRectangle => 4 * (CornerSegments + 1),
            _ => 4,
        };
        if (!radial)
        {
            return 3 * 2 * (ring ? 2 * points : points - 2);
        }

        return ring ? 3 * 3 * ((2 * points) + 20) : 3 * (points + 10);
    }

    /// <summary>An ellipse test for circles, the rectangle otherwise.</summary>
    public static bool Contains(UiRect area, ImageShape shape, Vector2 point)
    {
        if (shape != ImageShape.Circle)
        {
            return area.Contains(point);
        }

        var d = (point - area.Center) / (area.Size * 0.5f);
        return d.LengthSquared() <= 1f;
    }

    /// <summary>The half-planes (n·p ≥ d) that keep the filled part, in groups of <paramref name="perPiece"/>; 0 keeps all.</summary>
    static int FillPlanes(UiRect area, ShapeStyle style, out int perPiece)
    {
        perPiece = 1;
        float f = style.Amount;
        if (style.Fill == FillMethod.None || f >= 1f)
        {
            return 0;
        }

        switch (style.Fill)
        {
            case FillMethod.Horizontal:
                return style.Origin == FillOrigin.Right
                    ? SetPlane(0, new Vector2(1f, 0f), area.Right - (f * area.Width))
                    : SetPlane(0, new Vector2(-1f, 0f), -(area.Left + (f * area.Width)));
            case FillMethod.Vertical:
                return style.Origin == FillOrigin.Top
                    ? SetPlane(0, new Vector2(0f, 1f), area.Top - (f * area.Height))
                    : SetPlane(0, new Vector2(0f, -1f), -(area.Bottom + (f * area.Height)));
            default:
                perPiece = 2;
                return RadialPlanes(area.Center, style) * 2;
        }
    }

    /// <summary>The sweep as up to four sectors of at most 90°, each the wedge between two rays from the centre.</summary>
    static int RadialPlanes(Vector2 center, ShapeStyle style)
    {
        float start = style.Origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        float sweep = style.Amount * MathF.Tau;
        int sectors = (int)MathF.Ceiling(sweep / (MathF.PI * 0.5f) - 1e-5f);
        sectors = Math.Clamp(sectors, 1, 4);
        for (int s = 0; s < sectors; s++)
        {
            float a = sweep * s / sectors;
            float b = sweep * (s + 1) / sectors;
            float lo = style.Clockwise ? start - b : start + a;
            float hi = style.Clockwise ? start - a : start + b;
            var dLo = new Vector2(MathF.Cos(lo), MathF.Sin(lo));
            var dHi = new Vector2(MathF.Cos(hi), MathF.Sin(hi));
            var nLo = new Vector2(-dLo.Y, dLo.X);
            var nHi = new Vector2(dHi.Y, -dHi.X);
            SetPlane(2 * s, nLo, Vector2.Dot(nLo, center));
            SetPlane((2 * s) + 1, nHi, Vector2.Dot(nHi, center));
        }

        return sectors;
    }

    static int SetPlane(int index, Vector2 normal, float offset)
    {
        PlaneNormals[index] = normal;
        PlaneOffsets[index] = offset;
        return 1;
    }

    static void Emit(UiMesh mesh, UiRect area, ShapeStyle style, int planes, int perPiece, Vector2 a, Vector2 b, Vector2 c)
    {
        if (planes == 0)
        {
            AddPolygon(mesh, area, style, [a, b, c]);
            return;
        }

        Span<Vector2> first = stackalloc Vector2[MaxPolygon];
        Span<Vector2> second = stackalloc Vector2[MaxPolygon];
        for (int p = 0; p < planes; p += perPiece)
        {
            first[0] = a;
            first[1] = b;
            first[2] = c;
            int count = 3;
            for (int k = 0; k < perPiece && count > 0; k++)
            {
                count = ClipPlane(first[..count], second, PlaneNormals[p + k], PlaneOffsets[p + k]);
                second[..count].CopyTo(first);
            }

            if (count >= 3)
            {
                AddPolygon(mesh, area, style, first[..count]);
            }
        }
    }

    static int ClipPlane(ReadOnlySpan<Vector2> source, Span<Vector2> target, Vector2 normal, float offset)
    {
        int written = 0;
        for (int i = 0; i < source.Length; i++)
        {
            var current = source[i];
            var previous = source[(i + source.Length - 1) % source.Length];
            float dc = Vector2.Dot(normal, current) - offset;
            float dp = Vector2.Dot(normal, previous) - offset;
            // Only a strict crossing adds a point: a corner on the plane is kept once, and a piece that only touches it is dropped.
            if ((dc > 0f && dp < 0f) || (dc < 0f && dp > 0f))
            {
                target[written++] = previous + ((current - previous) * (dp / (dp - dc)));
            }

            if (dc >= 0f)
            {
                target[written++] = current;
            }
        }

        return written;
    }

    static void AddPolygon(UiMesh mesh, UiRect area, ShapeStyle style, ReadOnlySpan<Vector2> polygon)
    {
        var first = Vertex(area, style, polygon[0]);
        for (int i = 1; i + 1 < polygon.Length; i++)
        {
            mesh.AddTriangle(first, Vertex(area, style, polygon[i]), Vertex(area, style, polygon[i + 1]));
        }
    }

    /// <summary>Four bands, each a quad from the edge in full colour to the clear inner rectangle.</summary>
    static void EdgeGlow(UiMesh mesh, UiRect area, ShapeStyle style)
    {
        float half = MathF.Min(area.Width, area.Height) * 0.5f;
        float depth = style.BorderWidth > 0f ? MathF.Min(style.BorderWidth, half) : half * 0.5f;
        var clear = style.Color;
        clear = new Color32(clear.R, clear.G, clear.B, 0);
        Span<Vector2> outside = [area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top)];
        Span<Vector2> inside = [area.Min + new Vector2(depth), new(area.Right - depth, area.Bottom + depth),
            area.Max - new Vector2(depth), new(area.Left + depth, area.Top - depth)];
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            var a = Vertex(area, style, outside[i]);
            var b = Vertex(area, style, outside[j]);
            var c = Vertex(area, style, inside[j]);
            var d = Vertex(area, style, inside[i]);
            c.Color = clear;
            d.Color = clear;
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
    }

    static UiVertex Vertex(UiRect area, ShapeStyle style, Vector2 p)
    {
        var uv = style.UvRect;
        float u = uv.X + ((p.X - area.Left) / area.Width * uv.Width);
        float v = uv.Y + ((area.Top - p.Y) / area.Height * uv.Height);
        return new UiVertex(p, style.Color, new Vector2(u, v));
    }

    /// <summary>The outline, counter-clockwise with y up.</summary>
    static void Contour(List<Vector2> points, UiRect r, ImageShape shape, float radius)
    {
        points.Clear();
        switch (shape)
        {
            case ImageShape.Circle:
                var c = r.Center;
                var half = r.Size * 0.5f;
                for (int i = 0; i < CircleSegments; i++)
                {
                    float angle = MathF.Tau * i / CircleSegments;
                    points.Add(c + new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y));
                }

                break;
            case ImageShape.RoundedRectangle when radius > 0f:
                float rad = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
                Corner(points, new Vector2(r.Left + rad, r.Bottom + rad), rad, MathF.PI);
                Corner(points, new Vector2(r.Right - rad, r.Bottom + rad), rad, MathF.PI * 1.5f);
                Corner(points, new Vector2(r.Right - rad, r.Top - rad), rad, 0f);
                Corner(points, new Vector2(r.Left + rad, r.Top - rad), rad, MathF.PI * 0.5f);
                break;
            case ImageShape.RoundedRectangle:
                // A zero radius keeps the corner points, so an outer and an inner outline pair up point by point.
                for (int corner = 0; corner < 4; corner++)
                {
                    var p = corner switch
                    {
                        0 => r.Min,
                        1 => new Vector2(r.Right, r.Bottom),
                        2 => r.Max,
                        _ => new Vector2(r.Left, r.Top),
                    };
                    for (int i = 0; i <= CornerSegments; i++)
                    {
                        points.Add(p);
                    }
                }

                break;
            default:
                points.Add(r.Min);
                points.Add(new Vector2(r.Right, r.Bottom));
                points.Add(r.Max);
                points.Add(new Vector2(r.Left, r.Top));
                break;
        }
    }

    static void Corner(List<Vector2> points, Vector2 center, float radius, float startAngle)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            float angle = startAngle + (MathF.PI * 0.5f * i / CornerSegments);
            points.Add(center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
        }
    }
}
