/*
 * Records a session of random input from the start-up scene, logs an exception to have it kept,
 * and replays the kept file on a second host. The first host is disposed before the file is read,
 * so the replay has only what reached the disk. The scenes are registered by hand on the second
 * host, because playback starts at start-up and moves through the menus into levels.
 */
using Automation.Exerciser;
using Engine.Hosting;
using Engine.Scenes;
using Game.Replay;
using Game.Scenes;
using Game.Scenes.Level;
using Game.Scenes.Menu;
using Game.Scenes.Startup;
using Game.Tests.Frontend;
using Kit.Effects;

namespace Automation.Tests.Replay;

public sealed class SessionReplayTests
{
    /// <summary>The monkey in the real front end: an exception in the menus keeps the session from the start-up
    /// scene (consent, menus, store, ads), and that session replays on a fresh host with its ads running again.</summary>
    [Fact]
    public void An_exception_in_the_menus_keeps_the_session_which_replays_with_its_ads()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"replays-{Guid.NewGuid():N}");
        try
        {
            KitSound.Enabled = false;
            // The recorder is made inside beforeStart so that it is attached before the start-up
            // scene runs; attached later, the session would lack its first frames.
            RunRecorder? recorder = null;
            using (var front = FrontHost.AtStartup(levelScene: LevelScene.Build, beforeStart: host =>
            {
                recorder = RunRecorder.Attach(host, "monkey");
                recorder.Library = new ReplayLibrary(folder, () => new DateTime(2026, 5, 1, 12, 0, 0));
                recorder.KeepOnException = true;
            }))
            {
                InputMonkey.Attach(front.Host, 5);
                // 1,500 frames before the exception and two after it make about 1,502, which is
                // why the replay is expected to hold more than 1,400.
                front.Frames(1500);
                Engine.Diagnostics.Log.Exception(new InvalidOperationException("found by the monkey"), "A test");
                front.Frames(2);
                Assert.True(front.Host.Log.Contains("Replay of the session with the exception: "));
            }

            string kept = Assert.Single(Directory.GetFiles(folder, "*-session.tsreplay"));
            var record = ReplayFile.Load(kept, out string problem);
            Assert.True(record is not null, problem);
            Assert.Equal((true, SceneBuildIndex.Startup), (record.Header.Session, record.Header.StartScene));

            using var host = new EngineHost(RunPlayback.SettingsFor(record));
            // The scenes have to be registered before playback begins, since it opens the recorded
            // start scene.
            host.Scenes.Register(StartupScene.Definition);
            host.Scenes.Register(MenuScene.Definition);
            host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Level, SceneBuildIndex.LevelName, LevelScene.Build));
            var playback = RunPlayback.Begin(host, record);
            playback.RunToEnd();
            Assert.True(playback.Agrees, playback.Summary());
            Assert.True(playback.FramesTotal > 1400);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                // The folder is removed whether the test passes or fails.
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
