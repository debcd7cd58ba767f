using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests;

/// <summary>A fresh headless host with the game's statics reset and the given scenes in its build list.</summary>
internal static class GameHost
{
    public const float Frame = 1f / 60f;

    /// <summary>Registers the scenes by build index and loads the first one.</summary>
    public static EngineHost Make(params (int BuildIndex, Action<Scene> Build)[] scenes)
    {
        var host = new EngineHost(new HostSettings { Seed = 1 });
        if (scenes.Length == 0)
        {
            scenes = [(0, _ => { })];
        }

        foreach (var (index, build) in scenes)
        {
            host.Scenes.Register(new SceneDefinition(index, $"scene{index}", build));
        }

        host.Begin(scenes[0].BuildIndex);
        return host;
    }

    public static T Spawn<T>(string name)
        where T : Component, new() => new SceneObject(name).AddComponent<T>();
}
