using App.Scenes;
using Engine.Hosting;
using Engine.Input;

namespace App.Tests;

public sealed class SceneSwitchTests
{
    [Fact]
    public void The_stand_in_scenes_load_each_other_by_build_index_and_by_name()
    {
        using var host = new EngineHost();
        foreach (var definition in SceneRegistry.BuildList())
        {
            host.Scenes.Register(definition);
        }

        Assert.True(host.Begin(0));
        Assert.Equal("Startup", host.Scenes.Active!.Name);

        Press(host, Key.Tab);
        Assert.Equal("Menu", host.Scenes.Active!.Name);

        Press(host, Key.Digit3);
        Assert.Equal("RenderDemo", host.Scenes.Active!.Name);

        Press(host, Key.Tab);
        Assert.Equal("Startup", host.Scenes.Active!.Name);

        Press(host, Key.Digit2);
        Assert.Equal("envirnment1", host.Scenes.Active!.Name);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    static void Press(EngineHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.RunFrames(1);
        host.Input.SetKey(key, false);
        host.RunFrames(1);
    }
}
