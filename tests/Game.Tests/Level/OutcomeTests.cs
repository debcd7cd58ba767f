/*
 * Drives a level to its win or failure screens and checks what is paid, unlocked, shown and
 * frozen. Most tests start a run with preferences filled in beforehand, then either call the
 * manager's end methods directly or let kills and the level clock trigger them. Time is then
 * advanced in steps placed just before and just after an expected change, so the order of the
 * screens is pinned as well as the result. Cash, headshot bonus and unlocked positions are all
 * read back from the run's preferences.
 */
using Game.Frontend;
using Game.Input;
using Game.Level;
using Game.Progress;

namespace Game.Tests.Level;

public class OutcomeTests
{
    /// <summary>
    /// Keeps the array's order, which the tests read as kills, headshot bonus, total paid and new
    /// cash balance.
    /// </summary>
    static string[] Lines(Engine.Ui.Label[] labels) => labels.Select(l => l.Text).ToArray();

    [Fact]
    public void A_win_with_three_rewarded_headshots_pays_1100_once_even_when_entered_twice()
    {
        // Starting from 1000 coins, the win pays 500 for the level and 600 for headshots: 1100,
        // which leaves 2100.
        using var run = LevelRun.Start(9, p => p.SetInt(ProgressKeys.Cash, 1000)).Play();
        var m = run.Manager;
        run.Prefs.SetInt(ProgressKeys.HeadReward, 600);
        m.totalEnemies = 10;
        m.remainingEnemies = 0;

        m.levelCOmpleteEndScreen();
        run.Seconds(0.2f);
        // The end screen has already moved on to the completed panel by now, so this is a second
        // entry. Paying again would leave 3200 coins instead of 2100.
        m.levelCompleted();

        Assert.Equal(["10", "600", "1100", "2100"], Lines(m.CompletedRewardTexts));
        Assert.Equal((500, 600, 1100), (m.levelReward, m.headReward, m.totalReward));
        Assert.Equal(2100, run.Prefs.GetInt(ProgressKeys.Cash));
        Assert.True(m.levelComplete.ActiveSelf);
        Assert.False(m.endscreenUi.ActiveSelf);
        Assert.True(Game.Input.InputControl.instance.IsComplete);
    }

    [Theory]
    [InlineData(4, 200, "4", "200", "200")]
    [InlineData(0, 0, "0", "0", "0")]
    public void A_failure_pays_the_headshot_bonus_alone(int killed, int bonus, string kills, string shownBonus, string total)
    {
        // With 4 of 10 killed and a bonus of 200, 300 coins become 500; no level reward is added.
        // The row of zeros checks that an empty result still prints "0" and leaves the cash alone.
        using var run = LevelRun.Start(9, p => p.SetInt(ProgressKeys.Cash, 300)).Play();
        var m = run.Manager;
        run.Prefs.SetInt(ProgressKeys.HeadReward, bonus);
        m.totalEnemies = 10;
        m.remainingEnemies = 10 - killed;

        m.levelFailedEndScreen();
        Assert.True(m.failedendscreenUi.ActiveSelf);
        Assert.Equal(0.1f, m.Musics[0].Volume);
        // Long enough for the failed end screen to give way to the failure panel, which freezes
        // the clock and brings the music back from 0.1 to 0.5.
        run.Seconds(0.2f);

        Assert.Equal([kills, shownBonus, total, (300 + bonus).ToString(System.Globalization.CultureInfo.InvariantCulture)], Lines(m.FailedRewardTexts));
        Assert.Equal(300 + bonus, run.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal((true, false, 0f, 0.5f, 0f), (m.levelFail.ActiveSelf, m.failedendscreenUi.ActiveSelf, run.Host.Clock.TimeScale, m.Musics[0].Volume, m.Player.HitPoints));
        Assert.Equal(0, run.Prefs.GetInt(ProgressKeys.Mode1Levels));
    }

    // Columns: mode, position won, stored before, stored after.
    [Theory]
    [InlineData(1, 1, 0, 2)]
    [InlineData(1, 3, 5, 5)]
    [InlineData(2, 19, 19, 20)]
    [InlineData(2, 20, 20, 20)]
    [InlineData(3, 20, 20, 20)]
    [InlineData(3, 7, 7, 8)]
    public void The_win_unlocks_the_next_position_of_the_mode(int mode, int position, int stored, int after)
    {
        string key = ProgressKeys.ModeLevelsKey(mode);
        using var run = LevelRun.Start(LevelNumbering.LevelAt(mode, position), p => p.SetInt(key, stored)).Play();

        run.Manager.levelCompleted();

        // The stored value only rises, to one past the position won, and stops at 20. Winning
        // position 1 with 0 stored gives 2, winning 3 with 5 stored keeps 5, and winning 20 stays
        // at 20.
        Assert.Equal(after, run.Prefs.GetInt(key));
    }

    [Fact]
    public void Without_a_mode_a_win_unlocks_nothing()
    {
        using var run = LevelRun.Start(3).Play();
        // Cleared after the start, so the level plays normally and only the win finds no mode to
        // unlock for.
        menuManager.modeNo = 0;
        run.Manager.levelCompleted();

        Assert.Equal((0, 0, 0), (run.Prefs.GetInt(ProgressKeys.Mode1Levels), run.Prefs.GetInt(ProgressKeys.Mode2Levels), run.Prefs.GetInt(ProgressKeys.Mode3Levels)));
        Assert.True(run.Manager.levelComplete.ActiveSelf);
    }

    // Columns: position won, stored before, "rateUspanelNotShow"; the rate panel shows.
    [Theory]
    [InlineData(3, 3, 0, true)]
    [InlineData(1, 4, 0, true)]
    [InlineData(4, 4, 0, false)]
    [InlineData(3, 3, 1, false)]
    [InlineData(2, 2, 0, false)]
    public void The_rate_panel_comes_3_5_s_of_real_time_after_a_win_that_leaves_the_key_at_4(int position, int stored, int notShow, bool shown)
    {
        // The win updates the stored key first and the panel depends on the result: 3 won with 3
        // stored gives 4 and shows it, 1 won with 4 stored leaves 4 and shows it too, while 4 won
        // with 4 stored gives 5 and does not.
        using var run = LevelRun.Start(LevelNumbering.LevelAt(2, position), p =>
        {
            p.SetInt(ProgressKeys.Mode2Levels, stored);
            p.SetInt(ProgressKeys.RateUsPanelNotShow, notShow);
        }).Play();

        run.Manager.levelCompleted();
        run.Seconds(3.4f);
        Assert.False(run.Manager.rateusPanel.ActiveSelf);
        // Game time is frozen here, so a wait counted in scaled time would never end; the panel
        // has to come by real time, between 3.4 and 3.6 s.
        Assert.Equal(0f, run.Host.Clock.TimeScale);
        run.Seconds(0.2f);
        Assert.Equal(shown, run.Manager.rateusPanel.ActiveSelf);
    }

    [Fact]
    public void Rating_opens_the_store_and_is_never_asked_again_closing_asks_again_later()
    {
        using var run = LevelRun.Start(3).Play();
        var m = run.Manager;
        m.rateusPanel.SetActive(true);
        m.closeRateusPanel();
        Assert.Equal((false, 0), (m.rateusPanel.ActiveSelf, run.Prefs.GetInt(ProgressKeys.RateUsPanelNotShow)));

        m.rateusPanel.SetActive(true);
        // This call leaves the panel open and opens no link; rateusLink is the one that opens the
        // page, hides the panel and sets the flag.
        m.rateus();
        Assert.True(m.rateusPanel.ActiveSelf);
        Assert.Empty(run.Links.Opened);

        m.rateusLink();
        Assert.Equal((false, 1), (m.rateusPanel.ActiveSelf, run.Prefs.GetInt(ProgressKeys.RateUsPanelNotShow)));
        Assert.Equal([LevelLinks.StorePage], run.Links.Opened);
    }

    [Fact]
    public void A_win_timeline_after_the_last_kill_transition_at_3_s_panel_at_3_1_s_freeze_at_4_1_s()
    {
        using var run = LevelRun.Start(2).Play();
        var m = run.Manager;
        run.KillAll();
        float clockAtKill = run.Loader.totalTime;

        // The steps add up to 2.95, 3.05, 3.15 and 4.2 s after the kill, each landing 0.05 to 0.1
        // s to one side of a change.
        run.Seconds(2.95f);
        Assert.Equal((false, true, 1f), (m.endscreenUi.ActiveSelf, m.fpsHudUi.ActiveSelf, run.Host.Clock.TimeScale));
        // The level clock keeps running down after the last kill, which is why it can still reach
        // 0 before the win screen.
        Assert.True(run.Loader.totalTime < clockAtKill - 2.5f);
        run.Seconds(0.1f);
        Assert.Equal((true, false, false), (m.endscreenUi.ActiveSelf, m.fpsHudUi.ActiveSelf, m.levelComplete.ActiveSelf));
        Assert.Equal(0f, m.Musics[0].Volume);
        run.Seconds(0.1f);
        Assert.Equal((false, true), (m.endscreenUi.ActiveSelf, m.levelComplete.ActiveSelf));
        Assert.Equal(1f, run.Host.Clock.TimeScale);
        run.Seconds(1.05f);
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_clock_reaching_0_between_the_last_kill_and_the_win_screen_wins_at_once_and_pays_once()
    {
        using var run = LevelRun.Start(2, p => p.SetInt(ProgressKeys.Cash, 0)).Play();
        var m = run.Manager;
        run.Loader.totalTime = 30f;
        run.KillAll();
        // Two seconds are left while the win transition is due 3 s after the kill, so the clock
        // runs out first. With no enemies left this must count as a win, not a failure.
        run.Loader.totalTime = 2f;

        run.Seconds(2.1f);
        Assert.True(m.levelComplete.ActiveSelf);
        Assert.True(m.IstimerStop);
        // Carries the run past the moment the ordinary win transition was due; a second payment
        // there would make 1000 coins instead of 500.
        run.Seconds(2f);
        Assert.Equal(500, run.Prefs.GetInt(ProgressKeys.Cash));
        Assert.Equal(0f, run.Host.Clock.TimeScale);
    }

    // Columns: how the level ends, the coins it pays with 500 of headshot bonus.
    [Theory]
    [InlineData("the clock runs out", 500)]
    [InlineData("the last kill", 1000)]
    public void The_end_pays_once_however_long_its_panel_stays_and_the_clock_stops_ticking(string end, int paid)
    {
        using var run = LevelRun.Start(2, p => p.SetInt(ProgressKeys.Cash, 0)).Play();
        var m = run.Manager;
        // Low enough for the ticking sound to be on, so that its silence at the end proves it was
        // stopped.
        run.Loader.totalTime = 20f;
        run.Seconds(0.5f);
        Assert.True(m.timerSound.ActiveSelf);
        // A failure pays this bonus alone, 500; a win adds the level's 500 to it, 1000.
        run.Prefs.SetInt(ProgressKeys.HeadReward, 500);

        if (end == "the clock runs out")
        {
            run.Loader.totalTime = 0.5f;
        }
        else
        {
            run.KillAll();
        }

        run.Seconds(8f);
        Assert.Equal(paid, run.Prefs.GetInt(ProgressKeys.Cash));
        // The ten further seconds would reveal a payment repeated on every frame or on a later
        // timer.
        run.Seconds(10f);
        Assert.Equal(paid, run.Prefs.GetInt(ProgressKeys.Cash));
        Assert.False(m.timerSound.ActiveSelf);
    }
}
