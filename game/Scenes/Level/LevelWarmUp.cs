using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes.Level.Environments;
using Kit.Enemies;
using Kit.Items;
using Kit.Player;
using Kit.Visuals;
using Kit.Weapons;

namespace Game.Scenes.Level;

/// <summary>
/// Builds what a level is made of once on a worker while the start-up screen and the menus show, on a host of its
/// own that is then thrown away: every area, a player, a soldier and the pickups, run for a few frames. The code a
/// level load runs is compiled by then and the shared meshes and materials are made, so the first load costs about
/// what later ones do. Only the kit and the areas are built: they keep no game state, and their caches take turns.
/// </summary>
public static class LevelWarmUp
{
    const int Frames = 3;

    static readonly Func<AreaBuilder, AreaLayout>[] Areas = [DesertVillage.Build, TownStreets.Build, IndustrialYard.Build, ForestCamp.Build, SnowBase.Build];
    static readonly Lock Gate = new();
    static Task? started;

    /// <summary>Starts the warm-up once per process; a failure is written to the caller's log and changes nothing else.</summary>
    public static Task Start()
    {
        lock (Gate)
        {
            if (started is null)
            {
                var book = Log.Book;

                // The worker starts without the caller's host: it makes its own.
                using (ExecutionContext.SuppressFlow())
                {
                    started = Task.Run(() => RunLogged(book));
                }
            }

            return started;
        }
    }

    /// <summary>The warm-up on this thread, on a host it makes; call it with no host current.</summary>
    internal static void Run()
    {
        using var host = new EngineHost(new HostSettings { Seed = 1, Log = new LogBook(echoToConsole: false) });
        var root = new SceneObject("Level warm-up");
        foreach (var layOut in Areas)
        {
            LevelScene.BuildArea(new SceneObject("Area", root), layOut);
        }

        PlayerBuilder.Build(new Vector3(0f, 0f, 20f));
        SoldierBuilder.Build().Root.Transform.Position = new Vector3(0f, 0f, -20f);
        ItemBuilder.Health(new Vector3(2f, 0f, 0f));
        ItemBuilder.Ammo(new Vector3(-2f, 0f, 0f));
        ItemBuilder.Weapon(new Vector3(0f, 0f, 2f));

        // A dropped gun shows whichever weapon the player lacks: all of them are made now, not at a kill in play.
        foreach (var weapon in WeaponCatalog.All)
        {
            PickupMeshes.Gun(weapon);
        }

        host.RunFrames(Frames);
    }

    static void RunLogged(LogBook book)
    {
        try
        {
            Run();
        }
        catch (Exception e)
        {
            book.Write(LogLevel.Warning, $"The level warm-up stopped early ({e.GetType().Name}: {e.Message}); the first level loads a little slower.");
        }
    }
}
