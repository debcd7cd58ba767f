using System.Text.Json.Serialization;

namespace Torvel.SO;

/// <summary>
/// How often full-screen ads may interrupt: a quiet start to each session, a gap between two interstitials, a rest
/// after a rewarded ad, and none over a paused level. Seconds of real time; read from the ad configuration.
/// </summary>
public sealed class AdPacing
{
    /// <summary>No interstitial this soon after the session began.</summary>
    [JsonPropertyName("firstInterstitialAfter")]
    public float FirstInterstitialAfter = 180f;

    /// <summary>Two interstitials at least this far apart.</summary>
    [JsonPropertyName("betweenInterstitials")]
    public float BetweenInterstitials = 120f;

    /// <summary>No interstitial this soon after a rewarded ad.</summary>
    [JsonPropertyName("afterRewarded")]
    public float AfterRewarded = 60f;

    /// <summary>No interstitial while the level is paused.</summary>
    [JsonPropertyName("noneWhilePaused")]
    public bool NoneWhilePaused = true;
}
