/*
 * Turns defusing, enemy deaths, the clock and low health into a win, a loss or a continue offer.
 * Update polls the shared flags and Health each frame and calls CountDown, which drains the
 * loader's totalTime and ends the level once it runs out. NPCDeath works outside that loop: the
 * last kill schedules the win or shows a bomb, and Update schedules the win once Isdefused is set.
 * Health doubles as state, because levelFailedEndScreen sets it to 0 and later checks read that as
 * a lost level.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Game.Progress;

namespace Game.Level;

/// <summary>The per-frame steps of the level run, the death reports and the objective panel's start button.</summary>
public sealed partial class gamePlayManager
{
    public const float ContinueAt = 10f;
    public const float LowHealthAt = 70f;
    public const float WarningSeconds = 30f;

    protected override void Update()
    {
        var clock = Clock;
        // defuseSeen lets this run once; while Isdefused stayed true, each frame would otherwise
        // schedule another end screen.
        if (Isdefused && !defuseSeen)
        {
            defuseSeen = true;
            IsLevelComplete = true;
            Schedule(nameof(levelCOmpleteEndScreen), 3f);
        }

        float h = Health;
        // Both bounds are exclusive: 70 gives no warning, 69 does, and 10 opens the continue offer
        // below instead.
        bool lowHealth = h > ContinueAt && h < LowHealthAt && !IsLevelFailed && !IsLevelComplete && !Ispause;
        healthlowSound.SetActive(lowHealth);
        extralive.SetActive(lowHealth);
        if (Ispause)
        {
            timerSound.SetActive(false);
        }

        var loader = levelLoad.instance;
        minutes = MathF.Floor(loader.totalTime / 60f);
        seconds = loader.totalTime % 60f;
        timeTxt.Text = ClockText.Of(minutes, seconds);
        CountDown(loader, clock.DeltaTime);

        remainingEnemiesText.Text = NumberText.Of(remainingEnemies);
        if (rewardedpanel.ActiveSelf && continueImg.FillAmount == 1f && !IsLevelFailed)
        {
            // Set first so the next frame skips this branch, and so an ad finishing late no longer
            // grants the continue.
            IsLevelFailed = true;
            failtext.Text = "LEVEL FAILED!";
            fpsHudUi.SetActive(false);
            levelFailedEndScreen();
        }

        // Read again because a failure earlier in this frame sets Health to 0, and the zero test
        // keeps a lost level from opening an offer.
        h = Health;
        if (h <= ContinueAt && h != 0f)
        {
            rewardedpanel.SetActive(true);
            hitpointTemp = h;
            // Refilled so the next frame does not open the offer again.
            Health = FullHealth;
            clock.TimeScale = 0f;
            Log.Info("oooooooooooooo hit points: " + hitpointTemp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        healthImage.FillAmount = Health / FullHealth;
    }

    /// <summary>The countdown and its warnings, judged on the time left when the step began.</summary>
    void CountDown(levelLoad loader, float dt)
    {
        float t = loader.totalTime;
        // With 0.01 s left and a 0.016 s frame, -0.006 is stored here and the level ends on the
        // next Update, where IstimerStop keeps that ending from repeating.
        if (t > 0f && !IstimerStop)
        {
            t -= dt;
            loader.totalTime = t;
            if (t is >= 1f and <= WarningSeconds && !Ispause)
            {
                timerText.Color = Color.Red;
                timerSound.SetActive(true);
                Musics[0].Volume = 0.1f;
            }
        }
        else if (t <= 0f && !IstimerStop)
        {
            loader.totalTime = 0f;
            timerSound.SetActive(false);
            IstimerStop = true;
            if (remainingEnemies != 0)
            {
                failtext.Text = "TIMES UP!";
                fpsHudUi.SetActive(false);
                levelFailedEndScreen();
            }
            else
            {
                levelCompleted();
            }
        }
    }

    /// <summary>The kit reports an enemy's death, once per enemy.</summary>
    public void NPCDeath()
    {
        Log.Info("sdasddddddd " + NumberText.Of(Level));
        remainingEnemies--;
        remainingEnemiesText.Text = NumberText.Of(remainingEnemies);
        // A last kill does not win while Health is 10 or less, which includes the 0 of a failed
        // level.
        if (remainingEnemies > 0 || Health <= ContinueAt)
        {
            return;
        }

        if (BombLevels.Contains(Level))
        {
            BombOf(LevelNumbering.ModeOf(Level)).SetActive(true);
            return;
        }

        IsLevelComplete = true;
        Schedule(nameof(levelCOmpleteEndScreen), 3f);
    }

    /// <summary>A second death report that nothing in the game calls.</summary>
    public void FpsAIDie()
    {
        remainingEnemies--;
        if (remainingEnemies <= 0 && Health > ContinueAt)
        {
            Schedule(nameof(levelCompleted), 3f);
        }
    }

    /// <summary>Puts the soldier model at its place and plays the lose animation.</summary>
    public void soldierPos()
    {
        soldier.Transform.SetPositionAndRotation(pos.Transform.Position, pos.Transform.Rotation);
        winloseAnimator.Play("lose");
    }

    /// <summary>The objective panel's start button: play begins.</summary>
    public void startOBjBtn()
    {
        Clock.TimeScale = 1f;
        objectivePanel.SetActive(false);
    }

    Engine.Core.SceneObject BombOf(int mode) => mode switch
    {
        1 => mode1Bomb,
        2 => mode2Bomb,
        _ => mode3Bomb,
    };
}
