using Automation.Replay;
using Game.Replay;

namespace Automation.Tests.Replay;

/// <summary>
/// The runs recorded beside the tests play as they were recorded: a change to play shows here as the frame and the
/// part where the game now goes otherwise. When the change is meant, tools/record-replays.sh records them again.
/// A class per recording, so the long ones replay side by side.
/// </summary>
public abstract class RecordedReplayTests(string name)
{
    public string Name => name;

    [Fact]
    public void A_recorded_run_replays_to_its_outcome_with_no_checksum_disagreeing()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Replay", "Fixtures", name + ReplayFile.Extension);
        var record = ReplayFile.Load(path, out string problem);
        Assert.True(record is not null, $"{problem}: run tools/record-replays.sh to record the fixtures.");
        Assert.NotEqual(RunOutcome.Unfinished, record.Outcome);

        var (agrees, summary, disagreement) = ReplayRig.Play(record);
        Assert.True(agrees, $"{disagreement ?? summary}. If play changed on purpose, record the fixtures again with tools/record-replays.sh.");
    }

    public sealed class Level01() : RecordedReplayTests("level-01-bot");

    public sealed class Level24() : RecordedReplayTests("level-24-bot");

    public sealed class Level58() : RecordedReplayTests("level-58-bot");

    public sealed class LostTry() : RecordedReplayTests("lost-try");

    public sealed class PauseResume() : RecordedReplayTests("pause-resume");

    public sealed class ContinueTaken() : RecordedReplayTests("continue");
}
