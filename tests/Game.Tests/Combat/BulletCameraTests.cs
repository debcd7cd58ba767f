/*
 * Exercises the slow-motion bullet camera and the small time and bullet scripts around it on a
 * headless host. Each test builds a CombatArena first and disposes it at the end; where the
 * camera's effects matter, a BulletCameraStage on that arena supplies the overlays, cameras and
 * fire button to be switched. Launch then creates a bullet at a chosen distance from the impact
 * object, so the distance decides whether a test sees the flight or the arrival. Time moves only
 * through arena.Frames, which makes frame counts exact.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Combat;
using Game.Progress;
using Kit.Controls;
using Kit.Player;

namespace Game.Tests.Combat;

public sealed class BulletCameraTests
{
    [Fact]
    public void A_bullet_within_005_units_arrives_in_its_first_frame_and_ends_17_s_of_game_time_later()
    {
        using var arena = new CombatArena();
        var stage = new BulletCameraStage(arena);
        var bullet = stage.Launch(0.05f);
        var camera = bullet.actionCam!.GetComponent<Animator>()!;
        // No frame has run yet, so the switched-off view and the released fire button come from
        // creating the bullet alone.
        Assert.True(stage.ActionLook);
        Assert.False(stage.Input.fireHold);
        Assert.Equal("actionCam", camera.CurrentStateName());

        arena.Frames(1);
        Assert.True(arena.Manager.imapctBlood.ActiveSelf);
        var blood = arena.Manager.imapctBlood.Transform;
        // The arena's bursts have an emission rate of 0, so live particles mean that the arrival
        // set each one off explicitly.
        for (int i = 0; i < blood.ChildCount; i++)
        {
            Assert.True(blood.GetChild(i).Owner.GetComponent<ParticleEmitter>()!.AliveCount > 0);
        }

        Assert.Equal(0.5f, arena.Host.Clock.TimeScale);
        Assert.False(bullet.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal("actionCam2", camera.CurrentStateName());

        // 1.7 s of game time at half speed: 204 frames of 1/60 s.
        arena.Frames(200);
        // 201 frames have run here and 207 after the next step, which brackets the expected 204
        // without pinning the exact frame.
        Assert.False(bullet.IsDestroyed);
        Assert.True(stage.ActionLook);
        arena.Frames(6);
        Assert.True(bullet.IsDestroyed);
        Assert.True(bullet.isAction);
        Assert.True(stage.PlayLook);
        // The overlays and cameras are back, but the time scale stays at 0.5 when the sequence
        // ends.
        Assert.Equal(0.5f, arena.Host.Clock.TimeScale);
    }

    [Fact]
    public void In_flight_the_game_nearly_stops_the_blood_hides_and_the_speed_ramps_per_frame()
    {
        using var arena = new CombatArena();
        var stage = new BulletCameraStage(arena);
        // Shown beforehand, so that finding it hidden later proves the flight hid it.
        arena.Manager.imapctBlood.SetActive(true);
        var bullet = stage.Launch(5000f);
        var speeds = new Dictionary<int, float>();
        for (int frame = 1; frame <= 400; frame++)
        {
            arena.Frames(1);
            speeds[frame] = bullet.speed;
        }

        Assert.Equal(0.005f, arena.Host.Clock.TimeScale);
        Assert.False(arena.Manager.imapctBlood.ActiveSelf);
        // The speed holds at 10 through frame 10, is 11 at frame 11 and then gains 20 a frame:
        // frame 360 gives 11 + 349 × 20 = 6991. One more step reaches 7011, where it stays.
        Assert.Equal((10f, 11f, 31f, 51f), (speeds[10], speeds[11], speeds[12], speeds[13]));
        Assert.Equal((6991f, 7011f, 7011f), (speeds[360], speeds[361], speeds[400]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deferred_headshot_sounds_once_at_arrival_and_keeps_the_x_ray_on_every_arrived_frame(bool headshot)
    {
        using var arena = new CombatArena();
        var stage = new BulletCameraStage(arena);
        var soldier = arena.Soldier(new Vector3(0f, 0f, -5f));
        var bullet = stage.Launch(0.01f);
        // The bullet must exist before the shot, because only then is the headshot left for it to
        // present.
        CombatArena.Shoot(headshot ? CombatArena.Head(soldier) : CombatArena.Torso(soldier), 400f, 3f);
        var mixer = AudioMixer.Of(arena.Host);
        int Sounding() => mixer.Voices.Count(v => v.Source == bullet.mySource && v.Clip == bullet.headShot);

        arena.Frames(1);
        Assert.Equal(headshot ? 1 : 0, Sounding());
        Assert.Equal(headshot, soldier.XRay.ActiveSelf);
        // The look is undone by hand so that the next frames show whether it is applied again; the
        // voice count must stay the same meanwhile, since the sound belongs to the arrival only.
        soldier.Body.Material!.Shader = ShaderLibrary.Lit;
        soldier.XRay.SetActive(false);
        arena.Frames(3);
        Assert.Equal(headshot ? 1 : 0, Sounding());
        Assert.Equal(headshot ? ShaderLibrary.XRay : ShaderLibrary.Lit, soldier.Body.Material!.Shader);
        Assert.Equal(headshot, soldier.XRay.ActiveSelf);
        Assert.Equal(0, arena.HeadReward);

        // The look ends with the sequence: the body on the ground no longer glows.
        bullet.destroyThis();
        Assert.Equal(ShaderLibrary.Lit, soldier.Body.Material!.Shader);
        Assert.False(soldier.XRay.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_music_key_mutes_the_bullet(int music, bool muted)
    {
        using var arena = new CombatArena();
        // The key is stored before the launch because the mute is checked without running a frame,
        // so it is settled while the bullet is created.
        arena.Host.Prefs.SetInt(ProgressKeys.Music, music);
        Assert.Equal(muted, new BulletCameraStage(arena).Launch(1f).mySource!.Mute);
    }

    [Fact]
    public void The_bullet_loses_its_roll_when_it_wakes()
    {
        using var arena = new CombatArena();
        var rolled = EulerAngles.ToQuaternion(new Vector3(10f, 30f, 45f));
        var bullet = SceneObject.Create(BulletCameraBuilder.Template, Vector3.Zero, rolled);
        // Only the roll of 45 degrees goes, while pitch 10 and yaw 30 survive; two decimals allow
        // for rounding in the quaternion round trip.
        var angles = bullet.Transform.LocalEulerAngles;
        Assert.Equal(10f, angles.X, 2);
        Assert.Equal(30f, angles.Y, 2);
        Assert.Equal(0f, angles.Z, 2);
    }

    [Fact]
    public void Weapon_sway_and_aiming_hold_only_while_a_bullet_camera_runs_or_no_main_camera_exists()
    {
        using var arena = new CombatArena();
        var stage = new BulletCameraStage(arena);
        var hold = BulletCameraHold.Hold;
        Assert.False(hold.HoldsCamera);
        var bullet = stage.Launch(0.01f);
        Assert.True(hold.HoldsCamera);
        bullet.destroyThis();
        // The hold ends with the call itself, before another frame runs.
        Assert.False(hold.HoldsCamera);
        arena.Frames(1);
        // The camera object stays in the scene, so this shows that a disabled main camera counts
        // as none.
        stage.WorldCamera.Enabled = false;
        Assert.True(hold.HoldsCamera);
    }

    [Fact]
    public void Time_scale_actions_slow_to_04_and_restore_1()
    {
        using var arena = new CombatArena();
        var actions = new SceneObject("time").AddComponent<timescale>();
        // Despite the name, the clock keeps running, at 0.4 of its normal rate.
        actions.timeScaleZero();
        Assert.Equal(0.4f, arena.Host.Clock.TimeScale);
        actions.timeScaleOne();
        Assert.Equal(1f, arena.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_simple_bullet_flies_4_units_a_frame_and_goes_within_01_units()
    {
        using var arena = new CombatArena();
        var bullet = new SceneObject("simple bullet");
        bullet.Transform.Position = arena.Impact.Transform.Position + new Vector3(0f, 0f, 10f);
        bullet.AddComponent<simpleBulletScript>();
        // The impact object sits at the origin, so Z runs 10, 6, 2 and the third step covers the
        // rest. The bullet still exists then and goes on the fourth frame.
        arena.Frames(1);
        Assert.Equal(6f, bullet.Transform.Position.Z, 3);
        arena.Frames(2);
        Assert.False(bullet.IsDestroyed);
        arena.Frames(1);
        Assert.True(bullet.IsDestroyed);
    }
}
