using Automation.Bot;
using Engine.Hosting;
using Engine.Scenes;
using Game;
using Game.Progress;
using Game.Replay;
using Game.Scenes;
using Game.Scenes.Level;
using Kit.Effects;
using Torvel;

namespace Automation.Tests.Replay;

/// <summary>Records a level played by the bot (or by a test's own hand) and plays recordings back, each on a fresh host.</summary>
internal static class ReplayRig
{
    /// <summary>A fresh host with the level scene and stand-ins for the start-up and menu scenes.</summary>
    public static EngineHost Host(HostSettings settings)
    {
        KitSound.Enabled = false;
        var host = new EngineHost(settings);
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(LevelScene.Definition);
        return host;
    }

    /// <summary>Plays <paramref name="level"/> with the bot (or <paramref name="play"/> each frame) until its outcome shows.</summary>
    public static RunRecord Record(int level, int seed = 1, float maxSeconds = 600f, Action<EngineHost, int>? play = null, bool bot = true)
    {
        using var host = Host(new HostSettings { Seed = seed });
        var recorder = RunRecorder.Attach(host, bot ? "bot" : "test");
        if (bot)
        {
            LevelBot.Attach(host).After = AfterLevel.Stay;
        }

        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
        host.Begin(SceneBuildIndex.Level);
        int frame = 0;
        for (; frame < maxSeconds * 60f && recorder.Last is null; frame++)
        {
            play?.Invoke(host, frame);
            host.Frame(1f / 60f);
        }

        return recorder.Last ?? recorder.Snapshot()!;
    }

    /// <summary>Plays <paramref name="record"/> to its end; <paramref name="change"/> may alter the game first.</summary>
    public static (bool Agrees, string Summary, string? Disagreement) Play(RunRecord record, Action<EngineHost>? eachFrame = null)
    {
        using var host = Host(RunPlayback.SettingsFor(record));
        var playback = RunPlayback.Begin(host, record);
        while (!playback.Done)
        {
            eachFrame?.Invoke(host);
            host.Frame(playback.NextFrameTime);
        }

        return (playback.Agrees, playback.Summary(), playback.Disagreement);
    }
}
