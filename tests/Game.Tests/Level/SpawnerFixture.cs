/*
 * Builds the smallest scene in which a spawner can work and leaves the start flag for the test to
 * set. Construction order matters: the seed, the stored difficulty and the shared loader and
 * level-selection instances are in place before the spawner is made, and one frame runs last so
 * that the test begins with a scene already ticking. Tests then set the start flag and advance
 * frames, or call Spawn directly. Dispose releases the host; the shared instances are replaced by
 * the next fixture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Frontend;
using Game.Level;
using Kit;
using Kit.Effects;
using Kit.Enemies;
using Kit.Soldiers;

namespace Game.Tests.Level;

/// <summary>
/// One spawner on open ground with the player at the origin and four spawn points 30 units out, each with a route;
/// the start hand-over, the loader's enemy strength and the record are stand-ins. Pickup templates are named 0 to 3.
/// </summary>
internal sealed class SpawnerFixture : IDisposable
{
    public SpawnerFixture(int health = 0, int gun = 0, int ammo = 0, bool hunt = true, int seed = 1, SoldierDifficulty? difficulty = null)
    {
        Host = GameHost.Make();
        KitSound.Enabled = false;
        Host.Random.Seed(seed);
        // Null writes nothing, so the level meets preferences without a stored difficulty.
        if (difficulty is { } stored)
        {
            Game.Frontend.DifficultySetting.Store(Host.Prefs, stored);
        }

        var ground = new SceneObject("Ground");
        // The box is 1 unit thick and centred at -0.5, so its top lies at height 0, where the
        // player and the points stand.
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        Player = Kit.Player.PlayerBuilder.Build(Vector3.Zero).Player;
        Start = new SceneObject("Opening").AddComponent<ropeOff>();
        // Spawned enemies must show 77 as their hit points; the odd value makes it plain where
        // theirs came from.
        levelLoad.instance = new levelLoad { powerofenemies = 77 };
        selectLevel.instance = new selectLevel { healthPickup = health, gunPickup = gun, ammoPickup = ammo, selectedLevel = 5 };
        Spawner = new SceneObject("Spawner").AddComponent(new NPCSpawner
        {
            NPCPrefab = () => SoldierBuilder.Build(new SoldierOptions { HealthBar = false }).Root,
            spawnDelay = 3f,
            maxActiveNpcs = 1,
            NpcsToSpawn = 10,
            huntPlayer = hunt,
            BodyMaterials = Bodies,
        });
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns put the points at (30, 0), (0, 30), (-30, 0) and (0, -30) in x and z.
            float a = i * MathF.PI / 2f;
            var point = new SceneObject("Point " + i, Spawner.Owner);
            point.Transform.Position = new Vector3(MathF.Cos(a) * 30f, 0f, MathF.Sin(a) * 30f);
            Spawner.points.Add(point);
            var route = new SceneObject("Route " + i).AddComponent<WaypointRoute>();
            route.Add(point.Transform);
            // Added in step with the points, since a spawn point and its route share one index.
            Spawner.mywaypoints.Add(route);
        }

        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each factory captures its own name; capturing the
            // loop variable would name every pickup "4".
            string name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Spawner.pickups.Add(() => new SceneObject(name));
        }

        Host.Frame(GameHost.Frame);
    }

    public static Material[] Bodies { get; } = [new Material { Name = "a" }, new Material { Name = "b" }, new Material { Name = "c" }];

    public EngineHost Host { get; }

    public Kit.ShooterPlayer Player { get; }

    public ropeOff Start { get; }

    public NPCSpawner Spawner { get; }

    public IReadOnlyList<EnemyController> Live => ShooterWorld.Of(Host).Enemies;

    /// <summary>The name of the pickup template an enemy carries.</summary>
    public static string Carried(EnemyController enemy)
    {
        // The template is known only by what it makes, so an item is made, its name read, and the
        // item destroyed to leave the scene as it was.
        var made = enemy.Damage!.DropItem!();
        string name = made.Name;
        SceneObject.Destroy(made);
        return name;
    }

    public void Frames(int n) => Host.RunFrames(n, GameHost.Frame);

    public void Dispose() => Host.Dispose();
}
