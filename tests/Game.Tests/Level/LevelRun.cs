using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Tests.Frontend;
using Engine.Scenes;
using Engine.Storage;
using Game.Combat;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes;
using Game.Scenes.Level;
using Kit;
using Kit.Effects;
using Kit.Enemies;
using Torvel;

namespace Game.Tests.Level;

/// <summary>
/// The real level scene, headless, for one level picked as its menu button would; a start-up and a menu stand-in
/// sit at build indices 0 and 1. Time moves in frames of 1/60 s.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    LevelRun(EngineHost host, FrontHost.RecordingLauncher links)
    {
        Host = host;
        Links = links;
    }

    /// <summary>Links handed to the system's opener.</summary>
    public FrontHost.RecordingLauncher Links { get; }

    public EngineHost Host { get; }

    public gamePlayManager Manager => gamePlayManager.instance;

    public levelLoad Loader => levelLoad.instance;

    public PrefStore Prefs => Host.Prefs;

    public static LevelRun Start(int level, Action<PrefStore>? prefs = null, bool development = false, int seed = 1, Action<EngineHost>? beforeStart = null)
    {
        KitSound.Enabled = false;
        var links = new FrontHost.RecordingLauncher();
        var host = new EngineHost(new HostSettings { Seed = seed, Development = development, Launcher = links });
        prefs?.Invoke(host.Prefs);
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Startup, "startup", _ => { }));
        host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Menu, "menu", _ => { }));
        host.Scenes.Register(LevelScene.Definition);
        LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
        beforeStart?.Invoke(host);
        host.Begin(SceneBuildIndex.Level);
        return new LevelRun(host, links);
    }

    /// <summary>Runs the first frame and presses the objective panel's start button.</summary>
    public LevelRun Play()
    {
        Frames(1);
        Manager.startOBjBtn();
        return this;
    }

    public void Frames(int n) => Host.RunFrames(n, GameHost.Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, (int)(maxSeconds * 60f), GameHost.Frame);

    public IReadOnlyList<EnemyController> Enemies => ShooterWorld.Of(Host).Enemies;

    /// <summary>Kills an enemy through the kit's damage path, as a player's shot would.</summary>
    public static void Kill(EnemyController enemy) =>
        enemy.Damage!.ApplyDamage(10_000f, -Vector3.UnitZ, enemy.Transform.Position + new Vector3(0f, 0f, 5f), null, isPlayer: true, isExplosion: false, null, 1f);

    /// <summary>Kills every enemy the spawners make until none is left to make, spawning as fast as they allow.</summary>
    public void KillAll(float maxSeconds = 600f)
    {
        int killed = 0;
        int total = selectLevel.instance.npctoSpawn;
        for (int frame = 0; frame < maxSeconds * 60f && killed < total; frame++)
        {
            for (int i = Enemies.Count - 1; i >= 0; i--)
            {
                Kill(Enemies[i]);
                killed++;
            }

            Frames(1);
        }
    }

    /// <summary>Presses a widget with the mouse and holds it for some seconds of real time before letting go.</summary>
    public void Hold(Component widget, float seconds)
    {
        var ui = Engine.Ui.UiSystem.For(Host);
        ui.Layout();
        var rect = Engine.Ui.RectTransform.Of(widget.Owner);
        Host.Input.MovePointerTo(rect.LocalToScreen(rect.Rect.Center));
        Host.Input.SetPointerButton(PointerButton.Left, true);
        Seconds(seconds);
        Host.Input.SetPointerButton(PointerButton.Left, false);
        Frames(1);
    }

    public void Dispose() => Host.Dispose();

}
