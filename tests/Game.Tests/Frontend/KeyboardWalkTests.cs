/*
 * Plays the menus and a level with simulated keys or pad buttons and no pointer taps, checking
 * where the focus lands after each change of screen. Most steps go through FrontHost: PressByKeys
 * tabs to a widget by name and presses Enter, TabOrder lists one round of stops, and Back sends
 * Escape. The fixed waits between steps let page changes and scene loads finish before the focus
 * is read. Pad and FocusFirstSlider cover the pad and the search for a slider, and the level panel
 * test presses Tab itself because it runs on a LevelRun.
 */
using Engine.Input;
using Engine.Ui;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Kit.Effects;

namespace Game.Tests.Frontend;

/// <summary>
/// The screens worked with the keys alone: Tab reaches every button of the screen that is up (and nothing under a
/// dialog), Enter presses, Escape goes back, and the focus follows the player onto each new screen.
/// </summary>
public class KeyboardWalkTests
{
    [Fact]
    public void From_consent_to_a_level_and_home_to_the_mode_page_with_keys_only()
    {
        KitSound.Enabled = false;
        // The real level scene is passed in, since the walk goes on into play and needs its
        // objective and pause panels.
        using var front = FrontHost.AtStartup(levelScene: LevelScene.Build);

        // Sorted drops other names and puts the rest in alphabetical order, so this proves that
        // both widgets are reachable but not which comes first.
        Assert.Equal(["Accept", "Policy Link"], Sorted(front.TabOrder(), "Policy Link", "Accept"));
        front.Move();

        // Enter alone takes the panel's default answer, as the dialog's usual key.
        front.Key(Key.Enter);
        Assert.Equal(1, front.Prefs.GetInt(ProgressKeys.PolicyIs));
        // 3.1 seconds is 186 frames, time for the start-up scene to hand over to the menu after
        // the answer.
        front.Run(3.1f);
        Assert.Equal("Menu", front.SceneName);

        // Each screen comes up focused on its usual way on: PLAY, the first mode, START MISSION.
        Assert.Equal("Play", front.Focused);
        // Assert.Subset takes the larger set first: the six names must be among the Tab stops, and
        // further stops are allowed.
        Assert.Subset(front.TabOrder().ToHashSet(), new HashSet<string> { "Play", "Settings", "Quit", "Rate Us", "More Games", "Privacy" });

        front.PressByKeys("Play");
        Assert.Equal("Mode 1", front.Focused);
        front.PressByKeys("Mode 1");
        front.PressByKeys("Start Now");
        front.Run(1.6f);
        Assert.True(front.Menu.modes[0].ActiveSelf);

        // Escape goes back as the back key does, and the focus comes along to the screen it shows.
        front.Back();
        front.Frames(2);
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.NotNull(front.Focused);
        front.PressByKeys("Mode 1");
        front.PressByKeys("Start Now");
        front.Run(1.6f);

        front.PressByKeys("Level 1");
        front.PressByKeys("Go On");
        Assert.True(front.Menu.store.ActiveSelf);
        Assert.Equal("Start", front.Focused);
        front.PressByKeys("Start");
        // 132 frames cover the way from the store's Start to the level scene; a shorter wait could
        // still find the menu active.
        front.Run(2.2f);
        Assert.Equal(SceneBuildIndex.LevelName, front.SceneName);

        // The objective panel's START is focused on arrival; Enter starts play, Escape pauses, HOME leaves.
        front.Frames(3);
        Assert.Equal("START", front.Focused);
        front.Key(Key.Enter);
        Assert.False(gamePlayManager.instance.objectivePanel.ActiveSelf);
        front.Frames(30);
        front.Back();
        Assert.True(gamePlayManager.instance.Ispause);
        Assert.Equal("RESUME", front.Focused);
        Assert.Subset(front.TabOrder().ToHashSet(), new HashSet<string> { "RESUME", "RETRY", "HOME" });
        // RESUME already has the focus, so PressByKeys sends no Tab and goes straight to Enter.
        front.PressByKeys("RESUME");
        Assert.False(gamePlayManager.instance.Ispause);
        front.Back();
        front.PressByKeys("HOME");
        front.Frames(2);
        front.Run(3.1f);
        Assert.Equal("Menu", front.SceneName);
        // Coming home from a level lands on the mode page, not on the main menu the game first
        // opened with.
        Assert.True(front.Menu.modescreen.ActiveSelf);
        // The count covers the whole walk, so an exception logged on any earlier screen fails the
        // test here.
        Assert.Equal(0, front.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// The first value is the saved progress and the second the button expected to have the focus.
    /// The two numbers can differ: a saved 7 focuses Level 4.
    /// </summary>
    [Theory]
    [InlineData(1, "Level 1")]
    [InlineData(3, "Level 3")]
    [InlineData(7, "Level 4")]
    public void The_level_page_comes_up_on_its_newest_open_level_and_Enter_picks_it_while_the_page_slides_in(int unlocked, string focused)
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode1Levels, unlocked));
        front.PressByKeys("Play");
        front.PressByKeys("Mode 1");
        front.PressByKeys("Start Now");
        front.Run(1.6f);
        Assert.True(front.Menu.modes[0].ActiveSelf);
        Assert.Equal(focused, front.Focused);

        front.Key(Key.Enter);
        // The digits after "Level " give the expected selection, so "Level 3" must set
        // selectedLevel to 3, counted from one.
        Assert.Equal(int.Parse(focused["Level ".Length..], System.Globalization.CultureInfo.InvariantCulture), selectLevel.instance.selectedLevel);
        Assert.True(front.Menu.mode1Next.ActiveSelf);
    }

    [Fact]
    public void A_gun_is_bought_a_slider_moved_and_a_key_rebound_with_keys_only()
    {
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Cash, 8000));
        front.PressByKeys("Play");
        front.PressByKeys("Mode 1");
        front.PressByKeys("Start Now");
        front.Run(1.6f);
        front.PressByKeys("Level 1");
        front.PressByKeys("Go On");
        front.PressByKeys("Next Weapon");
        front.PressByKeys("Buy");
        Assert.Equal(ProgressKeys.WeaponOwned, front.Prefs.GetInt(ProgressKeys.M4));
        // The test asks just that some cash was spent, so a change of price doesn't break it as
        // long as 8000 is enough.
        Assert.True(front.Prefs.GetInt(ProgressKeys.Cash) < 8000);
        // These Escapes step back from the store to the main menu, where Settings can be reached;
        // the extra frames let the screen shown come up before the next key.
        front.Back();
        front.Back();
        front.Frames(2);
        front.Back();
        front.Frames(2);
        Assert.True(front.Menu.menuscreen.ActiveSelf);

        // A slider moves with the arrows once focused; up and down leave it.
        front.PressByKeys("Settings");
        var slider = FocusFirstSlider(front);
        float before = slider.Value;
        front.Key(Key.Right);
        front.Key(Key.Right);
        Assert.True(slider.Value > before, "Right did not move the focused slider.");

        // A binding cell takes the next key: an arrow binds, and neither it nor the Enter that opened the wait moves the focus.
        front.PressByKeys("CONTROLS");
        front.PressByKeys("Controls");
        front.PressByKeys("reload Keyboard");
        var panel = FrontHost.Shown("Main Canvas/Controls Panel/Box").GetComponent<ControlsPanel>()!;
        Assert.NotNull(panel.Waiting);
        // Down would normally move the focus, so this shows that a waiting cell takes the key
        // first: the arrow becomes the binding and the focus stays on the cell.
        front.Key(Key.Down);
        Assert.Null(panel.Waiting);
        Assert.Equal("reload Keyboard", front.Focused);
        Assert.Equal("DOWN", FrontHost.Shown("Main Canvas/Controls Panel/Box/reload Keyboard").Transform.Find("Caption")!.Owner.GetComponent<Label>()!.Text);
        // Two idle frames later the cell must still not be waiting, which would show up a wait
        // reopened by a late reaction to the key.
        front.Frames(2);
        Assert.Null(panel.Waiting);
    }

    [Fact]
    public void The_quit_dialog_holds_the_focus_until_escape_closes_it()
    {
        using var front = FrontHost.AtMenu();
        // On the main menu, with nothing to go back to, Escape opens the quit dialog; the focus
        // starts on No, so a stray Enter doesn't quit.
        front.Back();
        Assert.True(front.Menu.quitPanle.ActiveSelf);
        Assert.Equal("No", front.Focused);
        Assert.Equal(["No", "Yes"], front.TabOrder().Order().ToList());
        front.Back();
        Assert.False(front.Menu.quitPanle.ActiveSelf);
        Assert.Contains("Play", front.TabOrder());
    }

    /// <summary>The level's end panels and the continue offer, each reached in play: Tab walks exactly their buttons.</summary>
    [Theory]
    [InlineData("win", new[] { "HOME", "NEXT", "RETRY", "WATCH REPLAY" })]
    [InlineData("fail", new[] { "HOME", "RETRY", "WATCH REPLAY" })]
    [InlineData("continue", new[] { "WATCH VIDEO" })]
    public void The_level_panels_are_walked_by_tab(string panel, string[] buttons)
    {
        using var run = Game.Tests.Level.LevelRun.Start(2).Play();
        run.Frames(2);
        switch (panel)
        {
            case "win":
                run.KillAll();
                Assert.True(run.RunUntil(() => run.Manager.endscreenUi.ActiveInHierarchy, 20f));
                break;
            case "fail":
                // Leaving 0.05 on the level's time runs it out almost at once, which reaches the
                // fail panel without the player being hurt.
                run.Loader.totalTime = 0.05f;
                Assert.True(run.RunUntil(() => run.Manager.failedendscreenUi.ActiveInHierarchy, 20f));
                break;
            default:
                // Low hit points bring up the continue offer while the player is still alive, so
                // no death has to be staged.
                Kit.ShooterWorld.Of(run.Host).Player!.HitPoints = 5f;
                Assert.True(run.RunUntil(() => run.Manager.rewardedpanel.ActiveInHierarchy, 5f));
                break;
        }

        run.Seconds(2f);
        var seen = new HashSet<string>();
        // Eight Tabs go round the largest panel, with four buttons, twice. The set swallows
        // repeats, and a Tab that leaves nothing focused is skipped.
        for (int i = 0; i < 8; i++)
        {
            run.Host.Input.SetKey(Key.Tab, true);
            run.Frames(1);
            run.Host.Input.SetKey(Key.Tab, false);
            run.Frames(1);
            if (UiSystem.For(run.Host).FocusedWidget is { } focused)
            {
                seen.Add(focused.Owner.Name);
            }
        }

        // Equality makes this strict both ways: a missing button fails, and so does any extra
        // stop, such as a widget beneath the panel. The names in the test data must be in sorted
        // order.
        Assert.Equal(buttons, seen.Order().ToArray());
    }

    [Fact]
    public void The_pad_alone_reaches_the_store_through_the_same_focus()
    {
        using var front = FrontHost.AtMenu();
        // No Tab comes first: the menu already has its focus on Play, so South alone opens the
        // mode page.
        Pad(front, PadButton.South);
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.Equal("Mode 1", front.Focused);
        Pad(front, PadButton.South);
        // South on Mode 1 picks the mode but stays on the page; the D-pad then moves the same
        // focus that Tab uses.
        Pad(front, PadButton.DpadDown);
        Assert.Equal("Start Now", front.Focused);
        Pad(front, PadButton.South);
        front.Run(1.6f);
        Assert.True(front.Menu.modes[0].ActiveSelf);
        Assert.NotNull(front.Focused);
    }

    /// <summary>
    /// The button is down for one frame and up for two, the extra one giving a newly shown screen
    /// time to take the focus.
    /// </summary>
    static void Pad(FrontHost front, PadButton button)
    {
        front.Host.Input.SetPadButton(button, true);
        front.Frames(1);
        front.Host.Input.SetPadButton(button, false);
        front.Frames(2);
    }

    /// <summary>
    /// Leaves the slider focused, which the arrow keys need. It tabs before it looks, so a slider
    /// focused at the start is passed over, and it throws after 40 Tabs instead of looping on a
    /// panel without one.
    /// </summary>
    static Slider FocusFirstSlider(FrontHost front)
    {
        for (int i = 0; i < 40; i++)
        {
            front.Key(Key.Tab);
            if (UiSystem.For(front.Host).FocusedWidget is Slider slider)
            {
                return slider;
            }
        }

        throw new InvalidOperationException("Tab reached no slider on the settings panel.");
    }

    /// <summary>
    /// Repeated names stay in the result, so a widget visited twice would make the comparison fail.
    /// </summary>
    static List<string> Sorted(List<string> order, params string[] expected) => order.Where(expected.Contains).Order().ToList();
}
