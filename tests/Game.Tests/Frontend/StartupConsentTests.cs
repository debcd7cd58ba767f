/*
 * Checks that the start-up scene goes on to the menu only when a 1 is stored under
 * ProgressKeys.PolicyIs, and then about three seconds later. Each test boots FrontHost.AtStartup
 * with that key missing or set, moves time on with Run, and reads the scene name and the panel.
 * Shown is used where an object must be visible, FindByPath where null is the expected answer.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests.Frontend;

/// <summary>The start-up scene's consent gate and its delayed load of the menu.</summary>
public class StartupConsentTests
{
    const string Panel = "Startup Canvas/Consent Panel";

    /// <summary>
    /// Only 1 counts as accepted: 0, 2 and -1 are treated like a key that was never written, which
    /// is what null stands for here.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Without_an_accepted_policy_the_panel_shows_and_the_menu_never_loads(int? stored)
    {
        using var front = FrontHost.AtStartup(p =>
        {
            if (stored is { } value)
            {
                p.SetInt(ProgressKeys.PolicyIs, value);
            }
        });

        // Ten seconds is well past the three-second delay, so a load that had been started would
        // show by now.
        front.Run(10f);

        Assert.Equal("Startup", front.SceneName);
        Assert.True(FrontHost.Shown(Panel).ActiveSelf);

        // Nothing loads while the panel waits, so no loading figure shows under it; accepting brings it.
        Assert.Null(SceneObject.FindByPath("Startup Canvas/Loading"));
        front.PressByKeys("Accept");
        Assert.NotNull(SceneObject.FindByPath("Startup Canvas/Loading"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Accepting_stores_1_hides_the_panel_and_loads_the_menu_3_seconds_later(int? stored)
    {
        using var front = FrontHost.AtStartup(p =>
        {
            if (stored is { } value)
            {
                p.SetInt(ProgressKeys.PolicyIs, value);
            }
        });

        front.Tap(Panel + "/Box/Accept");

        Assert.Equal(1, front.Prefs.GetInt(ProgressKeys.PolicyIs));
        Assert.Null(SceneObject.FindByPath(Panel));
        // The two runs bracket the delay: still waiting after 2.9 s, gone by 3.1 s.
        front.Run(2.9f);
        Assert.Equal("Startup", front.SceneName);
        front.Run(0.2f);
        Assert.Equal("Menu", front.SceneName);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void With_the_policy_accepted_the_menu_follows_after_3_seconds_even_from_a_frozen_game(float timeScale)
    {
        using var front = FrontHost.AtStartup(p => p.SetInt(ProgressKeys.PolicyIs, 1));
        front.Host.Clock.TimeScale = timeScale;
        // Loading the scene again makes its start-up run with the changed time scale. It must put
        // the scale back to 1, as a delay counted in scaled time would never end at 0.
        front.Host.Scenes.Load(0);
        front.Frames(2);

        Assert.Null(SceneObject.FindByPath(Panel));
        Assert.Equal(1f, front.Host.Clock.TimeScale);
        front.Run(2.9f);
        Assert.Equal("Startup", front.SceneName);
        front.Run(0.2f);
        Assert.Equal("Menu", front.SceneName);
    }

    [Fact]
    public void The_policy_link_opens_the_configured_address_and_leaves_the_panel_up()
    {
        using var front = FrontHost.AtStartup();

        front.Tap(Panel + "/Box/Policy Link");

        Assert.Equal([FrontEndLinks.Defaults.StartupPrivacyPolicy], front.Links.Opened);
        Assert.True(FrontHost.Shown(Panel).ActiveSelf);
        // GetInt gives 0 for a missing key, so reading the policy does not count as accepting it.
        Assert.Equal(0, front.Prefs.GetInt(ProgressKeys.PolicyIs));
    }

    [Fact]
    public void The_start_up_scene_makes_the_ad_controller_object_that_outlives_it()
    {
        using var front = FrontHost.AtStartup(p => p.SetInt(ProgressKeys.PolicyIs, 1));

        front.Run(3.2f);

        Assert.Equal("Menu", front.SceneName);
        Assert.NotNull(Torvel.TorvelAdsMediation.Instance);
        // A static reference can outlast the object it points to, so not being null is no proof
        // that the object survived the scene change.
        Assert.False(Torvel.TorvelAdsMediation.Instance!.IsDestroyed);
    }
}
