using Game.Progress;
using Platform.AdSimulation;
using Torvel;
using Torvel.SO;

namespace Game.Tests.Frontend;

/// <summary>
/// The menu's ad requests against the real ad layer and its simulated networks (every load fills at once):
/// which requests each move makes, all with the menu's scene id 0, and none at all without a controller.
/// </summary>
public sealed class MenuAdsTests
{
    [Fact]
    public void Each_menu_move_makes_its_requests_in_order_with_scene_id_0()
    {
        AdSimulator simulator = null!;
        using var front = FrontHost.AtStartup(
            p => p.SetInt(ProgressKeys.PolicyIs, 1),
            resources: RepositoryResources(),
            beforeStart: host => simulator = AdSimulator.Install(host, SimulationSettings.AlwaysFill()));
        front.Run(3.2f);
        Assert.Equal("Menu", front.SceneName);

        // What each move asks for, not how often the controller lets an interstitial through.
        AdSequence.Instance!.Pacing = new AdPacing { FirstInterstitialAfter = 0, BetweenInterstitials = 0, AfterRewarded = 0 };
        var controller = TorvelAdsMediation.Instance!;
        Assert.True(controller.IsInitialized);
        Assert.Contains(Shows(simulator), c => c == "LoadBanner");

        Assert.Equal(["ShowInterstitial"], During(front, simulator, () =>
        {
            front.Tap("Main Canvas/Main Menu Screen/Play");
            front.Tap("Main Canvas/Mode Screen/Back");
        }));
        Assert.Equal(["ShowInterstitial"], During(front, simulator, () =>
        {
            front.Tap("Main Canvas/Main Menu Screen/Play");
            front.Tap("Main Canvas/Mode Screen/Mode 1");
            front.Tap("Main Canvas/Mode Screen/Start Now");
        }));
        front.Run(2f);
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 1/Level 1");
        Assert.Equal(["HideBanner"], During(front, simulator, () => front.Tap("Main Canvas/Mode 1 Levels/Go On")));
        Assert.Equal(["ShowInterstitial", "LoadBanner"], During(front, simulator, () => front.Tap("Main Canvas/Store/Back")));
        front.Tap("Main Canvas/Mode 1 Levels/Go On");
        Assert.Equal(["ShowInterstitial", "LoadBanner"], During(front, simulator, () => front.Tap("Main Canvas/Store/Start")));
        Assert.Equal(0, controller.SceneId);
    }

    [Fact]
    public void Without_a_controller_the_same_moves_run_the_same_and_make_no_request()
    {
        using var front = FrontHost.AtMenu();
        var simulator = AdSimulator.Install(front.Host, SimulationSettings.AlwaysFill());

        MenuMovesTests.OpenStore(front);
        front.Tap("Main Canvas/Store/Back");
        front.Tap("Main Canvas/Mode 1 Levels/Header/Back");
        front.Tap("Main Canvas/Mode Screen/Back");

        Assert.Null(TorvelAdsMediation.Instance);
        Assert.Empty(simulator.Requests.All);
        Assert.True(front.Menu.menuscreen.ActiveSelf);
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// The banner and interstitial calls a move leads to. The networks are stocked first (as after a scene load), so an
    /// interstitial request shows one; a shown interstitial is watched and closed after.
    /// </summary>
    static List<string> During(FrontHost front, AdSimulator simulator, Action move)
    {
        TorvelAdsMediation.Instance!.LoadAds();
        front.Frames(3);
        int before = simulator.Requests.All.Count;
        move();
        var made = Shows(simulator).Skip(Shows(simulator.Requests.All.Take(before))).ToList();
        if (simulator.Screen.Showing is { } ad)
        {
            front.Host.RunUntil(() => ad.CanClose, 600, FrontHost.Frame);
            ad.Close();
            front.Frames(2);
        }

        return made;
    }

    static int Shows(IEnumerable<RequestRecord> records) => records.Count(IsShowing);

    // Which network serves is the controller's choice; the menu decides only what is asked.
    static IEnumerable<string> Shows(AdSimulator simulator) => simulator.Requests.All.Where(IsShowing).Select(r => r.Call);

    static bool IsShowing(RequestRecord r) => r.Call is "LoadBanner" or "HideBanner" or "ShowInterstitial";

    [Fact]
    public void The_start_up_tells_the_ad_controller_when_a_level_is_paused()
    {
        using var front = FrontHost.AtStartup(p => p.SetInt(ProgressKeys.PolicyIs, 1));
        front.Run(0.1f);

        Assert.NotNull(TorvelAdsMediation.Instance!.PlayPaused);
    }

    static string RepositoryResources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fps.slnx")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "resources");
    }
}
