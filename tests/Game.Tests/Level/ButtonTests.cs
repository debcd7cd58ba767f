/*
 * Presses the level's pause, retry, next, home and continue buttons by calling the manager's
 * methods, then reads the outcome from panels, clock, preferences and the active scene.
 * LevelRun.Start loads a level with chosen preferences and Play takes it past its opening panel.
 * Buttons that change scene need frames after the call before the new scene can be checked, while
 * pause and resume are checked at once.
 */
using Game.Frontend;
using Game.Input;
using Game.Progress;
using Game.Scenes;

namespace Game.Tests.Level;

public class ButtonTests
{
    [Fact]
    public void Pause_shows_the_coins_and_freezes_resume_brings_play_back()
    {
        using var run = LevelRun.Start(2, p => p.SetInt(ProgressKeys.Cash, 1234)).Play();
        var m = run.Manager;
        run.Frames(1);

        m.pause_game();
        Assert.Equal((true, "1234", 0f), (m.levelPause.ActiveSelf, m.totalcash.Text, run.Host.Clock.TimeScale));
        // The conditions are joined with "or" under a False, so one panel left showing is enough
        // to fail.
        Assert.False(m.gamePlayUi.ActiveSelf || m.minimapUi.ActiveSelf || m.fpsHudUi.ActiveSelf);

        m.resume_game();
        Assert.Equal((false, 1f, false), (m.levelPause.ActiveSelf, run.Host.Clock.TimeScale, m.Ispause));
        Assert.True(m.gamePlayUi.ActiveSelf && m.minimapUi.ActiveSelf && m.fpsHudUi.ActiveSelf);
    }

    // Columns: button, level, the scene loaded next, "cutscene" after, "nextLevel" after, the level recorded after.
    [Theory]
    [InlineData("Retry", 5, SceneBuildIndex.Level, 1, 0, 5)]
    [InlineData("RetryCompleted", 5, SceneBuildIndex.Level, 1, 0, 5)]
    [InlineData("NextLevel", 20, SceneBuildIndex.Level, 0, 0, 41)]
    [InlineData("NextLevel", 40, SceneBuildIndex.Level, 0, 0, 1)]
    [InlineData("NextLevel", 60, SceneBuildIndex.Level, 0, 0, 21)]
    [InlineData("Home", 5, SceneBuildIndex.Startup, 1, 1, 5)]
    public void Each_final_button_loads_its_scene_and_writes_its_keys(string button, int level, int scene, int cutscene, int nextLevel, int recorded)
    {
        // The cutscene key starts at 1 so that a button which clears it can be told from one which
        // leaves it alone.
        using var run = LevelRun.Start(level, p => p.SetInt(ProgressKeys.Cutscene, 1)).Play();
        var m = run.Manager;
        m.levelCompleted();
        // Retry loads the scene that is already active, so the build index alone could not show a
        // reload; the load number can.
        int loads = run.Host.Scenes.Active!.LoadNumber;

        // The button is found by its method name, so renaming a method of the manager breaks these
        // cases at run time, not at build time.
        typeof(Game.Level.gamePlayManager).GetMethod(button)!.Invoke(m, null);
        run.Frames(2);

        Assert.Equal((scene, loads + 1), (run.Host.Scenes.Active!.BuildIndex, run.Host.Scenes.Active.LoadNumber));
        Assert.Equal((cutscene, nextLevel), (run.Prefs.GetInt(ProgressKeys.Cutscene), run.Prefs.GetInt(ProgressKeys.NextLevel)));
        // After the last level of a block of twenty the next level lies in another block: 20 leads
        // to 41, 60 to 21 and 40 to 1. The mode must move along with it.
        Assert.Equal(recorded, selectLevel.instance.selectedLevel);
        Assert.Equal(LevelNumbering.ModeOf(recorded), menuManager.modeNo);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    [Fact]
    public void A_retried_level_starts_fresh_and_pays_again_on_a_new_win()
    {
        using var run = LevelRun.Start(2, p => p.SetInt(ProgressKeys.Cash, 0)).Play();
        run.Manager.levelCompleted();
        run.Manager.RetryCompleted();
        run.Frames(2);
        // The reloaded level waits at its opening panel again, so it has to be started before it
        // can be won.
        run.Manager.startOBjBtn();
        Assert.False(run.Manager.rewardFlag);

        run.Manager.levelCompleted();
        Assert.Equal(1000, run.Prefs.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void Next_level_without_a_mode_loads_nothing_and_the_win_panel_stays()
    {
        using var run = LevelRun.Start(8).Play();
        run.Manager.levelCompleted();
        // Set after the win, so that only the choice of the next level meets a mode of 0.
        menuManager.modeNo = 0;
        int loads = run.Host.Scenes.Active!.LoadNumber;

        run.Manager.NextLevel();
        run.Frames(2);

        Assert.Equal(loads, run.Host.Scenes.Active!.LoadNumber);
        Assert.True(run.Manager.levelComplete.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 300f)]
    [InlineData(true, false, 300f)]
    [InlineData(true, true, 240f)]
    public void Watch_video_grants_the_continue_only_in_a_development_run(bool development, bool extraLives, float hitPoints)
    {
        using var run = LevelRun.Start(2, development: development).Play();
        var m = run.Manager;
        m.isClickedextraLives = extraLives;
        // Hit points this low bring up the continue panel on the next frame, which the button
        // needs.
        m.Player.HitPoints = 5f;
        run.Frames(1);
        Assert.True(m.rewardedpanel.ActiveSelf);

        m.watchVideo();

        Assert.Equal(!development, m.rewardedpanel.ActiveSelf);
        Assert.Equal(development ? 1f : 0f, run.Host.Clock.TimeScale);
        // Hit points read 300 even where nothing is granted, so they do not prove the grant by
        // themselves; the closed panel and the running clock do. With the extra lives flag set, a
        // granted continue gives 240.
        Assert.Equal(hitPoints, m.Player.HitPoints);
        Assert.Equal(development, run.Host.Log.Contains("isAdforCash ;        False"));
        Assert.Equal(development, Game.Input.InputControl.instance.IsComplete);
    }

    [Fact]
    public void The_mouse_is_captured_only_while_playing_and_let_go_whenever_a_panel_is_up()
    {
        // Play is left out on purpose: the opening panel is still up, and the mouse must be free
        // to work it.
        using var run = LevelRun.Start(2);
        run.Frames(2);
        Assert.False(run.Host.Input.PointerCaptureWanted);

        run.Manager.startOBjBtn();
        run.Frames(2);
        Assert.True(run.Host.Input.PointerCaptureWanted);

        // Pressed for one frame and released for the next, so this goes through the input path
        // instead of calling pause_game.
        run.Host.Input.SetButton("Pause", true);
        run.Frames(1);
        run.Host.Input.SetButton("Pause", false);
        run.Frames(1);
        Assert.True(run.Manager.Ispause);
        Assert.False(run.Host.Input.PointerCaptureWanted);

        run.Manager.resume_game();
        run.Frames(1);
        Assert.True(run.Host.Input.PointerCaptureWanted);
        run.Manager.levelCompleted();
        run.Seconds(1.2f);
        Assert.False(run.Host.Input.PointerCaptureWanted);
    }
}
