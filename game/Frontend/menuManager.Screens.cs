/*
 * Switches the menu between its screens by turning scene objects on and off, with modeNo as the
 * shared record of the chosen mode. A mode button stores the mode and enables Start Now, which
 * raises the loading overlay and schedules modestolevels to swap the mode screen for that mode's
 * panel. The store and back moves read modeNo again to find the panel to return to, and
 * startToLoading leaves the menu through a delayed loadScene.
 */
using Engine.Hosting;
using Engine.Ui;
using Game.Scenes;

namespace Game.Frontend;

/// <summary>The moves between the menu's screens: modes, level panels, the store and the way back.</summary>
public partial class menuManager
{
    const float LevelPanelDelay = 1.5f;
    const float LevelSceneDelay = 2f;

    public void menuPlay()
    {
        modescreen.SetActive(true);
        menuscreen.SetActive(false);
    }

    public void mode1() => ChooseMode(1);

    public void mode2() => ChooseMode(2);

    public void mode3() => ChooseMode(3);

    public void startNowMode()
    {
        loading.SetActive(true);
        Schedule(nameof(modestolevels), LevelPanelDelay);
        MenuAds.ShowInterstitial();
    }

    public void modestolevels()
    {
        loading.SetActive(false);
        // Mode 0 means none is chosen: the overlay still goes, but the mode screen stays up.
        if (modeNo is >= 1 and <= 3)
        {
            modescreen.SetActive(false);
            ShowOnlyPanelOf(modeNo);
        }
    }

    public void levelToStore()
    {
        store.SetActive(true);
        modescreen.SetActive(false);
        ShowOnlyPanelOf(0);
        guns.SetActive(true);
        MenuAds.HideBanner();
    }

    public void backtoLevels()
    {
        if (modeNo is >= 1 and <= 3)
        {
            modescreen.SetActive(false);
            ShowOnlyPanelOf(modeNo);
            store.SetActive(false);
        }

        guns.SetActive(false);
        MenuAds.ShowInterstitial();
        MenuAds.ShowBanner();
    }

    public void startToLoading()
    {
        loading.SetActive(true);
        Schedule(nameof(loadScene), LevelSceneDelay);
        MenuAds.ShowInterstitial();
        MenuAds.ShowBanner();
    }

    /// <summary>Starts loading the level scene by name; it replaces the menu when ready.</summary>
    public void loadScene() => Host.Scenes.LoadAsync(SceneBuildIndex.LevelName);

    public void backtoModes()
    {
        modescreen.SetActive(true);
        ShowOnlyPanelOf(0);
        // Start Now is disabled along with clearing modeNo, so a mode must be picked again before
        // it can be pressed.
        SetStartNowInteractable(false);
        modeNo = 0;
        mode1Next.SetActive(false);
        mode2Next.SetActive(false);
        mode3Next.SetActive(false);
    }

    public void backtoMenu()
    {
        modescreen.SetActive(false);
        menuscreen.SetActive(true);
        SetStartNowInteractable(false);
        MenuAds.ShowInterstitial();
    }

    void ChooseMode(int mode)
    {
        SetStartNowInteractable(true);
        modeNo = mode;
    }

    void SetStartNowInteractable(bool interactable) => startNow.GetComponent<Button>()!.Interactable = interactable;

    /// <summary>Shows the level panel of a mode and hides the others; mode 0 hides all three.</summary>
    void ShowOnlyPanelOf(int mode)
    {
        // Panels count from 0 and modes from 1: mode 2 shows modes[1], while mode 0 equals no k +
        // 1 and hides them all.
        for (int k = 0; k < modes.Length; k++)
        {
            modes[k].SetActive(k + 1 == mode);
        }
    }
}
