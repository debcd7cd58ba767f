using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Frontend;
using Kit;

namespace Game.Level;

/// <summary>
/// Turns the level record into the level: the clock, the mode's environment and area, the player's start and the
/// area spawner's counts. Runs once, when it is enabled, before the level run starts.
/// </summary>
public sealed class levelLoad : Behaviour
{
    public static levelLoad instance
    {
        get => GameState.Current.Get<levelLoad>()!;
        set => GameState.Current.Set(value);
    }

    /// <summary>The areas' spawners; only the level's own area is built, so the others are null.</summary>
    public SceneObject? SpawnpointsManager1;
    public SceneObject? SpawnpointsManager2a;
    public SceneObject? SpawnpointsManager2b;
    public SceneObject? SpawnpointsManager2c;
    public SceneObject? SpawnpointsManager3;
    public int powerofenemies;
    public List<Transform> playerPosM1 = new();

    /// <summary>One start per area of the town outskirts; an area that is not built has a start at its centre.</summary>
    public List<Transform> playerPosM2 = new();
    public List<Transform> playerPosM3 = new();
    public List<SceneObject> modes = new();
    public SceneObject playerMain = null!;
    public SceneObject Mod1 = null!;
    public SceneObject Mod2 = null!;
    public SceneObject Mod3 = null!;

    /// <summary>Seconds left on the level clock; the level run counts it down.</summary>
    public float totalTime;

    protected override void OnEnable()
    {
        instance = this;
        var host = Host;
        host.Clock.TimeScale = 1f;
        var record = selectLevel.instance;
        powerofenemies = record.powerOfEnemies;
        totalTime = record.TimeofLevel;

        int level = record.selectedLevel;
        int environment = LevelAreas.Environment(level);
        if (environment == 0)
        {
            PlaceAtRandom(playerPosM1, host);
            modes[0].SetActive(true);
            Mod1.SetActive(true);
            Configure(SpawnpointsManager1!, record, logHunting: true);
        }
        else if (environment == 1)
        {
            modes[1].SetActive(true);
            Mod2.SetActive(true);
            int area = LevelAreas.TownArea(level);
            Mod2.Transform.GetChild(area).Owner.SetActive(true);
            Place(playerPosM2[area]);
            Configure((area == 0 ? SpawnpointsManager2a : area == 1 ? SpawnpointsManager2b : SpawnpointsManager2c)!, record, logHunting: false);
        }
        else if (environment == 2)
        {
            PlaceAtRandom(playerPosM3, host);
            modes[2].SetActive(true);
            Mod3.SetActive(true);
            Configure(SpawnpointsManager3!, record, logHunting: true);
        }
    }

    void PlaceAtRandom(List<Transform> points, EngineHost host) => Place(points[host.Random.Range(0, points.Count)]);

    void Place(Transform point)
    {
        playerMain.Transform.SetPositionAndRotation(point.Position, point.Rotation);

        // The look keeps its own heading; it is turned with the player so the start point's facing holds.
        playerMain.GetComponent<MouseLook>()?.Face(point.WorldEulerAngles.Y, 0f);
    }

    static void Configure(SceneObject manager, selectLevel record, bool logHunting)
    {
        var spawner = manager.GetComponent<NPCSpawner>()!;
        spawner.NpcsToSpawn = record.npctoSpawn;
        spawner.maxActiveNpcs = record.activeNpc;
        if (logHunting)
        {
            Log.Info("player value:" + (record.HuntPlayer ? "True" : "False"));
        }

        spawner.huntPlayer = record.HuntPlayer;
    }

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
