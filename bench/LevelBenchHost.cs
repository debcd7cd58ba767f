using Engine.Hosting;
using Engine.Scenes;
using Game.Frontend;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;

namespace Bench;

/// <summary>A headless host with the level scene at its build index and empty stand-ins for the others, or the real menu.</summary>
internal static class LevelBenchHost
{
    /// <summary>The start-up workers of the last host made: wait for them before counting a steady frame's bytes.</summary>
    public static Task Workers { get; private set; } = Task.CompletedTask;

    /// <summary>Makes the host; <paramref name="beforeBegin"/> runs just before its first scene (to open a window on it).</summary>
    public static EngineHost Make(int level, bool realMenu = false, Action<EngineHost>? beforeBegin = null)
    {
        var host = new EngineHost(new HostSettings { Seed = 1 });

        // As the game does at start-up: the sounds, the surface textures and the level warm-up go to workers meanwhile,
        // the warm-up ahead of the level when it is the first scene, as with --level.
        Workers = StartUpWork.Begin(realMenu ? null : level);
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(realMenu ? Game.Scenes.Menu.MenuScene.Definition : new SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(LevelScene.Definition);
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));

        // As the app does before its first scene.
        Game.Frontend.SettingsStart.ApplyStoredOnce(host);
        beforeBegin?.Invoke(host);
        host.Begin(SceneBuildIndex.Menu);
        return host;
    }
}
