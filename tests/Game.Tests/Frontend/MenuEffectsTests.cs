/*
 * Steps the typeWriter frame by frame and reads what its label shows, then checks when the main
 * menu hides. The tests count in frames, with thirty to half a second, so a change of the frame
 * step or of the writer's default speed shifts the expected numbers. Shown is the common reading
 * of the typed part, and Writer builds a line with that default speed.
 */
using Engine.Core;
using Engine.Ui;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>The typed line and the main-menu hiding of the go-on logic.</summary>
[Collection(MeasuredAlone.Name)]
public class MenuEffectsTests
{
    /// <summary>
    /// A scale of 0 stops scaled time altogether, so typing can go on only by real time.
    /// </summary>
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
            // Only changes are noted, each with the frame it was first seen on, which is why three
            // entries are expected from 120 frames.
            if (shown.Count == 0 || shown[^1].Text != Shown(writer))
            {
                shown.Add((frame, Shown(writer)));
            }
        }

        Assert.Equal(["a", "ab", "abc"], shown.Select(s => s.Text));
        Assert.Equal([1, 31, 61], shown.Select(s => s.Frame));
        Assert.Equal("abc", writer.str);
    }

    [Fact]
    public void Typing_a_line_out_and_laying_it_out_each_frame_allocates_nothing()
    {
        using var host = GameHost.Make();
        var canvas = Widgets.Canvas("Menu");
        var label = Widgets.Label(canvas.Owner, "Briefing", string.Empty);
        var o = label.Owner;
        var writer = o.AddComponent<typeWriter>();
        writer.myText = label;
        writer.speed = 0.05f;
        writer.str = "Hold the line until the convoy is through, then fall back to the ridge.";
        var ui = UiSystem.For(host);
        // Reading Mesh brings the building of the label's mesh into the measurement along with the
        // layout.
        void Frame()
        {
            host.Frame(GameHost.Frame);
            ui.Layout();
            _ = label.Mesh;
        }

        // Ten frames of warm-up keep one-time allocations out of the count.
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The 71 characters at 0.05 s take about 3.5 s, or 210 frames, so the line finishes within
        // the 250 run and the frames after its end are measured too.
        for (int i = 0; i < 240; i++)
        {
            Frame();
        }

        // Taken before the assertions, because Shown may create a string of its own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(writer.str, Shown(writer));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Clearing_the_label_after_a_run_types_the_whole_text_again()
    {
        using var host = GameHost.Make();
        var writer = Writer("go");
        host.RunFrames(90);

        // Both characters are out by frame 31, so the run of 90 had ended. The emptied label alone
        // starts it again, with the first character on the very next frame.
        writer.myText.Text = string.Empty;
        host.Frame(GameHost.Frame);

        Assert.Equal("g", Shown(writer));
        host.RunFrames(40);
        Assert.Equal("go", Shown(writer));
    }

    [Fact]
    public void An_empty_text_on_an_empty_label_stays_empty()
    {
        using var host = GameHost.Make();
        var writer = Writer(string.Empty);

        host.RunFrames(30);

        Assert.Equal(string.Empty, Shown(writer));
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_go_on_logic_hides_the_main_menu_only_while_a_mode_is_chosen(int mode, bool menuStays)
    {
        using var front = FrontHost.AtMenu();
        menuManager.modeNo = mode;

        // The panel is the first mode's in all cases, so only modeNo makes the difference. No
        // frame runs before the check: the menu must hide during the activation itself.
        front.Menu.modes[0].SetActive(true);

        Assert.Equal(menuStays, front.Menu.menuscreen.ActiveSelf);
    }

    /// <summary>The characters the label draws: the typed part of its text.</summary>
    static string Shown(typeWriter writer)
    {
        // VisibleCharacters may be larger than the text is long, and the slice would throw without
        // the limit.
        var label = writer.myText;
        return label.Text[..Math.Min(label.VisibleCharacters, label.Text.Length)];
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
