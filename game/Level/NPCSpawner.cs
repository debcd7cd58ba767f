using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Frontend;
using Game.Progress;
using Kit;
using Kit.Enemies;

namespace Game.Level;

/// <summary>
/// The enemy spawner of one area: once the level has started it keeps at most <see cref="maxActiveNpcs"/> enemies
/// alive until <see cref="NpcsToSpawn"/> have been made, one per <see cref="spawnDelay"/> at most, at spawn points
/// away from the player, each with the level's hit points, the difficulty setting, a random body material and a
/// pickup to drop.
/// </summary>
public sealed class NPCSpawner : Behaviour, IEnemySpawner
{
    const int BodySlot = 1;

    public ObjectTemplate? NPCPrefab;
    public float spawnDelay = 3f;
    public float spawnTime;
    public SceneObject? NPCInstance;
    public List<EnemyController> Npcs = new();
    public WaypointRoute? waypointGroup;
    public int firstWaypoint;
    public bool unlimitedSpawning;
    public bool huntPlayer;
    public int maxActiveNpcs;
    public int NpcsToSpawn;
    public int spawnedNpcAmt;
    public bool pauseSpawning;
    public List<SceneObject> points = new();
    public int activePoint;

    /// <summary>0 health, 1 weapon, 2 ammunition, 3 the item carried when no counted pickup applies.</summary>
    public List<ObjectTemplate> pickups = new();
    public int healthpikup;
    public int gunpikup;
    public int ammopikup;
    public List<Material> materialsNPC = new();
    public List<WaypointRoute?> mywaypoints = new();

    /// <summary>The soldiers' difficulty, read from the settings when the level starts and kept for the level.</summary>
    public SoldierDifficulty Difficulty { get; private set; } = DifficultySetting.Default;

    readonly Queue<SceneObject> ready = new();

    /// <summary>The body materials; the level run's list unless set here.</summary>
    public IReadOnlyList<Material>? BodyMaterials { get; set; }

    protected override void Start()
    {
        var record = selectLevel.instance;
        healthpikup = record.healthPickup;
        gunpikup = record.gunPickup;
        ammopikup = record.ammoPickup;
        Difficulty = DifficultySetting.Read(Host.Prefs);
        spawnTime = -1024f;
        MakeReady();
    }

    /// <summary>
    /// Makes the level's soldiers now, waiting under an inactive holder, so a spawn in play makes nothing new:
    /// each is the same fresh soldier a spawn used to make, and it wakes when it is let out.
    /// </summary>
    void MakeReady()
    {
        if (NPCPrefab is null || !Owner.ActiveInHierarchy)
        {
            return;
        }

        var holder = new SceneObject("Soldiers Waiting", Owner);
        holder.SetActive(false);
        int count = unlimitedSpawning ? maxActiveNpcs : NpcsToSpawn;
        for (int i = 0; i < count; i++)
        {
            ready.Enqueue(SceneObject.Create(NPCPrefab, Transform.Position, Transform.Rotation, holder.Transform));
        }

        Npcs.EnsureCapacity(count);
        UiSystem.For(Host).Prebuild(holder);
    }

    SceneObject Make(ObjectTemplate template, Transform point)
    {
        if (!ReferenceEquals(template, NPCPrefab) || !ready.TryDequeue(out var soldier))
        {
            return SceneObject.Create(template, point.Position, point.Rotation);
        }

        // Placed before it wakes, as a soldier made at the point would be.
        soldier.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        soldier.Transform.SetParent(null, keepWorldPosition: true);
        return soldier;
    }

    protected override void Update()
    {
        if (pauseSpawning
            || ropeOff.instance is not { Isstart: true }
            || Npcs.Count >= maxActiveNpcs
            || (!unlimitedSpawning && spawnedNpcAmt >= NpcsToSpawn))
        {
            return;
        }

        if (spawnTime + spawnDelay < Clock.Time)
        {
            Spawn(NPCPrefab);
        }
    }

    /// <summary>Makes one enemy at the active spawn point.</summary>
    public void Spawn(ObjectTemplate? NpcPrefab)
    {
        if (NpcPrefab is null)
        {
            return;
        }

        var host = Host;
        var point = points[activePoint].Transform;
        NPCInstance = Make(NpcPrefab, point);
        GiveBodyMaterial(NPCInstance, host);

        points[activePoint].SetActive(false);
        if (maxActiveNpcs > 1)
        {
            pointsRandom();
        }

        var damage = NPCInstance.GetComponent<EnemyDamage>()!;
        damage.HitPoints = levelLoad.instance.powerofenemies;
        damage.DropItem = DrawPickup(host);

        var enemy = NPCInstance.GetComponent<EnemyController>()!;
        Npcs.Add(enemy);
        waypointGroup = mywaypoints[activePoint];

        enemy.Spawner = this;
        if (huntPlayer)
        {
            enemy.Hunting = true;
        }

        enemy.Spawned = true;
        enemy.WaypointGroup = waypointGroup;
        enemy.FirstWaypoint = firstWaypoint;
        enemy.StandWatch = false;
        enemy.Level = selectLevel.instance.selectedLevel;
        enemy.Difficulty = Difficulty;
        spawnTime = host.Clock.Time;

        enemy.Player ??= ShooterWorld.Of(host).Player;
        if (!huntPlayer)
        {
            enemy.WalkOnPatrol = true;
            enemy.FollowOnUse = true;
        }
        else if (enemy.Player is { } player)
        {
            enemy.GoTo(player.Transform.Position, run: true);
        }

        spawnedNpcAmt++;
    }

    /// <summary>Chooses and shows a new spawn point away from the player.</summary>
    public void pointsRandom()
    {
        var player = SceneObject.FindWithTag(KitTags.Player);
        activePoint = SpawnPointChoice.Choose(points, player?.Transform.Position, Host.Random);
        points[activePoint].SetActive(true);
    }

    /// <summary>An enemy of this spawner died: a new point is chosen, then the enemy leaves the live list.</summary>
    public void UnregisterSpawnedNPC(EnemyController enemy)
    {
        pointsRandom();
        Npcs.Remove(enemy);
    }

    void IEnemySpawner.EnemyDied(EnemyController enemy) => UnregisterSpawnedNPC(enemy);

    /// <summary>The second material of the body mesh (model child 0, its child 1) becomes one of the body materials.</summary>
    void GiveBodyMaterial(SceneObject enemy, EngineHost host)
    {
        var bodies = BodyMaterials ?? gamePlayManager.instance.bodymaterial;
        var mesh = enemy.Transform.GetChild(0).GetChild(1).Owner.GetComponent<MeshRenderer>()!;
        materialsNPC.Clear();
        materialsNPC.AddRange(mesh.Materials);
        materialsNPC[BodySlot] = bodies[host.Random.Range(0, bodies.Count)];
        mesh.Materials.Clear();
        mesh.Materials.AddRange(materialsNPC);
    }

    /// <summary>One draw of the kind; an exhausted kind gives the fallback item, no other kind is tried.</summary>
    ObjectTemplate DrawPickup(EngineHost host)
    {
        switch (host.Random.Range(0, 3))
        {
            case 0 when healthpikup > 0:
                healthpikup--;
                return pickups[0];
            case 1 when gunpikup > 0:
                gunpikup--;
                return pickups[1];
            case 2 when ammopikup > 0:
                ammopikup--;
                return pickups[2];
            default:
                return pickups[3];
        }
    }
}
