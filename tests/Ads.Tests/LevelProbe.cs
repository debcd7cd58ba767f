using Engine.Core;
using Engine.Hosting;

namespace Torvel.Tests;

/// <summary>
/// The ad-facing part of a level screen: its pause freezes the game and requests an interstitial, and its
/// continue offer grants a continue through a rewarded ad while the offer is open.
/// </summary>
internal sealed class LevelProbe : Behaviour
{
    RewardedContinue? rewardedContinue;

    public bool OfferOpen { get; set; }

    public int Continues { get; private set; }

    public void pause_game()
    {
        Runtime.Host.Clock.TimeScale = 0f;
        AdRequests.ShowInterstitialAd(1);
    }

    public void OpenOffer()
    {
        Runtime.Host.Clock.TimeScale = 0f;
        OfferOpen = true;
    }

    /// <summary>The offer's countdown ran out.</summary>
    public void OfferRanOut()
    {
        OfferOpen = false;
        rewardedContinue?.Withdraw();
    }

    public void watchVideo() => rewardedContinue!.Request(1);

    protected override void Awake() => rewardedContinue = new RewardedContinue(() => OfferOpen && IsRunning, rewardedVideo);

    protected override void OnDestroy() => rewardedContinue?.Withdraw();

    void rewardedVideo()
    {
        Continues++;
        OfferOpen = false;
        Runtime.Host.Clock.TimeScale = 1f;
    }
}
