using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Automation.Tests.Bot;

/// <summary>A bare scene with a wide floor, and walls to put on it, for what the bot sees and where it hides.</summary>
internal static class Yard
{
    public static EngineHost Open()
    {
        var host = new EngineHost(new HostSettings { Seed = 1 });
        host.Scenes.Register(new SceneDefinition(0, "yard", _ => { }));
        host.Begin(0);
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(500f, 1f, 500f));
        return host;
    }

    public static void Box(string name, Vector3 at, Vector3 size)
    {
        var box = new SceneObject(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = size;
    }
}
