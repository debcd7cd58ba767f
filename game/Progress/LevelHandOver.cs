using Game.Frontend;

namespace Game.Progress;

/// <summary>Puts a catalogue row into the hand-over state: the mode, the mode's position and the level record.</summary>
public static class LevelHandOver
{
    /// <summary>
    /// Used by the next-level step and by a direct start into a level. With no menu or record yet
    /// (a direct start), objects outside any scene carry the state until a menu starts.
    /// </summary>
    public static void Apply(LevelRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        menuManager.instance ??= new menuManager();
        selectLevel.instance ??= new selectLevel();
        menuManager.modeNo = row.Mode;
        ProgressKeys.SetCurrentPosition(menuManager.instance, row.Mode, row.Position);
        selectLevel.instance.WriteRow(row);
    }
}
