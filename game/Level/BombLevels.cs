using Game.Progress;

namespace Game.Level;

/// <summary>The levels whose last kill arms the bomb instead of winning.</summary>
public static class BombLevels
{
    /// <summary>A level outside 1 to 60 is no bomb level.</summary>
    public static bool Contains(int level) =>
        level is >= 1 and <= LevelNumbering.LevelCount && LevelCatalogue.ForLevel(level).BombAfterLastKill;
}
