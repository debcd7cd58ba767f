using Automation.Replay;
using Game.Replay;

namespace Automation.Tests.Replay;

/// <summary>A run recorded now goes through the file format and replays to the same end; a class per fixture, so the
/// long ones run side by side.</summary>
public abstract class ReplayRoundTripTests(string name, RunOutcome outcome)
{
    public string Name => name;

    [Fact]
    public void A_run_recorded_now_replays_through_its_file_with_the_same_checksums_and_outcome()
    {
        var record = ReplayRig.Record(ReplayRig.Fixture(name));
        Assert.Equal(outcome, record.Outcome);
        Assert.True(record.Checksums.Count > 10);

        var read = ReplayFile.Decode(ReplayFile.Encode(record), out string problem);
        Assert.True(read is not null, problem);
        var (agrees, summary, disagreement) = ReplayRig.Play(read);
        Assert.True(agrees, disagreement ?? summary);
    }

    public sealed class Level01() : ReplayRoundTripTests("level-01-bot", RunOutcome.Won);

    public sealed class Level24() : ReplayRoundTripTests("level-24-bot", RunOutcome.Won);

    public sealed class Level58() : ReplayRoundTripTests("level-58-bot", RunOutcome.Won);

    public sealed class LostTry() : ReplayRoundTripTests("lost-try", RunOutcome.Lost);

    public sealed class PauseResume() : ReplayRoundTripTests("pause-resume", RunOutcome.Lost);

    public sealed class ContinueTaken() : ReplayRoundTripTests("continue", RunOutcome.Lost);
}
