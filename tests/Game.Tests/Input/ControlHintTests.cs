/*
 * Drives one headless host through a press on each kind of device and compares the prompt text for
 * the use action after a frame. The cases share that host and run in order, and the last one
 * leaves the keyboard as the current device, which the rebinding check at the end relies on.
 */
using Engine.Input;
using Game.Input;
using Kit.Tests;

namespace Game.Tests.Input;

public sealed class ControlHintTests
{
    /// <summary>A prompt names the use control of the device played last, as the player has bound it; none for touch.</summary>
    [Fact]
    public void The_use_hint_follows_the_device_in_use_and_the_players_binding()
    {
        using var arena = Arena.Make();
        var input = arena.Host.Input;
        Assert.Null(ControlHint.For(arena.Host, "use"));

        (Action Press, string? Hint)[] cases =
        [
            (() => input.SetKey(Key.W, true), "E"),
            (() => input.SetPadButton(PadButton.South, true), "RIGHT BUMPER"),
            (() => input.Touches().Set(0, new System.Numerics.Vector2(100f, 100f)), null),
            (() => input.SetKey(Key.W, true), "E"),
        ];
        foreach (var (press, hint) in cases)
        {
            press();
            arena.Frames(1);
            Assert.Equal(hint, ControlHint.For(arena.Host, "use"));
            input.ReleaseAll();
            input.Touches().Clear();
            arena.Frames(1);
        }

        // No frame runs after the store, so the new key shows only if the hint reads the binding
        // when asked.
        arena.Host.Prefs.SetString(ControlBindings.PrefKey(ControlActions.Find("use")!, BindingColumn.Keyboard), "key:F");
        Assert.Equal("F", ControlHint.For(arena.Host, "use"));
    }
}
