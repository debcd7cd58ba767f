using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Frontend;
using Game.Scenes;
using Game.Tests.Frontend;
using Game.Tests.Level;

namespace Game.Tests;

/// <summary>
/// A scene that has been left must be collectable: a static instance still pointing at one of its components
/// keeps the whole scene (its objects, meshes and labels) alive until the next scene of its kind starts.
/// </summary>
public class FinishedSceneTests
{
    [Fact]
    public void A_level_left_for_the_menu_is_freed()
    {
        using var level = LevelRun.Start(3).Play();
        level.Seconds(2f);
        var held = WatchInstances();
        Assert.Contains(nameof(Game.Level.gamePlayManager), held.Keys);

        level.Host.Scenes.Load(SceneBuildIndex.Menu);
        level.Frames(2);

        Assert.Empty(StillAlive(held));
    }

    [Fact]
    public void A_menu_left_for_a_level_is_freed_and_its_level_positions_carry_over()
    {
        using var front = FrontHost.AtMenu();
        var held = OpenStoreAndWatch(front);
        Assert.Contains(nameof(weaponStore), held.Keys);
        Assert.Contains(nameof(menuManager), held.Keys);

        front.Host.Scenes.Load(SceneBuildIndex.Level);
        front.Frames(2);

        Assert.Empty(StillAlive(held));
        Assert.Equal(7, LevelHandOver.CurrentPosition(menuManager.instance, 2));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static Dictionary<string, WeakReference> OpenStoreAndWatch(FrontHost front)
    {
        MenuMovesTests.OpenStore(front);
        LevelHandOver.SetCurrentPosition(menuManager.instance, 2, 7);
        return WatchInstances();
    }

    /// <summary>Weak references to the components the game's static instances point at now, by type.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Dictionary<string, WeakReference> WatchInstances()
    {
        var held = new Dictionary<string, WeakReference>();
        foreach (var type in typeof(GameState).Assembly.GetTypes())
        {
            if (type.GetProperty("instance", BindingFlags.Public | BindingFlags.Static) is { } property
                && property.GetValue(null) is Engine.Core.Component { Owner: not null } component)
            {
                held[type.Name] = new WeakReference(component);
            }
        }

        return held;
    }

    static List<string> StillAlive(Dictionary<string, WeakReference> held)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // What is kept across loads on purpose (the level record) is not destroyed and may stay.
        return held.Where(pair => pair.Value.Target is Engine.Core.Component { IsDestroyed: true }).Select(pair => pair.Key).ToList();
    }
}
