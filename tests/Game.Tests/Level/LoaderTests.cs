/*
 * Checks how the level loader turns a level number into a scene: which environment, mode 2 area
 * and spawner are on, the clock and enemy settings, and where the player starts. Expected settings
 * come from the level's LevelCatalogue row, while the environment, area and spawner name are
 * spelled out in the test data. The loader does its work as the scene begins, so some tests read
 * it without running a frame. Random start points are tested by changing the seed.
 */
using System.Numerics;
using Game.Frontend;
using Game.Level;
using Game.Progress;

namespace Game.Tests.Level;

public class LoaderTests
{
    // Columns: level, environment index, the mode 2 area (-1 none), the spawner's name.
    [Theory]
    [InlineData(1, 0, -1, "SpawnpointsManager1")]
    [InlineData(20, 0, -1, "SpawnpointsManager1")]
    [InlineData(21, 1, 0, "SpawnpointsManager2a")]
    [InlineData(24, 1, 0, "SpawnpointsManager2a")]
    [InlineData(25, 1, 1, "SpawnpointsManager2b")]
    [InlineData(30, 1, 1, "SpawnpointsManager2b")]
    [InlineData(31, 1, 2, "SpawnpointsManager2c")]
    [InlineData(40, 1, 2, "SpawnpointsManager2c")]
    [InlineData(41, 2, -1, "SpawnpointsManager3")]
    [InlineData(60, 2, -1, "SpawnpointsManager3")]
    public void The_level_switches_on_its_environment_area_and_spawner_only(int level, int environment, int area, string spawnerName)
    {
        using var run = LevelRun.Start(level);
        run.Frames(1);
        var loader = run.Loader;
        var row = LevelCatalogue.ForLevel(level);

        Assert.Equal([environment == 0, environment == 1, environment == 2], loader.modes.Select(m => m.ActiveSelf));
        Assert.Equal([environment == 0, environment == 1, environment == 2], new[] { loader.Mod1, loader.Mod2, loader.Mod3 }.Select(m => m.ActiveSelf));
        // The areas' own switches are compared, so outside mode 2, where the area is -1, all three
        // must be off even though their parent is off too.
        Assert.Equal([area == 0, area == 1, area == 2], Enumerable.Range(0, 3).Select(i => loader.Mod2.Transform.GetChild(i).Owner.ActiveSelf));
        // The one frame run has already taken 1/60 s off the clock, so it is added back before
        // comparing with the catalogue.
        Assert.Equal((float)row.TimeOfLevel, loader.totalTime + (1f / 60f), 3);
        Assert.Equal(row.PowerOfEnemies, loader.powerofenemies);

        // Single fails both when no spawner is active and when a second one is left on.
        var spawner = Spawners(loader).Single(s => s.Owner.ActiveInHierarchy);
        Assert.Equal(spawnerName, spawner.Owner.Name);
        Assert.Equal((row.NpcToSpawn, row.ActiveNpc, row.HuntPlayer), (spawner.NpcsToSpawn, spawner.maxActiveNpcs, spawner.huntPlayer));

        // Mode 2 has one start point for each area; the other modes draw from a list, so any point
        // on it will do, within 1 cm.
        var starts = environment switch { 0 => loader.playerPosM1, 1 => [loader.playerPosM2[area]], _ => loader.playerPosM3 };
        Assert.Contains(starts, s => Vector3.Distance(s.Position, loader.playerMain.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(11, true)]
    [InlineData(45, true)]
    [InlineData(27, false)]
    public void Modes_1_and_3_log_the_hunting_flag_mode_2_does_not(int level, bool logs)
    {
        using var run = LevelRun.Start(level);
        string line = "player value:" + (LevelCatalogue.ForLevel(level).HuntPlayer ? "True" : "False");

        Assert.Equal(logs, run.Host.Log.Contains(line));
        // Counting by prefix catches a repeated line, and in mode 2 a line with either value.
        Assert.Equal(logs ? 1 : 0, run.Host.Log.Recent.Count(l => l.Text.StartsWith("player value:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Modes_1_and_3_start_at_a_random_point_of_several()
    {
        // Positions are gathered over 12 seeds; three different ones are enough to show a draw
        // without depending on which seed gives which point.
        var seen = new HashSet<Vector3>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var run = LevelRun.Start(3, seed: seed);
            seen.Add(run.Loader.playerMain.Transform.Position);
        }

        Assert.True(seen.Count >= 3, $"{seen.Count} start points used");
    }

    [Fact]
    public void A_level_past_60_switches_nothing_on_and_leaves_the_player_where_the_scene_put_it()
    {
        using var run = LevelRun.Start(60);
        // Level 60 is started normally, then the selection is moved to 61 and the scene loaded
        // again, so the loader meets a number past its last mode.
        selectLevel.instance.selectedLevel = 61;
        run.Host.Scenes.Load(Game.Scenes.SceneBuildIndex.Level);
        run.Frames(2);

        Assert.All(run.Loader.modes, m => Assert.False(m.ActiveSelf));
        var at = run.Loader.playerMain.Transform.Position;
        // Height is left out of the comparison; X and Z alone show that no start point was
        // applied.
        Assert.Equal((0f, 0f), (at.X, at.Z));
        Assert.Equal(0, run.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// Lists the loader's spawners whether active or not, so callers filter by activity. OfType
    /// drops a field that is null before its component is looked up.
    /// </summary>
    static IEnumerable<NPCSpawner> Spawners(levelLoad loader) =>
        new[] { loader.SpawnpointsManager1, loader.SpawnpointsManager2a, loader.SpawnpointsManager2b, loader.SpawnpointsManager2c, loader.SpawnpointsManager3 }
            .OfType<Engine.Core.SceneObject>().Select(m => m.GetComponent<NPCSpawner>()!);
}
