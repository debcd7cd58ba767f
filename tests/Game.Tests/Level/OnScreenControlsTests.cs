/*
 * Plays a level frame by frame, feeds raw key, touch and pointer input to the host, and reads back
 * the controls view, the alpha of the drawn faces, the gun's sway offset and the shared input
 * object. The lookup helpers search the running scene afresh on each call, so they need a live
 * run. The input helpers advance two frames after each change, so the asserts see input that has
 * been processed. A finger put down by Touch stays down until Lift removes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Settings;
using Game.Input;
using Game.Scenes.Level.Hud;
using Kit;

namespace Game.Tests.Level;

/// <summary>
/// The touch controls follow the device in use: keys hide them, a touch shows them, and hidden ones still answer a
/// touch; the player's setting can keep them always shown or never; the pause button is there throughout.
/// </summary>
public class OnScreenControlsTests
{
    [Fact]
    public void Keys_hide_the_controls_a_touch_shows_them_and_a_hidden_control_answers_the_touch()
    {
        using var run = LevelRun.Start(2).Play();
        run.Frames(2);
        var view = View();
        var sway = ShooterWorld.Of(run.Host).Player!.Weapons!.Sway!;
        PressKey(run, Key.W);
        Assert.False(view.Shown);
        Assert.Equal(0f, Face("Fire").RenderTint.A);
        Assert.True(Face("Pause").RenderTint.A > 0.3f);
        Assert.Equal(Vector2.Zero, sway.HipShift);

        Touch(run, "Fire");
        Assert.True(InputControl.instance.fireHold);
        Assert.True(view.Shown);
        Assert.True(sway.HipShift.X < 0f, "The gun makes room for the shown controls.");
        Assert.True(Face("Fire").RenderTint.A > 0.3f);
        Lift(run);
        Assert.False(InputControl.instance.fireHold);

        // Pointer movement alone does not count as leaving touch: the controls stay shown until
        // the next key press.
        run.Host.Input.AddPointerDelta(new Vector2(4f, 0f));
        run.Frames(1);
        Assert.True(view.Shown);
        PressKey(run, Key.D);
        Assert.False(view.Shown);
    }

    [Theory]
    [InlineData(OnScreenControls.Always, true, true)]
    [InlineData(OnScreenControls.Never, false, false)]
    [InlineData(OnScreenControls.Automatic, false, true)]
    public void The_setting_decides_before_and_after_a_touch(OnScreenControls mode, bool shownAfterKeys, bool shownAfterTouch)
    {
        using var run = LevelRun.Start(2, p => GameSettings.OnScreen.Store(p, (int)mode)).Play();
        run.Frames(2);
        PressKey(run, Key.W);
        Assert.Equal(shownAfterKeys, View().Shown);

        Touch(run, "Reload");
        // The press must register in all three modes, also under Never, where the control it lands
        // on stays hidden.
        Assert.True(InputControl.instance.reloadPress);
        Assert.Equal(shownAfterTouch, View().Shown);
        Lift(run);
    }

    static TouchControlsView View() =>
        SceneObject.FindByPath("Game Play UI/Touch Controls")!.GetComponent<TouchControlsView>()!;

    /// <summary>
    /// The Button filter skips graphics that share the name but cannot be pressed; First throws
    /// when nothing matches.
    /// </summary>
    static Graphic Face(string name) =>
        UiSystem.For(Engine.Hosting.Runtime.Host).Canvases.SelectMany(c => c.Graphics).First(g => g.Owner.Name == name && g.GetComponent<Button>() is not null);

    static void PressKey(LevelRun run, Key key)
    {
        run.Host.Input.SetKey(key, true);
        run.Frames(2);
        run.Host.Input.SetKey(key, false);
        run.Frames(2);
    }

    static void Touch(LevelRun run, string control)
    {
        // Finger id 9 is the one Lift removes, so the two must agree.
        run.Host.Input.Touches().Set(9, Face(control).Rect.ScreenBounds.Center);
        run.Frames(2);
    }

    static void Lift(LevelRun run)
    {
        run.Host.Input.Touches().Remove(9);
        run.Frames(2);
    }
}
