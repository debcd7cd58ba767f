/*
 * Checks when routines step, wait and end, by running a host frame by frame and reading step
 * counts, the number of running routines and the log. StartRoutine runs a routine to its first
 * yield at once, and each later step happens inside a frame once the yielded wait is over.
 * Expected counts therefore include one step made before any frame has run. A routine belongs to
 * the behaviour that started it and ends when that behaviour is destroyed or its routines are
 * stopped.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>Routines that resume on time, in the clock they wait in, and only while their object can run them.</summary>
public class RoutineRunnerTests
{
    /// <summary>
    /// Exact in binary, so two frames make exactly the half second waited for.
    /// </summary>
    const float Quarter = 0.25f;

    // Columns: what the routine yields, its seconds, the time scale, the frames of a quarter second until it resumes.
    [Theory]
    [InlineData("game", 0.5f, 1f, 2)]
    [InlineData("game", 0.5f, 0.5f, 4)]
    [InlineData("real", 0.5f, 0.5f, 2)]
    [InlineData("real", 0.5f, 0f, 2)]
    [InlineData("frame", 0f, 1f, 1)]
    [InlineData("other", 0f, 1f, 1)]
    public void A_wait_resumes_in_the_first_frame_its_time_has_come(string kind, float seconds, float scale, int frames)
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        // At scale 0.5 a quarter-second frame counts 0.125 game seconds, so a game wait of 0.5
        // takes four frames. A real wait ignores the scale and takes two, even at scale 0.
        host.Clock.TimeScale = scale;
        object wait = kind switch
        {
            "game" => new WaitSeconds(seconds),
            "real" => new WaitRealSeconds(seconds),
            "frame" => null!,
            _ => 42,
        };
        t.StartRoutine(t.Waits(wait));
        Assert.Equal(1, t.RoutineSteps);

        // One frame short of the expected count nothing may have resumed. Where the count is 1
        // this runs no frames.
        host.RunFrames(frames - 1, Quarter);
        Assert.Equal(1, t.RoutineSteps);
        host.Frame(Quarter);
        Assert.Equal(2, t.RoutineSteps);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_only_once_the_other_has_ended()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        var inner = t.StartRoutine(t.Waits(null!, steps: 3));
        var outer = TestHost.Spawn<Ticker>("outer").Component;
        outer.StartRoutine(outer.Waits(inner));
        var nesting = TestHost.Spawn<Ticker>("nesting").Component;
        nesting.StartRoutine(Nest(nesting));

        // The inner routine ends in the third frame, and the outer one waiting for it resumes in
        // that same frame. The nested enumerator, yielded without being started as a routine, lets
        // its parent go on only in the fourth.
        host.RunFrames(2);
        Assert.False(inner.IsDone);
        Assert.Equal(1, outer.RoutineSteps);
        host.Frame(1 / 60f);
        Assert.True(inner.IsDone);
        Assert.Equal(2, outer.RoutineSteps);

        Assert.Empty(nesting.Calls);
        host.Frame(1 / 60f);
        Assert.Equal(["nested done"], nesting.Calls);
    }

    [Fact]
    public void A_routine_started_in_an_update_does_not_step_twice_in_that_frame()
    {
        using var host = TestHost.Make();
        var (_, starter) = TestHost.Spawn<StartsInUpdate>();

        host.Frame(1 / 60f);
        // The step was made by StartRoutine inside Update, so the routines' turn later in that
        // frame must pass over it.
        Assert.Equal(1, starter.Steps);
        host.Frame(1 / 60f);
        Assert.Equal(2, starter.Steps);
    }

    [Fact]
    public void A_routine_asked_for_on_an_inactive_object_never_runs_and_says_why()
    {
        using var host = TestHost.Make();
        var (o, t) = TestHost.Spawn<Ticker>();
        o.SetActive(false);

        // The caller still gets a routine object, already done, so reading IsDone works, and
        // activating the object later does not bring it to life.
        var routine = t.StartRoutine(t.Waits(null!, steps: 5));
        o.SetActive(true);
        host.RunFrames(10);

        Assert.True(routine.IsDone);
        Assert.Equal(0, t.RoutineSteps);
        Assert.True(host.Log.Contains("a routine cannot start while its object is inactive"));
    }

    [Fact]
    public void Stopping_ends_only_that_behaviour_s_routines_and_is_counted_at_once()
    {
        using var host = TestHost.Make();
        var (_, a) = TestHost.Spawn<Ticker>("a");
        var (_, b) = TestHost.Spawn<Ticker>("b");
        var single = a.StartRoutine(a.Waits(null!, steps: 100));
        a.StartRoutine(a.Waits(null!, steps: 100));
        b.StartRoutine(b.Waits(null!, steps: 100));
        Assert.Equal(3, host.Routines.RunningCount);

        single.Stop();
        Assert.Equal(2, host.Routines.RunningCount);
        a.StopAllRoutines();
        Assert.Equal(1, host.Routines.RunningCount);

        host.RunFrames(5);
        // The two steps are the first ones of a's two routines, made on starting. The routine of b
        // has its first step and one for each of the five frames.
        Assert.Equal(2, a.RoutineSteps);
        Assert.Equal(6, b.RoutineSteps);
    }

    [Fact]
    public void A_routine_whose_step_or_condition_throws_is_logged_once_and_ends()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.StartRoutine(t.Waits(new WaitUntil(() => throw new InvalidOperationException("condition fails"))));
        t.StartRoutine(Throws());

        // Ten frames show that a failed routine is not tried again: one exception comes from the
        // condition and one from the step.
        host.RunFrames(10);

        Assert.Equal(2, host.Log.ExceptionCount);
        Assert.Equal(1, t.RoutineSteps);
        Assert.Equal(0, host.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_ends_with_its_destroyed_behaviour()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.StartRoutine(t.Waits(null!, steps: 100));
        host.RunFrames(2);

        // Destruction lands at the end of the frame, so the routine takes that frame's step and no more.
        Component.Destroy(t);
        host.RunFrames(5);

        // One step on starting, two in the frames before Destroy and one in the frame in which it
        // lands.
        Assert.Equal(4, t.RoutineSteps);
        Assert.Equal(0, host.Routines.RunningCount);
    }

    /// <summary>
    /// Yields the enumerator itself and not a started routine, so the entry is added only after the
    /// inner steps have ended.
    /// </summary>
    static IEnumerator Nest(Ticker t)
    {
        yield return t.Waits(null!, steps: 3);
        t.Calls.Add("nested done");
    }

    static IEnumerator Throws()
    {
        // Yielding first makes the exception come in a later frame and not inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("step fails");
    }

    sealed class StartsInUpdate : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void Update()
        {
            // The first step runs within StartRoutine, so Steps is already 1 at the next Update
            // and only one routine is ever started.
            if (Steps == 0)
            {
                StartRoutine(Count());
            }
        }

        IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }
}
