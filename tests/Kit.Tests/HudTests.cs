/*
 * Drives the shooter HUD in a headless arena and reads back what it shows: the controls help, the
 * arrow that points at a shooter, and the glow after a hit. The HUD is added to the player's root
 * with its settings already filled in, and a frame must pass before it is read. Display parts are
 * looked up by scene path, so renaming "Kit Display" or its children breaks these tests.
 */
using System.Numerics;
using Engine.Input;
using Kit.Hud;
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
            // The key stays down for three frames and must still count as one press. F1 opens the
            // help and H closes it, so both keys work the same toggle.
            input.SetKey(key, true);
            arena.Frames(3);
            shown.Add(hud.HelpShown);
            input.SetKey(key, false);
            arena.Frames(1);
        }

        Assert.Equal([true, false], shown);
    }

    /// <summary>Shots from each side: the side reads as the four-sided hint, and the arrow sits near that edge of the
    /// window, inside it, pointing away from the middle towards the shooter.</summary>
    [Theory]
    [InlineData(0f, 10f, DamageSide.Ahead)]
    [InlineData(10f, 0f, DamageSide.Right)]
    [InlineData(0f, -10f, DamageSide.Behind)]
    [InlineData(-10f, 0f, DamageSide.Left)]
    [InlineData(7f, 8f, DamageSide.Ahead)]
    [InlineData(-8f, -7f, DamageSide.Left)]
    public void A_hit_shows_one_arrow_near_the_edge_pointing_at_the_shooter(float x, float z, DamageSide side)
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        var hud = player.Root.AddComponent(new ShooterHud { Player = player.Player });
        arena.Frames(1);
        Assert.Null(hud.HintSide);

        // The offset is built from the player's own right and forward axes, so x is sideways and z
        // is ahead whichever way the player faces. The mixed rows go to the larger part: (7, 8)
        // reads as Ahead, (-8, -7) as Left.
        var from = player.Player.Transform.Position + (player.Player.Transform.Right * x) + (player.Player.Transform.Forward * z);
        player.Player.TakeDamage(1f, from);
        arena.Frames(1);
        // Lays the interface out now, so that the arrow's screen bounds are current when read
        // below.
        Engine.Ui.UiSystem.For(arena.Host).Layout();

        Assert.Equal(side, hud.HintSide);
        var arrow = Engine.Core.SceneObject.FindByPath("Kit Display/Damage Arrow")!;
        var box = Engine.Ui.RectTransform.Of(arrow).ScreenBounds;
        var screen = arena.Host.Input.ScreenSize;
        var fromMiddle = box.Center - (screen * 0.5f);
        var bearing = Vector2.Normalize(new Vector2(x, -z));
        Assert.True(box.Left >= 0f && box.Bottom >= 0f && box.Right <= screen.X && box.Top <= screen.Y, $"arrow at {box}");
        // A dot product above 0.9 lets the arrow stray about 25 degrees from the bearing.
        Assert.True(Vector2.Dot(Vector2.Normalize(fromMiddle), bearing) > 0.9f, $"arrow at {box} is not towards {bearing}");
        // Dividing by half the screen makes 1 the edge on either axis, whatever the window's
        // shape. A squared length of 0.4 is about 0.63 of the way out from the middle.
        var reach = fromMiddle / (screen * 0.5f);
        Assert.True(reach.LengthSquared() > 0.4f, $"arrow at {box} is not near an edge");

        // The hint has to clear by itself within these 120 frames.
        arena.Frames(120);
        Assert.Null(hud.HintSide);
    }

    /// <summary>A hit lights only the view's edges, in the colour the game gives, and the arrow takes its own colour:
    /// neither covers the middle in the red of a soldier's bar.</summary>
    [Fact]
    public void A_hit_glows_at_the_edges_and_the_arrow_takes_the_colour_given()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        // The strong blue keeps this colour apart from the plain red that the last assertion rules
        // out.
        var hurt = new Engine.Rendering.Color(0.8f, 0.05f, 0.6f);
        var hud = player.Root.AddComponent(new ShooterHud { Player = player.Player, HurtColor = hurt, ArrowColor = Engine.Rendering.Color.White });
        arena.Frames(1);

        player.Player.TakeDamage(20f, player.Player.Transform.Position + (player.Player.Transform.Right * 10f));
        arena.Frames(1);

        var glow = Engine.Core.SceneObject.FindByPath("Kit Display/Hurt Flash")!.GetComponent<Engine.Ui.Image>()!;
        Assert.Equal(Engine.Ui.ImageShape.EdgeGlow, glow.Shape);
        Assert.Equal((hurt.R, hurt.G, hurt.B), (glow.Color.R, glow.Color.G, glow.Color.B));
        // One frame after the hit the glow may have begun to fade, so a range is checked, not an
        // exact alpha.
        Assert.InRange(glow.Color.A, 0.3f, ShooterHud.HurtGlowAlpha);
        var arms = new List<Engine.Ui.Image>();
        Engine.Core.SceneObject.FindByPath("Kit Display/Damage Arrow")!.GetComponentsInChildren(arms);
        Assert.Contains(arms, a => a.Color == Engine.Rendering.Color.White);
        Assert.DoesNotContain(arms, a => a.Color.R > 0.8f && a.Color.G < 0.3f && a.Color.B < 0.3f);
    }
}
