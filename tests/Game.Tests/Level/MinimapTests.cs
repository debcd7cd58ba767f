using System.Numerics;
using Engine.Core;
using Game.Scenes.Level.Hud;
using Kit;

namespace Game.Tests.Level;

/// <summary>The minimap turns with the player: enemies ahead show above the centre, to the right on the right, far
/// ones on the rim; a dead enemy's dot goes.</summary>
public class MinimapTests
{
    // Offsets in the player's frame (right, ahead), and the expected direction on the map (x right, y up).
    [Theory]
    [InlineData(0f, 10f, 0f, 1f)]
    [InlineData(10f, 0f, 1f, 0f)]
    [InlineData(-6f, -6f, -0.7071f, -0.7071f)]
    public void Each_enemy_shows_where_it_stands_from_the_player_heading(float right, float ahead, float mapX, float mapY)
    {
        using var run = LevelRun.Start(22).Play();
        Assert.True(run.RunUntil(() => run.Enemies.Count > 0, 30f));
        var player = run.Manager.Player;
        player.Owner.GetComponent<MouseLook>()!.Face(125f, 0f);
        run.Frames(1);
        var enemy = run.Enemies[0];
        // Ahead is where the player looks.
        var view = player.WorldCamera!.Transform;
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var side = Vector3.Normalize(view.Right with { Y = 0f });
        enemy.Transform.Position = player.Transform.Position + (side * right) + (forward * ahead);
        run.Frames(1);

        var dots = Dots(run);
        var dot = Assert.Single(dots, d => d.Owner.ActiveSelf);
        var at = dot.Rect.AnchoredPosition;
        Assert.Equal(mapX, at.X / at.Length(), 2);
        Assert.Equal(mapY, at.Y / at.Length(), 2);
        Assert.True(at.Length() < Radar(run).Radius, "a near enemy sits inside the rim");
    }

    [Fact]
    public void A_far_enemy_sits_on_the_rim_and_a_dead_one_leaves_the_map()
    {
        using var run = LevelRun.Start(22).Play();
        Assert.True(run.RunUntil(() => run.Enemies.Count > 0, 30f));
        var enemy = run.Enemies[0];
        enemy.Transform.Position = run.Manager.Player.Transform.Position + new Vector3(0f, 0f, -200f);
        run.Frames(1);
        var dot = Assert.Single(Dots(run), d => d.Owner.ActiveSelf);
        Assert.Equal(Radar(run).Radius, dot.Rect.AnchoredPosition.Length(), 1);

        LevelRun.Kill(enemy);
        run.Frames(2);
        Assert.DoesNotContain(Dots(run), d => d.Owner.ActiveSelf);
    }

    static Radar Radar(LevelRun run) => SceneObject.FindByPath("Minimap")!.GetComponent<Radar>()!;

    static List<Engine.Ui.Image> Dots(LevelRun run) => Radar(run).Dots;
}
