/*
 * Plays the menu through its real buttons and checks which screens, static records and host
 * services each move leaves changed. ToPanel and OpenStore are the shared ways in, each building
 * on the one before, and a test continues from the screen they end on. Timed steps are checked
 * just before and just after they are due. The chosen mode and the picked level live in static
 * members, so they can still be read once the level scene has replaced the menu.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;
using Game.Scenes;

namespace Game.Tests.Frontend;

/// <summary>The menu's moves through its screens by its real buttons, their timed steps, and the way back.</summary>
public class MenuMovesTests
{
    [Fact]
    public void Play_a_mode_and_Start_Now_show_that_modes_level_panel_after_the_loading_overlay()
    {
        using var front = FrontHost.AtMenu();
        front.Tap("Main Canvas/Main Menu Screen/Play");
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.False(front.Menu.menuscreen.ActiveSelf);

        // No mode is chosen yet, so this tap must do nothing; the same tap after choosing mode 3
        // brings up the overlay.
        front.Tap("Main Canvas/Mode Screen/Start Now");
        Assert.False(front.Menu.loading.ActiveSelf);

        front.Tap("Main Canvas/Mode Screen/Mode 3");
        Assert.Equal(3, menuManager.modeNo);
        front.Tap("Main Canvas/Mode Screen/Start Now");
        Assert.True(front.Menu.loading.ActiveSelf);

        // The two runs enclose the end of the overlay: at 1.4 s the panel is still off, at 1.6 s
        // it is on.
        front.Run(1.4f);
        Assert.False(front.Menu.modes[2].ActiveSelf);
        front.Run(0.2f);
        Assert.False(front.Menu.loading.ActiveSelf);
        Assert.False(front.Menu.modescreen.ActiveSelf);
        // Panels are indexed from 0, so mode 3 is the last entry.
        Assert.Equal([false, false, true], front.Menu.modes.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void A_level_button_fills_the_record_and_shows_the_go_on_button_which_opens_the_store_and_then_the_level()
    {
        // Three stored levels unlock Level 3, the one picked below.
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode1Levels, 3));
        ToPanel(front, 1);

        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 1/Level 3");

        Assert.Equal(RecordFields.Of(LevelCatalogue.ForLevel(3)), RecordFields.Of(selectLevel.instance));
        Assert.Equal(3, front.Menu.currentlevel);
        Assert.True(front.Menu.mode1Next.ActiveSelf);

        front.Tap("Main Canvas/Mode 1 Levels/Go On");
        Assert.True(front.Menu.store.ActiveSelf);
        Assert.True(front.Menu.guns.ActiveSelf);
        Assert.False(front.Menu.modes[0].ActiveSelf);

        front.Tap("Main Canvas/Store/Start");
        Assert.True(front.Menu.loading.ActiveSelf);
        // The level scene must load between 1.9 s and 2.2 s after Start, so both a hurried and a
        // late load fail.
        front.Run(1.9f);
        Assert.Equal("Menu", front.SceneName);
        front.Run(0.3f);
        Assert.Equal(SceneBuildIndex.LevelName, front.SceneName);
        // Read after the scene change, this shows that the pick is carried into the level.
        Assert.Equal(3, selectLevel.instance.selectedLevel);
        Assert.Equal(3, menuManager.instance.currentlevel);
    }

    [Fact]
    public void A_locked_level_button_ignores_a_tap()
    {
        using var front = FrontHost.AtMenu();
        ToPanel(front, 2);

        // Level 22 is the second of mode 2, and with fresh progress only the mode's first can be
        // picked. The record keeps its 0.
        front.Tap("Main Canvas/Mode 2 Levels/Pages/Page 1/Level 22");

        Assert.Equal(0, selectLevel.instance.selectedLevel);
        Assert.False(front.Menu.mode2Next.ActiveSelf);
    }

    [Fact]
    public void Back_to_modes_clears_the_mode_hides_the_go_on_buttons_and_locks_Start_Now_and_back_to_menu_returns()
    {
        using var front = FrontHost.AtMenu();
        ToPanel(front, 2);
        // A level is picked first so the go-on button is showing; otherwise its hiding below would
        // prove nothing.
        front.Tap("Main Canvas/Mode 2 Levels/Pages/Page 1/Level 21");
        Assert.True(front.Menu.mode2Next.ActiveSelf);

        front.Tap("Main Canvas/Mode 2 Levels/Header/Back");

        Assert.Equal(0, menuManager.modeNo);
        Assert.True(front.Menu.modescreen.ActiveSelf);
        Assert.All(front.Menu.modes, m => Assert.False(m.ActiveSelf));
        Assert.False(front.Menu.mode2Next.ActiveSelf);
        // With the mode cleared, Start Now needs a new choice before it can be used again.
        Assert.False(front.Menu.startNow.GetComponent<Button>()!.Interactable);

        front.Tap("Main Canvas/Mode Screen/Back");
        Assert.True(front.Menu.menuscreen.ActiveSelf);
        Assert.False(front.Menu.modescreen.ActiveSelf);
    }

    [Fact]
    public void Back_from_the_store_returns_to_the_level_panel_of_the_mode_on_the_page_it_showed()
    {
        // Eight stored levels unlock Level 6, which stands on the second page, so returning to the
        // first page would be noticed.
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.Mode1Levels, 8));
        ToPanel(front, 1);
        front.Tap("Main Canvas/Mode 1 Levels/Next Page");
        // Lets the page change finish before a button on the new page is tapped.
        front.Run(0.6f);
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 2/Level 6");
        front.Tap("Main Canvas/Mode 1 Levels/Go On");

        front.Tap("Main Canvas/Store/Back");

        Assert.False(front.Menu.store.ActiveSelf);
        Assert.False(front.Menu.guns.ActiveSelf);
        Assert.True(front.Menu.modes[0].ActiveSelf);
        Assert.Equal(1, front.Menu.a);
        Assert.NotNull(FrontHost.Shown("Main Canvas/Mode 1 Levels/Pages/Page 2"));
    }

    [Fact]
    public void The_sound_switch_mutes_the_mixer_which_outlives_the_menu_while_the_icons_start_afresh()
    {
        using var front = FrontHost.AtMenu();
        var mixer = AudioMixer.Of(front.Host);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        front.Tap("Main Canvas/Settings Panel/Box/Sound");
        Assert.True(mixer.Muted);
        Assert.Equal([false, true], front.Menu.soundImages.Select(i => i.ActiveSelf));

        // Loading the menu scene anew makes fresh icons, while the mixer belongs to the host and
        // keeps its state.
        front.Host.Scenes.Load(1);
        front.Frames(2);
        Assert.True(mixer.Muted);
        Assert.Equal([true, false], front.Menu.soundImages.Select(i => i.ActiveSelf));

        // The switch follows the new menu's own state and not the mixer's: the first press turns
        // the icons to muted over a mixer already muted, and only the second brings the sound
        // back.
        front.Menu.soundOnofff();
        Assert.True(mixer.Muted);
        Assert.Equal([false, true], front.Menu.soundImages.Select(i => i.ActiveSelf));
        front.Menu.soundOnofff();
        Assert.False(mixer.Muted);
    }

    [Fact]
    public void Quit_asks_first_no_closes_the_panel_and_yes_ends_the_run()
    {
        using var front = FrontHost.AtMenu();
        front.Tap("Main Canvas/Main Menu Screen/Quit");
        Assert.True(front.Menu.quitPanle.ActiveSelf);
        front.Tap("Main Canvas/Quit Panel/Box/No");
        Assert.False(front.Menu.quitPanle.ActiveSelf);
        // Closing the panel is not enough; No must also leave the request to quit unset.
        Assert.False(front.Host.QuitRequested);

        front.Tap("Main Canvas/Main Menu Screen/Quit");
        front.Tap("Main Canvas/Quit Panel/Box/Yes");
        Assert.True(front.Host.QuitRequested);
    }

    [Fact]
    public void The_three_links_open_their_own_configured_addresses()
    {
        using var front = FrontHost.AtMenu();

        front.Tap("Main Canvas/Main Menu Screen/Rate Us");
        front.Tap("Main Canvas/Main Menu Screen/More Games");
        front.Tap("Main Canvas/Main Menu Screen/Privacy");

        var links = FrontEndLinks.Defaults;
        Assert.Equal([links.GamePage, links.MoreGames, links.MenuPrivacyPolicy], front.Links.Opened);
        // If two addresses were equal, swapped buttons would still pass the comparison above.
        Assert.Equal(3, front.Links.Opened.Distinct().Count());
    }

    [Theory]
    [InlineData(0, "pistolanimformenu")]
    [InlineData(1, "m4menu")]
    [InlineData(2, "akmenu")]
    [InlineData(3, "shotgunanim")]
    public void Test_fire_plays_the_shown_weapons_animation_and_its_sound_once(int weapon, string state)
    {
        // The stored weapon index decides which gun the store opens on.
        using var front = FrontHost.AtMenu(p => p.SetInt(ProgressKeys.CurrentSniper, weapon));
        OpenStore(front);
        var animators = front.Menu.WeaponAnimators.Select(o => o.GetComponent<Animator>()!).ToArray();
        // Pins the first four animators to their named fields, so that the weapon index means the
        // same gun in all the checks below.
        Assert.Equal([front.Menu.pistolAnimator, front.Menu.M4Animator, front.Menu.ak47Animator, front.Menu.shotgunAnimator], front.Menu.WeaponAnimators.Take(4));

        front.Tap("Main Canvas/Store/Fire");

        Assert.Equal(state, animators[weapon].CurrentStateName());
        // A null state name means nothing is playing, so firing must not touch the other guns.
        Assert.All(animators.Where((_, i) => i != weapon), a => Assert.Null(a.CurrentStateName()));
        // Single fails on no sound as well as on two. The filter leaves out voices that are not
        // one-shots, such as a looping one.
        var voice = Assert.Single(AudioMixer.Of(front.Host).Voices, v => v.IsOneShot);
        Assert.Same(front.Menu.fireSounds[weapon], voice.Clip);
    }

    [Fact]
    public void The_store_shows_each_gun_in_the_colours_it_has_in_the_hand()
    {
        using var front = FrontHost.AtMenu();
        OpenStore(front);
        var guns = Game.Weapons.StoreWeapon.For(front.Host);
        for (int i = 0; i < guns.Count; i++)
        {
            // The store's gun list and the animators share one index, so a change in the order of
            // either must be made in both.
            var shape = front.Menu.WeaponAnimators[i].Transform.Find("Shape")!.Owner.GetComponent<Engine.Rendering.MeshRenderer>()!;
            // Same asks for the very mesh object and not just an equal one.
            Assert.Same(Kit.Visuals.WeaponMeshes.Painted(guns[i].Gun), shape.Mesh);
            // White leaves the colours painted on the mesh as they are; another material colour
            // would tint them.
            Assert.Equal(Engine.Rendering.Color.White, Assert.Single(shape.Materials).Color);
        }
    }

    [Fact]
    public void The_store_shows_the_long_guns_in_proportion_to_their_own_size()
    {
        using var front = FrontHost.AtMenu();
        OpenStore(front);
        var guns = Game.Weapons.StoreWeapon.For(front.Host);

        // Metres on the stand for each metre of gun: alike for the long guns, so a longer gun turns larger; the pistol is shown up.
        var shown = new List<(string Name, float PerMetre)>();
        for (int i = 0; i < guns.Count; i++)
        {
            shown.Add((guns[i].StoreName, front.Menu.WeaponAnimators[i].Transform.Find("Shape")!.LocalScale.X));
        }

        // The pistol is left out because it would break the ratio. For the rest, the largest scale
        // may be up to 3% over the smallest: 1.02 against 1.00 passes, 1.04 fails.
        var longGuns = shown.Where(g => g.Name != "PISTOL").Select(g => g.PerMetre).ToList();
        Assert.True(longGuns.Max() / longGuns.Min() < 1.03f, string.Join(", ", shown));
        Assert.True(shown.Single(g => g.Name == "PISTOL").PerMetre > longGuns.Max(), "the pistol is shown larger than life");
    }

    /// <summary>Main menu to a mode's level panel, waiting out the loading overlay and the first page's entry.</summary>
    internal static void ToPanel(FrontHost front, int mode)
    {
        front.Tap("Main Canvas/Main Menu Screen/Play");
        front.Tap($"Main Canvas/Mode Screen/Mode {mode}");
        front.Tap("Main Canvas/Mode Screen/Start Now");
        // Two seconds outlast the overlay, which is gone by 1.6 s, and leave the rest for the
        // page's entry.
        front.Run(2f);
    }

    /// <summary>
    /// Takes mode 1 and Level 1, which are open even with fresh progress. The level has to be
    /// tapped first, since the pick is what brings up Go On.
    /// </summary>
    internal static void OpenStore(FrontHost front)
    {
        ToPanel(front, 1);
        front.Tap("Main Canvas/Mode 1 Levels/Pages/Page 1/Level 1");
        front.Tap("Main Canvas/Mode 1 Levels/Go On");
    }
}
