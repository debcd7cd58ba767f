/*
 * Records runs under unusual conditions and plays them back through ReplayRig, which steps a fresh
 * host and reports whether the checksums agreed. A callback run before each replayed frame either
 * watches the game or alters it, so the tests cover both replays that must agree and one that must
 * not. The last test drives RunRecorder directly, with a library in a temporary folder, to see
 * what is kept after a logged exception.
 */
using Automation.Replay;
using Game.Replay;

namespace Automation.Tests.Replay;

/// <summary>Replays of runs played otherwise than by the fixtures' own hand: paused, continued, at a varying frame time,
/// changed under the replay, cut short by an exception.</summary>
public sealed class ReplayVariationTests
{
    [Fact]
    public void The_pause_and_the_continue_runs_replay_the_pause_and_the_continue_they_recorded()
    {
        bool paused = false;
        // Agreement alone would not show that a pause took place, so the callback remembers
        // whether any frame was paused. The pattern is false while there is no gamePlayManager
        // instance.
        var (agrees, summary, _) = ReplayRig.Play(ReplayRig.Record(ReplayRig.Fixture("pause-resume")), _ => paused |= Game.Level.gamePlayManager.instance is { Ispause: true });
        Assert.True(agrees, summary);
        Assert.True(paused);

        // The panel stays up for many frames, so an offer counts only in the frame where it goes
        // from hidden to shown. A panel seen as down, up, up, down, up gives two offers.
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
    public void A_run_whose_frame_time_varied_from_30_to_144_a_second_replays_the_same()
    {
        // The fixed seed gives the same frame times on every test run, from about 6.9 to 33.3
        // milliseconds. The replay takes its times from the record and not from this generator.
        var random = new Engine.Platform.GameRandom(21);
        var record = ReplayFixtures.Record(ReplayRig.Fixture("level-01-bot"), ReplayRig.Host, _ => 1f / random.Range(30f, 144f));
        Assert.Equal(RunOutcome.Won, record.Outcome);

        var (agrees, summary, disagreement) = ReplayRig.Play(record);
        Assert.True(agrees, disagreement ?? summary);
    }

    [Fact]
    public void Soldiers_that_walk_faster_than_when_recorded_make_the_replay_stop_at_a_named_frame()
    {
        var record = ReplayRig.Record(ReplayRig.Fixture("level-01-bot"));
        // Faster runs before every frame, so soldiers that appear later in the level get the
        // changed speed as well.
        var (agrees, _, disagreement) = ReplayRig.Play(record, Faster);

        Assert.False(agrees);
        Assert.NotNull(disagreement);
        Assert.Matches(@"at frame \d+ of \d+ \([0-9.]+ s\): .*soldiers.* differ", disagreement);
        // Recorder and replay are the same build here, so the message must not blame a difference
        // of builds.
        Assert.DoesNotContain("build", disagreement, StringComparison.Ordinal);

        // The same change read as a recording from another build: the message leads with the builds.
        var older = new RunRecord(record.Header with { Build = "0.9.0+0123abc" }, record.Frames, record.FrameCount, record.Checksums, record.Outcome);
        var (_, _, across) = ReplayRig.Play(older, Faster);
        Assert.Contains($"it was recorded on build 0.9.0+0123abc and this is build {RunRecorder.BuildVersion}, whose play differs (", across, StringComparison.Ordinal);
        Assert.Contains("soldiers", across, StringComparison.Ordinal);

        static void Faster(Engine.Hosting.EngineHost host)
        {
            foreach (var enemy in Kit.ShooterWorld.Of(host).Enemies)
            {
                enemy.WalkSpeed = 2.5f;
            }
        }
    }

    [Fact]
    public void An_exception_logged_in_a_level_keeps_the_run_so_far_and_the_log_names_its_file()
    {
        // A folder name of its own keeps the exact file count below free of files from other runs.
        string folder = Path.Combine(Path.GetTempPath(), $"replays-{Guid.NewGuid():N}");
        try
        {
            using var host = ReplayRig.Host(new Engine.Hosting.HostSettings { Seed = 9 });
            var recorder = RunRecorder.Attach(host, "monkey");
            recorder.Library = new ReplayLibrary(folder, () => new DateTime(2026, 5, 1, 12, 0, 0));
            recorder.KeepOnException = true;
            // The level is handed over before the scene begins, and the recorder is set up before
            // both, so the recording covers the level from its first frame.
            Game.Frontend.LevelHandOver.Apply(Game.Progress.LevelCatalogue.ForLevel(7));
            host.Begin(Game.Scenes.SceneBuildIndex.Level);
            host.RunFrames(120);
            Engine.Diagnostics.Log.Exception(new InvalidOperationException("found by the monkey"), "A test");
            // The host steps on after the exception before the library is read, so the recorder
            // has frames in which to react to it.
            host.RunFrames(2);

            // The level run, and the session it is part of (here it began with the level).
            Assert.Equal(2, recorder.Library.Files().Count);
            string kept = Assert.Single(recorder.Library.Files(), f => f.EndsWith("-level07-unfinished.tsreplay", StringComparison.Ordinal));
            Assert.True(host.Log.Contains($"Replay of the run with the exception: {kept}"));
            var record = ReplayFile.Load(kept, out string problem);
            Assert.True(record is not null, problem);
            Assert.Equal((7, RunOutcome.Unfinished, "monkey"), (record.Header.Level, record.Outcome, record.Header.Source));
            // An unfinished record must still replay in agreement up to the point where it was cut
            // off.
            Assert.True(ReplayRig.Play(record).Agrees);
        }
        finally
        {
            // The folder may be missing if the test failed before anything was written, and
            // deleting a missing folder would throw over the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
