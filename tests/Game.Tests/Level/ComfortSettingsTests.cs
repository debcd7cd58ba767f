/*
 * Follows comfort settings from the preferences to the parts of a level that use them: marker
 * colours and shapes, display brightness, view shake and mouse turning. One test stores values
 * before the level starts, and the others call Set on a running level to see the change arrive
 * without a restart. Root and Turn are helpers for finding objects under the player's topmost
 * parent and for measuring a mouse turn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Scenes.Level.Hud;
using Game.Settings;
using Kit;
using Kit.Controls;

namespace Game.Tests.Level;

/// <summary>The comfort settings, stored as the panel or <c>--set</c> stores them, reach what they change in a level.</summary>
public class ComfortSettingsTests
{
    [Fact]
    public void Stored_comfort_settings_reach_their_readers_when_a_level_starts()
    {
        // The callback fills the preferences before the level is built, so these values are picked
        // up at start-up and not through a change made in play.
        using var run = LevelRun.Start(2, p =>
        {
            p.SetInt(GameSettings.ColourBlindKey, 1);
            p.SetInt(KitSettings.CameraMotion.Key, 0);
            p.SetFloat(GameSettings.BrightnessKey, 0.7f);
        });
        run.Play();
        run.Frames(2);

        Assert.Same(MarkerPalette.ColourBlindSafe, HudLook.Of(run.Host).Markers);
        Assert.Equal(0.7f, RenderWorld.Of(run.Host).Display.Brightness);
        var view = run.Manager.Player.View!;
        var rest = view.Transform.LocalPosition;
        view.Shake(1.5f);
        run.Frames(2);
        // A shake that had any effect would have moved the view off its rest position by now.
        Assert.Equal(rest, view.Transform.LocalPosition);
    }

    [Fact]
    public void Colour_blind_markers_recolour_and_reshape_the_minimap_and_the_friend_tag_at_once()
    {
        using var run = LevelRun.Start(2);
        run.Play();
        run.Frames(2);
        var radar = SceneObject.Find("Minimap")!.GetComponent<Radar>()!;
        var probe = Root(run.Manager.Player.Owner).GetComponentInChildren<animalDetector>(includeInactive: true)!;
        // The standard look is checked first, so the later checks prove a change and not merely a
        // starting state.
        Assert.All(radar.Dots, d => Assert.Equal((MarkerPalette.Standard.Enemy, ImageShape.Circle), (d.Color, d.Shape)));
        var kitHud = Root(run.Manager.Player.Owner).GetComponentInChildren<Kit.Hud.ShooterHud>()!;
        Assert.Equal((MarkerPalette.Standard.Hurt, MarkerPalette.Standard.Hint), (kitHud.HurtColor, kitHud.ArrowColor));

        GameSettings.ColourBlind.Set(run.Host, 1f);
        // Activated only after the palette changed, so its tag must take the new colours as it
        // appears.
        run.Manager.comingSoldier.SetActive(true);
        run.Frames(1);

        var safe = MarkerPalette.ColourBlindSafe;
        Assert.All(radar.Dots, d => Assert.Equal((safe.Enemy, ImageShape.Rectangle), (d.Color, d.Shape)));
        Assert.NotNull(probe.EnemyMark);
        // The mark exists but stays hidden, since recolouring must not switch it on.
        Assert.False(probe.EnemyMark.Owner.ActiveSelf, "no enemy under the crosshair");
        var tag = run.Manager.comingSoldier.GetComponentInChildren<Game.Scenes.Level.FriendTagLook>()!;
        Assert.Equal(safe.Friend, tag.Label!.Color);
        Assert.Equal(ImageShape.Circle, tag.Mark!.Shape);
        Assert.Equal((safe.Hurt, safe.Hint), (kitHud.HurtColor, kitHud.ArrowColor));

        // Red and green stay apart from the safe set: no colour of one set is a colour of the other.
        Assert.DoesNotContain(safe.Enemy, new[] { MarkerPalette.Standard.Friend, safe.Friend });
        Assert.NotEqual(safe.Aim, MarkerPalette.Standard.Aim);
        // The hint colour must also differ from the enemy and hurt colours within its own set, or
        // an arrow could be read as danger.
        Assert.DoesNotContain(safe.Hint, new[] { safe.Enemy, safe.Hurt });
        Assert.DoesNotContain(MarkerPalette.Standard.Hint, new[] { MarkerPalette.Standard.Enemy, MarkerPalette.Standard.Hurt });
    }

    [Fact]
    public void With_camera_motion_off_a_blast_does_not_shake_the_view_and_the_sights_have_their_own_sensitivity()
    {
        using var run = LevelRun.Start(2);
        run.Play();
        run.Frames(2);
        var view = run.Manager.Player.View!;
        var rest = view.Transform.LocalPosition;

        KitSettings.CameraMotion.Set(run.Host, 0f);
        view.Shake(1.5f);
        run.Frames(3);
        Assert.Equal(rest, view.Transform.LocalPosition);

        // The same shake with the setting on does move the view, which shows that the stillness
        // above came from the setting and not from a shake too weak to see.
        KitSettings.CameraMotion.Set(run.Host, 1f);
        view.Shake(1.5f);
        run.Frames(1);
        Assert.NotEqual(rest, view.Transform.LocalPosition);

        // The same mouse move turns a quarter as far through the sights at a quarter of the sensitivity.
        var mouse = run.Manager.Player.Owner.GetComponent<MouseLook>()!;
        run.Host.Input.PointerCaptured = true;
        run.Frames(2);
        // Measured before the aim sensitivity changes and before zooming, as the base for the
        // ratio.
        float hip = Turn(run, mouse);
        KitSettings.AimSensitivity.Set(run.Host, 0.25f);
        Game.Input.InputControl.instance!.zoom();
        // Gives the sights time to come up, so that the whole second turn is made through them.
        run.Seconds(1f);
        float sights = Turn(run, mouse);
        // Compares a ratio, so the test does not depend on the base sensitivity: a hip turn of 8
        // degrees would need about 2 through the sights, within 0.02 of the ratio.
        Assert.Equal(0.25f, sights / hip, 0.02f);
    }

    /// <summary>
    /// Climbs to the topmost parent, because the probe and the HUD are searched for from there and
    /// not from the player's own object. An object without a parent is returned as it is.
    /// </summary>
    static SceneObject Root(SceneObject o)
    {
        while (o.Parent is not null)
        {
            o = o.Parent;
        }

        return o;
    }

    static float Turn(LevelRun run, MouseLook mouse)
    {
        float before = mouse.Yaw;
        run.Host.Input.AddPointerDelta(new Vector2(40f, 0f));
        run.Frames(1);
        // The extra frames let any smoothed turning run out, so the difference covers the whole
        // effect of the 40 units of movement.
        run.Frames(20);
        return MathF.Abs(mouse.Yaw - before);
    }
}
