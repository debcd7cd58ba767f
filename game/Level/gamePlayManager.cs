/*
 * Sets up the level scene and hands it to the player. levelLoad.OnEnable must have run before
 * Start, because Start reads the level's time and ApplyLook reads which mode object is active.
 * Start publishes this manager, applies the look, fills the counters and launches startGame, which
 * ends in ropeOff.ourhands; that call comes back through instance to release the level clock.
 * Enemy deaths arrive through a kit event held only while this component is enabled, and go to the
 * published manager.
 */
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Ui;
using Game.Frontend;
using Game.Progress;
using Kit;
using Kit.Player;

namespace Game.Level;

/// <summary>
/// The manager of the level scene, one per load: look and counters at the start, the start routine, then every
/// frame the clock, health and the continue offer; it counts the deaths the kit reports and decides win and loss.
/// The outcome sequences and the panel buttons are in the other parts of this class.
/// </summary>
public sealed partial class gamePlayManager : Behaviour
{
    public const float FullHealth = ShooterPlayer.FullHitPoints;

    /// <summary>
    /// Kept in the game state, not in a static field: Start sets it and OnDestroy releases it. The
    /// ! only silences the null check, so code that runs before Start can't count on a manager
    /// here.
    /// </summary>
    public static gamePlayManager instance
    {
        get => GameState.Current.Get<gamePlayManager>()!;
        set => GameState.Current.Set(value);
    }

    public SceneObject mode3Bomb = null!;
    public SceneObject mode2Bomb = null!;
    public SceneObject mode1Bomb = null!;
    public SceneObject rewardedpanel = null!;
    public SceneObject objectivePanel = null!;
    public Label killEnemiesObj = null!;
    public SceneObject bombText = null!;
    public SceneObject levelFail = null!;
    public SceneObject levelComplete = null!;
    public SceneObject levelPause = null!;
    public Label totalcash = null!;
    public int remainingEnemies;
    public int totalEnemies;
    public Label totalEnemiesText = null!;
    public Label remainingEnemiesText = null!;
    public Label headshotText = null!;
    public Image healthImage = null!;
    public Label[] CompletedRewardTexts = [];
    public Label[] FailedRewardTexts = [];
    public int levelReward;
    public int headReward;
    public int totalReward;
    public SceneObject gamePlayUi = null!;
    public SceneObject fpsHudUi = null!;
    public SceneObject minimapUi = null!;
    public Animator winloseAnimator = null!;
    public SceneObject endscreenUi = null!;
    public SceneObject failedendscreenUi = null!;
    public SceneObject pos = null!;
    public SceneObject soldier = null!;
    public float minutes;
    public float seconds;
    public Label timeTxt = null!;
    /// <summary>
    /// Start sets this and ropeOff.ourhands clears it, which holds the level clock until the
    /// hand-over.
    /// </summary>
    public bool IstimerStop;
    public bool rewardFlag;
    public Image continueImg = null!;
    public bool IsLevelFailed;
    public bool IsLevelComplete;
    public bool Ispause;
    public Label failtext = null!;
    public Label timerText = null!;
    public SceneObject timerSound = null!;
    public SceneObject healthlowSound = null!;
    public AudioSource[] Musics = [];
    public SceneObject rateusPanel = null!;
    public SceneObject extralive = null!;
    public bool isClickedextraLives;
    /// <summary>
    /// Indexed by the look's Sky number, so the array needs an entry for each sky LevelLook.Choose
    /// can return.
    /// </summary>
    public SkyMaterial[] gameSkyboxes = [];
    public Material[] bodymaterial = [];
    public SceneObject rain = null!;
    public bool IsLightOn;
    public SceneObject[] barrels = [];
    public SceneObject imapctBlood = null!;
    public float hitpointTemp;
    public SceneObject comingSoldier = null!;
    public bool Isdefused;

    /// <summary>The kit's player, whose hit points the health bar and the continue offer watch.</summary>
    public ShooterPlayer Player = null!;

    /// <summary>The name of the spot light the dark look switches on.</summary>
    public const string SpotLightName = "Spot Light";

    bool defuseSeen;

    /// <summary>The player's hit points (300 is a full bar).</summary>
    float Health
    {
        // Goes straight to the kit's player, so there is no second copy of the hit points to keep
        // in step.
        get => Player.HitPoints;
        set => Player.HitPoints = value;
    }

    /// <summary>
    /// Read from the record at each use, so a change to selectedLevel shows here at once.
    /// </summary>
    static int Level => selectLevel.instance.selectedLevel;

    /// <summary>
    /// Paired with OnDisable, so switching the component off and on again doesn't leave two
    /// handlers that count one death twice.
    /// </summary>
    protected override void OnEnable() => ShooterWorld.Of(Host).EnemyDying += ReportDeath;

    protected override void OnDisable() => ShooterWorld.Of(Host).EnemyDying -= ReportDeath;

    protected override void Start()
    {
        var host = Host;
        rewardFlag = false;
        LevelAds.HideBanner();
        LevelAds.ShowBanner();
        if (BombLevels.Contains(Level))
        {
            bombText.SetActive(true);
        }

        // Must come before the start routine, because ropeOff.ourhands reaches this manager
        // through instance.
        instance = this;
        ApplyLook(host.Random.Range(0, LevelLook.Picks));
        // The first level of each mode: 1, 21 and 41. Each tagged barrel needs a child 0, which is
        // switched on here.
        if (Level is 1 or 21 or 41)
        {
            barrels = SceneObject.FindAllWithTag(KitTags.Barrel);
            foreach (var barrel in barrels)
            {
                barrel.Transform.GetChild(0).Owner.SetActive(true);
            }
        }

        host.Prefs.SetInt(ProgressKeys.HeadReward, 0);
        IstimerStop = true;
        // levelLoad gives the spawner this same record value, so the counter starts at the number
        // of enemies it is told to spawn.
        totalEnemies = selectLevel.instance.npctoSpawn;
        remainingEnemies = totalEnemies;
        string count = NumberText.Of(totalEnemies);
        totalEnemiesText.Text = count;
        remainingEnemiesText.Text = count;
        killEnemiesObj.Text = count;
        // Rounds up to whole seconds, so 299.2 would prepare 300.
        ClockText.Prepare((int)MathF.Ceiling(levelLoad.instance.totalTime));
        StartRoutine(startGame());
    }

    /// <summary>The start routine: the optional cut-scene, then the hand-over to the player.</summary>
    IEnumerator startGame()
    {
        var clock = Clock;
        if (Host.Prefs.GetInt(ProgressKeys.Cutscene) == 1)
        {
            comingSoldier.SetActive(true);
            clock.TimeScale = 0f;
            // The wait has zero length, so the time scale of 0 lasts only until the routine is
            // resumed.
            yield return new WaitRealSeconds(0f);
        }
        else
        {
            comingSoldier.SetActive(false);
        }

        clock.TimeScale = 1f;
        // Has to follow the line above: ourhands sets the time scale back to 0 so the game stands
        // still behind the objective panel. In the other order, play would run on behind it.
        ropeOff.instance.ourhands();
    }

    void ApplyLook(int r)
    {
        var look = LevelLook.Choose(r, Level, menuManager.modeNo, levelLoad.instance.modes[2].ActiveSelf);
        var spot = SceneObject.Find(SpotLightName);
        if (look.RainOn)
        {
            // Rain is only ever switched on here; a dry look leaves the object as the scene has
            // it.
            rain.SetActive(true);
        }

        spot?.SetActive(look.SpotLightOn);
        IsLightOn = look.IsLightOn;
        var settings = RenderSettings.Active;
        settings.AmbientColor = look.Ambient;
        settings.Sky = gameSkyboxes[look.Sky];
        // Runs after the sky is assigned, because it is handed the sky just stored in the
        // settings.
        SkyWeather.Apply(settings, settings.Sky, look.Sky == LevelLook.DarkSky, look.RainOn);
        EnvironmentAir.For(Level).Apply(settings);
    }

    /// <summary>The kit's first word on every enemy death.</summary>
    static void ReportDeath(EnemyDamage enemy) => instance.NPCDeath();

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
