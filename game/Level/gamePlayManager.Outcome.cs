using System.Collections;
using Engine.Timing;
using Game.Frontend;
using Game.Progress;

namespace Game.Level;

/// <summary>The win and failure sequences: transition screens, rewards, the unlock, the freeze and the rate prompt.</summary>
public sealed partial class gamePlayManager
{
    public const int WinReward = 500;

    /// <summary>The unlocked position at which the rate panel is offered.</summary>
    public const int RatePromptAt = 4;

    /// <summary>Win, step 1: the player stops, the music falls silent, the transition screen shows.</summary>
    public void levelCOmpleteEndScreen()
    {
        PlayerStop.Stop();
        timerSound.SetActive(false);
        healthlowSound.SetActive(false);
        Musics[0].Volume = 0f;
        IstimerStop = true;
        fpsHudUi.SetActive(false);
        minimapUi.SetActive(false);
        gamePlayUi.SetActive(false);
        endscreenUi.SetActive(true);
        Schedule(nameof(continueEndscreen), 0.1f);
    }

    public void continueEndscreen()
    {
        levelCompleted();
        Musics[3].Play();
    }

    /// <summary>The reward (once per level), the unlock, the freeze and the rate prompt.</summary>
    public void levelCompleted()
    {
        var prefs = Host.Prefs;
        if (!rewardFlag)
        {
            rewardFlag = true;
            endscreenUi.SetActive(false);
            levelReward = WinReward;
            headReward = prefs.GetInt(ProgressKeys.HeadReward);
            totalReward = headReward + WinReward;
            PayAndShow(CompletedRewardTexts);
            levelComplete.SetActive(true);
        }

        int mode = menuManager.modeNo;
        if (LevelNumbering.IsMode(mode))
        {
            string key = ProgressKeys.ModeLevelsKey(mode);
            int position = LevelHandOver.CurrentPosition(menuManager.instance, mode);
            int stored = prefs.GetInt(key);
            int unlocked = ProgressKeys.UnlockedAfterWin(position, stored);
            if (unlocked != stored)
            {
                prefs.SetInt(key, unlocked);
            }
        }

        Schedule(nameof(timescale), 1f);
        if (LevelNumbering.IsMode(mode) && prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)) == RatePromptAt
            && prefs.GetInt(ProgressKeys.RateUsPanelNotShow) == 0)
        {
            StartRoutine(showrateuspanel());
        }
    }

    /// <summary>Freezes the scene behind the win panel.</summary>
    public void timescale() => Clock.TimeScale = 0f;

    IEnumerator showrateuspanel()
    {
        yield return new WaitRealSeconds(3.5f);
        rateusPanel.SetActive(true);
    }

    /// <summary>Failure, step 1: the failure music over the quietened background, the transition screen.</summary>
    public void levelFailedEndScreen()
    {
        Musics[0].Volume = 0.1f;
        Musics[2].Play();
        timerSound.SetActive(false);
        healthlowSound.SetActive(false);
        IstimerStop = true;
        Health = 0f;
        rewardedpanel.SetActive(false);
        fpsHudUi.SetActive(false);
        minimapUi.SetActive(false);
        gamePlayUi.SetActive(false);
        failedendscreenUi.SetActive(true);

        // Scheduled calls wait while time is frozen, and the continue offer may have frozen it.
        Clock.TimeScale = 1f;
        Schedule(nameof(FailedcontinueEndscreen), 0.1f);
    }

    public void FailedcontinueEndscreen()
    {
        Musics[0].Volume = 0.5f;
        healthlowSound.SetActive(false);
        levelFailed();
    }

    /// <summary>The failure panel with the headshot bonus as reward; the scene freezes.</summary>
    public void levelFailed()
    {
        failedendscreenUi.SetActive(false);
        rewardedpanel.SetActive(false);
        Clock.TimeScale = 0f;
        fpsHudUi.SetActive(false);
        levelReward = 0;
        headReward = Host.Prefs.GetInt(ProgressKeys.HeadReward);
        totalReward = headReward;
        PayAndShow(FailedRewardTexts);
        levelFail.SetActive(true);
    }

    /// <summary>The rate panel's rate button: the store page, and the panel is never offered again.</summary>
    public void rateusLink()
    {
        var host = Host;
        host.Links.Open(LevelLinks.StorePage);
        host.Prefs.SetInt(ProgressKeys.RateUsPanelNotShow, 1);
        rateusPanel.SetActive(false);
    }

    public void rateus() => Host.Links.Open("#");

    public void closeRateusPanel() => rateusPanel.SetActive(false);

    public void later_rate()
    {
    }

    public void feedback()
    {
    }

    /// <summary>Adds the total reward to the coins and writes kills, bonus, total and coins to a panel's lines.</summary>
    void PayAndShow(Engine.Ui.Label[] lines)
    {
        var prefs = Host.Prefs;
        int cash = prefs.GetInt(ProgressKeys.Cash) + totalReward;
        prefs.SetInt(ProgressKeys.Cash, cash);
        lines[0].Text = NumberText.Of(totalEnemies - remainingEnemies);
        lines[1].Text = NumberText.Of(headReward);
        lines[2].Text = NumberText.Of(totalReward);
        lines[3].Text = NumberText.Of(cash);
    }
}
