using Automation.Replay;
using Game.Replay;

namespace Automation.Tests.Replay;

public sealed class ReplayRoundTripTests
{
    public static TheoryData<string, RunOutcome> Fixtures => new()
    {
        { "level-01-bot", RunOutcome.Won },
        { "level-24-bot", RunOutcome.Won },
        { "level-58-bot", RunOutcome.Won },
        { "lost-try", RunOutcome.Lost },
        { "pause-resume", RunOutcome.Lost },
        { "continue", RunOutcome.Lost },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_run_recorded_now_replays_through_its_file_with_the_same_checksums_and_outcome(string name, RunOutcome outcome)
    {
        var record = ReplayRig.Record(ReplayRig.Fixture(name));
        Assert.Equal(outcome, record.Outcome);
        Assert.True(record.Checksums.Count > 10);

        var read = ReplayFile.Decode(ReplayFile.Encode(record), out string problem);
        Assert.True(read is not null, problem);
        var (agrees, summary, disagreement) = ReplayRig.Play(read);
        Assert.True(agrees, disagreement ?? summary);
    }

    [Fact]
    public void The_pause_and_the_continue_runs_replay_the_pause_and_the_continue_they_recorded()
    {
        bool paused = false;
        var (agrees, summary, _) = ReplayRig.Play(ReplayRig.Record(ReplayRig.Fixture("pause-resume")), _ => paused |= Game.Level.gamePlayManager.instance is { Ispause: true });
        Assert.True(agrees, summary);
        Assert.True(paused);

        int offers = 0;
        bool offerUp = false;
        (agrees, summary, _) = ReplayRig.Play(ReplayRig.Record(ReplayRig.Fixture("continue")), _ =>
        {
            bool up = Game.Level.gamePlayManager.instance is { rewardedpanel.ActiveSelf: true };
            offers += up && !offerUp ? 1 : 0;
            offerUp = up;
        });
        Assert.True(agrees, summary);
        Assert.Equal(2, offers);
    }

    [Fact]
    public void Soldiers_that_walk_faster_than_when_recorded_make_the_replay_stop_at_a_named_frame()
    {
        var record = ReplayRig.Record(ReplayRig.Fixture("level-01-bot"));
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
