using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>What one frame does to game time and real time, the wall clock, and a clock carried over by its state.</summary>
public class GameClockTests
{
    // Columns: the real frame time fed in, the time scale, the game seconds and real seconds the frame counts.
    [Theory]
    [InlineData(0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(0.25f, 0.5f, 0.125f, 0.25f)]
    [InlineData(0.25f, 0f, 0f, 0.25f)]

    // A stall counts a third of a second, so the game is not flung forward.
    [InlineData(2f, 1f, GameClock.MaxFrameTime, GameClock.MaxFrameTime)]
    [InlineData(2f, 0.5f, GameClock.MaxFrameTime / 2, GameClock.MaxFrameTime)]

    // A broken measurement moves nothing.
    [InlineData(-0.1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f, 0f)]
    public void A_frame_counts_the_scaled_time_as_game_time_and_the_unscaled_as_real_time(float frame, float scale, float game, float real)
    {
        var clock = new GameClock(DateTime.UnixEpoch) { TimeScale = scale };
        clock.Advance(frame);
        clock.Advance(frame);

        Assert.Equal(2, clock.FrameCount);
        Assert.Equal(game, clock.DeltaTime, 6);
        Assert.Equal(game, clock.FrameDeltaTime, 6);
        Assert.Equal(real, clock.UnscaledDeltaTime, 6);
        Assert.Equal(2 * game, clock.Time, 6);
        Assert.Equal(2 * real, clock.RealTime, 6);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_time_is_the_fixed_step_and_the_frame_s_own_stays_readable()
    {
        var clock = new GameClock(DateTime.UnixEpoch);
        clock.Advance(0.05f);
        clock.InFixedStep = true;

        Assert.Equal(GameClock.FixedStep, clock.DeltaTime);
        Assert.Equal(0.05f, clock.FrameDeltaTime);
    }

    [Fact]
    public void The_wall_clock_follows_real_time_through_a_pause_and_can_be_seeked()
    {
        var start = new DateTime(2027, 1, 5, 23, 59, 59, DateTimeKind.Local);
        var clock = new GameClock(start) { TimeScale = 0f };
        for (int i = 0; i < 4; i++)
        {
            clock.Advance(0.25f);
        }

        Assert.Equal(start.AddSeconds(1), clock.Now);

        var seeked = new DateTime(2027, 2, 1, 8, 0, 0, DateTimeKind.Local);
        clock.SetNow(seeked);
        Assert.Equal(seeked, clock.Now);
        clock.Advance(0.25f);
        Assert.Equal(seeked.AddSeconds(0.25), clock.Now);
    }

    [Fact]
    public void A_clock_given_another_s_state_reads_the_same_and_goes_on_the_same()
    {
        var first = new GameClock(DateTime.UnixEpoch) { TimeScale = 0.5f };
        first.Advance(0.1f);
        first.Advance(0.3f);
        var second = new GameClock(DateTime.UnixEpoch) { State = first.State };

        Assert.Equal(0.5f, second.TimeScale);
        Assert.Equal(first.State, second.State);
        Assert.Equal(first.PreciseTime, second.PreciseTime);
        Assert.Equal(first.PreciseRealTime, second.PreciseRealTime);
        Assert.Equal(first.SmoothDeltaTime, second.SmoothDeltaTime);

        first.Advance(0.2f);
        second.Advance(0.2f);
        Assert.Equal(first.State, second.State);
    }
}
