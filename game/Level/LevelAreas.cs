namespace Game.Level;

/// <summary>Where a level is played: its environment, and in the second one which of its three areas.</summary>
public static class LevelAreas
{
    /// <summary>0 the desert village (up to level 20), 1 the town outskirts (21 to 40), 2 the snow base (41 to 60), -1 none past 60.</summary>
    public static int Environment(int level) => level <= 20 ? 0 : level <= 40 ? 1 : level <= 60 ? 2 : -1;

    /// <summary>The town outskirts' area: 0 the streets (up to 24), 1 the industrial yard (25 to 30), 2 the forest camp.</summary>
    public static int TownArea(int level) => level <= 24 ? 0 : level <= 30 ? 1 : 2;
}
