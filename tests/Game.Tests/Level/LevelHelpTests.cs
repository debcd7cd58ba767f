using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Input;

namespace Game.Tests.Level;

/// <summary>
/// F1 in play: the help lists the player's own bindings, stands the level still as a pause does (without the pause
/// panel), lies above the display and the tags, and F1 or Escape closes it back into play.
/// </summary>
public class LevelHelpTests
{
    [Fact]
    public void Help_lists_the_saved_bindings_stops_the_clock_and_closes_back_into_play()
    {
        using var run = LevelRun.Start(2, p => p.SetString(ControlBindings.PrefKey(ControlActions.Find("reload")!, BindingColumn.Keyboard), "key:T")).Play();
        run.Frames(2);
        Press(run, Key.F1);
        var panel = SceneObject.FindByPath("Panels/Help Panel");
        Assert.NotNull(panel);
        float left = run.Loader.totalTime;
        run.Seconds(5f);

        Assert.Equal(left, run.Loader.totalTime);
        Assert.True(run.Manager.Ispause);
        Assert.False(run.Manager.levelPause.ActiveSelf);
        var labels = new List<Label>();
        panel.GetComponentsInChildren(labels);
        var texts = labels.Select(l => l.Text).ToList();
        Assert.Contains("RELOAD", texts);
        Assert.Contains("T", texts);
        Assert.DoesNotContain("R", texts);
        Assert.DoesNotContain(texts, t => t.Contains("1 to 9", StringComparison.Ordinal) || t.Contains("Sprint", StringComparison.OrdinalIgnoreCase));

        // On the panels' canvas: drawn after the display, the minimap and the game's readouts with their tags.
        var order = UiSystem.For(run.Host).Canvases.Select(c => c.Owner.Name).ToList();
        Assert.True(order.IndexOf("Panels") > new[] { "Game Play UI", "Kit Display", "Minimap" }.Max(order.IndexOf));

        // Escape closes the help, not into the pause panel; F1 opens and closes it the same.
        Press(run, Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.False(run.Manager.Ispause);
        Assert.False(run.Manager.levelPause.ActiveSelf);
        run.Seconds(1f);
        Assert.True(run.Loader.totalTime < left);
        Press(run, Key.F1);
        Assert.True(panel.ActiveSelf);
        Press(run, Key.F1);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, run.Host.Clock.TimeScale);
    }

    [Fact]
    public void Help_does_not_open_over_the_objective_panel_or_a_pause()
    {
        using var run = LevelRun.Start(2);
        run.Frames(3);
        Press(run, Key.F1);
        Assert.False(SceneObject.FindByPath("Panels/Help Panel") is { ActiveSelf: true });
    }

    static void Press(LevelRun run, Key key)
    {
        run.Host.Input.SetKey(key, true);
        run.Frames(1);
        run.Host.Input.SetKey(key, false);
        run.Frames(1);
    }
}
