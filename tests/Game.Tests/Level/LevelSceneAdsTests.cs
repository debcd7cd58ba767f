/*
 * Checks when the level scene asks for ads and what it does with their outcome, using simulated
 * networks. StartLevel brings up an AdTestBed with level 3 in play, with or without the mediation
 * controller, and OpenContinueOffer lowers the player's health until the offer appears. The tests
 * then pause or choose the video and run the bed so that requests, ads and the offer's countdown
 * can move on. Steps need a short run between them, because the tests look at the result only
 * after frames have passed.
 */
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Game.Scenes.Level.Panels;
using Platform.AdSimulation;
using Torvel;
using Torvel.Tests;

namespace Game.Tests.Level;

/// <summary>The real level scene asking the simulated networks for its ads.</summary>
public class LevelSceneAdsTests
{
    /// <summary>
    /// Leaves level 3 started, past its objective panel. The caller owns the bed and must dispose
    /// it.
    /// </summary>
    static AdTestBed StartLevel(bool withController)
    {
        // The controller is created in the first scene, before the level loads; without it that
        // scene gets no set-up at all.
        var bed = AdTestBed.Make(
            settings: SimulationSettings.Uniform(1f, 0.3f),
            firstScene: withController ? _ => TorvelAdsMediation.CreateObject() : null);
        bed.Host.Scenes.Register(LevelScene.Definition);
        // The level choice is handed over before the load, since the scene reads it as it starts.
        LevelHandOver.Apply(LevelCatalogue.ForLevel(3));
        bed.LoadScene(SceneBuildIndex.Level);
        bed.Run(0.5f);
        gamePlayManager.instance.startOBjBtn();
        bed.Run(0.1f);
        return bed;
    }

    /// <summary>
    /// Health of 8 lies under the offer's limit of 10; the assertion stops a test early if the
    /// offer did not open.
    /// </summary>
    static void OpenContinueOffer(AdTestBed bed)
    {
        gamePlayManager.instance.Player.HitPoints = 8f;
        bed.Run(0.05f);
        Assert.True(gamePlayManager.instance.rewardedpanel.ActiveSelf);
    }

    [Fact]
    public void A_paused_level_shows_an_interstitial_the_player_closes_and_a_rewarded_continue_is_granted_once()
    {
        using var bed = StartLevel(withController: true);
        var m = gamePlayManager.instance;

        m.pause_game();
        bed.Run(0.1f);
        Assert.Equal(AdFormat.Interstitial, bed.Screen.Showing?.Format);
        bed.Simulator.Overlay!.CloseButton!.Click();
        bed.Run(0.1f);
        Assert.Null(bed.Screen.Showing);
        // Closing the interstitial must not restart the game: time stays at 0 until the player
        // resumes.
        Assert.Equal(0f, bed.Host.Clock.TimeScale);
        m.resume_game();
        bed.Run(0.1f);

        OpenContinueOffer(bed);
        m.watchVideo();
        bed.Run(0.1f);
        Assert.Equal(AdFormat.Rewarded, bed.Screen.Showing?.Format);
        // The countdown's fill is noted while the ad is up. Running a second longer than the whole
        // countdown and finding it unchanged shows that the ad holds the offer open.
        float held = m.continueImg.FillAmount;
        bed.Run(ContinuePanel.Seconds + 1f);
        Assert.Equal(held, m.continueImg.FillAmount);
        Assert.False(m.IsLevelFailed);
        bed.Screen.Showing!.Close();
        bed.Run(0.1f);

        Assert.False(m.rewardedpanel.ActiveSelf);
        Assert.Equal((1f, 300f), (bed.Host.Clock.TimeScale, m.Player.HitPoints));
        Assert.False(m.IsLevelFailed);
    }

    [Fact]
    public void A_rewarded_ad_that_completes_after_the_offer_has_closed_grants_nothing()
    {
        using var bed = StartLevel(withController: true);
        var m = gamePlayManager.instance;
        OpenContinueOffer(bed);
        m.watchVideo();
        bed.Run(0.1f);
        Assert.Equal(AdFormat.Rewarded, bed.Screen.Showing?.Format);

        // The level is failed while the rewarded ad is still up, so its completion comes after the
        // offer has gone.
        m.levelFailedEndScreen();
        bed.Run(ContinuePanel.Seconds + 0.5f);
        bed.Screen.Showing?.Close();
        bed.Run(0.5f);

        Assert.False(m.rewardedpanel.ActiveSelf);
        Assert.True(m.levelFail.ActiveSelf);
        // Opening the offer had refilled the health to 300, so 0 here shows that the late reward
        // did not revive the player.
        Assert.Equal(0f, m.Player.HitPoints);
    }

    [Fact]
    public void Without_a_controller_the_level_requests_nothing_and_its_offer_runs_out_as_usual()
    {
        using var bed = StartLevel(withController: false);
        var m = gamePlayManager.instance;

        m.pause_game();
        bed.Run(0.1f);
        m.resume_game();
        OpenContinueOffer(bed);
        m.watchVideo();
        // With no ad to hold it, the countdown goes on after watchVideo and runs out within this
        // time.
        bed.Run(ContinuePanel.Seconds + 0.5f);

        // Covers the pause as well as the video button: neither may have made a request.
        Assert.Empty(bed.Requests.All);
        Assert.Null(bed.Screen.Showing);
        Assert.True(m.IsLevelFailed);
        Assert.Equal("LEVEL FAILED!", m.failtext.Text);
    }
}
