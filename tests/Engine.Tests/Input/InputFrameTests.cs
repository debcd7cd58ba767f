/*
 * Checks the two ways an InputFrame enters the input state: FeedFrame replaces live input for one
 * host frame, and Prime sets what is held before the first. Named buttons are stored by their
 * index in the bindings, so a frame is sized by Bindings.Count.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputFrameTests
{
    /// <summary>A frame recorded with Fire on the left mouse button, played where Fire is bound to the F key only.</summary>
    [Fact]
    public void A_fed_frame_gives_the_named_buttons_as_recorded_whatever_the_keys_are_bound_to_now()
    {
        using var recorded = new EngineHost();
        recorded.Input.SetPointerButton(PointerButton.Left, true);
        recorded.Input.AddPointerDelta(new Vector2(4f, -2f));
        recorded.Input.Touches().Set(7, new Vector2(100f, 200f));
        recorded.Frame(1f / 60f);
        var frame = new InputFrame(recorded.Input.Bindings.Count);
        recorded.Input.CaptureFrame(frame);

        var rebound = InputBindings.Default();
        rebound.Bind(ButtonNames.Fire, InputBinding.Of(Key.F));
        using var replay = new EngineHost(new HostSettings { Bindings = rebound });
        // This live movement must be dropped: the replay expects the recorded (4, -2), not the sum
        // (54, 48).
        replay.Input.AddPointerDelta(new Vector2(50f, 50f));
        replay.Input.FeedFrame(frame);
        replay.Frame(1f / 60f);

        // The left button no longer means Fire here, so the press can only come from the recorded
        // named value.
        Assert.True(replay.Input.WasButtonPressed(ButtonNames.Fire));
        Assert.True(replay.Input.IsPointerDown(PointerButton.Left));
        Assert.Equal(new Vector2(4f, -2f), replay.Input.PointerDelta);

        // Fed no more, the state reads the keys through its own bindings again.
        replay.Frame(1f / 60f);
        Assert.True(replay.Input.WasButtonReleased(ButtonNames.Fire));
        Assert.Equal(1, frame.TouchCount);
    }

    [Fact]
    public void A_primed_frame_is_held_without_a_press_on_the_first_frame()
    {
        using var host = new EngineHost();
        var frame = new InputFrame(host.Input.Bindings.Count);
        frame.Named[host.Input.Bindings.IndexOf(ButtonNames.Use)] = true;
        frame.TouchCount = 1;
        frame.Touches[0] = new TouchPoint(3, new Vector2(10f, 20f));

        host.Input.Prime(frame);

        // A button that is already down at the start counts as held, but not as newly pressed.
        Assert.True(host.Input.IsButtonHeld(ButtonNames.Use));
        Assert.False(host.Input.WasButtonPressed(ButtonNames.Use));
        Assert.Equal(1, host.Input.Touches().Count);
    }
}
