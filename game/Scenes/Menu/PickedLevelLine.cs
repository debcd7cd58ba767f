/*
 * Writes a one-line summary of the picked level, or a prompt when there is none. Update polls the
 * shared selection record, reduces it to a level number, and rebuilds the text when that number
 * changes.
 */
using System.Globalization;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Scenes.Menu;

/// <summary>Under a level panel's title: what the picked level holds, once a level of this mode is picked.</summary>
internal sealed class PickedLevelLine : Behaviour
{
    public int Mode;
    public Label Line = null!;

    /// <summary>
    /// Differs from 0, the value for no pick, so the first Update writes the prompt even with
    /// nothing picked.
    /// </summary>
    int shownLevel = -1;

    protected override void Update()
    {
        var record = selectLevel.instance;
        // The pick must belong to this panel's mode and the mode's next control must be showing;
        // otherwise it counts as 0.
        int level = record is not null && LevelNumbering.Contains(Mode, record.selectedLevel) && NextShown() ? record.selectedLevel : 0;
        if (level == shownLevel)
        {
            return;
        }

        shownLevel = level;
        // A level other than 0 implies a record that is not null, which is what the null-forgiving
        // mark below relies on.
        Line.Text = level == 0
            ? "PICK AN OPEN LEVEL"
            : string.Create(CultureInfo.InvariantCulture, $"LEVEL {level}: {record!.npctoSpawn} ENEMIES, {LevelTimeText.Minutes(record.TimeofLevel)} MINUTES{(BombText(level))}");
    }

    static string BombText(int level) => LevelCatalogue.ForLevel(level).BombAfterLastKill ? ", THEN DEFUSE THE BOMB" : string.Empty;

    bool NextShown()
    {
        var menu = menuManager.instance;
        var next = Mode switch
        {
            1 => menu.mode1Next,
            2 => menu.mode2Next,
            _ => menu.mode3Next,
        };
        return next.ActiveSelf;
    }
}
