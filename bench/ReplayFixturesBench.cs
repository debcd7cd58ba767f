using Automation.Replay;
using Engine.Hosting;
using Game.Replay;
using Game.Scenes;

namespace Bench;

/// <summary>
/// Records the replays the tests play again (see <see cref="ReplayFixtures"/>) into the tests' fixture folder, or the
/// folder given: for when play has changed on purpose and the old recordings no longer agree.
/// </summary>
internal sealed class ReplayFixturesBench : IBenchmarkWithArguments
{
    public const string DefaultFolder = "tests/Automation.Tests/Replay/Fixtures";

    public string Name => "replay-fixtures";

    public void Run() => Run([]);

    public int Run(IReadOnlyList<string> arguments)
    {
        string folder = Path.GetFullPath(arguments.Count > 0 ? arguments[0] : DefaultFolder);
        Directory.CreateDirectory(folder);
        foreach (var fixture in ReplayFixtures.All)
        {
            var run = ReplayFixtures.Record(fixture, ReplayFixtures.LevelHost);
            string path = Path.Combine(folder, fixture.FileName);
            if (!ReplayLibrary.Write(run, path))
            {
                return 1;
            }

            Console.WriteLine($"{fixture.Name}: level {fixture.Level}, {run.Outcome.ToString().ToLowerInvariant()} after {run.FrameCount - 1} frames, {new FileInfo(path).Length / 1024.0:F1} KB");
        }

        Console.WriteLine($"Recorded {ReplayFixtures.All.Count} replays again into {folder}: the replay tests now hold play to these runs. Commit them with the change to play that needed them, saying so.");
        return 0;
    }
}
