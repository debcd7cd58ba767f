namespace Platform.Admob;

/// <summary>The simulated AdMob SDK's entry point.</summary>
public static class MobileAds
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs on the main thread once it is ready.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        AdmobNetwork.Record("Initialize");
        AdmobNetwork.Simulator.StateOf<AdmobState>().Initialized = true;
        if (onComplete is not null)
        {
            AdmobNetwork.Raise(() => onComplete(new InitializationStatus()));
        }
    }

    public static bool IsInitialized => AdmobNetwork.Simulator.StateOf<AdmobState>().Initialized;
}
