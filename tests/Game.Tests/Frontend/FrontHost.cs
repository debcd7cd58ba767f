using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Game.Frontend;
using Game.Scenes;
using Game.Scenes.Menu;
using Game.Scenes.Startup;
using Torvel;

namespace Game.Tests.Frontend;

/// <summary>
/// A headless host with the real start-up and menu scenes, a stand-in level scene, saved keys chosen before the
/// first scene starts, and a launcher that records links instead of opening a browser.
/// </summary>
internal sealed class FrontHost : IDisposable
{
    public const float Frame = 1f / 60f;

    FrontHost(int firstScene, Action<PrefStore>? prefs, Action<Scene>? levelScene, string? resources = null, Action<EngineHost>? beforeStart = null, PrefStore? store = null)
    {
        Host = new EngineHost(new HostSettings { Seed = 1, Launcher = Links, ResourceFolder = resources, Prefs = store });
        prefs?.Invoke(Host.Prefs);
        Host.Scenes.Register(StartupScene.Definition);
        Host.Scenes.Register(MenuScene.Definition);
        Host.Scenes.Register(new SceneDefinition(SceneBuildIndex.Level, SceneBuildIndex.LevelName, levelScene ?? LevelSceneBuilder.Build));
        beforeStart?.Invoke(Host);
        Host.Begin(firstScene);
        Host.Frame(Frame);
    }

    public EngineHost Host { get; }

    public RecordingLauncher Links { get; } = new();

    public PrefStore Prefs => Host.Prefs;

    public menuManager Menu => menuManager.instance;

    public string SceneName => Host.Scenes.Active!.Name;

    public static FrontHost AtMenu(Action<PrefStore>? prefs = null, Action<EngineHost>? beforeStart = null) => new(SceneBuildIndex.Menu, prefs, null, beforeStart: beforeStart);

    /// <summary>At the menu on a store the caller opened (a saved folder, to start again on it); the host closes it.</summary>
    public static FrontHost AtMenuOn(PrefStore store) => new(SceneBuildIndex.Menu, null, null, store: store);

    /// <summary>Starts at the start-up scene; with <paramref name="resources"/> the ad layer finds its configuration there.</summary>
    public static FrontHost AtStartup(Action<PrefStore>? prefs = null, Action<Scene>? levelScene = null, string? resources = null, Action<EngineHost>? beforeStart = null) =>
        new(SceneBuildIndex.Startup, prefs, levelScene, resources, beforeStart);

    /// <summary>Runs frames for that many seconds of real time.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling((seconds / Frame) - 0.001f), Frame);

    public void Frames(int count) => Host.RunFrames(count, Frame);

    /// <summary>A shown object by its path from the root, such as "Main Canvas/Store/Buy".</summary>
    public static SceneObject Shown(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException($"{path} is not shown.");

    /// <summary>Clicks a shown button from code; a button that is not interactable ignores it.</summary>
    public void Click(string path)
    {
        Shown(path).GetComponent<Button>()!.Click();
        Host.Frame(Frame);
    }

    /// <summary>
    /// Presses and lifts the pointer on the middle of a shown widget, through the pointer routing, then runs a frame
    /// more so what the click showed has started.
    /// </summary>
    public void Tap(string path)
    {
        var centre = RectTransform.Of(Shown(path)).ScreenBounds.Center;
        Host.Input.MovePointerTo(centre);
        Host.Input.SetPointerButton(PointerButton.Left, true);
        Host.Frame(Frame);
        Host.Input.SetPointerButton(PointerButton.Left, false);
        Host.Frame(Frame);
        Host.Frame(Frame);
    }

    /// <summary>Taps the topmost shown, interactable button of that object name, on any canvas.</summary>
    public void TapButton(string name)
    {
        var button = FindButton(name) ?? throw new InvalidOperationException($"No button \"{name}\" can be pressed.");
        var centre = button.Rect.ScreenBounds.Center;
        Host.Input.MovePointerTo(centre);
        Host.Input.SetPointerButton(PointerButton.Left, true);
        Host.Frame(Frame);
        Host.Input.SetPointerButton(PointerButton.Left, false);
        Host.Frame(Frame);
        Host.Frame(Frame);
    }

    public Button? FindButton(string name)
    {
        var canvases = UiSystem.For(Host).Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var graphics = canvases[c].Graphics;
            for (int g = graphics.Count - 1; g >= 0; g--)
            {
                if (graphics[g].Owner.Name == name && graphics[g].GetComponent<Button>() is { IsInteractable: true } button)
                {
                    return button;
                }
            }
        }

        return null;
    }

    /// <summary>Presses and lifts a key, a frame each.</summary>
    public void Key(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Frame(Frame);
        Host.Input.SetKey(key, false);
        Host.Frame(Frame);
    }

    /// <summary>Moves the mouse a little, as a player reaching for it: the keys' focus goes.</summary>
    public void Move()
    {
        var at = Host.Input.PointerPosition;
        Host.Input.MovePointerTo(at + new Vector2(3f, 2f));
        Host.Frame(Frame);
    }

    /// <summary>The name of the widget the keys or the pad focus, or null.</summary>
    public string? Focused => UiSystem.For(Host).FocusedWidget?.Owner.Name;

    /// <summary>Tabs (at most once round a screen of 60) to the widget of that name and presses it with Enter, keys only.</summary>
    public void PressByKeys(string name)
    {
        for (int i = 0; i < 60 && Focused != name; i++)
        {
            Key(Engine.Input.Key.Tab);
        }

        Assert.True(Focused == name, $"Tab never reached \"{name}\" (focus on \"{Focused}\").");
        Key(Engine.Input.Key.Enter);
        Host.Frame(Frame);
    }

    /// <summary>The names Tab visits from the first focus once round the screen.</summary>
    public List<string> TabOrder()
    {
        var seen = new List<string>();
        Key(Engine.Input.Key.Tab);
        string? first = Focused;
        while (Focused is { } name && (seen.Count == 0 || name != first) && seen.Count < 80)
        {
            seen.Add(name);
            Key(Engine.Input.Key.Tab);
        }

        return seen;
    }

    /// <summary>Presses the device back key for one frame.</summary>
    public void Back() => Key(Engine.Input.Key.Escape);

    public void Dispose()
    {
        Host.Dispose();
    }

    /// <summary>Links handed to the system's opener.</summary>
    internal sealed class RecordingLauncher : IProgramLauncher
    {
        public List<string> Opened { get; } = new();

        public void Launch(string program, IReadOnlyList<string> arguments) => Opened.Add(arguments[^1]);
    }
}
