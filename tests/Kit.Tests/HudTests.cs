/*
 * Checks that F1 and H work the same help switch, by pressing the keys on the arena's input: the
 * first press shows the help and the second hides it.
 */
using System.Numerics;
using Engine.Input;
using Kit.Visuals;

namespace Kit.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_help_button_shows_the_controls_help_and_hides_it_again()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        var hud = player.Root.AddComponent(new ShooterHud { Player = player.Player });
        arena.Frames(1);
        var input = arena.Host.Input;
        Assert.False(hud.HelpShown);

        var shown = new List<bool>();
        foreach (var key in new[] { Key.F1, Key.H })
        {
            input.SetKey(key, true);
            // The state is read while the key is still held, and the frame after its release keeps
            // the two presses apart.
            arena.Frames(3);
            shown.Add(hud.HelpShown);
            input.SetKey(key, false);
            arena.Frames(1);
        }

        Assert.Equal([true, false], shown);
    }
}
