using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Platform.AdSimulation;
using Torvel.Base;
using Torvel.SO;

namespace Torvel.Tests;

/// <summary>
/// A headless host, and with it a fresh ad layer (empty registry, no controller, no rewarded receivers), a configuration
/// made in code and simulated networks with chosen settings (by default every load fills at once).
/// </summary>
internal sealed class AdTestBed : IDisposable
{
    public const float Frame = 1f / 60f;

    AdTestBed(AdSequence? config, SimulationSettings settings, Action<Scene>? firstScene, int seed)
    {
        // The ad layer's state is the host's: a fresh host starts with an empty registry, no controller and no receivers.
        Host = new EngineHost(new HostSettings { Seed = seed, ResourceFolder = ResourceFolder, Launcher = Links });
        AdSequence.Install(config);
        Simulator = AdSimulator.Install(Host, settings);
        Host.Scenes.Register(new SceneDefinition(0, "start", firstScene ?? (_ => { })));
        Host.Scenes.Register(new SceneDefinition(1, "other", _ => { }));
        Host.Begin(0);
    }

    /// <summary>Links the game asked the system browser to open.</summary>
    public RecordingLauncher Links { get; } = new();

    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "resources");

    public EngineHost Host { get; }

    public AdSimulator Simulator { get; }

    public AdScreen Screen => Simulator.Screen;

    public RequestLog Requests => Simulator.Requests;

    public static AdTestBed Make(AdSequence? config = null, SimulationSettings? settings = null, Action<Scene>? firstScene = null, int seed = 1) =>
        new(config ?? Configs.TwoRows(), settings ?? SimulationSettings.AlwaysFill(), firstScene, seed);

    /// <summary>Makes the controller the way the start-up scene does, and lets it wake and start.</summary>
    public TorvelAdsMediation CreateController()
    {
        var o = TorvelAdsMediation.CreateObject();
        Host.Frame(Frame);
        return o.GetComponent<TorvelAdsMediation>()!;
    }

    /// <summary>The controller made and started on demand (for configurations with <c>OnDemad</c> start-up).</summary>
    public TorvelAdsMediation StartController()
    {
        var controller = CreateController();
        controller.Initialize();
        return controller;
    }

    /// <summary>Loads a scene by index and lets the switch happen.</summary>
    public void LoadScene(int buildIndex)
    {
        Host.Scenes.Load(buildIndex);
        Host.Frame(Frame);
    }

    /// <summary>Runs frames for that many real seconds.</summary>
    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds / Frame), Frame);

    /// <summary>Texts of the retained log lines, oldest first.</summary>
    public List<string> Lines(LogLevel? level = null) =>
        Host.Log.Recent.Where(l => level is null || l.Level == level).Select(l => l.Text).ToList();

    public int Count(string line) => Host.Log.Recent.Count(l => l.Text == line);

    public void ClearLog() => Host.Log.Clear();

    public void Dispose()
    {
        Host.Dispose();
    }
}
