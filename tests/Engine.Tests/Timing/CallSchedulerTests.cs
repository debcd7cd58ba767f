/*
 * Steps a headless host through frames of chosen length and checks which scheduled calls ran, in
 * what order, and how many are still pending. A behaviour schedules its own methods by name, and
 * the host runs those that are due inside Frame, the earliest first. The host has to be made
 * before Spawn, because spawned objects go into its running scene.
 */
using Engine.Core;

namespace Engine.Tests.Timing;

/// <summary>Timed calls that must fire on time, once, and only for the behaviour and method they were made for.</summary>
public class CallSchedulerTests
{
    /// <summary>
    /// A quarter is exact in binary, so summed frames land exactly on due times such as 0.5 with no
    /// rounding.
    /// </summary>
    const float Quarter = 0.25f;

    [Fact]
    public void A_call_due_exactly_at_a_frame_runs_in_that_frame_and_a_repeat_keeps_its_rate()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.Schedule("Ping", 0.5f);
        t.ScheduleRepeating("Pong", Quarter, 0.5f);

        host.Frame(Quarter);
        Assert.Equal(["pong"], t.Calls);
        host.Frame(Quarter);
        Assert.Equal(["pong", "ping"], t.Calls);
        // These frames run from 0.75 to 2.0 seconds. Pong, first due at 0.25 and then every 0.5,
        // runs at 0.75, 1.25 and 1.75, which makes four in all.
        host.RunFrames(6, Quarter);
        Assert.Equal(4, t.Calls.Count(c => c == "pong"));
    }

    [Fact]
    public void A_repeat_counts_as_scheduled_when_it_last_ran_among_calls_due_at_the_same_time()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.ScheduleRepeating("Ping", Quarter, Quarter);
        host.Frame(Quarter);
        // Ping ran at 0.25 and was put back for 0.5 before Pong was scheduled for 0.5, so Ping
        // goes first in the next frame.
        t.Schedule("Pong", Quarter);

        host.Frame(Quarter);

        Assert.Equal(["ping", "ping", "pong"], t.Calls);
    }

    [Fact]
    public void A_repeat_with_no_interval_runs_once_a_frame_not_until_the_frame_gives_up()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.ScheduleRepeating("Ping", 0f, 0f);

        host.RunFrames(5);

        Assert.Equal(5, t.Calls.Count);
    }

    // A broken delay runs the call at once rather than never.
    [Theory]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_call_with_a_bad_delay_runs_in_the_next_frame(float delay)
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        // A due time of NaN would compare false with every clock time and so never come.
        t.Schedule("Ping", delay);

        host.Frame(1 / 60f);

        Assert.Equal(["ping"], t.Calls);
        Assert.Equal(0, host.Calls.PendingCount);
    }

    [Fact]
    public void Cancelling_takes_only_the_named_method_of_that_behaviour_and_counts_at_once()
    {
        using var host = TestHost.Make();
        var (_, a) = TestHost.Spawn<Ticker>("a");
        var (_, b) = TestHost.Spawn<Ticker>("b");
        a.Schedule("Ping", 0.1f);
        a.Schedule("Pong", 0.1f);
        b.Schedule("Ping", 0.1f);

        a.CancelScheduled("Ping");
        Assert.False(a.IsScheduled("Ping"));
        Assert.True(a.IsScheduled("Pong"));
        Assert.True(b.IsScheduled("Ping"));
        Assert.False(b.IsScheduled("Pong"));
        // Left are Pong of a and Ping of b. Cancelling without a name then takes the rest of a's
        // calls and leaves b's.
        Assert.Equal(2, host.Calls.PendingCount);

        a.CancelScheduled();
        Assert.False(a.IsScheduled("Pong"));
        Assert.Equal(1, host.Calls.PendingCount);

        host.RunFrames(10);
        Assert.Empty(a.Calls);
        Assert.Equal(["ping"], b.Calls);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_run()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        // Both calls are due within the one frame of about 0.017 seconds, so the cancellation has
        // to be respected between two calls of the same frame.
        t.Schedule("CancelPong", 0.001f);
        t.Schedule("Pong", 0.002f);

        host.Frame(1 / 60f);

        Assert.Equal(["cancel"], t.Calls);
    }

    [Fact]
    public void A_method_of_a_base_class_is_called_and_a_method_that_returns_a_value_or_no_name_is_refused()
    {
        using var host = TestHost.Make();
        var (_, caller) = TestHost.Spawn<DerivedCaller>();
        caller.Schedule("Ring", 0f);
        caller.Schedule("Count", 0f);
        // A null name is refused with a log line that shows it as empty, and does not throw. Only
        // Ring stays pending.
        caller.Schedule(null!, 0f);

        Assert.True(host.Log.Contains("no parameterless method named \"Count\""));
        Assert.True(host.Log.Contains("no parameterless method named \"\""));
        Assert.Equal(1, host.Calls.PendingCount);
        host.Frame(1 / 60f);
        Assert.Equal(1, caller.Rings);
    }

    [Fact]
    public void A_destroyed_behaviour_schedules_nothing()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        Component.Destroy(t);
        // Destruction lands at the end of a frame, so this frame has to pass before the behaviour
        // counts as destroyed.
        host.Frame(1 / 60f);

        t.Schedule("Ping", 0f);
        host.Frame(1 / 60f);

        Assert.Equal(0, host.Calls.PendingCount);
        Assert.Empty(t.Calls);
    }

    class BaseCaller : Behaviour
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Private on purpose of the test: reflection on a derived type does not return a base
        /// class's private methods, so the lookup has to go up to the base.
        /// </summary>
        void Ring() => Rings++;

        public int Count() => Rings;
    }

    sealed class DerivedCaller : BaseCaller;
}
