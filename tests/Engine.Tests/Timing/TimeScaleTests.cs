/*
 * Checks how scheduled calls, routines and fixed steps follow the clock when its scale changes.
 * Each test makes a headless host, spawns a Ticker, runs a set number of frames and reads the
 * Ticker's counters. Where rounding of frame times can move an event by a frame, the tests accept
 * a small range.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class TimeScaleTests
{
    [Fact]
    public void A_timed_call_waits_while_the_scale_is_zero_and_runs_once_it_is_back()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.Schedule("Ping", 0.5f);
        host.Clock.TimeScale = 0f;
        host.RunFrames(120);
        Assert.Empty(t.Calls);
        // Updates go on at scale zero, while fixed steps follow game time and stop.
        Assert.Equal(120, t.Updates);
        Assert.Equal(0, t.FixedSteps);
        host.Clock.TimeScale = 1f;
        // At 60 frames a second, 0.5 seconds take 30 frames. After 29 the call is not yet due and
        // after 31 it must have run, which leaves a frame of slack for rounding.
        host.RunFrames(29);
        Assert.Empty(t.Calls);
        host.RunFrames(2);
        Assert.Equal(["ping"], t.Calls);
    }

    [Fact]
    public void A_real_time_wait_runs_at_scale_zero_and_a_game_time_wait_does_not()
    {
        using var host = TestHost.Make();
        var (_, real) = TestHost.Spawn<Ticker>("real");
        var (_, game) = TestHost.Spawn<Ticker>("game");
        host.Clock.TimeScale = 0f;
        real.StartRoutine(real.Waits(new WaitRealSeconds(0.5f)));
        game.StartRoutine(game.Waits(new WaitSeconds(0.5f)));
        // Forty frames are about 0.67 seconds, longer than the wait in real time, but no game time
        // passes.
        host.RunFrames(40);
        Assert.Equal(2, real.RoutineSteps);
        Assert.Equal(1, game.RoutineSteps);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 1)]
    public void Zero_second_waits_resume_in_the_next_frame(float scale, long framesLater)
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        host.Clock.TimeScale = scale;
        host.Frame(1 / 60f);
        long startFrame = host.Clock.FrameCount;
        t.StartRoutine(t.Waits(new WaitRealSeconds(0f)));
        host.Frame(1 / 60f);
        // Two steps mean that the wait has ended. A wait of zero seconds must neither finish
        // within the frame it started in nor take more than one further frame, whatever the scale.
        Assert.Equal(2, t.RoutineSteps);
        Assert.Equal(startFrame + framesLater, t.LastStepFrame);
    }

    [Fact]
    public void Calls_due_together_run_by_due_time_then_by_order_and_zero_delay_runs_this_frame()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.Schedule("Pong", 0.01f);
        t.Schedule("Ping", 0.005f);
        t.Schedule("Ping", 0.01f);
        host.Frame(1 / 60f);
        // All three fall due within one frame of about 0.0167 seconds. The call at 0.005 goes
        // first, and the two at 0.01 keep the order in which they were scheduled.
        Assert.Equal(["ping", "pong", "ping"], t.Calls);
        t.Schedule("Pong", 0f);
        // A zero delay does not run the call inside Schedule: it stays pending until the frame is
        // processed.
        Assert.True(t.IsScheduled("Pong"));
        host.Frame(1 / 60f);
        Assert.Equal(4, t.Calls.Count);
        Assert.False(t.IsScheduled("Pong"));
    }

    [Fact]
    public void Repeating_calls_keep_their_rate_cancel_by_name_and_end_with_the_component()
    {
        using var host = TestHost.Make();
        var (o, t) = TestHost.Spawn<Ticker>();
        t.ScheduleRepeating("Ping", 0f, 0.1f);
        t.ScheduleRepeating("Pong", 0f, 0.1f);
        host.RunFrames(60);
        // One second at a 0.1 second interval gives 10 calls, or 11 if the one at the very end
        // falls inside the last frame.
        Assert.InRange(t.Calls.Count(c => c == "ping"), 10, 11);
        t.CancelScheduled("Pong");
        int pongs = t.Calls.Count(c => c == "pong");
        // Deactivating the object does not stop its scheduled calls: half a second more adds about
        // five pings. The cancelled pongs stay as they were.
        o.SetActive(false);
        host.RunFrames(30);
        Assert.Equal(pongs, t.Calls.Count(c => c == "pong"));
        Assert.InRange(t.Calls.Count(c => c == "ping"), 15, 16);
        Engine.Core.SceneObject.Destroy(o);
        host.RunFrames(30);
        Assert.InRange(t.Calls.Count(c => c == "ping"), 15, 17);
        // Destroying the object, unlike deactivating it, must drop its repeating call from the
        // queue.
        Assert.Equal(0, host.Calls.PendingCount);
    }

    [Fact]
    public void An_unknown_method_name_is_an_error_line_at_once_and_a_throwing_call_is_logged()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.Schedule("NoSuchMethod", 0.1f);
        // The name is looked up when scheduling, so the error is there before a frame has run.
        Assert.True(host.Log.Contains("no parameterless method named \"NoSuchMethod\""));
        t.Schedule("Fail", 0f);
        t.Schedule("Ping", 0f);
        host.Frame(1 / 60f);
        Assert.Equal(1, host.Log.ExceptionCount);
        // The throwing call was scheduled first, so this shows that its exception does not keep
        // later calls from running.
        Assert.Equal(["ping"], t.Calls);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_time_scale_is_refused(float value)
    {
        using var host = TestHost.Make();
        // Starts from 0.5 rather than 1, so that a refused value that reset the scale to normal
        // would be noticed.
        host.Clock.TimeScale = 0.5f;
        host.Clock.TimeScale = value;
        Assert.Equal(0.5f, host.Clock.TimeScale);
        Assert.True(host.Log.Contains("Time scale"));
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_routines_end_with_their_object()
    {
        using var host = TestHost.Make();
        var (o, t) = TestHost.Spawn<Ticker>();
        host.RunFrames(60);
        // One second of game time gives about 50 fixed steps. The next 60 frames at half scale add
        // about 25, for a total near 75.
        Assert.InRange(t.FixedSteps, 49, 51);
        host.Clock.TimeScale = 0.5f;
        host.RunFrames(60);
        Assert.InRange(t.FixedSteps, 74, 76);
        // A null wait resumes in the next frame, and 100 steps are far more than the frames run
        // here, so the routine cannot end by itself.
        t.StartRoutine(t.Waits(null!, 100));
        host.RunFrames(3);
        o.SetActive(false);
        o.SetActive(true);
        host.RunFrames(3);
        // One step at the start and one in each of three frames make 4. Activating the object
        // again does not revive the routine.
        Assert.Equal(4, t.RoutineSteps);
        Assert.Equal(0, host.Routines.RunningCount);
    }
}
