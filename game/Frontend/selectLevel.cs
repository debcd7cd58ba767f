using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Game.Frontend;
using Game.Progress;

namespace Game.Frontend;

/// <summary>
/// The level record: the parameters of the level about to be played. It lives in the menu scene and,
/// once started, keeps its object across loads, so the level scene reads it after the menu is gone.
/// Put it on an object of its own: that object is what outlives the menu.
/// </summary>
public sealed class selectLevel : Behaviour
{
    // Button actions stay instance methods of the component the buttons are bound to.
    const string BoundAction = "Bound to the level buttons as an action of this component.";

    static readonly Vector3 GlowScale = new(1.15f, 1.12f, 1.1f);

    /// <summary>The record; callers assume one exists.</summary>
    public static selectLevel instance
    {
        get => GameState.Current.Get<selectLevel>()!;
        set => GameState.Current.Set(value);
    }

    public int npctoSpawn;
    public int activeNpc;
    public int selectedLevel;
    public bool HuntPlayer;
    public int powerOfEnemies;
    public int healthPickup;
    public int gunPickup;
    public int ammoPickup;
    public int TimeofLevel;

    public void funNpctoSpawn(int npctoSpawnpara) => npctoSpawn = npctoSpawnpara;

    public void funActiveNpc(int activeNpcpara) => activeNpc = activeNpcpara;

    public void huntplayerfunc(bool huntplayer) => HuntPlayer = huntplayer;

    public void enemiesPowerFunc(int power) => powerOfEnemies = power;

    public void healthPickupfunc(int health) => healthPickup = health;

    public void gunPickupfunc(int gun) => gunPickup = gun;

    public void ammoPickupfunc(int ammo) => ammoPickup = ammo;

    public void funSelectedLevel(int selectedLevelara)
    {
        selectedLevel = selectedLevelara;
        switch (menuManager.modeNo)
        {
            case 1:
                glow(selectedLevelara);
                break;
            case 2:
                glow1(selectedLevelara);
                break;
            case 3:
                glow2(selectedLevelara);
                break;
        }
    }

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void glow(int selectedLevelara) => Highlight(1, selectedLevelara);

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void glow1(int selectedLevelara) => Highlight(2, selectedLevelara);

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void glow2(int selectedLevelara) => Highlight(3, selectedLevelara);

    public void timerLevel(int timer)
    {
        TimeofLevel = timer;
        var menu = menuManager.instance;
        switch (menuManager.modeNo)
        {
            case 1:
                menu.mode1Next.SetActive(true);
                break;
            case 2:
                menu.mode2Next.SetActive(true);
                break;
            case 3:
                menu.mode3Next.SetActive(true);
                break;
        }
    }

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void currentLevelfunc(int levelno) => menuManager.instance.currentlevel = levelno;

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void currentLevel1func(int levelno) => menuManager.instance.currentlevel1 = levelno;

    [SuppressMessage("Performance", "CA1822", Justification = BoundAction)]
    public void currentLevel2func(int levelno) => menuManager.instance.currentlevel2 = levelno;

    /// <summary>Sets all nine fields from a catalogue row, with no menu side effects.</summary>
    public void WriteRow(LevelRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        npctoSpawn = row.NpcToSpawn;
        activeNpc = row.ActiveNpc;
        selectedLevel = row.Level;
        HuntPlayer = row.HuntPlayer;
        powerOfEnemies = row.PowerOfEnemies;
        healthPickup = row.HealthPickup;
        gunPickup = row.GunPickup;
        ammoPickup = row.AmmoPickup;
        TimeofLevel = row.TimeOfLevel;
    }

    /// <summary>What a level button of the menu does: the setters with its row, the next button last.</summary>
    public void PickOnPage(LevelRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        funNpctoSpawn(row.NpcToSpawn);
        funActiveNpc(row.ActiveNpc);
        huntplayerfunc(row.HuntPlayer);
        enemiesPowerFunc(row.PowerOfEnemies);
        healthPickupfunc(row.HealthPickup);
        gunPickupfunc(row.GunPickup);
        ammoPickupfunc(row.AmmoPickup);
        funSelectedLevel(row.Level);
        LevelHandOver.SetCurrentPosition(menuManager.instance, row.Mode, row.Position);
        timerLevel(row.TimeOfLevel);
    }

    protected override void Start()
    {
        var previous = instance;
        instance = this;
        KeepAcrossLoads(previous);
        Clock.TimeScale = 1f;
    }

    void KeepAcrossLoads(selectLevel? previous)
    {
        // Only the record's own object is kept, not a menu hierarchy it may sit in.
        if (Owner.Parent is not null)
        {
            Transform.SetParent(null);
        }

        Owner.KeepAcrossLoads();

        // The record of an earlier menu visit gives way, so there is one per process.
        if (previous is not null && !ReferenceEquals(previous.Owner, Owner) && SceneObject.Exists(previous.Owner))
        {
            SceneObject.Destroy(previous.Owner);
        }
    }

    static void Highlight(int mode, int level)
    {
        var menu = menuManager.instance;
        menu.ClearGlow(mode);
        var button = menu.LevelButtons(mode)[level - LevelNumbering.FirstLevel(mode)];
        LevelButtonGlow.Set(button, true);
        button.Transform.LocalScale = GlowScale;
    }
}
