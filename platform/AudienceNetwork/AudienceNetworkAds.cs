/*
 * Keeps the started flag in the current simulator's state, not in a static field; Initialize sets
 * it before returning.
 */
namespace Platform.AudienceNetwork;

/// <summary>The simulated Audience Network SDK's start-up.</summary>
public static class AudienceNetworkAds
{
    public static bool IsInitialized() => Network.Simulator.StateOf<AudienceNetworkState>().Initialized;

    public static void Initialize()
    {
        Network.Record("Initialize");
        Network.Simulator.StateOf<AudienceNetworkState>().Initialized = true;
    }
}
