using Game.Frontend;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Automation.Bot;
using Game.Progress;
using Platform.AdSimulation;

namespace Automation.Frontend;

/// <summary>
/// The front end of the autoplay, through the on-screen buttons as a player would: accepts the consent, goes from
/// the main menu to the mode (the current one, mode 1 at first) and its highest unlocked level, buys the best
/// weapon the coins reach in the store, and starts the level; the level bot plays from there. Test ads are watched
/// and closed. In a window it waits a moment on each screen so a watcher can follow.
/// </summary>
public sealed class FrontBot : IEngineSystem
{
    public const string LogPrefix = "autoplay:";

    /// <summary>Frames it looks at each menu screen in a window, so a watcher (or a screenshot) can follow.</summary>
    public const int WindowDwellFrames = 90;

    readonly EngineHost host;
    readonly BotScreen screen;
    readonly int dwellFrames;
    SceneObject? lastScreen;
    int settledFor;

    FrontBot(EngineHost host, int dwellFrames)
    {
        this.host = host;
        this.dwellFrames = dwellFrames;
        screen = new BotScreen(host);
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate | SystemPhases.SceneLoaded;

    /// <summary>Touches the screen before the interface reads it, after the level bot.</summary>
    public int Order => SystemOrder.InputMakers + 20;

    /// <summary>Raised with a menu screen's name when the bot first sees it, before it looks at it for a while.</summary>
    public event Action<string>? ScreenShown;

    /// <summary>Levels started from the store.</summary>
    public int LevelsStarted { get; private set; }

    /// <summary>Adds the bot; <paramref name="dwellFrames"/> is how long it looks at each screen before acting.</summary>
    public static FrontBot Attach(EngineHost host, int dwellFrames = 2)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<FrontBot>() is { } existing)
        {
            return existing;
        }

        var bot = new FrontBot(host, Math.Max(1, dwellFrames));
        host.AddSystem(bot);
        Log.Info($"{LogPrefix} the front end through its buttons");
        return bot;
    }

    /// <summary>The run's last line: the levels won, the coins, and the exceptions logged.</summary>
    public void Report(LevelBot? levels) =>
        Log.Info($"{LogPrefix} {levels?.Wins ?? 0} levels won, {host.Prefs.GetInt(ProgressKeys.Cash)} coins, {host.Log.ExceptionCount} exceptions");

    void IEngineSystem.SceneLoaded()
    {
        screen.Lift();
        lastScreen = null;
        settledFor = 0;
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (screen.FingerDown)
        {
            return;
        }

        // A test ad is watched and then closed with its own button, in any scene; the level bot's finger may be on
        // the screen under it, so the close is not a touch.
        if (host.GetSystem<AdSimulator>() is { Screen.Showing: { } ad } simulator)
        {
            if (ad.CanClose)
            {
                simulator.Overlay?.CloseButton?.Click();
            }

            return;
        }

        if (screen.Shown("Accept") is { } accept)
        {
            Log.Info($"{LogPrefix} consent accepted");
            screen.Tap(accept);
            return;
        }

        // The menu of the scene shown; after the menu scene is gone its object is too.
        if (menuManager.instance is { Owner.IsDestroyed: false } menu)
        {
            Menu(menu);
        }
    }

    void IEngineSystem.AfterLateUpdate() => screen.EndFrame();

    void Menu(menuManager menu)
    {
        var shown = ShownScreen(menu);
        if (!ReferenceEquals(shown, lastScreen))
        {
            lastScreen = shown;
            settledFor = 0;
            if (shown is not null)
            {
                Log.Info($"{LogPrefix} {shown.Name} at frame {host.Clock.FrameCount}");
                ScreenShown?.Invoke(shown.Name);
            }
        }

        if (shown is null || ++settledFor < dwellFrames)
        {
            return;
        }

        int mode = menuManager.modeNo is >= 1 and <= 3 ? menuManager.modeNo : 1;
        if (ReferenceEquals(shown, menu.menuscreen))
        {
            Tap("Play");
        }
        else if (ReferenceEquals(shown, menu.modescreen))
        {
            ModeScreen(menu, mode);
        }
        else if (ReferenceEquals(shown, menu.store))
        {
            Store(menu);
        }
        else
        {
            LevelPanel(menu, Array.IndexOf(menu.modes, shown) + 1);
        }
    }

    void ModeScreen(menuManager menu, int mode)
    {
        bool chosen = menu.startNow.GetComponent<Button>()!.Interactable && menuManager.modeNo == mode;
        Tap(chosen ? "Start Now" : $"Mode {mode}");
    }

    /// <summary>Turns to the page of the highest unlocked level, picks it once its page has come to rest, and goes on.</summary>
    void LevelPanel(menuManager menu, int mode)
    {
        var next = mode switch
        {
            1 => menu.mode1Next,
            2 => menu.mode2Next,
            _ => menu.mode3Next,
        };
        int position = Math.Clamp(host.Prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)), 1, LevelNumbering.LevelsPerMode);
        int level = LevelNumbering.LevelAt(mode, position);
        if (next.ActiveSelf && selectLevel.instance?.selectedLevel == level)
        {
            Tap("Go On");
            return;
        }

        int page = (position - 1) / 4;
        int shownPage = mode switch
        {
            1 => menu.a,
            2 => menu.b,
            _ => menu.c,
        };
        if (shownPage != page)
        {
            Tap(shownPage < page ? "Next Page" : "Back Page");
            return;
        }

        var button = menu.LevelButtons(mode)[position - 1];
        if (button.Parent?.GetComponent<Animator>() is { IsPlaying: true })
        {
            return;
        }

        Log.Info($"{LogPrefix} mode {mode}, level {level} (the highest unlocked)");
        Tap(button.GetComponent<Button>()!);
    }

    /// <summary>Shows the best weapon the player owns or can pay for, buys it if needed, and starts the level.</summary>
    void Store(menuManager menu)
    {
        var store = weaponStore.instance;
        if (store is null || store.IsDestroyed)
        {
            return;
        }

        int cash = host.Prefs.GetInt(ProgressKeys.Cash);
        int best = 0;
        for (int j = 1; j < StoreWeapon.All.Count; j++)
        {
            var weapon = StoreWeapon.All[j];
            if (weapon.IsOwned(host.Prefs) || cash >= weapon.Price)
            {
                best = j;
            }
        }

        if (!store.assaults[best].ActiveSelf)
        {
            Tap("Next Weapon");
            return;
        }

        if (store.buyBtn.ActiveSelf)
        {
            Log.Info($"{LogPrefix} buying the {store.weaponName[best]} for {StoreWeapon.All[best].Price}");
            Tap("Buy");
            return;
        }

        LevelsStarted++;
        Log.Info($"{LogPrefix} starting level {selectLevel.instance?.selectedLevel} with the {store.weaponName[best]}");
        Tap("Start");
        lastScreen = menu.loading;
    }

    void Tap(string name)
    {
        if (screen.Shown(name) is { } button)
        {
            Tap(button);
        }
    }

    void Tap(Button button)
    {
        screen.Tap(button);
        settledFor = 0;
    }

    /// <summary>The menu screen on top now, or null while an overlay or a timed move is up.</summary>
    static SceneObject? ShownScreen(menuManager menu)
    {
        if (menu.loading.ActiveSelf || menu.settingPanel.ActiveSelf || menu.quitPanle.ActiveSelf)
        {
            return null;
        }

        if (menu.store.ActiveSelf)
        {
            return menu.store;
        }

        foreach (var panel in menu.modes)
        {
            if (panel.ActiveSelf)
            {
                return panel;
            }
        }

        return menu.modescreen.ActiveSelf ? menu.modescreen : menu.menuscreen.ActiveSelf ? menu.menuscreen : null;
    }
}
