using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Scenes;
using Game.Scenes.Menu;
using Game.Scenes.Startup;

namespace Bench;

/// <summary>
/// Headless frames of the front end as a player leaves it: the main menu with its typewriter running, then the weapon
/// store reached through its buttons; the time a frame and the bytes a steady frame allocates on each (goal 0).
/// </summary>
internal sealed class MenuFrameBench : IBenchmark
{
    const int Frames = 3000;

    public string Name => "menu-frame";

    public void Run()
    {
        using var host = new EngineHost(new HostSettings { Seed = 1 });
        host.Scenes.Register(StartupScene.Definition);
        host.Scenes.Register(MenuScene.Definition);
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Level, SceneBuildIndex.LevelName, _ => { }));
        host.Begin(SceneBuildIndex.Menu);
        Steady(host, "main menu");

        MenuWalk.ToStore(host);

        Steady(host, "weapon store");
        MenuWalk.Click(host, "Main Canvas/Store/Next Weapon");
        Steady(host, "weapon store, next weapon");
    }


    static void Steady(EngineHost host, string what)
    {
        host.RunFrames(60);
        long before = Measure.AllocatedBytes();
        host.RunFrames(Frames);
        long allocated = Measure.AllocatedBytes() - before;
        Measure.Report($"{what} frame", 100, 1000, () => host.Frame(1f / 60f));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: allocated per steady frame: {allocated / (double)Frames:F1} bytes, {allocated} in {Frames} frames (goal 0)"));
    }

}
