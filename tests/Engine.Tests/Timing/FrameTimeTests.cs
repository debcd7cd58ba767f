namespace Engine.Tests.Timing;

/// <summary>The smoothed frame time that look speed reads, routines of inactive objects, and chains of timed calls.</summary>
public class FrameTimeTests
{
    // Columns: the frame times, the time scale, the smoothed frame time after them.
    [Theory]
    [InlineData(new[] { 0.02f }, 1f, 0.02f)]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f }, 1f, 0.02f)]

    // One long frame moves it a fifth of the way, and it comes back as steadily.
    [InlineData(new[] { 0.02f, 0.07f }, 1f, 0.03f)]
    [InlineData(new[] { 0.02f, 0.07f, 0.02f }, 1f, 0.028f)]
    [InlineData(new[] { 0.02f, 0.02f }, 0.5f, 0.01f)]
    [InlineData(new[] { 0.02f, 0.02f }, 0f, 0f)]
    public void The_smoothed_frame_time_follows_the_scaled_frame_time_a_fifth_at_a_time(float[] frames, float scale, float smoothed)
    {
        var fresh = new Engine.Timing.GameClock(DateTime.UnixEpoch) { TimeScale = scale };
        foreach (float frame in frames)
        {
            fresh.Advance(frame);
        }

        Assert.Equal(smoothed, fresh.SmoothDeltaTime, 5);
    }

    [Fact]
    public void A_routine_stops_when_its_object_goes_inactive_and_does_not_come_back_with_it()
    {
        using var host = TestHost.Make();
        var (o, t) = TestHost.Spawn<Ticker>();
        t.StartRoutine(t.Waits(new Engine.Timing.WaitSeconds(0f), steps: 100));
        host.RunFrames(3);
        int steps = t.RoutineSteps;
        Assert.True(steps >= 3);

        o.SetActive(false);
        host.RunFrames(5);
        o.SetActive(true);
        host.RunFrames(5);

        Assert.Equal(steps, t.RoutineSteps);
    }

    [Fact]
    public void A_call_that_schedules_itself_at_once_for_ever_still_lets_the_frame_end()
    {
        using var host = TestHost.Make();
        var (_, t) = TestHost.Spawn<Ticker>();
        t.Schedule("Chain", 0f);

        host.Frame(1 / 60f);
        int first = t.Calls.Count;
        host.Frame(1 / 60f);

        Assert.InRange(first, 2, 16);
        Assert.Equal(2 * first, t.Calls.Count);
    }
}
