/*
 * Checks ParticleEmitter's pool, emission rate, motion and fading as game time advances. Each test
 * makes a TestHost, builds an emitter with MakeEmitter, then drives it with Emit calls or
 * RunFrames and reads AliveCount or Particles. A frame is 1/60 s, scaled by the clock's TimeScale,
 * so expected counts and positions follow from the number of frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// Equal minimum and maximum values and zero spread take the randomness out: particles live 1 s
    /// and leave at speed 2. The configure callback runs before the emitter is attached, so
    /// settings such as Capacity are in place when the component joins its object.
    /// </summary>
    static ParticleEmitter MakeEmitter(Action<ParticleEmitter>? configure = null)
    {
        var o = new SceneObject("emitter");
        var emitter = new ParticleEmitter { MinLifetime = 1f, MaxLifetime = 1f, Spread = 0f, MinSpeed = 2f, MaxSpeed = 2f };
        configure?.Invoke(emitter);
        return o.AddComponent(emitter);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_in_game_time_and_the_pool_caps_it()
    {
        using var host = TestHost.Make();
        var emitter = MakeEmitter(e => e.Capacity = 16);

        emitter.Emit(10);
        Assert.Equal(10, emitter.AliveCount);
        // 20 particles are asked for against a capacity of 16, so the last 4 are dropped and no
        // live one is replaced.
        emitter.Emit(10);
        Assert.Equal(16, emitter.AliveCount);

        host.RunFrames(54); // 0.9 s
        Assert.Equal(16, emitter.AliveCount);
        host.RunFrames(12); // 1.1 s
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void A_rate_emits_that_many_per_game_second_and_half_as_many_at_half_speed()
    {
        using var host = TestHost.Make();
        var emitter = MakeEmitter(e =>
        {
            e.Rate = 30f;
            // A life of 10 s outlasts the 3 s run here, so the alive count equals the number
            // emitted.
            e.MinLifetime = e.MaxLifetime = 10f;
        });

        host.RunFrames(60);
        // 30 per second for 1 s gives 30; 29 is allowed because summed frame times may fall just
        // short of the last one.
        Assert.InRange(emitter.AliveCount, 29, 30);

        host.Clock.TimeScale = 0.5f;
        host.RunFrames(60);
        // 60 frames at half speed are 0.5 s of game time, adding 15.
        Assert.InRange(emitter.AliveCount, 44, 45);

        emitter.Emitting = false;
        host.RunFrames(60);
        Assert.InRange(emitter.AliveCount, 44, 45);
    }

    [Fact]
    public void At_time_scale_zero_particles_neither_age_move_nor_emit()
    {
        using var host = TestHost.Make();
        var emitter = MakeEmitter(e => e.Rate = 30f);
        emitter.Emit(1);
        host.RunFrames(6);
        // A copy is needed, since later frames work on the emitter's own particles.
        var before = emitter.Particles.ToArray();

        host.Clock.TimeScale = 0f;
        host.RunFrames(600);
        Assert.Equal(before, emitter.Particles.ToArray());

        host.Clock.TimeScale = 1f;
        host.RunFrames(60);
        Assert.True(emitter.AliveCount > before.Length);
    }

    [Fact]
    public void A_zero_direction_emits_along_the_objects_forward_and_gravity_pulls_down()
    {
        using var host = TestHost.Make();
        var emitter = MakeEmitter();
        emitter.Transform.Rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);

        emitter.Emit(3, Vector3.Zero);
        foreach (var p in emitter.Particles)
        {
            Assert.True(Vector3.Distance(new Vector3(2, 0, 0), p.Velocity) < 1e-4f);
        }

        // Clearing first makes the next particle the one at index 0.
        emitter.Clear();
        emitter.Emit(1, new Vector3(0, 0, 5));
        // The direction's length of 5 has no effect on speed, which stays 2 rather than becoming
        // 10.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), emitter.Particles[0].Velocity) < 1e-4f);

        emitter.Gravity = 1f;
        host.RunFrames(30);
        // After 0.5 s an acceleration of 1 would reach only −0.5, so Gravity scales a much
        // stronger pull, close to 9.8. The forward speed of 2 meanwhile covers about 1 along z.
        Assert.True(emitter.Particles[0].Velocity.Y < -4f);
        Assert.True(emitter.Particles[0].Position.Z > 0.9f);
    }

    [Fact]
    public void Size_and_colour_follow_the_life_and_local_particles_ride_along()
    {
        using var host = TestHost.Make();
        var emitter = MakeEmitter(e =>
        {
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Black;
            e.Space = ParticleSpace.Local;
            e.MinSpeed = e.MaxSpeed = 0f;
        });
        emitter.Emit(1);
        // 30 frames are half of the 1 s life, so size and colour stand midway between start and
        // end.
        host.RunFrames(30);

        var p = emitter.Particles[0];
        Assert.Equal(0.5f, emitter.SizeOf(p), 2);
        Assert.Equal(0.5f, emitter.ColorOf(p).R, 2);

        // With zero speed the particle sits at the emitter's origin, so its world position must
        // equal the new emitter position exactly.
        emitter.Transform.Position = new Vector3(7, 0, 0);
        Assert.Equal(new Vector3(7, 0, 0), emitter.WorldPosition(emitter.Particles[0]));
    }
}
