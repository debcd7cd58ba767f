/*
 * Follows a level screen, played by LevelProbe, through its ad requests. The controller comes from
 * the first scene and serves the level loaded after it; the second test leaves it out. Requests
 * use row 1 of the two-row configuration, which explains the expected networks: Ovora for the
 * interstitial, then Audience Network and Admob for the two rewarded ads.
 */
using Engine.Core;
using Engine.Scenes;
using Platform.AdSimulation;

namespace Torvel.Tests;

public class LevelSceneTests
{
    [Fact]
    public void A_paused_level_shows_an_interstitial_the_player_closes_and_a_rewarded_continue_is_granted_once()
    {
        using var bed = AdTestBed.Make(
            settings: SimulationSettings.Uniform(1f, 0.3f),
            firstScene: _ => TorvelAdsMediation.CreateObject());
        bed.Host.Scenes.Register(new SceneDefinition(2, "envirnment1", _ => new SceneObject("level").AddComponent<LevelProbe>()));
        bed.LoadScene(2);
        bed.Run(0.5f);
        var level = SceneObject.Find("level")!.GetComponent<LevelProbe>()!;

        level.pause_game();
        bed.Run(0.1f);
        var shown = bed.Screen.Showing!;
        Assert.Equal(NetworkNames.Ovora, shown.Network);
        bed.Simulator.Overlay!.CloseButton!.Click();
        bed.Run(0.1f);
        Assert.Null(bed.Screen.Showing);
        // Closing the interstitial leaves the game frozen; only a granted continue sets the time
        // scale back to 1.
        Assert.Equal(0f, bed.Host.Clock.TimeScale);

        level.OpenOffer();
        level.watchVideo();
        bed.Run(0.1f);
        Assert.Equal(NetworkNames.AudienceNetwork, bed.Screen.Showing!.Network);
        bed.Run(5.1f);
        bed.Screen.Showing!.Close();
        bed.Run(0.1f);

        Assert.Equal(1, level.Continues);
        Assert.Equal(1f, bed.Host.Clock.TimeScale);

        level.OpenOffer();
        level.watchVideo();
        bed.Run(0.1f);
        Assert.Equal(NetworkNames.Admob, bed.Screen.Showing!.Network);
        // The offer ends while the ad is playing. The network still gives its reward, as the log
        // shows, but the withdrawn request must not grant a second continue.
        level.OfferRanOut();
        bed.Run(5.1f);
        Assert.True(bed.Host.Log.Contains("Admob Rewarded Video giving reward"));
        bed.Screen.Showing!.Close();
        bed.Run(0.1f);
        Assert.Equal(1, level.Continues);
    }

    [Fact]
    public void Without_a_controller_the_level_requests_nothing_and_plays_on()
    {
        using var bed = AdTestBed.Make();
        var level = new SceneObject("level").AddComponent<LevelProbe>();

        level.pause_game();
        level.OpenOffer();
        level.watchVideo();
        bed.Run(0.1f);

        Assert.Empty(bed.Requests.All);
        Assert.Null(bed.Screen.Showing);
        Assert.Equal(0, level.Continues);
    }
}
