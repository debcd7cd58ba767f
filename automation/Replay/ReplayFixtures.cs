using Automation.Bot;
using Engine.Hosting;
using Engine.Input;
using Game.Frontend;
using Game.Progress;
using Game.Replay;
using Game.Scenes;

namespace Automation.Replay;

/// <summary>
/// The recorded runs the tests replay: three levels won by the bot, a lost try, a pause and resume, a continue.
/// <c>tools/record-replays.sh</c> records them again when play changes on purpose.
/// </summary>
public static class ReplayFixtures
{
    const int Second = 60;

    public static IReadOnlyList<ReplayFixture> All { get; } =
    [
        new("level-01-bot", 1, 1, false, null),
        new("level-24-bot", 24, 2, false, null),
        new("level-58-bot", 58, 3, false, null, Armed: true),

        // Starts, then stands in the open: shot down, the continue offer runs out.
        new("lost-try", 5, 4, false, (_, hand, _) => hand.TapOnce(LevelBot.Start)),

        // Walks a little, pauses with the key, resumes with the panel's button, then stands until shot down.
        new("pause-resume", 2, 5, false, (_, hand, frame) =>
        {
            hand.TapOnce(LevelBot.Start);
            hand.Key(Key.W, frame is >= 20 and < 20 + (2 * Second));
            hand.Key(Key.P, frame == 4 * Second);
            if (frame > 5 * Second)
            {
                hand.TapOnce("RESUME");
            }
        }),

        // A development run: shot down, it takes the continue (no ad there), then is shot down again and lets the offer run out.
        new("continue", 3, 6, true, (_, hand, _) =>
        {
            hand.TapOnce(LevelBot.Start);
            hand.TapOnce(LevelBot.WatchVideo);
        }),
    ];

    /// <summary>A fresh headless host with the level scene and empty stand-ins for the start-up and menu scenes, no sound.</summary>
    public static EngineHost LevelHost(HostSettings settings)
    {
        Kit.Effects.KitSound.Enabled = false;
        var host = new EngineHost(settings);
        host.Scenes.Register(new Engine.Scenes.SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(new Engine.Scenes.SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(Game.Scenes.Level.LevelScene.Definition);
        return host;
    }

    /// <summary>
    /// Plays <paramref name="fixture"/> on a host made by <paramref name="makeHost"/> (with the level scene registered)
    /// until it ends, each frame <paramref name="frameTime"/> long (a window's varying time; 1/60 s by default).
    /// </summary>
    public static RunRecord Record(ReplayFixture fixture, Func<HostSettings, EngineHost> makeHost, Func<int, float>? frameTime = null)
    {
        ArgumentNullException.ThrowIfNull(fixture);
        ArgumentNullException.ThrowIfNull(makeHost);
        using var host = makeHost(new HostSettings { Seed = fixture.Seed, Development = fixture.Development });
        if (fixture.Armed)
        {
            host.Prefs.SetInt(ProgressKeys.Cash, 1_000_000);
            Frontend.StoreChoice.BuyAndSelect(host.Prefs);
        }

        var recorder = RunRecorder.Attach(host, fixture.Hand is null ? "bot" : "scripted hand");
        if (fixture.Hand is null)
        {
            LevelBot.Attach(host).After = AfterLevel.Stay;
        }

        var hand = new ScriptedHand(host);
        LevelHandOver.Apply(LevelCatalogue.ForLevel(fixture.Level));
        host.Begin(SceneBuildIndex.Level);
        for (int frame = 0; frame < fixture.MaxSeconds * Second && recorder.Last is null; frame++)
        {
            fixture.Hand?.Invoke(host, hand, frame);
            host.Frame(frameTime?.Invoke(frame) ?? 1f / Second);
            hand.EndFrame();
        }

        return recorder.Last ?? recorder.Snapshot()!;
    }
}
