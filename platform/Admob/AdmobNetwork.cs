using Platform.AdSimulation;

namespace Platform.Admob;

/// <summary>The simulated AdMob network's shared pieces: its settings, its record and its error texts.</summary>
internal static class AdmobNetwork
{
    public static readonly string[] Errors = ["No fill.", "Network error.", "Request timed out."];

    public static AdSimulator Simulator => AdSimulator.Current;

    public static NetworkSettings Settings => Simulator.Settings.Admob;

    public static void Record(string call, string id = "", AdRequest? request = null) =>
        Simulator.Requests.Add(NetworkNames.Admob, call, id, request?.Extras);

    /// <summary>Raises an event on the main thread in the next frame, as the SDK does.</summary>
    public static void Raise(Action action) => Simulator.Post(0f, action);
}
