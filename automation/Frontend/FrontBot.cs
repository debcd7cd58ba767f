using Game.Weapons;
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
    readonly HashSet<int> won = new();
    readonly List<string> bought = new();
    LevelBot? levels;
    SceneObject? lastScreen;
    int settledFor;
    bool allWon;
    bool[]? ownedSeen;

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

    /// <summary>Coins paid in the store.</summary>
    public int CoinsSpent { get; private set; }

    /// <summary>The weapons bought, in order.</summary>
    public IReadOnlyList<string> WeaponsBought => bought;

    /// <summary>Distinct levels won in this run.</summary>
    public int LevelsWon => won.Count;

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

    /// <summary>The run's last line: the levels won, the coins spent and the weapons bought, and the exceptions logged.</summary>
    public void Report() =>
        Log.Info($"{LogPrefix} {won.Count} of {LevelNumbering.LevelsPerMode * 3} levels won ({levels?.Results.Count ?? 0} played), "
            + $"{CoinsSpent} coins spent, {bought.Count} weapons bought ({string.Join(", ", bought)}), "
            + $"{host.Prefs.GetInt(ProgressKeys.Cash)} coins left, frame {host.Clock.FrameCount}, {host.Log.ExceptionCount} exceptions");

    void IEngineSystem.SceneLoaded()
    {
        screen.Lift();
        lastScreen = null;
        settledFor = 0;
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (levels is null && host.GetSystem<LevelBot>() is { } bot)
        {
            // From the menu a player goes home after each win to spend the coins.
            levels = bot;
            levels.After = AfterLevel.HomeAfterWin;
            levels.Decided += r =>
            {
                if (r.Won)
                {
                    won.Add(r.Level);
                }
            };
        }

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

        int mode = WantedMode();
        if (mode == 0)
        {
            if (!allWon)
            {
                allWon = true;
                Log.Info($"{LogPrefix} every level won at frame {host.Clock.FrameCount}");
                host.Quit();
            }

            return;
        }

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
            int shownMode = Array.IndexOf(menu.modes, shown) + 1;
            if (shownMode == mode)
            {
                LevelPanel(menu, mode);
            }
            else
            {
                Tap("Back");
            }
        }
    }

    /// <summary>The first mode whose highest unlocked level is not won yet; 0 when every level is.</summary>
    int WantedMode()
    {
        for (int mode = 1; mode <= 3; mode++)
        {
            int position = Math.Clamp(host.Prefs.GetInt(ProgressKeys.ModeLevelsKey(mode)), 1, LevelNumbering.LevelsPerMode);
            if (!won.Contains(LevelNumbering.LevelAt(mode, position)))
            {
                return mode;
            }
        }

        return 0;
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

        CountPurchases(store);
        int best = StoreChoice.Best(host.Prefs, host.Prefs.GetInt(ProgressKeys.Cash));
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

    /// <summary>Counts the weapons that became owned since the last look at the store (the buy button's click).</summary>
    void CountPurchases(weaponStore store)
    {
        bool firstLook = ownedSeen is null;
        ownedSeen ??= new bool[StoreWeapon.All.Count];
        for (int j = 0; j < StoreWeapon.All.Count; j++)
        {
            bool owned = StoreWeapon.All[j].IsOwned(host.Prefs);
            if (owned && !firstLook && !ownedSeen[j])
            {
                CoinsSpent += StoreWeapon.All[j].Price;
                bought.Add(store.weaponName[j]);
            }

            ownedSeen[j] = owned;
        }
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
