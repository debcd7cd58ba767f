/*
 * Builds one area's spawner object, with its spawn points and patrol routes as children placed
 * from the layout.
 */
using Engine.Core;
using Game.Level;
using Game.Scenes.Level.Environments;
using Kit.Enemies;
using Kit.Items;

namespace Game.Scenes.Level;

/// <summary>The enemy spawner of one area, with its spawn points and a patrol route for each.</summary>
public static class SpawnArea
{
    /// <summary>Seconds between two spawns of one spawner.</summary>
    public const float SpawnDelay = 4f;

    /// <summary>
    /// The layout needs a route for each spawn point: a shorter route list throws in the loop,
    /// extra routes are ignored, and no spawn points leaves the spawner empty.
    /// </summary>
    public static SceneObject Build(SceneObject group, string name, AreaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var manager = new SceneObject(name, group);
        // Ammo is listed twice, so it holds two of the four pickup entries.
        var spawner = manager.AddComponent(new NPCSpawner
        {
            NPCPrefab = EnemyTemplate.Soldier,
            spawnDelay = SpawnDelay,
            pickups = [ItemBuilder.HealthTemplate, ItemBuilder.WeaponTemplate, ItemBuilder.AmmoTemplate, ItemBuilder.AmmoTemplate],
        });
        for (int i = 0; i < layout.SpawnPoints.Count; i++)
        {
            var point = new SceneObject("Spawn Point " + i, manager);
            point.Transform.LocalPosition = layout.SpawnPoints[i];
            spawner.points.Add(point);
            // Point and route are added in the same pass, so index i in both spawner lists belongs
            // together.
            var route = new SceneObject("Route " + i, manager).AddComponent<WaypointRoute>();
            foreach (var at in layout.Routes[i])
            {
                new SceneObject("Waypoint", route.Owner).Transform.LocalPosition = at;
            }

            spawner.mywaypoints.Add(route);
        }

        return manager;
    }
}
