using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Frontend;
using Game.Progress;
using Game.Scenes;

namespace Game.Level;

/// <summary>The player's buttons: pause and resume, the continue, and retry, next level and home on the final panels.</summary>
public sealed partial class gamePlayManager
{
    public void pause_game()
    {
        var host = Host;
        Ispause = true;
        timerSound.SetActive(false);
        fpsHudUi.SetActive(false);
        minimapUi.SetActive(false);
        gamePlayUi.SetActive(false);
        levelPause.SetActive(true);
        totalcash.Text = host.Prefs.GetInt(ProgressKeys.Cash).ToString(CultureInfo.InvariantCulture);
        host.Clock.TimeScale = 0f;
        LevelAds.ShowInterstitial();
    }

    public void resume_game()
    {
        Ispause = false;
        if (levelLoad.instance.totalTime is >= 1f and <= 10f)
        {
            timerSound.SetActive(true);
        }

        fpsHudUi.SetActive(true);
        minimapUi.SetActive(true);
        gamePlayUi.SetActive(true);
        levelPause.SetActive(false);
        Clock.TimeScale = 1f;
    }

    /// <summary>The failure panel's retry: the same level again, from a fresh scene.</summary>
    public void Retry()
    {
        Host.Scenes.Load(SceneBuildIndex.Level);
        LevelAds.ShowInterstitial();
    }

    /// <summary>The win panel's retry, the same as <see cref="Retry"/>.</summary>
    public void RetryCompleted() => Retry();

    public void NextLevel()
    {
        Host.Prefs.SetInt(ProgressKeys.Cutscene, 0);
        nextLevelData.instance.nextLevelDataFunc();
        LevelAds.ShowInterstitial();
    }

    /// <summary>Back to the menu's mode page, through the start-up scene.</summary>
    public void Home()
    {
        var host = Host;
        host.Prefs.SetInt(ProgressKeys.NextLevel, 1);
        host.Scenes.Load(SceneBuildIndex.Startup);
        LevelAds.HideBanner();
        LevelAds.ShowInterstitial();
    }

    /// <summary>The continue offer's button: grants the continue at once only in a development run.</summary>
    public void watchVideo()
    {
        if (!Host.Development)
        {
            // Outside a development run the continue is earned with a rewarded ad.
            rewardedpanel.GetComponent<RewardedContinueOffer>()?.Watch();
            return;
        }

        rewardedVideo();
        bool forCash = menuManager.instance?.isAdforCash ?? false;
        Log.Info("isAdforCash ;        " + (forCash ? "True" : "False"));
    }

    /// <summary>The continue: held actions stop, and play resumes where the offer interrupted it.</summary>
    public void rewardedVideo()
    {
        PlayerStop.StopForContinue(Player);
        if (isClickedextraLives)
        {
            Health = 240f;
        }

        gamePlayUi.SetActive(true);
        Clock.TimeScale = 1f;
        rewardedpanel.SetActive(false);
    }

    public void extraLiveswatchVideo()
    {
    }

    public void tutorial_GotIt()
    {
    }

    public void senstivity_Changed()
    {
    }
}
