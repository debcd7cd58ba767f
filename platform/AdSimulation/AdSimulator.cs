using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;

namespace Platform.AdSimulation;

/// <summary>
/// The shared core of the simulated ad networks for one host: their settings, the record of every request,
/// the ads on the window, per-network state, and events that reach the game on the main thread after a latency
/// in real time (ads show over frozen game time), drawn from a seeded sequence of their own.
/// </summary>
public sealed class AdSimulator : IEngineSystem
{
    readonly EngineHost host;
    readonly List<Delivery> deliveries = new();
    readonly List<Delivery> dueBatch = new();
    readonly Dictionary<Type, object> states = new();

    // The networks draw from a sequence of their own, seeded from the game's: when an ad loads never changes what the
    // game draws next, so a level plays the same with the ads or without them (as its replay does).
    readonly Engine.Platform.GameRandom random;
    long nextOrder;
    AdOverlay? overlay;

    AdSimulator(EngineHost host, SimulationSettings settings)
    {
        this.host = host;
        Settings = settings;
        random = new Engine.Platform.GameRandom(host.Random.CurrentSeed ^ 0x5EEDAD5);
    }

    /// <summary>The simulator of the running host, made with the settings file on first use.</summary>
    public static AdSimulator Current
    {
        get
        {
            var host = Runtime.Host;
            return host.GetSystem<AdSimulator>() ?? Install(host, SimulationSettings.Load(host.Resources));
        }
    }

    public SystemPhases Phases => SystemPhases.BeforeUpdate;

    /// <summary>Network answers arrive and the ad screen ticks before the interface reads the pointer.</summary>
    public int Order => SystemOrder.Ui - 100;

    public SimulationSettings Settings { get; }

    public RequestLog Requests { get; } = new();

    System.Numerics.Vector2 laidOutFor;

    public AdScreen Screen { get; } = new();

    public int PendingCount => deliveries.Count;

    /// <summary>Adds a simulator with chosen settings to a host that has none yet.</summary>
    public static AdSimulator Install(EngineHost host, SimulationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        if (host.GetSystem<AdSimulator>() is not null)
        {
            throw new InvalidOperationException("This host already simulates the ad networks.");
        }

        var simulator = new AdSimulator(host, settings);
        host.AddSystem(simulator);
        return simulator;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="delay"/> real seconds have passed.</summary>
    public void Post(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var delivery = new Delivery(host.Clock.PreciseRealTime + MathF.Max(delay, 0f), nextOrder++, action);
        int i = deliveries.Count;
        while (i > 0 && deliveries[i - 1].Due > delivery.Due)
        {
            i--;
        }

        deliveries.Insert(i, delivery);
    }

    /// <summary>Draws whether a load fills, its latency and, when it does not fill, one of the network's error texts.</summary>
    public LoadAnswer Answer(NetworkSettings network, IReadOnlyList<string> errors)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(errors);
        float latency = random.Range(MathF.Min(network.LatencyMin, network.LatencyMax), MathF.Max(network.LatencyMin, network.LatencyMax));
        bool filled = network.FillRate >= 1f || (network.FillRate > 0f && random.Value < network.FillRate);
        string error = filled || errors.Count == 0 ? string.Empty : errors[random.Range(0, errors.Count)];
        return new LoadAnswer(filled, latency, error);
    }

    /// <summary>Answers a load after its latency: <paramref name="filled"/> or <paramref name="failed"/> with an error text.</summary>
    public void AnswerLoad(NetworkSettings network, IReadOnlyList<string> errors, Action filled, Action<string> failed)
    {
        ArgumentNullException.ThrowIfNull(filled);
        ArgumentNullException.ThrowIfNull(failed);
        var answer = Answer(network, errors);
        Post(answer.Latency, answer.Filled ? filled : () => failed(answer.Error));
    }

    /// <summary>The window size in pixels, as the phone's screen utilities report it.</summary>
    public System.Numerics.Vector2 ScreenSize => host.Input.ScreenSize;

    /// <summary>State a network stand-in keeps for this host, such as whether its SDK has been initialised.</summary>
    public T StateOf<T>()
        where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            states[typeof(T)] = state;
        }

        return (T)state;
    }

    /// <summary>Reserves the window's top and bottom strips that banners take, so the game lays out clear of them.</summary>
    void KeepBannerStripsFree()
    {
        float top = 0f;
        float bottom = 0f;
        float height = host.Input.ScreenSize.Y;

        // By index: an enumerator taken through the read-only list would be a new object every frame.
        var banners = Screen.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            var area = banners[i].Area;
            if (area.Y <= 0.5f)
            {
                top = MathF.Max(top, area.Y + area.Height);
            }
            else if (area.Y + area.Height >= height - 0.5f)
            {
                bottom = MathF.Max(bottom, height - area.Y);
            }
        }

        var ui = UiSystem.For(host);
        ui.ReservedTop = top;
        ui.ReservedBottom = bottom;
    }

    /// <summary>The canvas the test ads are drawn on, once one has been shown.</summary>
    public AdOverlay? Overlay => overlay is { IsDestroyed: false } ? overlay : null;

    void IEngineSystem.BeforeUpdate()
    {
        Screen.Tick(host.Clock.UnscaledDeltaTime);
        if (host.Input.ScreenSize != laidOutFor)
        {
            laidOutFor = host.Input.ScreenSize;
            Screen.Relayout(laidOutFor);
        }

        if (Overlay is null && (Screen.Showing is not null || Screen.Banners.Count > 0))
        {
            overlay = AdOverlay.Create(Screen);
        }

        KeepBannerStripsFree();

        double now = host.Clock.PreciseRealTime;
        int due = 0;
        while (due < deliveries.Count && deliveries[due].Due <= now)
        {
            due++;
        }

        if (due == 0)
        {
            return;
        }

        for (int i = 0; i < due; i++)
        {
            dueBatch.Add(deliveries[i]);
        }

        deliveries.RemoveRange(0, due);
        foreach (var d in dueBatch)
        {
            try
            {
                d.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Ad network event");
            }
        }

        dueBatch.Clear();
    }

    readonly record struct Delivery(double Due, long Order, Action Action);
}
