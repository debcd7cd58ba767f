using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Kit.Tests;

/// <summary>
/// Which part of a camera's picture an object's meshes cover: their triangles, projected with the camera, filled on
/// a grid of cells (a cell counts when its middle is inside a triangle).
/// </summary>
internal sealed class ViewCover
{
    // Cells of 2.5 px on a 1280×720 window: a head 40 m off through the sights is a few cells across.
    const int Columns = 512;
    const int Rows = 288;
    readonly bool[] cells = new bool[Columns * Rows];

    ViewCover(Vector2 screen) => Screen = screen;

    public Vector2 Screen { get; }

    /// <summary>The share of the picture covered, 0 to 1.</summary>
    public float Share => cells.Count(c => c) / (float)cells.Length;

    /// <summary>Fills in every shown mesh under <paramref name="root"/> as <paramref name="camera"/> sees it.</summary>
    public static ViewCover Of(SceneObject root, Camera camera, Vector2 screen)
    {
        var cover = new ViewCover(screen);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh || !renderer.Owner.ActiveInHierarchy)
            {
                continue;
            }

            var toWorld = renderer.Transform.LocalToWorld;
            var points = new Vector3[mesh.VertexCount];
            var positions = mesh.Positions;
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = camera.WorldToScreenPoint(Vector3.Transform(positions[i], toWorld), screen);
            }

            var indices = mesh.Indices;
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                cover.Fill(points[indices[t]], points[indices[t + 1]], points[indices[t + 2]]);
            }
        }

        return cover;
    }

    /// <summary>The share of what <paramref name="behind"/> covers that this covers too: how much of it this hides.</summary>
    public float HiddenShareOf(ViewCover behind)
    {
        ArgumentNullException.ThrowIfNull(behind);
        int shown = 0, hidden = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            if (behind.cells[i])
            {
                shown++;
                hidden += cells[i] ? 1 : 0;
            }
        }

        return shown == 0 ? 0f : hidden / (float)shown;
    }

    /// <summary>The share covered of a window rectangle (pixels, origin top left).</summary>
    public float ShareIn(float left, float top, float right, float bottom)
    {
        var (covered, all) = CellsIn(left, top, right, bottom);
        return all == 0 ? 0f : covered / (float)all;
    }

    /// <summary>The cells covered of a window rectangle, and all the cells whose middle is in it.</summary>
    public (int Covered, int All) CellsIn(float left, float top, float right, float bottom)
    {
        int covered = 0, all = 0;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var c = CellCentre(column, row);
                if (c.X >= left && c.X <= right && c.Y >= top && c.Y <= bottom)
                {
                    all++;
                    covered += cells[(row * Columns) + column] ? 1 : 0;
                }
            }
        }

        return (covered, all);
    }

    /// <summary>The covered cells' extent in window pixels (left, top, right, bottom); all zero when nothing is covered.</summary>
    public (float Left, float Top, float Right, float Bottom) Extent()
    {
        int c0 = Columns, r0 = Rows, c1 = -1, r1 = -1;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                if (cells[(row * Columns) + column])
                {
                    (c0, r0, c1, r1) = (Math.Min(c0, column), Math.Min(r0, row), Math.Max(c1, column), Math.Max(r1, row));
                }
            }
        }

        return c1 < 0 ? default : (c0 * Screen.X / Columns, r0 * Screen.Y / Rows, (c1 + 1) * Screen.X / Columns, (r1 + 1) * Screen.Y / Rows);
    }

    Vector2 CellCentre(int column, int row) => new((column + 0.5f) * Screen.X / Columns, (row + 0.5f) * Screen.Y / Rows);

    void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z <= 0f || b.Z <= 0f || c.Z <= 0f)
        {
            return;
        }

        var p = new Vector2(a.X, a.Y);
        var q = new Vector2(b.X, b.Y);
        var r = new Vector2(c.X, c.Y);
        float area = Cross(q - p, r - p);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        int c0 = Math.Max(0, (int)(MathF.Min(p.X, MathF.Min(q.X, r.X)) / Screen.X * Columns));
        int c1 = Math.Min(Columns - 1, (int)(MathF.Max(p.X, MathF.Max(q.X, r.X)) / Screen.X * Columns));
        int r0 = Math.Max(0, (int)(MathF.Min(p.Y, MathF.Min(q.Y, r.Y)) / Screen.Y * Rows));
        int r1 = Math.Min(Rows - 1, (int)(MathF.Max(p.Y, MathF.Max(q.Y, r.Y)) / Screen.Y * Rows));
        for (int row = r0; row <= r1; row++)
        {
            for (int column = c0; column <= c1; column++)
            {
                var x = CellCentre(column, row);
                float w0 = Cross(q - p, x - p), w1 = Cross(r - q, x - q), w2 = Cross(p - r, x - r);
                if ((w0 >= 0f && w1 >= 0f && w2 >= 0f) || (w0 <= 0f && w1 <= 0f && w2 <= 0f))
                {
                    cells[(row * Columns) + column] = true;
                }
            }
        }
    }

    static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
