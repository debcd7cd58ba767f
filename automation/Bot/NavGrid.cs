/*
 * Finds walking routes over one piece of ground by A* search on a grid of 1 m cells. A grid is
 * made by casting a ray down from the feet and taking the bounds of the collider it hits. A path
 * request maps both ends to cells, moves a blocked end to a free cell close by, searches, then
 * walks the links back from the goal and drops the corners a straight walk can skip. The search,
 * the straightening and the line test all ask the same cell check, which probes physics once per
 * cell and remembers the answer. The search buffers belong to the grid and are reused by each
 * request, so requests on one grid must not overlap.
 */
using System.Numerics;
using Engine.Physics;
using Kit;

namespace Automation.Bot;

/// <summary>
/// A walking map of one play area in 1 m cells over its ground, a cell blocked when scenery stands where a player
/// would; cells are probed when first needed. Finds short paths between cells and straightens them.
/// </summary>
public sealed class NavGrid
{
    const float CellSize = 1f;
    const float BodyRadius = 0.45f;
    /// <summary>
    /// Zero, so a newly allocated cell array starts out wholly unprobed.
    /// </summary>
    const sbyte Unknown = 0;
    const sbyte Free = 1;
    const sbyte Blocked = 2;
    static readonly (int X, int Z, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f),
    ];

    readonly PhysicsWorld physics;
    /// <summary>
    /// One slot is enough, since only whether anything overlaps matters.
    /// </summary>
    readonly Collider[] probe = new Collider[1];
    readonly sbyte[] cells;
    readonly float[] cost;
    readonly int[] came;
    /// <summary>
    /// Number of the search that last reached each cell. Cost and came hold valid values only where
    /// this equals the current search, which saves clearing the arrays between searches.
    /// </summary>
    readonly int[] seen;
    readonly PriorityQueue<int, float> open = new();
    readonly List<Vector3> raw = new();
    int search;

    public NavGrid(PhysicsWorld physics, Vector2 min, Vector2 max, float groundHeight)
    {
        ArgumentNullException.ThrowIfNull(physics);
        this.physics = physics;
        Origin = min;
        // Rounds up so a partial metre still gets a cell: 10.2 m gives 11 columns. At least one
        // keeps the divisions by Width valid.
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        GroundHeight = groundHeight;
        int n = Width * Depth;
        cells = new sbyte[n];
        cost = new float[n];
        came = new int[n];
        seen = new int[n];
    }

    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float GroundHeight { get; }

    /// <summary>The grid over the ground under <paramref name="feet"/>, or null when there is none.</summary>
    public static NavGrid? Under(PhysicsWorld physics, Vector3 feet)
    {
        ArgumentNullException.ThrowIfNull(physics);
        // Starts half a metre above the feet so that feet level with the surface still hit it, and
        // reaches 4.5 m below them.
        if (!physics.Raycast(feet + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, out RayHit hit, 5f, KitLayers.BlastCoverMask))
        {
            return null;
        }

        var bounds = hit.Collider.Bounds;
        return new NavGrid(physics, new Vector2(bounds.Min.X, bounds.Min.Z), new Vector2(bounds.Max.X, bounds.Max.Z), hit.Point.Y);
    }

    /// <summary>
    /// A point outside the grid has index -1 and counts as not free.
    /// </summary>
    public bool IsFree(Vector3 at) => Index(at) is int i and >= 0 && IsFree(i);

    /// <summary>Whether a straight walk from <paramref name="from"/> to <paramref name="to"/> stays on free cells.</summary>
    public bool LineIsFree(Vector3 from, Vector3 to)
    {
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        // Samples lie at most 0.4 m apart: a 1 m walk gives 3, at one third, two thirds and the
        // end. The starting point itself is not tested.
        int samples = Math.Max(1, (int)MathF.Ceiling(flat.Length() / (CellSize * 0.4f)));
        for (int s = 1; s <= samples; s++)
        {
            if (!IsFree(Vector3.Lerp(from, to, s / (float)samples)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes a straightened path from <paramref name="from"/> to near <paramref name="to"/> into <paramref name="path"/>; false when none.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        int start = NearestFree(Index(from));
        int goal = NearestFree(Index(to));
        if (start < 0 || goal < 0)
        {
            return false;
        }

        if (!Search(start, goal))
        {
            return false;
        }

        raw.Clear();
        // The start cell is left out, so when both ends fall in one cell the path is empty and the
        // result is false.
        for (int i = goal; i != start; i = came[i])
        {
            raw.Add(Centre(i));
        }

        raw.Reverse();
        Straighten(from, path);
        return path.Count > 0;
    }

    bool Search(int start, int goal)
    {
        search++;
        open.Clear();
        cost[start] = 0f;
        came[start] = start;
        seen[start] = search;
        open.Enqueue(start, 0f);
        var target = Centre(goal);
        while (open.TryDequeue(out int current, out _))
        {
            if (current == goal)
            {
                return true;
            }

            int cx = current % Width;
            int cz = current / Width;
            foreach (var (dx, dz, step) in Steps)
            {
                int nx = cx + dx;
                int nz = cz + dz;
                // Must come before the index is computed, or a column of -1 would wrap into the
                // previous row.
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
                {
                    continue;
                }

                int next = (nz * Width) + nx;
                // A diagonal step also needs both cells beside it free, so the path does not clip
                // a blocked corner.
                if (!IsFree(next) || (dx != 0 && dz != 0 && (!IsFree((cz * Width) + nx) || !IsFree((nz * Width) + cx))))
                {
                    continue;
                }

                float g = cost[current] + step;
                if (seen[next] == search && g >= cost[next])
                {
                    continue;
                }

                seen[next] = search;
                cost[next] = g;
                came[next] = current;
                var c = Centre(next);
                // A cell reached more cheaply is queued again rather than updated; its older entry
                // finds nothing to improve when it comes out.
                open.Enqueue(next, g + Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(target.X, target.Z)));
            }
        }

        return false;
    }

    /// <summary>Keeps only the corners a straight walk cannot cut.</summary>
    void Straighten(Vector3 from, List<Vector3> path)
    {
        var at = from;
        int i = 0;
        while (i < raw.Count)
        {
            // Falls back to the next cell on the path when no farther one is in a clear line, so
            // the loop always advances.
            int far = i;
            for (int j = raw.Count - 1; j > i; j--)
            {
                if (LineIsFree(at, raw[j]))
                {
                    far = j;
                    break;
                }
            }

            path.Add(raw[far]);
            at = raw[far];
            i = far + 1;
        }
    }

    int NearestFree(int index)
    {
        if (index < 0 || IsFree(index))
        {
            return index;
        }

        int x0 = index % Width;
        int z0 = index / Width;
        // Searches square rings outwards, up to 4 cells away, and takes the first free cell in
        // scan order within a ring.
        for (int r = 1; r <= 4; r++)
        {
            for (int dz = -r; dz <= r; dz++)
            {
                for (int dx = -r; dx <= r; dx++)
                {
                    int x = x0 + dx;
                    int z = z0 + dz;
                    if ((Math.Abs(dx) == r || Math.Abs(dz) == r) && x >= 0 && z >= 0 && x < Width && z < Depth && IsFree((z * Width) + x))
                    {
                        return (z * Width) + x;
                    }
                }
            }
        }

        return -1;
    }

    bool IsFree(int index)
    {
        if (cells[index] == Unknown)
        {
            var c = Centre(index);
            // Two spheres of 0.45 m radius cover heights from 0.2 to 1.9 m above the ground, so
            // anything lower than 0.2 m does not block. The answer is kept for the life of the
            // grid, even if scenery moves later.
            bool blocked = Solid(c + new Vector3(0f, 0.65f, 0f)) || Solid(c + new Vector3(0f, 1.45f, 0f));
            cells[index] = blocked ? Blocked : Free;
        }

        return cells[index] == Free;
    }

    bool Solid(Vector3 at) => physics.OverlapSphere(at, BodyRadius, probe, KitLayers.BlastCoverMask) > 0;

    int Index(Vector3 at)
    {
        // Floor rather than a plain cast, which would round -0.3 to 0 and place a point outside
        // the edge in the first column.
        int x = (int)MathF.Floor((at.X - Origin.X) / CellSize);
        int z = (int)MathF.Floor((at.Z - Origin.Y) / CellSize);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : (z * Width) + x;
    }

    /// <summary>
    /// Reverses the index: with a width of 10, cell 12 is column 2, row 1, centred 2.5 m and 1.5 m
    /// from the origin.
    /// </summary>
    Vector3 Centre(int index) => new(
        Origin.X + (((index % Width) + 0.5f) * CellSize),
        GroundHeight,
        Origin.Y + (((index / Width) + 0.5f) * CellSize));
}
