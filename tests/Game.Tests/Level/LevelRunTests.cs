/*
 * Drives the real level scene headlessly and checks what its manager does from the start to the
 * win: counters, weather, the clock's last seconds, low health and enemy deaths. A test starts a
 * LevelRun, sets a value or calls the manager directly, runs frames so that the scene can react,
 * then reads the scene's state back. Tests of a level in play go through Play, which presses the
 * objective panel's start button; until then game time stands still. The manager and the render
 * settings are reached through static members, so a run is disposed before the next one starts.
 */
using Engine.Rendering;
using Game.Level;
using Game.Progress;
using Kit;

namespace Game.Tests.Level;

public class LevelRunTests
{
    [Fact]
    public void The_start_fills_the_counters_zeroes_the_bonus_and_hands_over_behind_the_objective_panel()
    {
        // The reward is seeded with 800 so that the zero read back below shows the start cleared
        // it, not that it was never set.
        using var run = LevelRun.Start(7, p => p.SetInt(ProgressKeys.HeadReward, 800));
        run.Frames(1);
        var m = run.Manager;

        Assert.Equal(0, run.Prefs.GetInt(ProgressKeys.HeadReward));
        Assert.Equal(("10", "10", "10"), (m.totalEnemiesText.Text, m.remainingEnemiesText.Text, m.killEnemiesObj.Text));
        Assert.True(m.bombText.ActiveSelf);
        Assert.True(m.objectivePanel.ActiveSelf);
        Assert.True(Game.Level.ropeOff.instance.Isstart);
        Assert.False(m.IstimerStop);
        // A time scale of 0 holds the level behind the panel: frames still run, but the 2 s below
        // take nothing off the level clock.
        Assert.Equal(0f, run.Host.Clock.TimeScale);

        float left = run.Loader.totalTime;
        run.Seconds(2f);
        Assert.Equal(left, run.Loader.totalTime);

        m.startOBjBtn();
        run.Seconds(1f);
        Assert.False(m.objectivePanel.ActiveSelf);
        // One second of frames after the button takes one second off the clock, compared to one
        // decimal place.
        Assert.Equal(left - 1f, run.Loader.totalTime, 1);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(21, true)]
    [InlineData(41, true)]
    [InlineData(2, false)]
    public void On_each_modes_first_level_every_barrel_has_its_first_child_on(int level, bool lit)
    {
        // Levels 1, 21 and 41 open the three modes; level 2 is the counter-case, where the first
        // child must be off.
        using var run = LevelRun.Start(level);
        run.Frames(1);
        var barrels = Engine.Core.SceneObject.FindAllWithTag(KitTags.Barrel);

        Assert.NotEmpty(barrels);
        Assert.All(barrels, b => Assert.Equal(lit, b.Transform.GetChild(0).Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_cut_scene_soldier_shows_only_when_asked_and_then_stays(int cutscene, bool shown)
    {
        // The preference has to be written before the level begins, which is why it goes in
        // through Start and not after it.
        using var run = LevelRun.Start(3, p => p.SetInt(ProgressKeys.Cutscene, cutscene)).Play();
        run.Seconds(5f);

        // Checked after 5 s of play, so a soldier who appeared and was switched off again would
        // fail the case that asks for him.
        Assert.Equal(shown, run.Manager.comingSoldier.ActiveSelf);
        Assert.True(Game.Level.ropeOff.instance.Isstart);
    }

    [Fact]
    public void A_mode_3_level_never_rains_nor_lights_the_spot_and_always_has_the_snow_sky()
    {
        // The weather depends on the seed, so one start would prove little; six seeds must agree.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var run = LevelRun.Start(50, seed: seed);
            run.Frames(1);
            var m = run.Manager;

            Assert.False(m.rain.ActiveSelf);
            Assert.False(m.IsLightOn);
            Assert.Same(m.gameSkyboxes[3], RenderSettings.Active.Sky);
            Assert.Equal(Color.FromBytes(203, 216, 255), RenderSettings.Active.AmbientColor);
        }
    }

    [Fact]
    public void Rain_under_the_plain_sky_greys_it_over_and_hides_its_sun_while_the_dry_plain_sky_keeps_its_sun()
    {
        // These record which kinds of plain sky have turned up; the search ends once both have, or
        // after 30 seeds with two levels each.
        bool rainy = false, dry = false;
        for (int seed = 1; seed <= 30 && !(rainy && dry); seed++)
        {
            foreach (int level in new[] { 5, 2 })
            {
                using var run = LevelRun.Start(level, seed: seed);
                run.Frames(1);
                var m = run.Manager;
                var settings = RenderSettings.Active;
                // Skies are told apart by reference, and a start that drew another sky has nothing
                // to check here.
                if (!ReferenceEquals(settings.Sky, m.gameSkyboxes[1]))
                {
                    continue;
                }

                // Blue minus red measures how blue the top of the sky is: below 0.25 passes as
                // grey, above 0.4 as blue, and a value between fails either way.
                var top = settings.Sky.TopColor;
                if (m.rain.ActiveSelf)
                {
                    rainy = true;
                    Assert.Equal(0f, settings.Sky.SunDisc);
                    Assert.Equal(SkyWeather.RainSun, settings.Sun.Intensity);
                    Assert.True(top.B - top.R < 0.25f, $"A blue sky over the rain: {top}");
                }
                else
                {
                    dry = true;
                    Assert.True(settings.Sky.SunDisc > 0f);
                    Assert.Equal(1f, settings.Sun.Intensity);
                    Assert.True(top.B - top.R > 0.4f, $"A grey sky with no rain: {top}");
                }
            }
        }

        // Without this check the test would pass even if no start had ever drawn the plain sky.
        Assert.True(rainy && dry, $"rainy {rainy}, dry {dry}");
    }

    [Fact]
    public void The_last_thirty_seconds_turn_the_clock_red_start_the_warning_and_quieten_the_music()
    {
        using var run = LevelRun.Start(2).Play();
        var m = run.Manager;
        var authored = m.timerText.Color;
        // The steps straddle the 30 s mark: 30 frames bring 31 s down to 30.5 s, and 40 more bring
        // it to about 29.8 s.
        run.Loader.totalTime = 31f;
        run.Frames(30);
        Assert.Equal((authored, false, 0.5f), (m.timerText.Color, m.timerSound.ActiveSelf, m.Musics[0].Volume));

        run.Frames(40);
        Assert.Equal((Color.Red, true, 0.1f), (m.timerText.Color, m.timerSound.ActiveSelf, m.Musics[0].Volume));

        m.pause_game();
        float frozen = run.Loader.totalTime;
        run.Seconds(2f);
        Assert.False(m.timerSound.ActiveSelf);
        Assert.Equal(frozen, run.Loader.totalTime);

        m.resume_game();
        // With about 29.8 s left, resuming does not itself bring the warning back; the next frame
        // does.
        Assert.False(m.timerSound.ActiveSelf);
        run.Frames(1);
        Assert.True(m.timerSound.ActiveSelf);

        // With 5 s left the warning must be on straight after resuming, with no frame run in
        // between.
        run.Loader.totalTime = 5f;
        m.pause_game();
        m.resume_game();
        Assert.True(m.timerSound.ActiveSelf);
    }

    [Fact]
    public void The_warning_ticks_faster_as_the_clock_runs_down()
    {
        using var run = LevelRun.Start(2).Play();
        var source = run.Manager.timerSound.GetComponent<Engine.Audio.AudioSource>()!;
        var mixer = Engine.Audio.AudioMixer.Of(run.Host);
        // Counts the ticks heard in 180 frames, or 3 s, from a given clock reading. One tick can
        // stay among the mixer's voices for several frames, so the set of voice ids counts it
        // once.
        int Ticks(float from)
        {
            run.Loader.totalTime = from;
            var heard = new HashSet<int>();
            for (int i = 0; i < 180; i++)
            {
                run.Frames(1);
                heard.UnionWith(mixer.Voices.Where(v => v.Source == source).Select(v => v.Id));
            }

            return heard.Count;
        }

        // From 29 s the window gives 3 to 4 ticks, about one a second; from 4 s it gives 8 to 11,
        // about three a second. Starting at 4 s also keeps the clock above zero throughout.
        int early = Ticks(29f);
        int late = Ticks(4f);
        Assert.InRange(early, 3, 4);
        Assert.InRange(late, 8, 11);
    }

    // Columns: hit points set; continue offer opens, low-health warning on after the frame.
    [Theory]
    [InlineData(10f, true, false)]
    [InlineData(4f, true, false)]
    [InlineData(-20f, true, false)]
    [InlineData(10.5f, false, true)]
    [InlineData(69f, false, true)]
    [InlineData(70f, false, false)]
    [InlineData(0f, false, false)]
    public void The_continue_offer_opens_at_10_or_below_and_the_warning_runs_between_10_and_70(float hitPoints, bool offer, bool warning)
    {
        using var run = LevelRun.Start(2).Play();
        run.Frames(1);
        var m = run.Manager;
        m.Player.HitPoints = hitPoints;
        // The health is only set above; the scene notices it while this frame runs.
        run.Frames(1);

        // The edges differ: 10 opens the offer, while 70 is already outside the warning. Exactly 0
        // gives neither, although -20 opens the offer.
        Assert.Equal(offer, m.rewardedpanel.ActiveSelf);
        Assert.Equal(warning, m.healthlowSound.ActiveSelf);
        Assert.Equal(warning, m.extralive.ActiveSelf);
        if (offer)
        {
            // Opening the offer keeps the old health in hitpointTemp, refills the player to 300
            // and stops time. The bar is therefore full, 300 of 300, in the same frame.
            Assert.Equal((hitPoints, 300f, 0f, 1f), (m.hitpointTemp, m.Player.HitPoints, run.Host.Clock.TimeScale, m.healthImage.FillAmount));
            Assert.True(run.Host.Log.Contains("oooooooooooooo hit points: "));
        }
    }

    [Fact]
    public void Deaths_beyond_the_total_count_below_zero_and_schedule_the_win_again_without_paying_twice()
    {
        using var run = LevelRun.Start(2).Play();
        var m = run.Manager;
        // Level 2 counts three enemies, so the fourth death takes the remaining count from 0 to
        // -1.
        for (int i = 0; i < 4; i++)
        {
            m.NPCDeath();
        }

        Assert.Equal("-1", m.remainingEnemiesText.Text);
        // Cash is read before the win is paid, so a second payment during the 4 s below would show
        // as more than 500.
        int cash = run.Prefs.GetInt(ProgressKeys.Cash);
        run.Seconds(4f);
        Assert.Equal(cash + 500, run.Prefs.GetInt(ProgressKeys.Cash));
        Assert.True(run.Host.Log.Contains("sdasddddddd 2"));
    }

    [Fact]
    public void The_second_death_report_counts_silently_and_completes_3_s_later()
    {
        using var run = LevelRun.Start(2).Play();
        var m = run.Manager;
        // Three reports use up level 2's three enemies and start the delay before the win.
        for (int i = 0; i < 3; i++)
        {
            m.FpsAIDie();
        }

        Assert.Equal(0, m.remainingEnemies);
        // 2.9 s stops just short of the 3 s delay, and the further 0.2 s carries the run past it.
        run.Seconds(2.9f);
        Assert.False(m.levelComplete.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(m.levelComplete.ActiveSelf);
    }

    [Fact]
    public void The_soldier_goes_to_its_place_and_plays_the_lose_animation()
    {
        using var run = LevelRun.Start(2);
        run.Frames(1);
        var m = run.Manager;
        // Position and animation state are read straight after the call, so both must change
        // without waiting for a frame.
        m.soldierPos();

        Assert.Equal(m.pos.Transform.Position, m.soldier.Transform.Position);
        Assert.Equal("lose", m.winloseAnimator.CurrentStateName());
    }

    [Theory]
    [InlineData(300f, 1f)]
    [InlineData(150f, 0.5f)]
    [InlineData(60f, 0.2f)]
    public void The_level_health_bar_fills_by_the_share_of_health_left(float health, float fill)
    {
        using var run = LevelRun.Start(2).Play();
        var m = run.Manager;
        // The bar shows health over 300, so 150 gives 0.5 and 60 gives 0.2. The values stay above
        // 10, where the continue offer would refill the health.
        m.Player.HitPoints = health;

        run.Frames(1);

        Assert.Equal(fill, m.healthImage.FillAmount, 3);
    }
}
