using Engine.Hosting;
using Engine.Scenes;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;

namespace Bench;

/// <summary>A headless host with the level scene at its build index and empty stand-ins for the others, or the real menu.</summary>
internal static class LevelBenchHost
{
    public static EngineHost Make(int level, bool realMenu = false)
    {
        var host = new EngineHost(new HostSettings { Seed = 1 });

        // As the game does at start-up: the sounds, the surface textures and the level warm-up go to workers meanwhile,
        // the warm-up ahead of the level when it is the first scene, as with --level.
        Game.Weapons.StoreWeapon.DefineReports();
        _ = Kit.Effects.KitSound.WarmUpAsync();
        _ = Game.Scenes.Level.Environments.SurfaceTextures.MakeAllAsync();
        _ = LevelWarmUp.Start(realMenu ? null : level);
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(realMenu ? Game.Scenes.Menu.MenuScene.Definition : new SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(LevelScene.Definition);
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));

        // As the app does before its first scene.
        Game.Settings.GameSettings.ApplyStoredOnce(host);
        host.Begin(SceneBuildIndex.Menu);
        return host;
    }
}
