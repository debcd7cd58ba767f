/*
 * Plays levels to their end panels and checks each outcome along with the money and progress
 * stored for it. LevelRun starts a level with chosen preferences, and RunUntil steps it until a
 * condition holds or the given time is up. Long waits are cut short by moving the player, lowering
 * totalTime or setting HitPoints directly. A time scale of 0 marks the moment a panel has taken
 * over, which is why several tests wait for it.
 */
using System.Numerics;
using Engine.Input;
using Game.Combat;
using Game.Frontend;
using Game.Progress;
using Game.Scenes.Level.Panels;

namespace Game.Tests.Level;

/// <summary>Whole levels through the real scene, each to one of its outcomes.</summary>
public class LevelOutcomeSceneTests
{
    [Fact]
    public void Killing_every_enemy_through_the_kits_damage_wins_pays_unlocks_and_freezes()
    {
        using var run = LevelRun.Start(2, p =>
        {
            p.SetInt(ProgressKeys.Cash, 500);
            p.SetInt(ProgressKeys.Mode1Levels, 2);
        }).Play();
        run.Prefs.SetInt(ProgressKeys.HeadReward, 400);

        run.KillAll();
        Assert.True(run.RunUntil(() => run.Host.Clock.TimeScale == 0f, 10f));

        var m = run.Manager;
        Assert.True(m.levelComplete.ActiveSelf);
        // The last text is the new balance: 500 stored, 400 head reward and a further 500 make
        // 1400, the sum the preferences then hold. The first is the number of kills, and the
        // stored level count moves from 2 to 3.
        Assert.Equal(["3", "400", "900", "1400"], m.CompletedRewardTexts.Select(t => t.Text));
        Assert.Equal((1400, 3), (run.Prefs.GetInt(ProgressKeys.Cash), run.Prefs.GetInt(ProgressKeys.Mode1Levels)));
        // Ties the win to the full number the record asks for, not just to the enemies present at
        // one moment.
        Assert.Equal(selectLevel.instance.npctoSpawn, run.Loader.SpawnpointsManager1!.GetComponent<Game.Level.NPCSpawner>()!.spawnedNpcAmt);
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bomb_level_is_won_by_walking_to_the_bomb_and_holding_the_defuse_button_or_the_use_key(bool byKey)
    {
        using var run = LevelRun.Start(1, p => p.SetInt(ProgressKeys.Cash, 0)).Play();
        var m = run.Manager;
        run.KillAll();
        // Four seconds pass to show that the kills alone do not win this level: the bomb is out,
        // but no win panel follows.
        run.Seconds(4f);
        Assert.True(m.mode1Bomb.ActiveSelf);
        Assert.False(m.levelComplete.ActiveSelf);

        if (byKey)
        {
            // A step on the keys first, so the panel names the key.
            run.Host.Input.SetKey(Key.W, true);
            run.Frames(1);
            run.Host.Input.SetKey(Key.W, false);
        }

        // Puts the player 1 m from the bomb instead of walking there. Reaching it opens the panel
        // and stops the clock, so the time scale is what the next line waits for.
        m.Player.Transform.Position = m.mode1Bomb.Transform.Position + new Vector3(0f, 0.05f, 1f);
        Assert.True(run.RunUntil(() => run.Host.Clock.TimeScale == 0f, 2f));
        var panel = Engine.Core.SceneObject.Find("Bomb Panel")!;
        var control = panel.GetComponent<DefuseControl>()!;
        Assert.Equal(byKey ? "Hold the button or E until the ring is full" : "Hold the button until the ring is full", control.Prompt!.Text);

        // Too short a hold on purpose: letting go must drop the progress to 0, so that two short
        // holds cannot add up to a defusal. The clock stands at 0 meanwhile, so the hold does not
        // depend on game time.
        run.Hold(control.Button!, 1.5f);
        Assert.False(m.Isdefused);
        Assert.Equal(0f, control.Held);
        if (byKey)
        {
            run.Host.Input.SetKey(Key.E, true);
            // The extra 0.1 s takes the hold past the limit even though time advances in whole
            // frames.
            run.Seconds(DefuseControl.HoldSeconds + 0.1f);
            run.Host.Input.SetKey(Key.E, false);
        }
        else
        {
            run.Hold(control.Button!, DefuseControl.HoldSeconds + 0.1f);
        }

        Assert.True(m.Isdefused);
        Assert.False(panel.ActiveSelf);
        Assert.True(bombDefuseSuccess.instance.defused.ActiveSelf);

        // The all-clear is heard at once, long before the win panel.
        var allClear = bombDefuseSuccess.instance.defused.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.Equal(Engine.Audio.SoundNames.Defuse, allClear.Clip?.Name);
        Assert.Contains(Engine.Audio.AudioMixer.Of(run.Host).Voices, v => v.Source == allClear);

        // Stepping off the defused bomb and back on before the end screen neither reopens the panel nor stops time.
        var onBomb = m.Player.Transform.Position;
        m.Player.Transform.Position = onBomb + new Vector3(0f, 0f, 6f);
        run.Frames(3);
        m.Player.Transform.Position = onBomb;
        run.Frames(3);
        Assert.Equal((false, 1f), (panel.ActiveSelf, run.Host.Clock.TimeScale));
        Assert.True(run.RunUntil(() => m.levelComplete.ActiveSelf, 4f));
        // Cash began at 0, so this also shows that stepping back onto the bomb did not pay a
        // second time.
        Assert.Equal(500, run.Prefs.GetInt(ProgressKeys.Cash));
    }

    [Fact]
    public void A_bomb_level_is_won_when_the_clock_runs_out_after_the_last_kill()
    {
        using var run = LevelRun.Start(4).Play();
        var m = run.Manager;
        run.KillAll();
        Assert.True(m.mode1Bomb.ActiveSelf);
        // Shortens the wait. With no enemies left the clock running out is a win, although the
        // bomb was not defused; with enemies left it is a failure, as the time-up test shows.
        run.Loader.totalTime = 1f;

        Assert.True(run.RunUntil(() => m.levelComplete.ActiveSelf, 2f));
        Assert.False(m.Isdefused);
        Assert.False(m.levelFail.ActiveSelf);
    }

    [Fact]
    public void The_failure_card_leaves_no_more_room_above_its_buttons_than_the_win_card()
    {
        using var run = LevelRun.Start(3).Play();
        var m = run.Manager;

        // From the coin line to the nearest button under it, in window pixels.
        float GapUnder(Engine.Core.SceneObject layer, Engine.Ui.Label coins)
        {
            layer.SetActive(true);
            Engine.Ui.UiSystem.For(run.Host).Layout();
            var line = coins.Rect.ScreenBounds;
            var buttons = new List<Engine.Ui.Button>();
            layer.GetComponentsInChildren(buttons);
            // Gives the space between two vertical spans, whichever is higher, with y growing
            // upwards. A line from 300 to 340 over a button from 200 to 260 gives 300 - 260 = 40;
            // spans that overlap give a negative number.
            float gap = buttons.Select(b => b.Rect.ScreenBounds)
                .Min(b => MathF.Max(line.Bottom, b.Bottom) - MathF.Min(line.Top, b.Top));
            layer.SetActive(false);
            return gap;
        }

        float win = GapUnder(m.levelComplete, m.CompletedRewardTexts[3]);
        float fail = GapUnder(m.levelFail, m.FailedRewardTexts[3]);
        // The lower limit of 1 rejects a button that touches or overlaps the coin line, and 2
        // pixels of difference between the cards are allowed.
        Assert.InRange(fail, 1f, win + 2f);
    }

    [Fact]
    public void Time_up_with_enemies_left_fails_the_level()
    {
        using var run = LevelRun.Start(3).Play();
        var m = run.Manager;
        run.Seconds(1f);
        // One kill out of several, so the first text on the failure card must read 1 while enemies
        // remain.
        LevelRun.Kill(run.Enemies[0]);
        run.Loader.totalTime = 0.5f;

        Assert.True(run.RunUntil(() => m.levelFail.ActiveSelf, 2f));
        Assert.Equal("TIMES UP!", m.failtext.Text);
        Assert.Equal("1", m.FailedRewardTexts[0].Text);
        Assert.Equal((0f, 0f), (run.Loader.totalTime, run.Host.Clock.TimeScale));
    }

    [Fact]
    public void A_continue_offer_left_to_run_out_fails_the_level_after_its_countdown()
    {
        using var run = LevelRun.Start(3).Play();
        var m = run.Manager;
        run.Frames(1);
        // Set low but not to 0: the continue offer comes up while the player still has hit points.
        m.Player.HitPoints = 8f;
        run.Frames(1);
        Assert.True(m.rewardedpanel.ActiveSelf);

        // Stops 0.2 s before the countdown ends to show that the level does not fail early; the
        // wait after it leaves 1 s for the rest.
        run.Seconds(ContinuePanel.Seconds - 0.2f);
        Assert.False(m.IsLevelFailed);
        Assert.True(run.RunUntil(() => m.levelFail.ActiveSelf, 1f));
        Assert.Equal(("LEVEL FAILED!", false), (m.failtext.Text, m.rewardedpanel.ActiveSelf));
        // The countdown image reads full again once the offer has closed, not empty as the
        // countdown would leave it.
        Assert.Equal(1f, m.continueImg.FillAmount);
    }
}
