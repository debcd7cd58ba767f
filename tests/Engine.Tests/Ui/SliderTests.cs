/*
 * Checks when sliders and toggles report a change and how they follow the pointer. Each test
 * collects reported values in a list, so a missing, extra or misordered event shows up as a
 * different sequence. Listeners are added after creation, which leaves the starting value out of
 * the list.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SliderTests
{
    [Fact]
    public void The_value_event_fires_only_when_the_value_changes()
    {
        using var ui = new UiFixture();
        var slider = Widgets.Slider(ui.Root, "Sensitivity", 1f, 10f, 5f, Color.Grey, Color.Green);
        var seen = new List<float>();
        slider.ValueChanged.AddListener(seen.Add);

        // Set from the store every frame: only a new value is passed on.
        for (int i = 0; i < 3; i++)
        {
            // The slider already stands at 5, so the first assignment is silent; three rounds
            // therefore give five events, not six.
            slider.Value = 5f;
            slider.Value = 7.5f;
        }

        // 99 is clamped to 10 and reported; 12 clamps to the same 10, so it is no change.
        slider.Value = 99f;
        slider.Value = 12f;
        slider.SetValueWithoutNotify(2f);
        Assert.Equal([7.5f, 5f, 7.5f, 5f, 7.5f, 10f], seen);
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_slide_area_and_the_fill_and_handle_follow()
    {
        using var ui = new UiFixture();
        var slider = Widgets.Slider(ui.Root, "Volume", 0f, 10f, 0f, Color.Grey, Color.Green);
        slider.WholeNumbers = true;
        slider.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(336f, 36f));
        var seen = new List<float>();
        slider.ValueChanged.AddListener(seen.Add);

        // The handle slides over 300 units from x = 490 to 790; the drag goes past the end and back.
        ui.Down(new Vector2(490f + 90f, 360f));
        // 90 / 300 of the range 0 to 10 gives 3; x = 900 is clamped to 10; 151 / 300 gives 5.03,
        // rounded to 5.
        ui.Move(new Vector2(900f, 360f));
        ui.Move(new Vector2(490f + 151f, 360f));
        ui.Up();
        Assert.Equal([3f, 10f, 5f], seen);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X, 4);
    }

    [Fact]
    public void A_toggle_flips_on_a_click_over_it_shows_its_checkmark_while_on_and_reports_each_change()
    {
        using var ui = new UiFixture();
        var sound = Widgets.Toggle(ui.Root, "Sound", true, Color.Grey, Color.Green);
        var seen = new List<bool>();
        sound.ValueChanged.AddListener(seen.Add);

        ui.Tap(new Vector2(640f, 360f));
        // Pressing on the toggle and lifting elsewhere is not a click. It stays off, so assigning
        // false afterwards reports nothing either.
        ui.Down(new Vector2(640f, 360f));
        ui.Up(new Vector2(100f, 100f));
        sound.IsOn = false;
        Assert.Equal([false], seen);
        Assert.False(sound.Checkmark!.Enabled);
        ui.Tap(new Vector2(640f, 360f));
        Assert.Equal([false, true], seen);
        Assert.True(sound.Checkmark.Enabled);
    }
}
