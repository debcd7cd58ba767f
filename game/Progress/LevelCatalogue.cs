/*
 * Holds the level table and answers two questions from it: which row belongs to a level, and which
 * row is played after it. A level's row sits at index level - 1, so the rows must stay in level
 * order without gaps. The play order is separate and comes from the "follows level" column: 1 to
 * 20, then 41 to 60, then 21 to 40, then back to 1. That column is turned into an index table
 * once, so both lookups are plain array reads behind the range check in IndexOf.
 */
namespace Game.Progress;

/// <summary>The sixty levels, in level order, and the lookups the record and the next-level step use.</summary>
public static class LevelCatalogue
{
    // Columns: level, follows level, enemies, active, hit points, time (s), health, gun, ammo pickups, hunt, bomb.
    static readonly LevelRow[] Rows =
    [
        new(1, 40, 2, 1, 60, 300, 0, 2, 0, true, true),
        new(2, 1, 3, 1, 85, 300, 0, 2, 0, true, false),
        new(3, 2, 4, 1, 85, 300, 2, 2, 0, true, false),
        new(4, 3, 5, 1, 85, 300, 2, 2, 0, true, true),
        new(5, 4, 5, 2, 85, 300, 1, 2, 0, true, false),
        new(6, 5, 8, 2, 95, 600, 2, 2, 0, true, false),
        new(7, 6, 10, 2, 95, 600, 1, 2, 0, true, true),
        new(8, 7, 11, 3, 150, 600, 1, 2, 0, true, false),
        new(9, 8, 12, 3, 150, 600, 2, 2, 1, true, true),
        new(10, 9, 11, 2, 150, 600, 3, 3, 1, true, false),
        new(11, 10, 14, 3, 150, 900, 3, 4, 0, false, false),
        new(12, 11, 15, 2, 150, 900, 3, 4, 1, true, true),
        new(13, 12, 16, 2, 250, 900, 3, 4, 0, true, false),
        new(14, 13, 17, 3, 250, 900, 4, 3, 0, true, false),
        new(15, 14, 18, 3, 250, 900, 5, 4, 0, true, false),
        new(16, 15, 16, 3, 300, 1200, 6, 7, 0, true, true),
        new(17, 16, 17, 3, 300, 1200, 8, 9, 1, true, false),
        new(18, 17, 20, 3, 400, 1200, 9, 11, 0, true, true),
        new(19, 18, 21, 3, 400, 1200, 9, 12, 1, true, false),
        new(20, 19, 24, 3, 400, 1200, 12, 13, 2, true, false),
        new(21, 60, 2, 2, 60, 400, 2, 2, 0, true, true),
        new(22, 21, 3, 1, 60, 400, 1, 3, 0, true, false),
        new(23, 22, 4, 1, 60, 400, 1, 3, 0, true, false),
        new(24, 23, 6, 3, 85, 400, 1, 2, 0, true, true),
        new(25, 24, 7, 3, 85, 800, 2, 4, 0, true, false),
        new(26, 25, 8, 3, 95, 800, 4, 3, 0, true, true),
        new(27, 26, 10, 4, 95, 800, 4, 4, 0, true, false),
        new(28, 27, 11, 4, 150, 800, 4, 5, 0, true, true),
        new(29, 28, 13, 4, 150, 1200, 4, 5, 0, true, false),
        new(30, 29, 14, 2, 150, 1200, 6, 7, 0, true, false),
        new(31, 30, 16, 4, 150, 1200, 7, 7, 0, true, false),
        new(32, 31, 18, 4, 150, 1200, 8, 8, 0, true, true),
        new(33, 32, 19, 4, 250, 1600, 9, 9, 0, true, false),
        new(34, 33, 20, 3, 250, 1600, 7, 11, 0, true, false),
        new(35, 34, 21, 3, 250, 1600, 7, 12, 0, true, true),
        new(36, 35, 22, 4, 300, 1600, 8, 12, 0, true, false),
        new(37, 36, 24, 4, 300, 2000, 11, 12, 0, true, false),
        new(38, 37, 26, 4, 300, 2000, 7, 12, 0, true, false),
        new(39, 38, 28, 4, 400, 2000, 10, 12, 2, true, true),
        new(40, 39, 28, 3, 400, 2000, 7, 15, 1, true, false),
        new(41, 20, 2, 2, 60, 300, 1, 2, 0, true, true),
        new(42, 41, 4, 2, 60, 300, 2, 2, 0, true, false),
        new(43, 42, 5, 2, 85, 300, 2, 2, 0, true, true),
        new(44, 43, 6, 3, 85, 300, 2, 2, 0, true, false),
        new(45, 44, 7, 3, 85, 300, 1, 3, 0, true, false),
        new(46, 45, 8, 3, 95, 600, 4, 2, 0, true, false),
        new(47, 46, 10, 4, 95, 600, 3, 4, 0, true, true),
        new(48, 47, 11, 4, 150, 600, 3, 6, 1, true, false),
        new(49, 48, 13, 4, 150, 600, 4, 7, 0, true, false),
        new(50, 49, 14, 3, 150, 600, 4, 7, 2, false, false),
        new(51, 50, 16, 4, 150, 900, 5, 7, 2, true, false),
        new(52, 51, 18, 4, 85, 900, 5, 12, 0, true, true),
        new(53, 52, 19, 4, 250, 900, 7, 9, 1, true, false),
        new(54, 53, 20, 3, 250, 900, 9, 9, 0, true, true),
        new(55, 54, 21, 3, 250, 900, 9, 9, 2, true, false),
        new(56, 55, 22, 4, 300, 1200, 9, 11, 1, true, true),
        new(57, 56, 24, 4, 300, 1200, 8, 12, 2, true, false),
        new(58, 57, 26, 5, 400, 1200, 9, 11, 1, true, false),
        new(59, 58, 28, 4, 400, 1200, 12, 9, 1, true, false),
        new(60, 59, 28, 3, 400, 1200, 12, 12, 2, true, true),
    ];

    // Built after the rows, which static initialisers run first.
    static readonly int[] FollowerIndex = BuildFollowerIndex();

    /// <summary>
    /// A wrapper over the same array, not a copy: callers can read the rows but can't replace one,
    /// and every read of All returns this one object. It needs Rows to be declared above it.
    /// </summary>
    static readonly IReadOnlyList<LevelRow> ReadOnlyRows = Array.AsReadOnly(Rows);

    public static IReadOnlyList<LevelRow> All => ReadOnlyRows;

    /// <summary>The row of a level 1 to 60.</summary>
    public static LevelRow ForLevel(int level) => Rows[IndexOf(level)];

    /// <summary>The row whose "follows level" is <paramref name="level"/>: the level played after it.</summary>
    public static LevelRow Following(int level) => Rows[FollowerIndex[IndexOf(level)]];

    /// <summary>
    /// Both lookups pass through here, so 0 or 61 fails with a clear message instead of a bare
    /// array error. The limit comes from LevelNumbering, not from the table, so a change to the
    /// level count there needs matching rows here.
    /// </summary>
    static int IndexOf(int level) =>
        level is >= 1 and <= LevelNumbering.LevelCount
            ? level - 1
            : throw new ArgumentOutOfRangeException(nameof(level), level, "Levels are 1 to 60.");

    /// <summary>
    /// Inverts the "follows level" column. The row of level 41 sits at index 40 and follows 20, so
    /// index[19] becomes 40, and Following(20) returns level 41: the last level of mode 1 leads
    /// into mode 3.
    /// </summary>
    static int[] BuildFollowerIndex()
    {
        var index = new int[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            // Each level from 1 to 60 must appear exactly once in the column. With a duplicate,
            // the later row would win and the level left out would keep 0, which leads to level 1.
            // A value outside 1 to 60 would throw during static initialisation and make the whole
            // class unusable.
            index[Rows[i].FollowsLevel - 1] = i;
        }

        return index;
    }
}
