/*
 * Walks the front end by pointer taps, or starts a level, at a given window size and collects each
 * place where a simulated ad banner or the toast lies over an interactable button or a filled
 * text. Check does the comparing: it has ShowBanners put up two banners when the current
 * AdSimulator shows fewer, lets frames and layout settle, then tests screen rectangles against
 * each other. A test passes one problem list through its checks and asserts it empty at the end,
 * so a single run reports several bad screens at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Progress;
using Game.Tests.Level;
using Platform.AdSimulation;
using Platform.Admob;

namespace Game.Tests.Frontend;

/// <summary>
/// Ad banners take strips the layout keeps free, and toasts stand clear of buttons: at three window sizes, on the
/// menu, a level page, the store with its toast and in a level, no banner or toast overlaps a button, a readout or a
/// panel's text.
/// </summary>
public class BannerLayoutTests
{
    /// <summary>
    /// Each pair is a width and a height and becomes one case of both theories; 800 by 600 is the
    /// narrowest and also the only 4:3 shape.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 }, { 800, 600 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_banner_or_toast_covers_a_button_or_a_text_in_the_front_end(int width, int height)
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode1Levels, 5));
        // The size is set after the menu has started, so the layout has to follow a change of
        // window size and not just the size it began with.
        front.Host.Input.ScreenSize = new Vector2(width, height);
        var problems = new List<string>();

        Check(front.Host, "main menu", problems);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        Check(front.Host, "settings", problems);
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/CONTROLS");
        front.Tap("Main Canvas/Settings Panel/Box/Pages/CONTROLS/Keys And Gamepad/Controls");
        Check(front.Host, "controls panel", problems);
        front.Tap("Main Canvas/Controls Panel/Box/Done");
        front.Tap("Main Canvas/Settings Panel/Box/Close");
        front.Tap("Main Canvas/Main Menu Screen/Play");
        front.Tap("Main Canvas/Mode Screen/Mode 1");
        front.Tap("Main Canvas/Mode Screen/Start Now");
        // Run turns 1.6 seconds into 96 frames of 1/60 second, which gives the level page time to
        // come up after Start Now.
        front.Run(1.6f);
        Check(front.Host, "level page", problems);
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 1/Level 1");
        front.Tap("Main Canvas/Mode 1 Levels/Go On");
        front.Tap("Main Canvas/Store/Next Weapon");
        front.Run(0.5f);
        Check(front.Host, "store", problems);
        // Emptying the cash while the store is open makes the Buy press fail for lack of money,
        // and that refusal is what raises the toast.
        front.Prefs.SetInt(ProgressKeys.Cash, 0);
        front.TapButton("Buy");
        front.Run(0.3f);
        // With banners already up, Check adds 30 frames to the 18 just run, so the toast has to
        // last beyond 48 frames or the lookup in Check fails.
        Check(front.Host, "store with a toast", problems, toast: true);

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_banner_covers_a_control_or_a_readout_in_a_level(int width, int height)
    {
        using var run = LevelRun.Start(2);
        run.Host.Input.ScreenSize = new Vector2(width, height);
        run.Play();
        var problems = new List<string>();
        Check(run.Host, "level", problems);
        Assert.Empty(problems);
    }

    /// <summary>Full-width test banners at the top and the bottom of the window, as the networks place them.</summary>
    static List<BannerView> ShowBanners(EngineHost host)
    {
        var views = new List<BannerView>();
        var errors = new List<string>();
        foreach (var position in (AdPosition[])[AdPosition.Top, AdPosition.Bottom])
        {
            var view = new BannerView("layout-test", AdSize.SmartBanner, position);
            view.AdLoaded += (_, _) => view.Show();
            // The simulated networks fail some loads on purpose; ask again as the game does.
            view.AdFailedToLoad += (_, e) =>
            {
                errors.Add(e.ToString()!);
                // Both banners add to the same error list, so they share the budget: failures 1 to
                // 19 each ask again, and the 20th gives up. Without the limit a load that keeps
                // failing would be retried for as long as the host runs.
                if (errors.Count < 20)
                {
                    view.LoadAd(new AdRequest());
                }
            };
            view.LoadAd(new AdRequest());
            views.Add(view);
        }

        Assert.True(host.RunUntil(() => AdSimulator.Current.Screen.Banners.Count >= 2, 600, FrontHost.Frame), $"The test banners did not show: {string.Join(", ", errors)} {AdSimulator.Current.Screen.Banners.Count}");
        return views;
    }

    /// <summary>Checks every banner and toast against what shows.</summary>
    static void Check(EngineHost host, string screen, List<string> problems, bool toast = false)
    {
        var simulator = AdSimulator.Current;
        // Banners from an earlier Check stay up and are reused, so a walk over several screens
        // doesn't stack new ones.
        if (simulator.Screen.Banners.Count < 2)
        {
            ShowBanners(host);
        }

        host.RunFrames(30, FrontHost.Frame);
        var ui = UiSystem.For(host);
        // Laying out here brings the rectangles up to date with the current screen and window size
        // before any are read.
        ui.Layout();
        var covers = new List<(string Name, UiRect Area)>();
        foreach (var banner in simulator.Screen.Banners)
        {
            // The numbers are copied unchanged, so the comparison relies on banner areas and
            // widget ScreenBounds using the same origin and units.
            covers.Add(($"{banner.Network} banner", new UiRect(banner.Area.X, banner.Area.Y, banner.Area.Width, banner.Area.Height)));
        }

        var toastCanvas = ui.Canvases.FirstOrDefault(c => c.Owner.Name == "Toast" && c.Owner.ActiveInHierarchy);
        if (toast)
        {
            Assert.NotNull(toastCanvas);
            // The visible strip is measured, not the toast's canvas.
            covers.Add(("toast", toastCanvas!.Owner.Transform.Find("Strip")!.Owner.GetComponent<Image>()!.Rect.ScreenBounds));
        }

        if (covers.Count == 0)
        {
            problems.Add($"{screen}: no banner showed");
        }

        foreach (var canvas in ui.Canvases)
        {
            // The toast and the ad overlay are the covering side; comparing them as covered
            // widgets too would report them against themselves.
            if (!canvas.Owner.ActiveInHierarchy || canvas.Owner.Name is "Toast" || canvas.Owner.Name == AdOverlay.ObjectName)
            {
                continue;
            }

            foreach (var graphic in canvas.Graphics)
            {
                if (!Shows(graphic))
                {
                    continue;
                }

                var bounds = graphic.Rect.ScreenBounds;
                foreach (var (name, area) in covers)
                {
                    if (Overlap(bounds, area))
                    {
                        problems.Add($"{screen} at {host.Input.ScreenSize}: the {name} at {area} covers {Path(graphic.Owner)} at {bounds}");
                    }
                }
            }
        }
    }

    /// <summary>A button, or a text with something in it, on an object that shows.</summary>
    static bool Shows(Graphic graphic) =>
        graphic.Owner.ActiveInHierarchy && graphic.Color.A > 0.05f
        && (graphic.GetComponent<Button>() is { IsInteractable: true } || graphic is Label { Text.Length: > 0 });

    /// <summary>
    /// Half a unit of tolerance lets edges touch or round without counting. If a ends at 100, a b
    /// starting at 99.6 is clear, because 99.6 is not below 99.5, while one starting at 99
    /// overlaps. Top is the larger vertical value.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Bottom < b.Top - 0.5f && b.Bottom < a.Top - 0.5f;

    static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
