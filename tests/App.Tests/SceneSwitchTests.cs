/*
 * Drives an EngineHost directly, without AppStartup, to show that keys pressed in the scene at
 * build index 3 load other scenes. The build list has to be registered before Begin can start a
 * scene by its index.
 */
using App.Scenes;
using Engine.Hosting;
using Engine.Input;

namespace App.Tests;

[Collection(InProcessApp.Name)]
public sealed class SceneSwitchTests
{
    [Fact]
    public void The_render_demo_loads_other_scenes_by_build_index_and_by_name()
    {
        using var host = new EngineHost();
        foreach (var definition in SceneRegistry.BuildList())
        {
            host.Scenes.Register(definition);
        }

        Assert.True(host.Begin(3));
        Assert.Equal("RenderDemo", host.Scenes.Active!.Name);

        Press(host, Key.Tab);
        Assert.Equal(Kit.Demo.KitDemoScene.Name, host.Scenes.Active!.Name);

        // Tab has left the demo, so it is started again before the second key is tried.
        Assert.True(host.Begin(3));
        Press(host, Key.Digit2);
        Assert.Equal("envirnment1", host.Scenes.Active!.Name);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    static void Press(EngineHost host, Key key)
    {
        host.Input.SetKey(key, true);
        // One frame sees the key down and the next sees it up, so a later press counts as new.
        host.RunFrames(1);
        host.Input.SetKey(key, false);
        host.RunFrames(1);
    }
}
