/*
 * Converts between level numbers and mode and position by arithmetic; only IsMode and Contains
 * check ranges, so the other methods need valid input.
 */
namespace Game.Progress;

/// <summary>Levels 1 to 60 in three modes of twenty; a level's position is its place within its mode.</summary>
public static class LevelNumbering
{
    public const int LevelsPerMode = 20;
    public const int ModeCount = 3;
    public const int LevelCount = LevelsPerMode * ModeCount;

    public static bool IsMode(int mode) => mode is >= 1 and <= ModeCount;

    public static int FirstLevel(int mode) => (LevelsPerMode * (mode - 1)) + 1;

    public static int LastLevel(int mode) => LevelsPerMode * mode;

    public static bool Contains(int mode, int level) => IsMode(mode) && level >= FirstLevel(mode) && level <= LastLevel(mode);

    /// <summary>
    /// Subtracting 1 first keeps level 20 in mode 1 (19 / 20 is 0), while 21 opens mode 2.
    /// </summary>
    public static int ModeOf(int level) => ((level - 1) / LevelsPerMode) + 1;

    public static int PositionOf(int level) => level - (LevelsPerMode * (ModeOf(level) - 1));

    public static int LevelAt(int mode, int position) => FirstLevel(mode) + position - 1;
}
