/*
 * Checks the letter-by-letter label and the hiding of the main menu by advancing a simulated host
 * and reading the resulting state. Writer puts a typeWriter and the Label it fills on one scene
 * object, and the test then steps the host frame by frame. The mode test builds the whole menu
 * instead and sets the logic off by activating a level panel.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>The typed line and the main-menu hiding of the go-on logic.</summary>
public class MenuEffectsTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Three_characters_appear_at_0_half_and_1_second_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = GameHost.Make();
        host.Clock.TimeScale = timeScale;
        var writer = Writer("abc");
        var shown = new List<(int Frame, string Text)>();

        for (int frame = 1; frame <= 120; frame++)
        {
            host.Frame(GameHost.Frame);
            // Records a text when it differs from the last one, so each entry holds the frame on
            // which that prefix first appeared.
            if (shown.Count == 0 || shown[^1].Text != writer.myText.Text)
            {
                shown.Add((frame, writer.myText.Text));
            }
        }

        Assert.Equal(["a", "ab", "abc"], shown.Select(s => s.Text));
        // Half a second is 30 frames at 60 a second, so letters after the one on frame 1 come on
        // 31 and 61. The same frames at time scale 0 show that the wait ignores scaling.
        Assert.Equal([1, 31, 61], shown.Select(s => s.Frame));
        Assert.Equal("abc", writer.str);
    }

    [Fact]
    public void Clearing_the_label_after_a_run_types_the_whole_text_again()
    {
        using var host = GameHost.Make();
        var writer = Writer("go");
        host.RunFrames(90);

        writer.myText.Text = string.Empty;
        host.Frame(GameHost.Frame);

        Assert.Equal("g", writer.myText.Text);
        host.RunFrames(40);
        Assert.Equal("go", writer.myText.Text);
    }

    [Fact]
    public void An_empty_text_on_an_empty_label_stays_empty()
    {
        using var host = GameHost.Make();
        var writer = Writer(string.Empty);

        host.RunFrames(30);

        Assert.Equal(string.Empty, writer.myText.Text);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_go_on_logic_hides_the_main_menu_only_while_a_mode_is_chosen(int mode, bool menuStays)
    {
        using var front = FrontHost.AtMenu();
        // Static state that the logic reads on activation, so it has to be set before the panel is
        // switched on.
        menuManager.modeNo = mode;

        front.Menu.modes[0].SetActive(true);

        Assert.Equal(menuStays, front.Menu.menuscreen.ActiveSelf);
    }

    static typeWriter Writer(string text)
    {
        var o = new SceneObject("Line");
        var writer = o.AddComponent<typeWriter>();
        writer.myText = o.AddComponent<Label>();
        writer.str = text;
        return writer;
    }
}
