using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.Level;
using Game.Scenes.Level.Environments;
using Game.Weapons;
using Kit.Enemies;
using Kit.Items;
using Kit.Player;
using Kit.Soldiers;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>
/// Builds what a level is made of once on a worker while the start-up screen and the menus show, on a host of its
/// own that is then thrown away: every area, a player, a soldier and the pickups, run for a few frames. The code a
/// level load runs is compiled by then and the shared meshes and materials are made, so the first load costs about
/// what later ones do. Only the kit and the areas are built: they keep no game state, and their caches take turns.
/// A level asked for at start is built at once, beside the warm-up: then its own area, the soldier and the pickups,
/// and the player go to three workers side by side, so each is ready before the load comes to it, and the other
/// areas follow.
/// </summary>
public static class LevelWarmUp
{
    const int Frames = 3;

    static readonly Func<AreaBuilder, AreaLayout>[] Areas = [DesertVillage.Build, TownStreets.Build, IndustrialYard.Build, ForestCamp.Build, SnowBase.Build];
    static readonly Lock Gate = new();
    static Task? started;

    /// <summary>
    /// Starts the warm-up once per process, ahead of <paramref name="level"/> when a level is loaded straight away;
    /// a failure is written to the caller's log and changes nothing else.
    /// </summary>
    public static Task Start(int? level = null)
    {
        lock (Gate)
        {
            if (started is null)
            {
                var book = Log.Book;

                // The workers start without the caller's host: each makes its own.
                using (ExecutionContext.SuppressFlow())
                {
                    started = level is { } first ? Ahead(book, AreaOf(first)) : Task.Run(() => Logged(book, Run));
                }
            }

            return started;
        }
    }

    /// <summary>The warm-up on this thread, on a host it makes; call it with no host current.</summary>
    internal static void Run()
    {
        OnHost(() =>
        {
            for (int i = 0; i < Areas.Length; i++)
            {
                BuildArea(i);
            }

            BuildPlayer();
            BuildKit();
            BuildPickupGuns();
        });
    }

    /// <summary>The index in <see cref="Areas"/> of the area a level plays in.</summary>
    internal static int AreaOf(int level) => LevelAreas.Environment(level) switch
    {
        0 => 0,
        1 => 1 + LevelAreas.TownArea(level),
        _ => Areas.Length - 1,
    };

    /// <summary>The warm-up ahead of a level in <paramref name="area"/>: its area, the soldier and the pickups, and the player side
    /// by side, each on a host of its own, then the other areas; failures go to <paramref name="book"/>.</summary>
    internal static Task Ahead(LogBook book, int area)
    {
        Task Worker(Action build) => Task.Run(() => Logged(book, () => OnHost(build)));
        var first = Task.WhenAll(Worker(() => BuildArea(area, Frames)), Worker(BuildKit), Worker(BuildPlayer));
        return first.ContinueWith(
            _ => Logged(book, () => OnHost(() =>
            {
                BuildPickupGuns();
                for (int i = 0; i < Areas.Length; i++)
                {
                    if (i != area)
                    {
                        BuildArea(i);
                    }
                }
            })),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    static void BuildArea(int index, int frames = 0)
    {
        LevelScene.BuildArea(new SceneObject("Area"), Areas[index]);
        Runtime.Host.RunFrames(frames);
    }

    /// <summary>The player, and a label laid out: every level's display is text, whose code (lists over the
    /// interface's own value types) is otherwise compiled in the level's first load.</summary>
    static void BuildPlayer()
    {
        PlayerBuilder.Build(new Vector3(0f, 0f, 20f));
        var label = Widgets.Label(Widgets.Canvas("Display").Owner, "Text", "00:00\nReady", 24f, TextAlignment.Left);
        label.Overflow = TextOverflow.Shrink;
        _ = label.Mesh;
    }

    /// <summary>A soldier and the pickups, run for a few frames: what spawns and wakes once a level plays.</summary>
    static void BuildKit()
    {
        SoldierBuilder.Build().Root.Transform.Position = new Vector3(0f, 0f, -20f);
        ItemBuilder.Health(new Vector3(2f, 0f, 0f));
        ItemBuilder.Ammo(new Vector3(-2f, 0f, 0f));
        ItemBuilder.Weapon(new Vector3(0f, 0f, 2f));
        Runtime.Host.RunFrames(Frames);
    }

    /// <summary>A dropped gun shows whichever weapon the player lacks: all of them are made ahead, not at a kill in play.</summary>
    static void BuildPickupGuns()
    {
        foreach (var weapon in StoreWeapon.All)
        {
            PickupMeshes.Gun(weapon.Gun);
        }
    }

    static void OnHost(Action build)
    {
        using var host = new EngineHost(new HostSettings { Seed = 1, Log = new LogBook(echoToConsole: false) });
        build();
    }

    static void Logged(LogBook book, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            book.Write(LogLevel.Warning, $"The level warm-up stopped early ({e.GetType().Name}: {e.Message}); the first level loads a little slower.");
        }
    }
}
