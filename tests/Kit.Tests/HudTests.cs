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
            arena.Frames(3);
            shown.Add(hud.HelpShown);
            input.SetKey(key, false);
            arena.Frames(1);
        }

        Assert.Equal([true, false], shown);
    }

    /// <summary>The damage hint shows one of four sides, the quarter nearest the shot, whichever way the player faces;
    /// a bot reads the same four values the display lights.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(137f)]
    public void The_damage_hint_is_one_of_four_sides_the_quarter_nearest_the_shot(float yaw)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero, yaw);
        arena.Frames(1);
        var seen = new HashSet<Player.DamageSide>();
        var forward = player.Root.Transform.Forward;
        var right = player.Root.Transform.Right;
        foreach (var (angle, side) in new[] { (0f, Player.DamageSide.Front), (40f, Player.DamageSide.Front), (50f, Player.DamageSide.Right), (100f, Player.DamageSide.Right), (170f, Player.DamageSide.Back), (-170f, Player.DamageSide.Back), (-60f, Player.DamageSide.Left), (-44f, Player.DamageSide.Front) })
        {
            float r = angle * (MathF.PI / 180f);
            player.Player.TakeDamage(1f, (forward * (10f * MathF.Cos(r))) + (right * (10f * MathF.Sin(r))));
            Assert.Equal(side, player.Player.HintSide);
            seen.Add(player.Player.HintSide);
        }

        Assert.Equal(4, seen.Count);
    }
}
