using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests;

/// <summary>A fresh headless host with one empty scene loaded, for tests.</summary>
internal static class TestHost
{
    public static EngineHost Make(Action<Scene>? build = null, int seed = 1)
    {
        var host = new EngineHost(new HostSettings { Seed = seed });
        host.Scenes.Register(new SceneDefinition(0, "test", build ?? (_ => { })));
        host.Begin(0);
        return host;
    }

    /// <summary>Makes an object with one component attached, inside the running scene.</summary>
    public static (SceneObject Object, T Component) Spawn<T>(string name = "probe")
        where T : Component, new()
    {
        var o = new SceneObject(name);
        return (o, o.AddComponent<T>());
    }
}
