/*
 * Checks which interface sounds start, by giving the UiSystem two clips, moving the focus with the
 * pad, tapping buttons and counting the mixer's voices for each clip.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class InterfaceSoundTests
{
    [Fact]
    public void Moving_the_focus_ticks_pressing_a_button_clicks_and_a_quiet_control_makes_no_sound()
    {
        using var ui = new UiFixture();
        ui.Canvas.WantsPointer = true;
        // The samples are all zero: the clips serve to tell one voice from another.
        var focus = new SoundClip("focus", SoundClip.HalfRate, new float[SoundClip.HalfRate]);
        var press = new SoundClip("press", SoundClip.HalfRate, new float[SoundClip.HalfRate]);
        ui.Ui.FocusSound = focus;
        ui.Ui.PressSound = press;
        var menu = Widgets.Button(ui.Root, "Play", "Play", Color.Grey);
        menu.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(200f, 60f));
        var fire = Widgets.Button(ui.Root, "Fire", "", Color.Red);
        fire.Rect.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(80f, 80f));
        fire.Quiet = true;
        ui.Frame();
        var mixer = AudioMixer.Of(ui.Host);
        // Counts afresh at each call, so it has to run after the frame that starts a sound.
        int Playing(SoundClip clip) => mixer.Voices.Count(v => v.Clip == clip);

        ui.Input.SetPadButton(PadButton.DpadDown, true);
        ui.Frame();
        ui.Input.SetPadButton(PadButton.DpadDown, false);
        Assert.NotNull(ui.Ui.FocusedWidget);
        Assert.Equal((1, 0), (Playing(focus), Playing(press)));

        // The quiet button is tapped while the press count is still zero, so a sound from it could
        // not be mistaken for the menu's.
        ui.Tap(ui.CenterOf(fire));
        Assert.Equal(0, Playing(press));
        ui.Tap(ui.CenterOf(menu));
        Assert.Equal(1, Playing(press));
    }
}
