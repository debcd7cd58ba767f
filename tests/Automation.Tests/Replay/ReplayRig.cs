using Automation.Replay;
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
    public static EngineHost Host(HostSettings settings) => ReplayFixtures.LevelHost(settings);

    /// <summary>Records a fixture live.</summary>
    public static RunRecord Record(ReplayFixture fixture) => ReplayFixtures.Record(fixture, Host);

    public static ReplayFixture Fixture(string name) => ReplayFixtures.All.Single(f => f.Name == name);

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
