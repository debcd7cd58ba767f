using Engine.Scenes;

namespace App.Scenes;

/// <summary>
/// The build list: every scene the game can load, by build index and name. Game code registers its scenes
/// here, replacing the stand-ins at 0 to 2.
/// </summary>
internal static class SceneRegistry
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new(0, "Startup", scene => PlaceholderScene.Build(scene, new Engine.Rendering.Color(0.95f, 0.55f, 0.15f))),
        new(1, "Menu", scene => PlaceholderScene.Build(scene, new Engine.Rendering.Color(0.2f, 0.6f, 0.95f))),
        Game.Scenes.Level.LevelScene.Definition,
        new(3, "RenderDemo", RenderDemoScene.Build),
        new(4, Kit.Demo.KitDemoScene.Name, Kit.Demo.KitDemoScene.Build),
        Torvel.TorvelDemoScene.Definition(5),
    ];

    /// <summary>True while the scenes are stand-ins with no interface of their own, so the window writes their names.</summary>
    public static bool ShowSceneNames => true;
}
