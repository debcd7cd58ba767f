using Game.Progress;

namespace Game.Frontend;

/// <summary>Puts a catalogue row into the hand-over state (the mode, the mode's position and the level record), and
/// which menu position field belongs to each mode.</summary>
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
        SetCurrentPosition(menuManager.instance, row.Mode, row.Position);
        selectLevel.instance.WriteRow(row);
    }

    /// <summary>The menu's position of the current level in mode 1, 2 or 3.</summary>
    public static int CurrentPosition(menuManager menu, int mode)
    {
        ArgumentNullException.ThrowIfNull(menu);
        return mode switch
        {
            1 => menu.currentlevel,
            2 => menu.currentlevel1,
            3 => menu.currentlevel2,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 3."),
        };
    }

    public static void SetCurrentPosition(menuManager menu, int mode, int position)
    {
        ArgumentNullException.ThrowIfNull(menu);
        switch (mode)
        {
            case 1:
                menu.currentlevel = position;
                break;
            case 2:
                menu.currentlevel1 = position;
                break;
            case 3:
                menu.currentlevel2 = position;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 3.");
        }
    }
}
