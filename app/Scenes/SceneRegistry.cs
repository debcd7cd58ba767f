using Engine.Scenes;

namespace App.Scenes;

/// <summary>
/// The build list: every scene the game can load, by build index and name. The game's scenes come first,
/// then development scenes reachable with --scene.
/// </summary>
internal static class SceneRegistry
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        Game.Scenes.Startup.StartupScene.Definition,
        Game.Scenes.Menu.MenuScene.Definition,
        Game.Scenes.Level.LevelScene.Definition,
        new(3, "RenderDemo", RenderDemoScene.Build),
        new(4, Kit.Demo.KitDemoScene.Name, Kit.Demo.KitDemoScene.Build),
        Torvel.TorvelDemoScene.Definition(5),
        SunlitSoldierScene.Definition,
        SightPictureScene.Definition,
    ];
}
