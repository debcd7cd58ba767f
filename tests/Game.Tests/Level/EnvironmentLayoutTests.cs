/*
 * Starts levels through LevelRun and measures them with physics queries and a moving player. The
 * first test takes the start transforms and the points of the one active spawner, probes them with
 * rays and spheres, and collects a line per problem so that a single failure lists them all. The
 * second drives the player by held buttons towards each of the four sides and looks at where it
 * ends up.
 */
using System.Numerics;
using Engine.Core;
using Game.Level;
using Kit;
using Kit.Player;

namespace Game.Tests.Level;

/// <summary>
/// Each play area as a player meets it: every start looks out over open ground rather than at a wall, starts and
/// spawn points stand clear of solids inside the walls, enemies appear well away from every start, and the walls
/// hold a player who runs into them.
/// </summary>
public class EnvironmentLayoutTests
{
    /// <summary>
    /// Compared with the absolute x and z of a position, so the area is taken as a square of 90 m
    /// centred on the origin.
    /// </summary>
    const float Bounds = 45f;
    const float OpenView = 20f;
    const float FairSpawn = 30f;

    [Theory]
    [InlineData(1)]
    [InlineData(22)]
    [InlineData(27)]
    [InlineData(33)]
    [InlineData(41)]
    public void Starts_look_out_and_spawns_stand_clear_and_far(int level)
    {
        using var run = LevelRun.Start(level);
        run.Frames(1);
        var physics = run.Host.Physics;
        // The ray and sphere queries below read the physics world, so it is brought in line with
        // the scene's transforms first.
        physics.SyncTransforms();
        var starts = Starts(run.Loader, level);
        var spawns = ActiveSpawner(run.Loader).points.Select(p => p.Transform.Position).ToList();
        var problems = new List<string>();

        foreach (var s in starts)
        {
            // The ray leaves from 1.6 m above the start point. A start with nothing in 200 m
            // passes, as does one whose first hit is OpenView or more away.
            physics.Raycast(s.Position + new Vector3(0f, 1.6f, 0f), s.Forward, out var hit, 200f, KitLayers.BlastCoverMask);
            if (hit.Collider is not null && hit.Distance < OpenView)
            {
                problems.Add($"start {s.Position} faces {hit.Collider.Owner.Name} {hit.Distance:0.0} m away");
            }
        }

        foreach (var at in starts.Select(s => s.Position).Concat(spawns))
        {
            if (MathF.Abs(at.X) > Bounds - 2f || MathF.Abs(at.Z) > Bounds - 2f)
            {
                problems.Add($"{at} is at or past the walls");
            }

            // The sphere spans 0.4 to 1.6 m above the point, so ground level with the point does
            // not count as a solid.
            if (physics.OverlapSphere(at + new Vector3(0f, 1f, 0f), 0.6f, KitLayers.BlastCoverMask) is { Count: > 0 } solids)
            {
                problems.Add($"{at} stands in {solids[0].Owner.Name}");
            }

            foreach (var s in starts)
            {
                // The loop runs over starts and spawns together. Only spawns are held to the
                // distance, since a start is 0 m from itself.
                if (spawns.Contains(at) && Vector3.Distance(at, s.Position) < FairSpawn)
                {
                    problems.Add($"spawn {at} is {Vector3.Distance(at, s.Position):0.0} m from start {s.Position}");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(27)]
    [InlineData(41)]
    public void The_walls_hold_a_player_running_into_them(int level)
    {
        using var run = LevelRun.Start(level).Play();
        var player = run.Manager.Player;
        var look = player.Owner.GetComponent<MouseLook>()!;
        // Heading 0 faces -z; each side is approached from 6 m inside at a point off the middle.
        foreach (var (from, heading) in new[] { (new Vector3(4f, 0f, -39f), 0f), (new Vector3(39f, 0f, 3f), 270f), (new Vector3(-3f, 0f, 39f), 180f), (new Vector3(-39f, 0f, -5f), 90f) })
        {
            player.Transform.Position = from;
            look.Face(heading, 0f);
            // Both buttons stay held for all four sides; only the position and heading are set
            // anew.
            run.Host.Input.SetButton("Forward", true);
            run.Host.Input.SetButton("Sprint", true);
            run.Seconds(3f);
            var at = player.Transform.Position;
            Assert.True(MathF.Abs(at.X) < Bounds && MathF.Abs(at.Z) < Bounds, $"from {from} the player reached {at}");
            // Without this a player who never moved would pass the check above. Of the 6 m to the
            // wall more than 3 m must be covered.
            Assert.True(Vector3.Distance(at, from) > 3f, $"from {from} the player did not get near the wall ({at})");
        }
    }

    /// <summary>
    /// Levels up to 20 take the first list, 21 to 40 the second and later ones the third. The
    /// second is cut down to starts active in the hierarchy, so level 22 is judged only by those
    /// switched on for it.
    /// </summary>
    static List<Transform> Starts(levelLoad loader, int level) =>
        level <= 20 ? loader.playerPosM1 : level <= 40 ? [.. loader.playerPosM2.Where(s => s.Owner.ActiveInHierarchy)] : loader.playerPosM3;

    /// <summary>
    /// OfType drops managers that are null, and Single throws unless exactly one of the rest is
    /// active.
    /// </summary>
    static NPCSpawner ActiveSpawner(levelLoad loader) =>
        new[] { loader.SpawnpointsManager1, loader.SpawnpointsManager2a, loader.SpawnpointsManager2b, loader.SpawnpointsManager2c, loader.SpawnpointsManager3 }
            .OfType<SceneObject>().Single(m => m.ActiveInHierarchy).GetComponent<NPCSpawner>()!;
}
