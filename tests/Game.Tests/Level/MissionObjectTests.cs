/*
 * Checks the small objects of a mission on a bare host, without loading the level scene: the
 * crosshair's aim probe, the bar over an enemy, the bomb trigger and the climb trigger. Each test
 * builds the few objects it needs, runs frames so that rays, triggers and updates take effect, and
 * reads colours and switches back. Probe and Soldier place an aim point and a target on one line
 * along −Z. Setting hit points directly stands for damage, and moving an object by its position
 * stands for walking.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Kit.Effects;
using Kit.Items;
using Kit.Soldiers;

namespace Game.Tests.Level;

public class MissionObjectTests
{
    /// <summary>An aim probe at the origin looking along −Z, with its crosshair image and pick-up button.</summary>
    static (animalDetector Probe, Image Cross, SceneObject Pick) Probe()
    {
        var eye = new SceneObject("Eye");
        var cross = new SceneObject("Crosshair").AddComponent(new Image { Color = Color.Grey });
        var pick = new SceneObject("Pick");
        // Starts hidden, so a test that wants to see the probe hide it must switch it on first.
        pick.SetActive(false);
        var probe = eye.AddComponent(new animalDetector { rayCastPos = eye.Transform, crossHair = cross.Owner, pickButton = pick });
        return (probe, cross, pick);
    }

    /// <summary>
    /// The root is put 1.62 m below the origin, so a level ray from the origin meets the figure
    /// 1.62 m above its root.
    /// </summary>
    static SoldierParts Soldier(float z, float hitPoints)
    {
        var parts = SoldierBuilder.Build(new SoldierOptions { HealthBar = false, HitPoints = hitPoints });
        parts.Root.Transform.Position = new Vector3(0f, -1.62f, z);
        return parts;
    }

    [Fact]
    public void With_colour_blind_markers_an_enemy_under_the_crosshair_shows_the_safe_colour_and_a_frame_round_it()
    {
        using var host = GameHost.Make();
        KitSound.Enabled = false;
        Game.Settings.HudLook.Of(host).Markers = Game.Settings.MarkerPalette.ColourBlindSafe;
        var eye = new SceneObject("Eye");
        var frame = new SceneObject("Crosshair");
        // The dot is a child of the crosshair frame because the enemy mark is expected beside it,
        // under the same parent.
        var dot = new SceneObject("Dot", frame).AddComponent(new Image());
        var probe = eye.AddComponent(new animalDetector { rayCastPos = eye.Transform, crossHair = dot.Owner, pickButton = new SceneObject("Pick") });
        var enemy = Soldier(-10f, 100f);
        host.Frame(GameHost.Frame);

        var safe = Game.Settings.MarkerPalette.ColourBlindSafe;
        Assert.Equal((safe.Aim, true), (dot.Color, probe.EnemyMark!.Owner.ActiveSelf));
        Assert.Same(frame, probe.EnemyMark.Owner.Parent);

        // The soldier's object stays in place with no health left, so the mark has to go because
        // he is dead, not because the ray misses.
        enemy.Damage.HitPoints = 0f;
        host.Frame(GameHost.Frame);
        Assert.False(probe.EnemyMark.Owner.ActiveSelf);

        // The standard set keeps the plain look: colour alone, no frame.
        enemy.Damage.HitPoints = 50f;
        // The palette is changed while the probe is running and must count from the next frame.
        Game.Settings.HudLook.Of(host).Markers = Game.Settings.MarkerPalette.Standard;
        host.Frame(GameHost.Frame);
        Assert.Equal((Color.Red, false), (dot.Color, probe.EnemyMark.Owner.ActiveSelf));
    }

    /// <summary>Red means an enemy under the crosshair now: once he has gone, over scenery or nothing, it takes its own colour.</summary>
    [Fact]
    public void The_crosshair_is_red_over_a_live_enemy_and_its_own_colour_over_a_dead_one_scenery_or_nothing()
    {
        using var host = GameHost.Make();
        KitSound.Enabled = false;
        var (_, cross, pick) = Probe();
        host.Frame(GameHost.Frame);
        // The image was made grey, so white shows that the resting colour comes from the HUD
        // settings and not from the image.
        Assert.Equal(Color.White, cross.Color);

        var enemy = Soldier(-10f, 100f);
        // Switched on by hand so that the frame has something to undo: aiming at an enemy must
        // hide the button.
        pick.SetActive(true);
        host.Frame(GameHost.Frame);
        Assert.Equal((Color.Red, false), (cross.Color, pick.ActiveSelf));

        enemy.Damage.HitPoints = 0f;
        host.Frame(GameHost.Frame);
        Assert.Equal(Color.White, cross.Color);

        enemy.Damage.HitPoints = 50f;
        // Health is given back to the same soldier to show that red returns, before he is
        // destroyed and a wall takes his place.
        host.Frame(GameHost.Frame);
        Assert.Equal(Color.Red, cross.Color);
        SceneObject.Destroy(enemy.Root);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        pick.SetActive(true);
        // Two frames let the destruction and the new collider take effect before the colour is
        // read.
        host.Frame(GameHost.Frame);
        host.Frame(GameHost.Frame);
        Assert.Equal((Color.White, false), (cross.Color, pick.ActiveSelf));

        // With the wall gone the ray meets nothing, and the crosshair must take up the newly
        // chosen colour.
        Game.Settings.HudLook.Of(host).CrosshairColor = Color.Grey;
        SceneObject.Destroy(wall);
        host.Frame(GameHost.Frame);
        host.Frame(GameHost.Frame);
        Assert.Equal(Color.Grey, cross.Color);
    }

    [Fact]
    public void The_crosshair_never_turns_red_on_the_friendly_soldier_even_with_an_enemy_behind_him()
    {
        using var host = GameHost.Make();
        KitSound.Enabled = false;
        var (_, cross, _) = Probe();
        // The enemy is tried alone first. Red here proves that he stands on the ray, without which
        // the checks below would pass for the wrong reason.
        Soldier(-20f, 100f);
        host.Frame(GameHost.Frame);
        Assert.Equal(Color.Red, cross.Color);

        // The start's friend stands 9 m ahead and 2 m right of the player it meets: put him on the probe's line.
        var meets = new SceneObject("Met");
        // The friend ends up at x = -2 + 2 = 0 and z = -9, between the probe and the enemy at z =
        // -20.
        meets.Transform.Position = new Vector3(-2f, -1.2f, 0f);
        var friend = Game.Scenes.Level.Cinematics.ComingSoldier(meets.Transform);
        friend.SetActive(true);
        // The colour is checked in each of 200 frames, over 3 s, so a brief flash of red as the
        // friend moves would be caught.
        for (int frame = 0; frame < 200; frame++)
        {
            host.Frame(GameHost.Frame);
            Assert.NotEqual(Color.Red, cross.Color);
        }

        Assert.Equal(Game.Settings.MarkerPalette.Standard.Friend, cross.Color);
        Assert.NotNull(SceneObject.FindByPath("comingSoldier/Figure/Friend Tag/Label"));
    }

    [Fact]
    public void An_enemy_bar_hides_while_a_wall_stands_between_the_camera_and_the_enemy()
    {
        using var host = GameHost.Make();
        KitSound.Enabled = false;
        new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        var enemy = Soldier(-12f, 100f);
        var canvas = Widgets.WorldCanvas(enemy.Root, "Health", new System.Numerics.Vector2(96f, 14f), 0.01f);
        // The bar hangs at -1.62 + 2.1 = 0.48 m, a little above the camera's height, while the
        // head is about level with it.
        canvas.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var fill = Widgets.Image(canvas.Owner, "Left", Color.Red);
        canvas.Owner.AddComponent(new enemyHealth { health = fill });
        host.RunFrames(2, GameHost.Frame);
        Assert.True(canvas.Enabled);

        // The wall's top hides the head but not the bar over it: the bar goes all the same.
        var wall = new SceneObject("Wall");
        // The wall's top is at -2.8 + 3 = 0.2 m. Halfway to the enemy, the line to the bar passes
        // at 0.24 m and clears it, while the line to the head passes near 0 and is blocked.
        wall.Transform.Position = new Vector3(0f, -2.8f, -6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 6f, 0.5f);
        host.RunFrames(2, GameHost.Frame);
        Assert.False(canvas.Enabled);

        // Over a waist-high wall the head and the bar show again.
        SceneObject.Destroy(wall);
        var low = new SceneObject("Low Wall");
        // This top is at -1.6 + 0.6 = -1 m, well below the line to the head.
        low.Transform.Position = new Vector3(0f, -1.6f, -6f);
        low.AddComponent<BoxCollider>().Size = new Vector3(4f, 1.2f, 0.5f);
        host.RunFrames(2, GameHost.Frame);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void An_enemy_bar_drains_at_most_one_full_bar_a_second_and_goes_at_death()
    {
        using var host = GameHost.Make();
        KitSound.Enabled = false;
        var enemy = Soldier(-10f, 200f);
        var fill = new SceneObject("Fill", enemy.Root).AddComponent(new Image { FillAmount = 1f });
        var bar = new SceneObject("Bar", enemy.Root).AddComponent(new enemyHealth { health = fill });
        host.Frame(GameHost.Frame);
        // Full health is taken from the soldier himself, so the bar's shares are out of 200.
        Assert.Equal(200f, bar.totalHealth);

        enemy.Damage.HitPoints = 100f;
        // Half the health is gone, but 15 frames, or 0.25 s, drain the bar only from 1 to 0.75.
        // Another 15 reach 0.5, and the last 10 show that it stops there.
        host.RunFrames(15, GameHost.Frame);
        Assert.Equal(0.75f, fill.FillAmount, 2);
        host.RunFrames(15, GameHost.Frame);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        host.RunFrames(10, GameHost.Frame);
        Assert.Equal(0.5f, fill.FillAmount, 3);

        enemy.Damage.HitPoints = 0f;
        host.RunFrames(2, GameHost.Frame);
        // At death the bar component itself is destroyed, not merely hidden.
        Assert.True(bar.IsDestroyed);
    }

    [Fact]
    public void Walking_into_the_bomb_trigger_again_shows_the_panel_and_stops_time_again()
    {
        using var host = GameHost.Make();
        var panel = new SceneObject("Bomb Panel");
        panel.SetActive(false);
        var bomb = new SceneObject("Bomb");
        bomb.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 3f, 3f) });
        bomb.AddComponent(new bombDefuse { bombPanel = panel });
        var player = new SceneObject("Player") { Tag = Kit.KitTags.Player };
        player.AddComponent(new SphereCollider { Radius = 0.4f });
        player.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });

        for (int visit = 0; visit < 2; visit++)
        {
            // The previous visit left time stopped, so it is set going again before the player
            // moves.
            host.Clock.TimeScale = 1f;
            // The player is first taken 10 m away, clear of the 3 m trigger, so that coming back
            // counts as a new entry.
            player.Transform.Position = new Vector3(0f, 0f, 10f);
            host.RunFrames(3, GameHost.Frame);
            // The panel is hidden by hand after the player has left; only a fresh entry can then
            // show it again.
            panel.SetActive(false);
            player.Transform.Position = Vector3.Zero;
            host.RunFrames(3, GameHost.Frame);
            Assert.Equal((true, 0f), (panel.ActiveSelf, host.Clock.TimeScale));
        }

        host.Clock.TimeScale = 1f;
        player.Transform.Position = new Vector3(0f, 0f, 10f);
        host.RunFrames(3, GameHost.Frame);
        Assert.True(host.Log.Contains("EXITTTTTTTTTTTTTTTT"));
    }

    [Fact]
    public void Anything_entering_the_climb_trigger_arms_the_other_trigger()
    {
        using var host = GameHost.Make();
        var armed = new SceneObject("Edge").AddComponent(new BoxCollider { IsTrigger = true, Enabled = false });
        // The trigger to be armed stands 50 m off, out of the crate's reach, so only the arming
        // trigger can switch it on.
        armed.Transform.Position = new Vector3(0f, 0f, 50f);
        var arming = new SceneObject("Arming");
        arming.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        arming.AddComponent(new EdgeClimbTriggerActivate { triggerToActivate = armed });
        // The crate carries no player tag, which is what makes this a test of anything entering.
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 0f, 10f);
        crate.AddComponent(new SphereCollider { Radius = 0.3f });
        crate.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        host.RunFrames(2, GameHost.Frame);
        // With the crate still 10 m away nothing has entered, so the trigger must remain off.
        Assert.False(armed.Enabled);

        crate.Transform.Position = Vector3.Zero;
        host.RunFrames(3, GameHost.Frame);
        Assert.True(armed.Enabled);
    }
}
