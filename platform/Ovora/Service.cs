using Platform.AdSimulation;

namespace Platform.Ovora;

/// <summary>The simulated Ovora service's shared pieces: state, settings, record, error texts, listeners.</summary>
internal static class Service
{
    public const string NotInitialized = "Ovora Ads is not initialized.";

    public static readonly string[] Errors = ["No fill for placement.", "Network connection lost.", "Ad request timed out."];

    public static AdSimulator Simulator => AdSimulator.Current;

    public static OvoraState State => Simulator.StateOf<OvoraState>();

    public static NetworkSettings Settings => Simulator.Settings.Ovora;

    public static void Record(string call, string id = "", IReadOnlyDictionary<string, string>? metadata = null) =>
        Simulator.Requests.Add(NetworkNames.Ovora, call, id, metadata: metadata);

    /// <summary>Tells every listener, on the main thread in the next frame.</summary>
    public static void Tell(Action<IOvoraListener> news) => Simulator.Post(0f, () => TellNow(news));

    public static void TellNow(Action<IOvoraListener> news)
    {
        foreach (var listener in State.Listeners.ToArray())
        {
            news(listener);
        }
    }
}
