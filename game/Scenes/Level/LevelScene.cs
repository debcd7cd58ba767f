using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Combat;
using Game.Frontend;
using Game.Level;
using Game.Progress;
using Game.Scenes.Level.Environments;
using Game.Scenes.Level.Hud;
using Game.Scenes.Level.Panels;
using Kit.Effects;

namespace Game.Scenes.Level;

/// <summary>
/// The level scene, "envirnment1": three environments (mode 2 in three areas) with the level's own area built, which the
/// loader switches on; the player, the in-level display and controls, the panels, and the level run that ties them together.
/// </summary>
public static class LevelScene
{
    /// <summary>
    /// Creates a new definition on each read and hands Build over as a delegate, so reading this
    /// property builds nothing.
    /// </summary>
    public static SceneDefinition Definition => new(SceneBuildIndex.Level, SceneBuildIndex.LevelName, Build);

    public static void Build(Scene scene)
    {
        Game.Frontend.SettingsStart.ApplyStoredOnce(Engine.Hosting.Runtime.Host);
        // Started without the menu (a bare load of the scene): level 1, as its page button would pick it.
        if (selectLevel.instance is null)
        {
            // BuildWorld reads selectLevel.instance without a null check, so a selection has to
            // exist before it is called.
            LevelHandOver.Apply(LevelCatalogue.ForLevel(1));
        }

        var managerObject = new SceneObject("Level Manager");
        var manager = managerObject.AddComponent<gamePlayManager>();
        managerObject.AddComponent<nextLevelData>();
        manager.gameSkyboxes = LevelLooks.Skies();
        manager.bodymaterial = LevelLooks.Uniforms();

        var rig = PlayerRig.Build();
        var parts = rig.Parts;
        manager.Player = parts.Player;
        manager.rain = rig.Rain;
        enemyHealth.ProjectOn(parts.WorldCamera);
        // The link gets its weapon panel only further down, since the game's display does not
        // exist yet at this point.
        var display = parts.Root.AddComponent(new KitDisplayLink { Hud = rig.Hud, Manager = manager });

        var panels = Widgets.Canvas("Panels", sortOrder: 30).Owner;
        var bombPanel = BombPanel.Build(panels, out _);
        // The bomb panel must exist first because each bomb site is given it. This call also fills
        // the manager's three mode bombs, which the bomb guide reads below.
        var loader = BuildWorld(bombPanel, manager);
        loader.playerMain = parts.Root;

        var hud = GameHud.Build(parts.Player);
        var minimap = MinimapBuilder.Build(parts.Player);
        managerObject.AddComponent(new HudScaleLink { KitHud = rig.Hud }).Canvases.AddRange([hud.Canvas, minimap]);
        WireHud(manager, hud, minimap.Owner);
        // Needs the finished display as its parent, and adds the "Pause" object that the readout
        // list looks up by name just below.
        var pickButton = TouchControls.Build(hud.Canvas.Owner, rig.Input, manager);
        var radar = minimap.Owner.GetComponent<Radar>()!;
        // Takes the boxes round the clock, the enemy count and the health bar by going up to their
        // parents. "Radar" and "Pause" are found by name with the null check suppressed, so
        // renaming either object where it is built makes the level load throw here.
        SceneObject[] readouts = [hud.Clock.Owner.Parent!, hud.Remaining.Owner.Parent!, hud.Health.Owner.Parent!, hud.WeaponBox, minimap.Owner.Transform.Find("Radar")!.Owner, hud.Canvas.Owner.Transform.Find("Pause")!.Owner];
        BombGuide.Attach(hud.Canvas, radar, parts.Player, [manager.mode1Bomb, manager.mode2Bomb, manager.mode3Bomb], readouts);
        // Switched off only once its children have been looked up and wired. The opening receives
        // this same canvas object as canvasUi.
        hud.Canvas.Owner.SetActive(false);
        parts.Root.AddComponent(new animalDetector { rayCastPos = parts.WorldCamera.Transform, crossHair = hud.CrosshairDot.Owner, pickButton = pickButton });

        var help = BuildPanels(panels, manager, rig);
        var weaponBox = hud.WeaponBox;
        GameHud.PlaceIcon(CombatSetup.Attach(parts, manager, hud.Canvas.Owner, minimap.Owner, weaponBox).gunImage);
        // KitDisplayLink moves the ammunition readout in its Awake, and only if this is set by
        // then; with null the readout stays on the kit's canvas.
        display.WeaponBox = weaponBox;
        LevelSounds.Build(manager);
        BuildOpening(manager, rig, hud, minimap.Owner);
        var (soldier, animator, place) = Cinematics.EndSoldier(parts.WorldCamera.Owner.Parent!.Transform);
        manager.soldier = soldier;
        manager.winloseAnimator = animator;
        manager.pos = place;
        // Comes after BuildOpening, whose ropeOff instance the keys consult: until it reports
        // Isstart, the level does not count as in play and neither pausing nor help can start.
        managerObject.AddComponent(new LevelKeys { Manager = manager, Help = help });
        if (Engine.Hosting.Runtime.Host.Development)
        {
            managerObject.AddComponent(new DevelopmentStages { Manager = manager, BombPanel = bombPanel });
        }
    }

    /// <summary>
    /// The three environments' objects, with only the level's own area built in them: building the other four
    /// areas cost most of a level load. Each mode keeps its bomb, hidden until its area's last kill.
    /// </summary>
    static levelLoad BuildWorld(SceneObject bombPanel, gamePlayManager manager)
    {
        var loader = new SceneObject("Level Loader").AddComponent<levelLoad>();
        int level = selectLevel.instance.selectedLevel;
        // Selects the one branch that builds geometry: 0 is the desert, 1 the town with its three
        // areas, 2 the snow base.
        int environment = LevelAreas.Environment(level);

        var (env1, mod1) = Mode(loader, "Desert Village", "Mod1");
        var desert = environment == 0 ? BuildArea(env1, DesertVillage.Build) : null;
        if (desert is not null)
        {
            loader.SpawnpointsManager1 = SpawnArea.Build(mod1, "SpawnpointsManager1", desert);
            Starts(mod1, desert, loader.playerPosM1);
        }

        // Built even when the desert was skipped, so the manager has a bomb object for this mode
        // at any level; without a layout it sits at the origin.
        manager.mode1Bomb = BombSite.Build(mod1, desert?.BombAt ?? Vector3.Zero, bombPanel);

        var (_, mod2) = Mode(loader, "Town Outskirts", "Mod2");
        // The order is a contract: an entry's index is compared with LevelAreas.TownArea, gives
        // the spawn manager its letter (0 is a, 2 is c) and fixes its place in playerPosM2.
        var areas = new[] { ("Town Streets", (Func<AreaBuilder, AreaLayout>)TownStreets.Build), ("Industrial Yard", IndustrialYard.Build), ("Forest Camp", ForestCamp.Build) };
        var managers = new SceneObject?[areas.Length];
        for (int i = 0; i < areas.Length; i++)
        {
            var area = new SceneObject(areas[i].Item1, mod2);
            area.SetActive(false);
            // The environment is tested first, so TownArea is asked only about town levels.
            if (environment != 1 || LevelAreas.TownArea(level) != i)
            {
                loader.playerPosM2.Add(StartPoint(area, (Vector3.Zero, 0f)));
                continue;
            }

            var layout = BuildArea(area, areas[i].Item2);
            managers[i] = SpawnArea.Build(area, "SpawnpointsManager2" + (char)('a' + i), layout);
            loader.playerPosM2.Add(StartPoint(area, layout.Starts[0]));
        }

        (loader.SpawnpointsManager2a, loader.SpawnpointsManager2b, loader.SpawnpointsManager2c) = (managers[0], managers[1], managers[2]);
        // Uses a position held by TownStreets itself rather than a layout, so it is the same
        // whichever town area was built.
        manager.mode2Bomb = BombSite.Build(mod2, TownStreets.BombAt, bombPanel);

        var (env3, mod3) = Mode(loader, "Snow Base", "Mod3");
        var snow = environment == 2 ? BuildArea(env3, SnowBase.Build) : null;
        if (snow is not null)
        {
            loader.SpawnpointsManager3 = SpawnArea.Build(mod3, "SpawnpointsManager3", snow);
            Starts(mod3, snow, loader.playerPosM3);
        }

        manager.mode3Bomb = BombSite.Build(mod3, snow?.BombAt ?? Vector3.Zero, bombPanel);
        return loader;
    }

    /// <summary>Lays out an area under its object, shades its ground round what stands on it, then merges what stands still in it.</summary>
    internal static AreaLayout BuildArea(SceneObject area, Func<AreaBuilder, AreaLayout> layOut)
    {
        var builder = new AreaBuilder(area);
        var layout = layOut(builder);
        builder.ShadeGround();
        builder.MergeStill();
        return layout;
    }

    /// <summary>A mode's environment and its object group, both inactive until the loader picks the mode.</summary>
    static (SceneObject Environment, SceneObject Group) Mode(levelLoad loader, string environment, string group)
    {
        var env = new SceneObject(environment);
        env.SetActive(false);
        var mod = new SceneObject(group);
        mod.SetActive(false);
        // The list's order follows the order of the calls in BuildWorld: desert 0, town 1, snow 2.
        // Moving a call would renumber the modes.
        loader.modes.Add(env);
        switch (group)
        {
            case "Mod1":
                loader.Mod1 = mod;
                break;
            case "Mod2":
                loader.Mod2 = mod;
                break;
            default:
                loader.Mod3 = mod;
                break;
        }

        return (env, mod);
    }

    /// <summary>
    /// Appends one point per start in the layout's own order, parented to the mode's group and not
    /// to its environment object.
    /// </summary>
    static void Starts(SceneObject group, AreaLayout layout, List<Transform> into)
    {
        foreach (var start in layout.Starts)
        {
            into.Add(StartPoint(group, start));
        }
    }

    /// <summary>
    /// The position is local to the group and the yaw is in degrees about the vertical axis; 90
    /// becomes about 1.571 radians.
    /// </summary>
    static Transform StartPoint(SceneObject group, (Vector3 At, float Yaw) start)
    {
        var point = new SceneObject("Player Start", group);
        point.Transform.LocalPosition = start.At;
        point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, start.Yaw * (MathF.PI / 180f));
        return point.Transform;
    }

    /// <summary>
    /// The clock label goes into both timeTxt and timerText, so text written through either field
    /// lands on the same label.
    /// </summary>
    static void WireHud(gamePlayManager m, GameHud hud, SceneObject minimap)
    {
        m.gamePlayUi = hud.Canvas.Owner;
        m.minimapUi = minimap;
        m.timeTxt = hud.Clock;
        m.timerText = hud.Clock;
        m.remainingEnemiesText = hud.Remaining;
        m.totalEnemiesText = hud.Total;
        m.healthImage = hud.Health;
        m.headshotText = hud.Headshot;
        m.extralive = hud.LowHealth;
    }

    /// <summary>
    /// Returns the controls help because the keyboard handler needs it; the other panels are
    /// reached through the manager they are given.
    /// </summary>
    static ControlsHelp BuildPanels(SceneObject panels, gamePlayManager m, PlayerRig rig)
    {
        var blood = Widgets.Image(panels, "Blood Impact", new Color(0.6f, 0f, 0f, 0.35f));
        blood.Rect.Stretch();
        // The tint covers the full canvas, so it must not catch pointer input meant for the
        // controls and panels.
        blood.RaycastTarget = false;
        blood.Owner.SetActive(false);
        m.imapctBlood = blood.Owner;
        ObjectivePanel.Build(panels, m);
        ContinuePanel.Build(panels, m);
        PausePanel.Build(panels, m, rig.Input);
        OutcomePanels.Build(panels, m);
        RatePanel.Build(panels, m);
        return ControlsHelp.Build(panels, m);
    }

    /// <summary>
    /// Runs after the display is built and hidden, since ropeOff is handed the canvas, the minimap,
    /// the crosshair and the hit marker along with the rig's rope and cameras.
    /// </summary>
    static void BuildOpening(gamePlayManager m, PlayerRig rig, GameHud hud, SceneObject minimap)
    {
        var opening = new SceneObject("Opening");
        var letsGo = opening.AddComponent(new AudioSource { Clip = KitSound.Clip(SoundNames.LetsGo), Volume = 0.9f });
        opening.AddComponent(new ropeOff
        {
            rope = rig.Rope,
            handsCam = rig.HandsCamera,
            weaponCam = rig.Parts.WeaponCamera.Owner,
            canvasUi = hud.Canvas.Owner,
            canvasMap = minimap,
            crossOver = hud.Crosshair,
            hitmarker = hud.HitMarker,
            letsGo = letsGo,
        });
        m.comingSoldier = Cinematics.ComingSoldier(rig.Parts.Root.Transform, rig.Parts.WorldCamera);
    }
}
