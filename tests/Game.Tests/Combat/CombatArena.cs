using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Kit;
using Kit.Player;
using Kit.Soldiers;

namespace Game.Tests.Combat;

/// <summary>
/// A headless host with what the combat pieces reach for: a stand-in level run (its headshot text, health bar and
/// blood effect; kept inactive so its own start-up does not run), the level record, the player, the weapon effects
/// with their impact object, and soldiers whose body parts carry the game's relay.
/// </summary>
public sealed class CombatArena : IDisposable
{
    public CombatArena(int level = 2, int remainingEnemies = 5)
    {
        Host = GameHost.Make();
        LocationDamage.lastEnemy = null;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var stash = new SceneObject("inactive stand-ins");
        stash.SetActive(false);
        Manager = stash.AddComponent<gamePlayManager>();
        Manager.remainingEnemies = remainingEnemies;
        var canvas = Widgets.Canvas("hud");
        Manager.headshotText = Widgets.Label(canvas.Owner, "headshot", "");
        Manager.healthImage = Widgets.Image(canvas.Owner, "health", Color.White);
        Manager.healthImage.FillAmount = 1f;
        Manager.imapctBlood = new SceneObject("blood");
        for (int i = 0; i < 2; i++)
        {
            new SceneObject($"burst {i}", Manager.imapctBlood).AddComponent(new ParticleEmitter { Rate = 0f });
        }

        gamePlayManager.instance = Manager;
        Record = stash.AddComponent<selectLevel>();
        Record.selectedLevel = level;
        selectLevel.instance = Record;

        Player = new SceneObject("player") { Tag = Kit.KitTags.Player }.AddComponent<ShooterPlayer>();
        var effects = new SceneObject("weapon effects").AddComponent<WeaponEffects>();
        effects.ImpactObject = new SceneObject("impact", effects.Owner);
    }

    public EngineHost Host { get; }

    public gamePlayManager Manager { get; }

    public selectLevel Record { get; }

    public ShooterPlayer Player { get; }

    /// <summary>The current weapon effects' impact object (a player built by the kit brings its own).</summary>
    public SceneObject Impact => ShooterWorld.Of(Host).Effects!.ImpactObject!;

    public int HeadReward => Host.Prefs.GetInt(ProgressKeys.HeadReward);

    public string HeadshotText => Manager.headshotText.Text;

    /// <summary>A soldier with 100 hit points standing at <paramref name="feet"/>; parts in the kit's order, head first.</summary>
    public SoldierParts Soldier(Vector3 feet, Action<LocationDamage>? setUp = null)
    {
        SoldierParts? parts = null;
        var options = new SoldierOptions
        {
            HealthBar = false,
            MakeRelay = o =>
            {
                var relay = o.AddComponent<LocationDamage>();
                setUp?.Invoke(relay);
                return relay;
            },
        };
        SceneObject.Create(() => (parts = SoldierBuilder.Build(options)).Root, feet, Quaternion.Identity);
        return parts!;
    }

    public static LocationDamage Head(SoldierParts soldier) => (LocationDamage)soldier.Parts[0];

    public static LocationDamage Torso(SoldierParts soldier) => (LocationDamage)soldier.Parts[1];

    /// <summary>A player shot on a part from <paramref name="distance"/> units straight behind it.</summary>
    public static void Shoot(BodyPartRelay part, float damage, float distance, bool isPlayer = true, bool isExplosion = false)
    {
        var from = part.Transform.Position + new Vector3(0f, 0f, distance);
        part.ApplyDamage(damage, -Vector3.UnitZ, from, null, isPlayer, isExplosion);
    }

    public void Frames(int n) => Host.RunFrames(n, GameHost.Frame);

    public void Dispose() => Host.Dispose();
}
