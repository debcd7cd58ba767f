namespace Torvel.SO;

/// <summary>
/// How often full-screen ads may interrupt: a quiet start to each session, a gap between two interstitials, a rest
/// after a rewarded ad, and none over a paused level. Seconds of real time; read from the ad configuration.
/// </summary>
public sealed class AdPacing
{
    /// <summary>No interstitial this soon after the session began.</summary>
    public float firstInterstitialAfter = 180f;

    /// <summary>Two interstitials at least this far apart.</summary>
    public float betweenInterstitials = 120f;

    /// <summary>No interstitial this soon after a rewarded ad.</summary>
    public float afterRewarded = 60f;

    /// <summary>No interstitial while the level is paused.</summary>
    public bool noneWhilePaused = true;
}
