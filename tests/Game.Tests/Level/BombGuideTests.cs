using System.Numerics;
using Engine.Core;
using Game.Combat;
using Game.Scenes.Level.Hud;
using Kit;

namespace Game.Tests.Level;

/// <summary>The bomb guide: nothing before the bomb is armed; then a map marker and a screen tag with its distance,
/// over the bomb in view and at the edge pointing to it out of view; all gone once defused.</summary>
public class BombGuideTests
{
    [Fact]
    public void The_bomb_shows_on_the_map_and_the_screen_once_armed_and_goes_once_defused()
    {
        using var run = LevelRun.Start(1).Play();
        var guide = SceneObject.FindByPath("Game Play UI")!.GetComponent<BombGuide>()!;
        var marker = guide.Radar!.BombMarker!;
        run.Seconds(1f);
        Assert.Null(guide.Armed);
        Assert.False(marker.Owner.ActiveSelf || guide.ScreenTag!.ActiveSelf);

        run.KillAll();
        run.Frames(2);
        var bomb = run.Manager.mode1Bomb;
        Assert.True(bomb.ActiveSelf);
        Assert.Same(bomb.GetComponent<bombDefuseSuccess>(), guide.Armed);
        Assert.True(marker.Owner.ActiveSelf && guide.ScreenTag!.ActiveSelf);
        Assert.StartsWith("BOMB ", guide.Distance!.Text, StringComparison.Ordinal);
        Assert.EndsWith(" m", guide.Distance.Text, StringComparison.Ordinal);

        // Turned all the way round: one heading shows the tag over the bomb, the opposite one at the edge.
        var look = run.Manager.Player.Owner.GetComponent<MouseLook>()!;
        bool sawInView = false;
        bool sawAtEdge = false;
        for (float yaw = 0f; yaw < 360f; yaw += 20f)
        {
            look.Face(yaw, 0f);
            run.Frames(1);
            var player = run.Manager.Player;
            var toBomb = Vector3.Normalize((bomb.Transform.Position - player.Transform.Position) with { Y = 0f });
            var ahead = Vector3.Normalize(player.WorldCamera!.Transform.Forward with { Y = 0f });
            float facing = Vector3.Dot(toBomb, ahead);
            if (facing > 0.95f)
            {
                Assert.False(guide.AtEdge, $"facing the bomb at yaw {yaw}");
                Assert.True(marker.Rect.AnchoredPosition.Y > 0f, "ahead on the map is up");
                sawInView = true;
            }
            else if (facing < -0.5f)
            {
                Assert.True(guide.AtEdge, $"bomb behind at yaw {yaw}");
                Assert.True(guide.Arrow!.Owner.ActiveSelf);
                Assert.True(marker.Rect.AnchoredPosition.Y < 0f, "behind on the map is down");
                sawAtEdge = true;
            }
        }

        Assert.True(sawInView && sawAtEdge);

        bomb.GetComponent<bombDefuseSuccess>()!.defusedsucess();
        run.Frames(2);
        Assert.Null(guide.Armed);
        Assert.False(marker.Owner.ActiveSelf || guide.ScreenTag!.ActiveSelf);
    }
}
