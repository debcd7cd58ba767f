/*
 * Plays through the demo scene as a user would, with the shipped configuration in place of the one
 * the bed installs. The controller, the scene's buttons and the simulated screen work together
 * here, so a break in any of them shows up as a missing ad or a logged exception.
 */
using Engine.Core;
using Engine.Ui;
using Platform.AdSimulation;
using Torvel.SO;

namespace Torvel.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_scene_with_the_shipped_configuration_shows_every_ad_kind_through_its_buttons()
    {
        using var bed = AdTestBed.Make(settings: SimulationSettings.Uniform(1f, 0.2f));
        AdSequence.Install(null);
        bed.Host.Scenes.Register(TorvelDemoScene.Definition(5));
        bed.LoadScene(5);
        // The shipped pacing keeps the session's first minutes free of interstitials.
        bed.Run(AdSequence.Instance!.Pacing.FirstInterstitialAfter + 0.5f);

        Press("Interstitial");
        bed.Run(0.1f);
        Assert.Equal(AdFormat.Interstitial, bed.Screen.Showing?.Format);
        bed.Simulator.Overlay!.CloseButton!.Click();
        Press("Show banner");
        Press("Icon ad");
        Press("Native ad");
        bed.Run(0.5f);

        Assert.Single(bed.Screen.Banners);
        Assert.True(SceneObject.Find("Icon ad")!.ActiveSelf);
        Assert.True(SceneObject.Find("Native container")!.ActiveInHierarchy);
        Assert.True(SceneObject.Find("Watch rewarded")!.ActiveSelf);
        Press("Watch rewarded");
        bed.Run(0.1f);
        Assert.Equal(AdFormat.Rewarded, bed.Screen.Showing?.Format);
        Assert.Equal(0, bed.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// Clicks the button directly, without going through input. A missing object or button throws
    /// and so fails the test.
    /// </summary>
    static void Press(string name) => SceneObject.Find(name)!.GetComponent<Button>()!.Click();
}
