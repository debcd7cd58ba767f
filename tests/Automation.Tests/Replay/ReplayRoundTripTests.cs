using Game.Replay;

namespace Automation.Tests.Replay;

public sealed class ReplayRoundTripTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(24, 2)]
    [InlineData(58, 3)]
    public void A_bot_run_replays_with_the_same_checksums_and_outcome(int level, int seed)
    {
        var record = ReplayRig.Record(level, seed);
        Assert.NotEqual(RunOutcome.Unfinished, record.Outcome);
        Assert.True(record.Checksums.Count > 10);

        // Through the file, as a player's replay goes.
        var read = ReplayFile.Decode(ReplayFile.Encode(record), out string problem);
        Assert.True(read is not null, problem);
        var (agrees, summary, disagreement) = ReplayRig.Play(read);
        Assert.True(agrees, disagreement ?? summary);
    }

    [Fact]
    public void Soldiers_that_walk_faster_than_when_recorded_make_the_replay_stop_at_a_named_frame()
    {
        var record = ReplayRig.Record(1, seed: 4);
        var (agrees, _, disagreement) = ReplayRig.Play(record, host =>
        {
            foreach (var enemy in Kit.ShooterWorld.Of(host).Enemies)
            {
                enemy.WalkSpeed = 2.5f;
            }
        });

        Assert.False(agrees);
        Assert.NotNull(disagreement);
        Assert.Matches(@"at frame \d+ of \d+ \([0-9.]+ s\): .*soldiers.* differ", disagreement);
    }
}
