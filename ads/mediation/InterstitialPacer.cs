using Torvel.SO;

namespace Torvel;

/// <summary>
/// Decides whether a requested interstitial may show now, from the session's start, the last interstitial and the
/// last rewarded ad; times are the host's real seconds, handed in, so a test scripts them.
/// </summary>
public sealed class InterstitialPacer
{
    readonly double sessionStart;
    double lastInterstitial = double.NegativeInfinity;
    double lastRewarded = double.NegativeInfinity;

    public InterstitialPacer(double sessionStart)
    {
        this.sessionStart = sessionStart;
    }

    /// <summary>Null when an interstitial may show at <paramref name="now"/>; otherwise why not, in words.</summary>
    public string? Declines(AdPacing pacing, double now, bool paused)
    {
        ArgumentNullException.ThrowIfNull(pacing);
        if (paused && pacing.NoneWhilePaused)
        {
            return "the level is paused";
        }

        if (now - sessionStart < pacing.FirstInterstitialAfter)
        {
            return $"the session began {now - sessionStart:0} s ago (first after {pacing.FirstInterstitialAfter:0} s)";
        }

        if (now - lastInterstitial < pacing.BetweenInterstitials)
        {
            return $"the last interstitial was {now - lastInterstitial:0} s ago (gap {pacing.BetweenInterstitials:0} s)";
        }

        if (now - lastRewarded < pacing.AfterRewarded)
        {
            return $"a rewarded ad was {now - lastRewarded:0} s ago (rest {pacing.AfterRewarded:0} s)";
        }

        return null;
    }

    public void InterstitialShown(double now) => lastInterstitial = now;

    /// <summary>Called when a rewarded ad shows and again when it completes, so the rest counts from its end.</summary>
    public void RewardedSeen(double now) => lastRewarded = Math.Max(lastRewarded, now);
}
