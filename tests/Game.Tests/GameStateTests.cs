using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Frontend;
using Game.Level;
using Game.Tests.Frontend;
using Game.Tests.Level;

namespace Game.Tests;

/// <summary>The game's singletons and chosen mode belong to the host that runs them, so hosts side by side share none.</summary>
public class GameStateTests
{
    [Fact]
    public void A_level_and_a_menu_in_one_process_each_keep_their_own_instances_and_mode()
    {
        using var level = LevelRun.Start(3).Play();
        var manager = level.Manager;
        menuManager.modeNo = 2;

        using var front = FrontHost.AtMenu();
        Assert.Equal(1, menuManager.modeNo);
        Assert.Null(GameState.Of(front.Host).Get<gamePlayManager>());
        var menu = front.Menu;

        // The level runs on after the menu's host was made: what its frames set stays its own.
        level.Seconds(1f);
        Assert.Same(manager, GameState.Of(level.Host).Get<gamePlayManager>());
        Assert.Equal(2, GameState.Of(level.Host).ModeNo);
        Assert.Null(GameState.Of(front.Host).Get<gamePlayManager>());
        Assert.Same(menu, menuManager.instance);
        Assert.NotSame(menu, GameState.Of(level.Host).Get<menuManager>());
    }

    // A singleton kept in a static field again would be shared by every host of the process.
    [Fact]
    public void The_game_keeps_no_state_in_static_fields()
    {
        string[] allowed = ["LevelWarmUp.started"];
        var fields = typeof(GameState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");

        Assert.Equal(allowed, fields.Order());
    }

    [Fact]
    public void Destroyed_components_leave_their_slots()
    {
        using var level = LevelRun.Start(3).Play();
        Assert.NotNull(gamePlayManager.instance);

        Engine.Core.SceneObject.Destroy(gamePlayManager.instance.Owner);
        level.Frames(1);

        Assert.Null(GameState.Of(level.Host).Get<gamePlayManager>());
    }
}
