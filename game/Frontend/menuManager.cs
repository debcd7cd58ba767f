using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;
using Game.Progress;

namespace Game.Frontend;

/// <summary>
/// The menu controller: the main menu, the mode screen, a level panel per mode, the store, the loading overlay,
/// settings and quit; the unlocked levels, the cash labels, the menu's ads and the device back key.
/// The hand-over state the level scene shares is in menuManager.HandOver.cs.
/// </summary>
public partial class menuManager : Behaviour
{
    /// <summary>The level panels of modes 1, 2 and 3.</summary>
    public SceneObject[] modes = [];

    public SceneObject modescreen = null!;
    public SceneObject menuscreen = null!;

    /// <summary>The loading overlay shown during the timed moves.</summary>
    public SceneObject loading = null!;

    /// <summary>The weapon store panel.</summary>
    public SceneObject store = null!;

    public SceneObject quitPanle = null!;
    public SceneObject settingPanel = null!;

    /// <summary>The controls panel over the settings, which takes the back key while it is shown.</summary>
    public SceneObject? ControlsLayer;

    public SceneObject pistolAnimator = null!;
    public SceneObject M4Animator = null!;
    public SceneObject ak47Animator = null!;
    public SceneObject shotgunAnimator = null!;

    /// <summary>The animated models of every weapon by weapon index; the four named above are its first four.</summary>
    public SceneObject[] WeaponAnimators = [];

    /// <summary>The page indices of the level panels of modes 1, 2 and 3.</summary>
    public int a;
    public int b;
    public int c;

    public bool isSoundOff;

    /// <summary>[0] the sound-on icon, [1] the sound-off icon.</summary>
    public SceneObject[] soundImages = [];

    /// <summary>The weapons' fire sounds by weapon index.</summary>
    public SoundClip[] fireSounds = [];

    /// <summary>The mode screen's Start Now button.</summary>
    public SceneObject startNow = null!;

    /// <summary>The 3D weapon display, shown together with the store.</summary>
    public SceneObject guns = null!;

    /// <summary>Every label of the menu that shows the cash balance.</summary>
    public Label[] cashTexts = [];

    readonly CachedNumberText cashText = new();

    Engine.Storage.PrefStore Prefs => Host.Prefs;

    protected override void Start()
    {
        Prefs.SetInt(ProgressKeys.Cutscene, 1);
        instance = this;
        MenuAds.ShowBanner();
        if (Prefs.GetInt(ProgressKeys.NextLevel) == 1)
        {
            Prefs.SetInt(ProgressKeys.NextLevel, 0);
            menuscreen.SetActive(false);
            modescreen.SetActive(true);
        }

        // A menu built with the hand-over state alone (no store view, plain buttons) starts as well.
        guns?.SetActive(false);
        ProgressKeys.GrantStartingCash(Prefs);

        for (int mode = 1; mode <= LevelNumbering.ModeCount; mode++)
        {
            UnlockStored(mode);
        }
    }

    protected override void Update()
    {
        string cash = cashText.Of(Prefs.GetInt(ProgressKeys.Cash));
        for (int i = 0; i < cashTexts.Length; i++)
        {
            cashTexts[i].Text = cash;
        }

        if (Host.Input.WasButtonPressed(ButtonNames.DeviceBack))
        {
            BackKey();
        }
    }

    /// <summary>Opens buttons 1 to n − 1 of a mode's page; button 0 is open as authored, a count past the page stops at its end.</summary>
    void UnlockStored(int mode)
    {
        var buttons = LevelButtons(mode);
        int n = Math.Min(Prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)), buttons.Length);
        for (int i = 1; i < n; i++)
        {
            buttons[i].GetComponent<Button>()?.Interactable = true;
            buttons[i].Transform.GetChild(0).Owner.SetActive(false);
        }
    }

    /// <summary>The device back key: the first rule that matches the screens shown runs.</summary>
    void BackKey()
    {
        if (ControlsLayer is { ActiveSelf: true } controls)
        {
            controls.GetComponentInChildren<ControlsPanel>()?.Back();
        }
        else if (menuscreen.ActiveSelf && !settingPanel.ActiveSelf && !quitPanle.ActiveSelf)
        {
            quitPanle.SetActive(true);
        }
        else if (settingPanel.ActiveSelf)
        {
            settingPanel.SetActive(false);
        }
        else if (quitPanle.ActiveSelf)
        {
            quitPanle.SetActive(false);
        }
        else if (modescreen.ActiveSelf)
        {
            backtoMenu();
        }
        else if (ShownPanelOfChosenMode())
        {
            backtoModes();
        }
        else if (store.ActiveSelf)
        {
            backtoLevels();
        }
    }

    bool ShownPanelOfChosenMode()
    {
        for (int k = 0; k < modes.Length; k++)
        {
            if (modes[k].ActiveSelf && modeNo == k + 1)
            {
                return true;
            }
        }

        return false;
    }
}
