/*
 * Drives the controls panel through a headless menu and checks three results of a rebinding: the
 * cell's caption, the panel's state, and whether the input layer reports the action as held.
 * Opened taps its way from the main menu to the panel; Press binds a key while a cell waits, and
 * Holds tests what a key drives. Tests about saving open a store on the instance's folder, dispose
 * the host, which closes the store, and then open the folder again. The level test skips the panel
 * and feeds a saved string straight to a level.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Frontend;
using Game.Input;
using Game.Tests.Level;

namespace Game.Tests.Frontend;

/// <summary>
/// Rebinding through the controls panel: a pressed key takes the action over and is saved, a control another action
/// had moves and the panel says so, Escape cancels, "Reset to defaults" restores, and a level reads the saved choice.
/// </summary>
public sealed class ControlsPanelTests : IDisposable
{
    const string Panel = "Main Canvas/Controls Panel/Box/";
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder name and no
    /// saved binding leaks from one case to another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "fps-controls-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_pressed_key_takes_the_action_over_and_is_kept_after_a_restart()
    {
        // The block ends before the second host starts, because disposing the host closes the
        // store; only then does reopening the folder show what was really saved.
        using (var front = Opened(Store()))
        {
            front.Tap(Panel + "reload Keyboard");
            Assert.Equal((ControlActions.Find("reload")!, BindingColumn.Keyboard), ControlsPanel().Waiting);
            Press(front, Key.T);

            Assert.Null(ControlsPanel().Waiting);
            Assert.Equal("T", Caption(Panel + "reload Keyboard"));
            Assert.True(Holds(front, Key.T, ButtonNames.Reload));
            Assert.False(Holds(front, Key.R, ButtonNames.Reload));
            // The settings panel stays active beneath the controls panel, so closing the latter
            // has something to return to.
            Assert.True(front.Menu.settingPanel.ActiveSelf);
        }

        using var again = FrontHost.AtMenuOn(Store());
        Assert.True(Holds(again, Key.T, ButtonNames.Reload));
        Assert.False(Holds(again, Key.R, ButtonNames.Reload));
    }

    /// <summary>Every action a player looks for, by its row's id: move is four rows, look is shown only.</summary>
    public static TheoryData<string[]> Listed => new()
    {
        { ["forward", "back", "left", "right"] }, { ["look"] }, { ["fire"] }, { ["aim"] }, { ["reload"] }, { ["next"] }, { ["previous"] },
        { ["weapon1", "weapon2", "weapon3", "weapon4"] }, { ["jump"] }, { ["crouch"] }, { ["use"] }, { ["pause"] }, { ["pointer"] }, { ["help"] }, { ["fullscreen"] },
    };

    [Theory]
    [MemberData(nameof(Listed))]
    public void Every_action_has_a_keyboard_and_a_gamepad_cell_and_a_new_key_or_pad_button_drives_it(string[] ids)
    {
        using var front = Opened(Store());
        // The ids of one case share a host, so K and the stick press are taken over again by each
        // following row: after forward binds K, back takes it from forward, and so on.
        foreach (var id in ids)
        {
            var action = ControlActions.Find(id);
            Assert.NotNull(action);
            Assert.NotNull(SceneObject.FindByPath(Panel + action.Caption));
            // A fixed row can't be tapped to wait for a key. Its text sits on a label on the cell
            // itself, while a rebindable cell keeps it in a child named Caption.
            if (!action.CanRebind)
            {
                Assert.Equal(action.FixedKeyboard, FrontHost.Shown(Panel + id + " Keyboard").GetComponent<Engine.Ui.Label>()!.Text);
                Assert.Equal(action.FixedGamepad, FrontHost.Shown(Panel + id + " Gamepad").GetComponent<Engine.Ui.Label>()!.Text);
                continue;
            }

            front.Tap(Panel + id + " Keyboard");
            Press(front, Key.K);
            // A cell can list several controls, as in "W / UP", so just the start of the caption
            // is compared.
            Assert.StartsWith("K", Caption(Panel + id + " Keyboard"), StringComparison.Ordinal);
            Assert.True(Holds(front, Key.K, action.Button!), $"K does not drive {id}");

            front.Tap(Panel + id + " Gamepad");
            // The first press answers the waiting cell and is lifted again; a second, separate
            // press then shows that the stick drives the action.
            front.Host.Input.SetPadButton(PadButton.RightStick, true);
            front.Frames(1);
            front.Host.Input.SetPadButton(PadButton.RightStick, false);
            front.Frames(1);
            Assert.StartsWith("RIGHT STICK PRESS", Caption(Panel + id + " Gamepad"), StringComparison.Ordinal);
            front.Host.Input.SetPadButton(PadButton.RightStick, true);
            front.Frames(1);
            Assert.True(front.Host.Input.IsButtonHeld(action.Button!), $"the pad's right stick does not drive {id}");
            // The button is lifted before the next id opens its wait, so a press left over from
            // this row can't answer for the next.
            front.Host.Input.SetPadButton(PadButton.RightStick, false);
            front.Frames(1);
        }
    }

    [Fact]
    public void A_control_another_action_had_moves_and_the_panel_says_so()
    {
        using var front = Opened(Store());
        front.Tap(Panel + "reload Keyboard");
        Press(front, Key.Q);
        // NEXT WEAPON also had the wheel, so losing Q leaves it usable and the message names what
        // remains.
        Assert.Equal("Q moved from NEXT WEAPON to RELOAD; NEXT WEAPON is now WHEEL.", ControlsPanel().Status.Text);
        Assert.Equal("WHEEL", Caption(Panel + "next Keyboard"));
        Assert.True(Holds(front, Key.Q, ButtonNames.Reload));
        Assert.False(Holds(front, Key.Q, ButtonNames.NextWeapon));

        front.Tap(Panel + "fire Gamepad");
        front.Host.Input.SetPadButton(PadButton.South, true);
        front.Frames(1);
        front.Host.Input.SetPadButton(PadButton.South, false);
        front.Frames(1);
        Assert.Equal("PAD A", Caption(Panel + "fire Gamepad"));
        // Jump had just the one pad button, so here the cell turns to the unbound text and the
        // message takes its other form.
        Assert.Equal(ControlText.Unbound, Caption(Panel + "jump Gamepad"));
        Assert.Equal("PAD A moved from JUMP to FIRE; JUMP has no button now.", ControlsPanel().Status.Text);
    }

    [Fact]
    public void Escape_cancels_a_wait_then_closes_the_panel_alone_and_reset_restores_every_default()
    {
        using var front = Opened(Store());
        front.Tap(Panel + "jump Keyboard");
        // Escape is spent on the wait: the old binding stays and the panel remains open. The
        // Escape at the end of the test, with no wait running, closes the panel.
        front.Back();
        Assert.Null(ControlsPanel().Waiting);
        Assert.Equal("SPACE", Caption(Panel + "jump Keyboard"));
        Assert.True(front.Menu.ControlsLayer!.ActiveSelf);

        front.Tap(Panel + "jump Keyboard");
        Press(front, Key.J);
        front.Tap(Panel + "crouch Keyboard");
        // Giving W to crouch takes it from forward, which keeps UP. Reset therefore has to repair
        // a row that was never edited directly as well as the two that were.
        Press(front, Key.W);
        Assert.Equal("UP", Caption(Panel + "forward Keyboard"));
        front.Tap(Panel + "Reset");
        Assert.Equal("SPACE", Caption(Panel + "jump Keyboard"));
        Assert.Equal("W / UP", Caption(Panel + "forward Keyboard"));
        // Space first: on a panel it would press a button the keys focus, and the first key only shows the focus.
        Assert.True(Holds(front, Key.Space, "Jump"));
        Assert.True(Holds(front, Key.W, ButtonNames.Forward));
        // Reset removes the saved keyboard entries instead of writing the defaults out, so an
        // absent entry means the default applies.
        Assert.All(ControlActions.All, a => Assert.False(front.Prefs.HasKey(ControlBindings.PrefKey(a, BindingColumn.Keyboard))));

        front.Back();
        Assert.False(front.Menu.ControlsLayer!.ActiveSelf);
        Assert.True(front.Menu.settingPanel.ActiveSelf);
    }

    [Fact]
    public void A_reset_to_defaults_that_is_the_last_change_before_quitting_is_kept()
    {
        using (var front = Opened(Store()))
        {
            front.Tap(Panel + "jump Keyboard");
            Press(front, Key.J);
        }

        // The second host first proves that J was saved, then quits straight after the reset with
        // no later change that could trigger a save. The third host shows that the removal reached
        // the folder too.
        using (var front = Opened(Store()))
        {
            Assert.Equal("J", Caption(Panel + "jump Keyboard"));
            front.Tap(Panel + "Reset");
        }

        using var again = FrontHost.AtMenuOn(Store());
        Assert.True(Holds(again, Key.Space, "Jump"));
        Assert.False(Holds(again, Key.J, "Jump"));
    }

    [Fact]
    public void A_level_reads_the_saved_choice_and_leaves_out_what_it_cannot_read()
    {
        // The saved string holds space-separated controls: T is valid, NoSuchKey names no key, and
        // a pad button doesn't belong in a keyboard list. The two bad entries are logged and
        // dropped while T still works.
        using var run = LevelRun.Start(2, p => p.SetString("controls.reload.keys", "key:T key:NoSuchKey pad:South")).Play();
        run.Host.Input.SetKey(Key.T, true);
        run.Frames(1);
        Assert.True(Game.Input.InputControl.instance.reloadPress);
        run.Host.Input.SetKey(Key.T, false);
        run.Frames(1);
        // R is the default for reload; it must do nothing here, because a saved choice replaces
        // the default and isn't added to it.
        run.Host.Input.SetKey(Key.R, true);
        run.Frames(1);
        Assert.False(Game.Input.InputControl.instance.reloadPress);
        Assert.True(run.Host.Log.Contains("\"key:NoSuchKey\" under controls.reload.keys is not a keyboard or mouse control"));
        Assert.True(run.Host.Log.Contains("\"pad:South\" under controls.reload.keys"));
    }

    public void Dispose()
    {
        // xUnit calls this after the test's own hosts are disposed, so the store is closed by
        // then. The level test never opens a store on the folder, hence the check that it exists.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every call opens the same folder, so a later call reads what an earlier host saved. The
    /// clock is fixed at the Unix epoch, which keeps the real time out of the store.
    /// </summary>
    PrefStore Store() => PrefStore.Open(folder, () => DateTimeOffset.UnixEpoch);

    /// <summary>
    /// The caller owns the returned host, and disposing it also closes the store passed in.
    /// </summary>
    static FrontHost Opened(PrefStore store)
    {
        var front = FrontHost.AtMenuOn(store);
        front.Tap("Main Canvas/Main Menu Screen/Settings");
        front.Tap("Main Canvas/Settings Panel/Box/Tabs/CONTROLS");
        front.Tap("Main Canvas/Settings Panel/Box/Pages/CONTROLS/Keys And Gamepad/Controls");
        return front;
    }

    static ControlsPanel ControlsPanel() => FrontHost.Shown("Main Canvas/Controls Panel/Box").GetComponent<ControlsPanel>()!;

    static string Caption(string path) =>
        FrontHost.Shown(path).Transform.Find("Caption")!.Owner.GetComponent<Engine.Ui.Label>()!.Text;

    /// <summary>
    /// One frame down and one up: the panel reads the press during the first, and the second leaves
    /// no key held for the next step.
    /// </summary>
    static void Press(FrontHost front, Key key)
    {
        front.Host.Input.SetKey(key, true);
        front.Frames(1);
        front.Host.Input.SetKey(key, false);
        front.Frames(1);
    }

    /// <summary>
    /// The answer is taken while the key is down and returned after its release, so calls can
    /// follow one another. The press is real input and can also act on whatever the screen has
    /// focused.
    /// </summary>
    static bool Holds(FrontHost front, Key key, string button)
    {
        front.Host.Input.SetKey(key, true);
        front.Frames(1);
        bool held = front.Host.Input.IsButtonHeld(button);
        front.Host.Input.SetKey(key, false);
        front.Frames(1);
        return held;
    }
}
