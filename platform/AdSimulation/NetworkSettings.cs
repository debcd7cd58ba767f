namespace Platform.AdSimulation;

/// <summary>How one simulated network behaves: how often it fills, how long it takes, how long its videos run.</summary>
public sealed class NetworkSettings
{
    /// <summary>Chance from 0 to 1 that a load fills.</summary>
    public float FillRate { get; set; } = 0.75f;

    /// <summary>Shortest answer to a load, in real seconds.</summary>
    public float LatencyMin { get; set; } = 0.4f;

    /// <summary>Longest answer to a load, in real seconds.</summary>
    public float LatencyMax { get; set; } = 1.6f;

    /// <summary>Seconds a rewarded video runs before it counts as watched and can be closed.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>Seconds before an interstitial's close button appears; 0 shows it at once.</summary>
    public float InterstitialSeconds { get; set; }
}
