using Platform.AdSimulation;

namespace Platform.AudienceNetwork;

/// <summary>The simulated Audience Network's shared pieces: settings, record and error texts.</summary>
internal static class Network
{
    public static readonly string[] Errors = ["No fill", "Network Error", "Load too frequently"];

    public static AdSimulator Simulator => AdSimulator.Current;

    public static NetworkSettings Settings => Simulator.Settings.AudienceNetwork;

    public static void Record(string call, string id = "") => Simulator.Requests.Add(NetworkNames.AudienceNetwork, call, id);
}
