using Game.Frontend;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Progress;
using Game.Scenes;

namespace Automation.Exerciser;

/// <summary>
/// A seeded random-input exerciser, like a phone's monkey: over whatever screen is up it sends pointer presses on
/// widgets and elsewhere, drags, keys, named buttons and the back key. It keeps to its own game: it never presses a
/// control marked <see cref="LeavesApp"/> (quit, links). So that level play is soaked too, it starts a random level
/// (as a level button would pick it) when it has spent a while in the front end without reaching one. Every frame it
/// checks that the coins never go below 0 and the unlocked counts stay within 0 to 20, and counts the frames spent
/// in each scene; <see cref="Report"/> writes the tally with the resident memory over the run (see
/// <see cref="MemoryTally"/> for the minutes it is held against).
/// </summary>
public sealed class InputMonkey : IEngineSystem, IInputSource
{
    public const string ReportPrefix = "Monkey:";

    static readonly Key[] Keys =
    [
        Key.A, Key.D, Key.S, Key.W, Key.E, Key.R, Key.Q, Key.C, Key.G, Key.P, Key.Space, Key.Enter, Key.Tab,
        Key.LeftShift, Key.Up, Key.Down, Key.Left, Key.Right, Key.Digit1, Key.Digit2, Key.Digit3,
    ];

    // A second at 60 frames a second; each sample is the peak since the last, so nothing between two is missed.
    const int MemorySampleFrames = 60;

    // Ten minutes at 60 frames a second: a long run's memory over time, a line at a time.
    const int MemoryLineFrames = 36000;
    const int FewestFrontEndFrames = 600;
    const int MostFrontEndFrames = 2400;

    readonly EngineHost host;
    readonly GameRandom random;
    readonly Dictionary<string, int> framesByScene = new(StringComparer.Ordinal);
    readonly List<Selectable> candidates = new();
    readonly MemoryTally memory = new();
    readonly PeakMemory peak = new();
    readonly string[] buttonNames;
    IInputSource? inner;
    MonkeyAction action;
    int gap;
    int lowestCash = int.MaxValue;
    int lowestUnlocked = int.MaxValue;
    int highestUnlocked = int.MinValue;
    bool reported;
    int frame;
    int frontEndFrames;
    int frontEndLimit;
    int firstLevelFrame = -1;
    long startHighWater;

    InputMonkey(EngineHost host, int seed)
    {
        this.host = host;
        random = new GameRandom(seed);
        Seed = seed;
        var names = new List<string>();
        foreach (var name in host.Input.Bindings.Names)
        {
            // The back key has its own share; the pause key is Escape too and would double it.
            if (name != ButtonNames.DeviceBack && name != "Pause")
            {
                names.Add(name);
            }
        }

        buttonNames = [.. names];
        frontEndLimit = random.Range(FewestFrontEndFrames, MostFrontEndFrames);
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate | SystemPhases.AfterLateUpdate;

    /// <summary>Presses and touches before anything reads input.</summary>
    public int Order => SystemOrder.InputMakers;

    public int Seed { get; }

    /// <summary>Inputs started so far.</summary>
    public int EventsSent { get; private set; }

    public bool CoinsStayedAboveZero => lowestCash >= 0;

    public bool UnlockedStayedInRange => lowestUnlocked >= 0 && highestUnlocked <= ProgressKeys.HighestUnlock;

    /// <summary>Frames spent in each scene, by the scene's name.</summary>
    public IReadOnlyDictionary<string, int> FramesByScene => framesByScene;

    /// <summary>Frames spent in the level scene.</summary>
    public int LevelFrames => framesByScene.GetValueOrDefault(SceneBuildIndex.LevelName);

    /// <summary>No exception was logged and both checks held.</summary>
    public bool Passed => host.Log.ExceptionCount == 0 && CoinsStayedAboveZero && UnlockedStayedInRange;

    /// <summary>Adds the monkey to a host; it takes over the input source (keeping the window's underneath) from the first frame.</summary>
    public static InputMonkey Attach(EngineHost host, int seed)
    {
        ArgumentNullException.ThrowIfNull(host);
        var monkey = new InputMonkey(host, seed);
        host.AddSystem(monkey);
        Log.Info($"{ReportPrefix} seed {seed}");
        return monkey;
    }

    /// <summary>A launcher for the monkey's runs: a link it reached anyway is written down, not opened.</summary>
    public static IProgramLauncher NoLinks { get; } = new LinkRefuser();

    /// <summary>Writes the tally once: events sent, exceptions, and the two checks.</summary>
    public void Report()
    {
        if (reported)
        {
            return;
        }

        reported = true;
        string coins = CoinsStayedAboveZero ? "coins never below 0" : $"COINS WENT BELOW 0 (lowest {lowestCash})";
        string unlocked = UnlockedStayedInRange ? "unlocked counts within 0 to 20" : $"UNLOCKED COUNTS LEFT 0 TO 20 ({lowestUnlocked} to {highestUnlocked})";
        var scenes = string.Join(", ", framesByScene.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"));
        string line = $"{ReportPrefix} {EventsSent} events sent, {host.Log.ExceptionCount} exceptions, {coins}, {unlocked}; "
            + $"{frame} frames: {scenes}; {memory.Describe(startHighWater)}";
        if (Passed)
        {
            Log.Info(line);
        }
        else
        {
            Log.Error(line);
        }
    }

    void IEngineSystem.BeforeUpdate()
    {
        if (!ReferenceEquals(host.InputSource, this))
        {
            inner = host.InputSource;
            host.InputSource = this;
        }
    }

    void IEngineSystem.AfterLateUpdate()
    {
        Tally();
        var prefs = host.Prefs;
        lowestCash = Math.Min(lowestCash, prefs.GetInt(ProgressKeys.Cash));
        for (int mode = 1; mode <= LevelNumbering.ModeCount; mode++)
        {
            int n = prefs.GetInt(ProgressKeys.ModeLevelsKey(mode));
            lowestUnlocked = Math.Min(lowestUnlocked, n);
            highestUnlocked = Math.Max(highestUnlocked, n);
        }
    }

    void Tally()
    {
        frame++;
        string scene = host.Scenes.Active?.Name ?? "(none)";
        CollectionsMarshal.GetValueRefOrAddDefault(framesByScene, scene, out _)++;
        if (scene == SceneBuildIndex.LevelName && firstLevelFrame < 0)
        {
            firstLevelFrame = frame;
        }

        if (firstLevelFrame >= 0 && frame % MemorySampleFrames == 0)
        {
            long resident = peak.ReadAndReset();
            if (frame % MemoryLineFrames == 0)
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"{ReportPrefix} frame {frame}, resident memory {MemoryTally.Mebibytes(resident)} MiB"));
            }

            // The collector's share of it, to tell heap growth from code and native memory.
            int intoLevels = frame - firstLevelFrame;
            memory.Add(intoLevels, resident, GC.GetGCMemoryInfo().TotalCommittedBytes);
            if (intoLevels <= MemoryTally.MinuteFrames)
            {
                // The first reading is the peak since the process started, so the largest up to here is its high-water mark.
                startHighWater = peak.IsPeak ? Math.Max(startHighWater, resident) : HighWater();
            }
        }

        if (scene == SceneBuildIndex.LevelName || host.Scenes.SwitchPending)
        {
            frontEndFrames = 0;
            return;
        }

        if (++frontEndFrames >= frontEndLimit)
        {
            // Long enough in the front end: into a level, as its button would start it.
            frontEndFrames = 0;
            frontEndLimit = random.Range(FewestFrontEndFrames, MostFrontEndFrames);
            int level = random.Range(1, LevelNumbering.LevelCount + 1);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{ReportPrefix} starts level {level}"));
            LevelHandOver.Apply(LevelCatalogue.ForLevel(level));
            host.Scenes.Load(SceneBuildIndex.Level);
        }
    }

    static long HighWater()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    void IInputSource.Poll(InputState state)
    {
        inner?.Poll(state);
        if (action.Kind == MonkeyActionKind.None)
        {
            if (gap-- > 0)
            {
                return;
            }

            Begin(state);
            gap = random.Range(1, 6);
        }

        Step(state);
    }

    void Begin(InputState state)
    {
        action = default;
        int roll = random.Range(0, 100);
        var screen = state.ScreenSize;
        if (roll < 40 && PickWidget(out var at))
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.PressWidget, From = at, To = at, Frames = random.Range(1, 4) };
        }
        else if (roll < 55 && SafePoint(screen, out at))
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.PressElsewhere, From = at, To = at, Frames = random.Range(1, 4) };
        }
        else if (roll < 65 && SafePoint(screen, out at) && SafePoint(screen, out var to))
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.Drag, From = at, To = to, Frames = random.Range(4, 20) };
        }
        else if (roll < 78)
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.Key, Key = SafeKey(Keys[random.Range(0, Keys.Length)]), Frames = random.Range(1, 30) };
        }
        else if (roll < 90)
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.NamedButton, Button = buttonNames[random.Range(0, buttonNames.Length)], Frames = random.Range(1, 40) };
        }
        else
        {
            action = new MonkeyAction { Kind = MonkeyActionKind.BackKey, Key = Key.Escape, Frames = 1 };
        }

        action.FramesLeft = action.Frames;
        EventsSent++;
    }

    /// <summary>Holds the action's input for one more frame, and lets go after its last.</summary>
    void Step(InputState state)
    {
        bool last = action.FramesLeft <= 0;
        switch (action.Kind)
        {
            case MonkeyActionKind.PressWidget:
            case MonkeyActionKind.PressElsewhere:
            case MonkeyActionKind.Drag:
                float t = action.Frames <= 0 ? 1f : 1f - (action.FramesLeft / (float)action.Frames);
                state.MovePointerTo(Vector2.Lerp(action.From, action.To, t));
                state.SetPointerButton(PointerButton.Left, !last);
                break;
            case MonkeyActionKind.Key:
            case MonkeyActionKind.BackKey:
                state.SetKey(action.Key, !last);
                break;
            case MonkeyActionKind.NamedButton:
                state.SetButton(action.Button!, !last);
                break;
        }

        if (last)
        {
            action = default;
        }
        else
        {
            action.FramesLeft--;
        }
    }

    /// <summary>The key, unless it would press a focused control that leaves the game: then Tab, which moves on.</summary>
    Key SafeKey(Key key) =>
        key is Key.Enter or Key.Space && UiSystem.For(host).FocusedWidget is { } focused && Leaves(focused.Owner) ? Key.Tab : key;

    /// <summary>The middle of a shown, usable widget that does not leave the game.</summary>
    bool PickWidget(out Vector2 at)
    {
        at = default;
        candidates.Clear();
        var canvases = UiSystem.For(host).Canvases;
        foreach (var canvas in canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                if (graphic.GetComponent<Selectable>() is { IsInteractable: true } widget && !candidates.Contains(widget) && !Leaves(widget.Owner))
                {
                    candidates.Add(widget);
                }
            }
        }

        while (candidates.Count > 0)
        {
            int i = random.Range(0, candidates.Count);
            at = candidates[i].Rect.ScreenBounds.Center;

            // Another graphic may lie over it; what the press would reach must not leave the game either.
            if (IsSafe(at))
            {
                return true;
            }

            candidates.RemoveAt(i);
        }

        return false;
    }

    /// <summary>A random point of the window where a press reaches nothing that leaves the game.</summary>
    bool SafePoint(Vector2 screen, out Vector2 at)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            at = new Vector2(random.Range(0f, screen.X), random.Range(0f, screen.Y));
            if (IsSafe(at))
            {
                return true;
            }
        }

        at = default;
        return false;
    }

    bool IsSafe(Vector2 at) => UiSystem.For(host).HandlerAt(at) is not Component handler || !Leaves(handler.Owner);

    static bool Leaves(SceneObject o) => o.GetComponentInParent<LeavesApp>() is not null;

    sealed class LinkRefuser : IProgramLauncher
    {
        public void Launch(string program, IReadOnlyList<string> arguments) =>
            Log.Warning($"{ReportPrefix} a link was reached and not opened: {string.Join(' ', arguments)}");
    }
}
