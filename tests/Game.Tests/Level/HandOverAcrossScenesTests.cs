/*
 * Follows the static selectLevel.instance and menuManager.instance through scene loads on a host
 * that has just a menu and a level scene. Building the menu scene stores its fixture in lastMenu,
 * and the tests compare the static instances with that fixture before and after LoadAndRun. The
 * order of the loads decides what is being shown: menu to level, back to a second menu, or a level
 * with no menu before it.
 */
using Engine.Hosting;
using Game.Frontend;
using Game.Level;
using Game.Progress;

namespace Game.Tests.Level;

/// <summary>The record and the menu state outlive the menu scene; the next menu visit replaces them.</summary>
public class HandOverAcrossScenesTests
{
    const int MenuScene = 1;
    const int LevelScene = 2;

    /// <summary>
    /// Overwritten whenever the menu scene is built, so a test that compares an old menu with a new
    /// one must copy it to a local before the next load.
    /// </summary>
    MenuFixture? lastMenu;

    /// <summary>
    /// The scene listed first is the one that comes up on the first frame without a load. The
    /// direct-start test therefore builds its own host with the level in front.
    /// </summary>
    EngineHost Make() => GameHost.Make(
        (MenuScene, _ => lastMenu = new MenuFixture()),
        (LevelScene, LevelSceneBuilder.Build));

    static void LoadAndRun(EngineHost host, int scene)
    {
        host.Scenes.Load(scene);
        host.Frame(GameHost.Frame);
        host.Frame(GameHost.Frame);
    }

    [Fact]
    public void The_level_scene_reads_the_record_and_writes_the_old_menus_position_after_the_menu_is_gone()
    {
        using var host = Make();
        // Time is stopped beforehand so that the 1 asserted after the first frame shows the menu
        // sets it running.
        host.Clock.TimeScale = 0f;
        host.Frame(GameHost.Frame);
        var menu = lastMenu!;
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Same(menu.Record, selectLevel.instance);
        // Level 20 in mode 1 is chosen because the next step leaves the mode: it leads to level
        // 41, with mode 3 and position 1 in it, while the first position stays at 20.
        menuManager.modeNo = 1;
        menu.Record.PickOnPage(LevelCatalogue.ForLevel(20));

        LoadAndRun(host, LevelScene);
        Assert.True(menu.Menu.IsDestroyed);
        Assert.False(menu.Record.IsDestroyed);
        Assert.Equal(20, selectLevel.instance.selectedLevel);
        nextLevelData.instance.nextLevelDataFunc();
        host.Frame(GameHost.Frame);

        // The finished menu is let go; a copy on no object carries its positions.
        var carried = menuManager.instance;
        Assert.NotSame(menu.Menu, carried);
        Assert.Equal((20, 0, 1), (carried.currentlevel, carried.currentlevel1, carried.currentlevel2));
        Assert.Equal(3, menuManager.modeNo);
        Assert.Same(menu.Record, selectLevel.instance);
        Assert.False(menu.Record.IsDestroyed);
        Assert.Equal(RecordFields.Of(LevelCatalogue.ForLevel(41)), RecordFields.Of(selectLevel.instance));
    }

    [Fact]
    public void The_next_menu_visit_replaces_the_menu_and_the_record_so_one_record_lives()
    {
        using var host = Make();
        host.Frame(GameHost.Frame);
        var first = lastMenu!;
        LoadAndRun(host, LevelScene);
        LoadAndRun(host, MenuScene);

        var second = lastMenu!;
        Assert.NotSame(first, second);
        Assert.Same(second.Menu, menuManager.instance);
        Assert.Same(second.Record, selectLevel.instance);
        Assert.True(first.Record.IsDestroyed);
        Assert.False(second.Record.IsDestroyed);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Fact]
    public void A_direct_start_into_a_level_carries_the_row_without_a_menu_until_one_starts()
    {
        using var host = GameHost.Make(
            (LevelScene, LevelSceneBuilder.Build),
            (MenuScene, _ => lastMenu = new MenuFixture()));
        host.Clock.TimeScale = 0f;

        // Applied before the first frame, so the level scene finds the row already in place when
        // it is built.
        LevelHandOver.Apply(LevelCatalogue.ForLevel(45));
        host.Frame(GameHost.Frame);

        // Positions in mode 3 count from level 41 as 1, so level 45 is 5, and the step to the next
        // level gives 46 and 6.
        Assert.Equal((3, 5), (menuManager.modeNo, menuManager.instance.currentlevel2));
        Assert.Equal(RecordFields.Of(LevelCatalogue.ForLevel(45)), RecordFields.Of(selectLevel.instance));
        // The stopped clock stays stopped here, unlike with a menu start, which sets it to 1.
        Assert.Equal(0f, host.Clock.TimeScale);
        nextLevelData.instance.nextLevelDataFunc();
        Assert.Equal((46, 6), (selectLevel.instance.selectedLevel, menuManager.instance.currentlevel2));

        LoadAndRun(host, LevelScene);
        LoadAndRun(host, MenuScene);
        Assert.Same(lastMenu!.Record, selectLevel.instance);
        Assert.Same(lastMenu.Menu, menuManager.instance);
        Assert.Equal((0, 0), (host.Log.ExceptionCount, host.Log.ErrorCount));
    }
}
