/*
 * Answers how strongly nearby footprints cover a ground point, without testing them all. The
 * constructor lays a grid over the footprints' widened extents and packs each cell's footprint
 * indices into one flat array. Blocked then finds the point's cell and tests just that cell's run,
 * keeping the strongest result.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Footprints bucketed in square cells, with their turns worked out once, so a point asks only those near it
/// cheaply; made for one bake.
/// </summary>
internal sealed class FootprintGrid
{
    const float Cell = 4f;

    readonly Placed[] placed;
    readonly int[] starts;
    readonly int[] members;
    readonly float minX;
    readonly float minZ;
    readonly int columns;
    readonly int rows;

    /// <param name="margin">How far from a footprint a point may still ask about it.</param>
    public FootprintGrid(IReadOnlyList<Footprint> footprints, float margin)
    {
        placed = new Placed[footprints.Count];
        float maxX = float.MinValue, maxZ = float.MinValue;
        minX = float.MaxValue;
        minZ = float.MaxValue;
        for (int i = 0; i < placed.Length; i++)
        {
            var f = footprints[i];
            (float sin, float cos) = MathF.SinCos(f.Yaw);
            // The half diagonal reaches the corners at any yaw, so a square of this half width
            // holds the turned rectangle plus the margin.
            float r = f.HalfSize.Length() + margin;
            placed[i] = new Placed(f.Center, f.HalfSize, sin, cos, f.Height, r);
            minX = MathF.Min(minX, f.Center.X - r);
            minZ = MathF.Min(minZ, f.Center.Y - r);
            maxX = MathF.Max(maxX, f.Center.X + r);
            maxZ = MathF.Max(maxZ, f.Center.Y + r);
        }

        columns = placed.Length == 0 ? 0 : (int)((maxX - minX) / Cell) + 1;
        rows = placed.Length == 0 ? 0 : (int)((maxZ - minZ) / Cell) + 1;
        starts = new int[(columns * rows) + 1];
        // Counts go one place late so that the running sum turns them into run starts: counts 2,
        // 0, 3 become 0, 2, 2, 5, and cell c owns members from starts[c] up to starts[c + 1].
        ForEachCell((cell, _) => starts[cell + 1]++);
        for (int c = 0; c < columns * rows; c++)
        {
            starts[c + 1] += starts[c];
        }

        members = new int[starts[^1]];
        var filled = new int[columns * rows];
        ForEachCell((cell, i) => members[starts[cell] + filled[cell]++] = i);
    }

    /// <summary>
    /// 1 when <paramref name="point"/> is on a footprint standing above <paramref name="height"/>, falling to 0 at
    /// <paramref name="soft"/> metres off it or 0.8 m above its top.
    /// </summary>
    public float Blocked(Vector2 point, float height, float soft)
    {
        int x = (int)MathF.Floor((point.X - minX) / Cell);
        int z = (int)MathF.Floor((point.Y - minZ) / Cell);
        // The unsigned cast makes negative cells fail too; with no footprints both counts are 0,
        // so every point leaves here.
        if ((uint)x >= (uint)columns || (uint)z >= (uint)rows)
        {
            return 0f;
        }

        int cell = (z * columns) + x;
        float most = 0f;
        // A footprint is listed only around its reach, so a soft wider than the constructor's
        // margin would end abruptly at cell borders.
        for (int m = starts[cell]; m < starts[cell + 1]; m++)
        {
            ref readonly var f = ref placed[members[m]];
            // 0.4 m above the top gives 0.5; an infinite height gives 1.
            float below = Math.Clamp(1f - ((height - f.Height) / 0.8f), 0f, 1f);
            // The result for this footprint cannot exceed below, so the costlier turn is skipped
            // when it could not raise most.
            if (below <= most)
            {
                continue;
            }

            var d = point - f.Center;
            var local = new Vector2((d.X * f.Cos) - (d.Y * f.Sin), (d.X * f.Sin) + (d.Y * f.Cos));
            float off = Vector2.Max(Vector2.Abs(local) - f.HalfSize, Vector2.Zero).Length();
            most = MathF.Max(most, Math.Clamp(1f - (off / soft), 0f, 1f) * below);
        }

        return most;
    }

    /// <summary>
    /// Runs once to count and once to fill, so both passes must visit the same cells; needs placed,
    /// the minimums, columns and rows set first.
    /// </summary>
    void ForEachCell(Action<int, int> visit)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            var f = placed[i];
            int x0 = (int)((f.Center.X - f.Reach - minX) / Cell), x1 = (int)((f.Center.X + f.Reach - minX) / Cell);
            int z0 = (int)((f.Center.Y - f.Reach - minZ) / Cell), z1 = (int)((f.Center.Y + f.Reach - minZ) / Cell);
            for (int z = z0; z <= Math.Min(z1, rows - 1); z++)
            {
                for (int x = x0; x <= Math.Min(x1, columns - 1); x++)
                {
                    visit((z * columns) + x, i);
                }
            }
        }
    }

    readonly record struct Placed(Vector2 Center, Vector2 HalfSize, float Sin, float Cos, float Height, float Reach);
}
