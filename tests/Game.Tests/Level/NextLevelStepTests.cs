/*
 * Checks the step that takes the player from a finished level to the following one. MakeLevelScene
 * runs a small level scene, then fills the level record and sets the menu's mode as if the player
 * had picked that level. Each test calls nextLevelDataFunc and compares the record, the mode, the
 * menu positions and the scene's load number. The record is written during the call, while the
 * reload is seen only after the next frame.
 */
using Engine.Hosting;
using Game.Frontend;
using Game.Level;
using Game.Progress;

namespace Game.Tests.Level;

public class NextLevelStepTests
{
    /// <summary>
    /// Build index the scene is registered under; a reload must come back to this same index.
    /// </summary>
    const int LevelScene = 2;

    /// <summary>A level scene with the step and a record and menu left over from the menu.</summary>
    static (EngineHost Host, nextLevelData Step, selectLevel Record, menuManager Menu) MakeLevelScene(int modeNo, int selectedLevel)
    {
        var host = GameHost.Make((LevelScene, LevelSceneBuilder.Build));
        var record = GameHost.Spawn<selectLevel>("level record");
        var menu = GameHost.Spawn<menuManager>("menu");
        host.Frame(GameHost.Frame);
        // The mode is static and outlives a host, so it is set for each case here, after the first
        // frame has run.
        menuManager.modeNo = modeNo;
        record.WriteRow(LevelCatalogue.ForLevel(selectedLevel));
        return (host, nextLevelData.instance, record, menu);
    }

    /// <summary>
    /// Columns: mode, level held, level expected, mode after, then the menu position of each mode.
    /// Modes cover levels 1–20, 21–40 and 41–60. The ends go 20 to 41, 40 to 1 and 60 to 21, so
    /// mode 1 leads to 3, 3 to 2 and 2 to 1. Only the mode played next gets a position: level 26 in
    /// mode 2 is 26 − 20 = 6.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 41, 3, 0, 0, 1)]
    [InlineData(2, 40, 1, 1, 1, 0, 0)]
    [InlineData(3, 60, 21, 2, 0, 1, 0)]
    [InlineData(1, 7, 8, 1, 8, 0, 0)]
    [InlineData(2, 25, 26, 2, 0, 6, 0)]
    [InlineData(3, 59, 60, 3, 0, 0, 20)]
    public void Going_on_writes_the_following_row_switches_mode_at_the_ends_and_reloads(
        int mode, int level, int next, int nextMode, int position1, int position2, int position3)
    {
        var (host, step, record, menu) = MakeLevelScene(mode, level);
        using var _ = host;
        int loads = host.Scenes.Active!.LoadNumber;

        step.nextLevelDataFunc();

        Assert.Equal(RecordFields.Of(LevelCatalogue.ForLevel(next)), RecordFields.Of(record));
        Assert.Equal(nextMode, menuManager.modeNo);
        Assert.Equal((position1, position2, position3), (menu.currentlevel, menu.currentlevel1, menu.currentlevel2));
        host.Frame(GameHost.Frame);
        Assert.Equal((LevelScene, loads + 1), (host.Scenes.Active!.BuildIndex, host.Scenes.Active.LoadNumber));
        // One more frame lets the reloaded scene's own step take over the static instance.
        host.Frame(GameHost.Frame);
        Assert.NotSame(step, nextLevelData.instance);
    }

    [Fact]
    public void After_level_20_the_record_holds_level_41()
    {
        var (host, step, record, _) = MakeLevelScene(1, 20);
        using var __ = host;

        step.nextLevelDataFunc();

        // The row is spelled out here because the theory above compares with the catalogue itself
        // and would not notice a wrong row in it.
        Assert.Equal((2, 2, 41, true, 60, 1, 2, 0, 300), RecordFields.Of(record));
    }

    /// <summary>
    /// Columns: mode, level, whether the scene reloads. Modes 0, 4 and −1 do nothing at all; a real
    /// mode with a level outside its range, such as 25 in mode 1, reloads without writing.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(4, 7, false)]
    [InlineData(-1, 7, false)]
    [InlineData(1, 25, true)]
    [InlineData(3, 40, true)]
    [InlineData(2, 0, true)]
    public void Nothing_is_written_without_a_mode_or_for_a_level_outside_it_which_is_replayed(int mode, int level, bool reloads)
    {
        var (host, step, record, menu) = MakeLevelScene(mode, 7);
        using var _ = host;
        // Only the level number is changed on a row filled for level 7, so level 0 never has to be
        // looked up in the catalogue.
        record.selectedLevel = level;
        var before = RecordFields.Of(record);
        int loads = host.Scenes.Active!.LoadNumber;

        step.nextLevelDataFunc();
        host.Frame(GameHost.Frame);

        Assert.Equal(before, RecordFields.Of(record));
        Assert.Equal(mode, menuManager.modeNo);
        Assert.Equal((0, 0, 0), (menu.currentlevel, menu.currentlevel1, menu.currentlevel2));
        Assert.Equal(reloads ? loads + 1 : loads, host.Scenes.Active!.LoadNumber);
    }
}
