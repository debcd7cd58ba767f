/*
 * Checks when animation events call methods on a sibling behaviour, and how often. Each test adds
 * a state with timed events to an animator, plays it, steps the host by fixed frame times and
 * reads what EventProbe recorded. The first frame after Play shows time zero whatever its length,
 * so elapsed state time counts from the second frame on.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// The probe goes on before the state because, outside construction, event names are looked up
    /// as soon as a state is added; a method not found then is logged as an error.
    /// </summary>
    static (EventProbe Probe, Animator Animator) Make(AnimationState state)
    {
        var o = new SceneObject("evented");
        var probe = o.AddComponent<EventProbe>();
        var animator = o.AddComponent<Animator>();
        animator.AddState(state);
        return (probe, animator);
    }

    [Fact]
    public void Each_event_fires_once_in_the_frame_its_time_is_reached()
    {
        using var host = TestHost.Make();
        var (probe, animator) = Make(new AnimationState("s").On(0f, "Tick").On(0.25f, "Tock").On(1f, "Tick"));
        long start = host.Clock.FrameCount;
        animator.Play("s");
        host.RunFrames(20, 0.1f);
        // At 0.1 s a frame, time 0 falls in frame start + 1; 0.25 is first passed three frames
        // later, at 0.3, and 1.0 ten frames later.
        Assert.Equal([$"tick@{start + 1}", $"tock@{start + 4}", $"tick@{start + 11}"], probe.Calls);
    }

    [Fact]
    public void A_frame_that_jumps_over_several_events_fires_each_of_them_once_in_order()
    {
        using var host = TestHost.Make();
        var (probe, animator) = Make(new AnimationState("s").On(0.3f, "Tock").On(0.1f, "Tick").On(0.2f, "Tick").On(5f, "Tock"));
        animator.Speed = 3f;
        animator.Play("s");
        host.Frame(0.1f);
        // At speed 3 this frame covers 1 s of state time and passes 0.1, 0.2 and 0.3 together.
        // Tock was added first but comes last, so time decides the order.
        host.Frame(1f / 3f);
        Assert.Equal(["tick", "tick", "tock"], probe.Calls.Select(c => c[..4]));
        host.RunFrames(10, 1f / 3f);
        Assert.Equal(4, probe.Calls.Count);
    }

    [Fact]
    public void A_looping_state_fires_its_events_on_every_run_even_several_runs_in_one_frame()
    {
        using var host = TestHost.Make();
        var state = new AnimationState("loop", loop: true) { Length = 0.1f }.On(0f, "Tick").On(0.05f, "Tock");
        var (probe, animator) = Make(state);
        animator.Play("loop");
        host.Frame(0.01f);
        Assert.Equal(1, probe.Count("tick"));

        // 0.31 s in one frame: the rest of run one, runs two and three, and the start of run four.
        host.Frame(0.31f);
        // The state time is now 3.1 runs: ticks at 0, 0.1, 0.2 and 0.3 make four, tocks at 0.05,
        // 0.15 and 0.25 make three.
        Assert.Equal(4, probe.Count("tick"));
        Assert.Equal(3, probe.Count("tock"));
        Assert.Equal(3.1f, animator.NormalizedTime(), 3);
    }

    [Fact]
    public void An_event_that_plays_another_state_cuts_the_rest_of_the_old_run()
    {
        using var host = TestHost.Make();
        var (probe, animator) = Make(new AnimationState("first").On(0.1f, "Switch").On(0.2f, "Tock"));
        animator.AddState(new AnimationState("second").On(0f, "Tick"));
        probe.SwitchTo = "second";
        animator.Play("first");
        host.Frame(0.1f);
        // This step would pass both 0.1 and 0.2, but Switch runs first and replaces the state, so
        // Tock is dropped.
        host.Frame(0.3f);
        host.Frame(0.1f);
        Assert.Equal("second", animator.CurrentStateName());
        Assert.Equal(0, probe.Count("tock"));
        Assert.Equal(["switch", "tick"], probe.Calls.Select(c => c.Split('@')[0]));
    }

    [Fact]
    public void An_unknown_method_is_an_error_when_bound_and_a_throwing_one_is_logged_not_raised()
    {
        using var host = TestHost.Make();
        var (probe, animator) = Make(new AnimationState("s").On(0f, "Fail").On(0f, "Missing").On(0.1f, "Tick"));
        Assert.Contains(host.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("\"Missing\"", StringComparison.Ordinal));

        // AddState hands back the state, and an event put on a state already added is bound at
        // once too.
        animator.AddState(new AnimationState("late")).On(0f, "AlsoMissing");
        Assert.True(host.Log.Contains("\"AlsoMissing\""));

        animator.Play("s");
        host.RunFrames(3, 0.1f);
        Assert.Equal(1, host.Log.ExceptionCount);
        Assert.Equal(1, probe.Count("tick"));
    }

    [Fact]
    public void Events_of_a_state_built_inside_construction_bind_when_the_object_wakes()
    {
        using var host = TestHost.Make();
        EventProbe probe;
        Animator animator;
        // The probe does not exist yet when the event is added, so binding has to wait for the end
        // of this scope; an earlier lookup would log an error and fail the last check.
        using (host.Objects.BeginConstruction())
        {
            var o = new SceneObject("built");
            animator = o.AddComponent<Animator>();
            animator.AddState(new AnimationState("s").On(0f, "Tick"));
            animator.DefaultState = "s";
            probe = o.AddComponent<EventProbe>();
        }

        host.Frame(0.1f);
        Assert.Equal(1, probe.Count("tick"));
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
