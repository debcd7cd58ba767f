using Engine.Core;
using Engine.Hosting;
using Engine.Ui;

namespace Bench;

/// <summary>The way through the front end by its buttons, as a player clicks it, for benchmarks that measure a screen.</summary>
internal static class MenuWalk
{
    static readonly string[] StorePath =
    [
        "Main Canvas/Main Menu Screen/Play",
        "Main Canvas/Mode Screen/Mode 1",
        "Main Canvas/Mode Screen/Start Now",
        "Main Canvas/Mode 1 Levels/Pages/Page 1/Level 1",
        "Main Canvas/Mode 1 Levels/Go On",
    ];

    /// <summary>From the main menu to the weapon store.</summary>
    public static void ToStore(EngineHost host)
    {
        foreach (var path in StorePath)
        {
            Click(host, path);
        }
    }

    /// <summary>Clicks the button at that path and lets the screen settle.</summary>
    public static void Click(EngineHost host, string path)
    {
        var target = SceneObject.FindByPath(path) ?? throw new InvalidOperationException($"{path} is not shown.");
        (target.GetComponent<Button>() ?? throw new InvalidOperationException($"{path} is no button.")).Click();
        host.RunFrames(120);
    }
}
