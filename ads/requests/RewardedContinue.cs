using Engine.Hosting;
using Platform.AdSimulation;

namespace Torvel;

/// <summary>
/// A reward that is only due while its offer is open, such as the continue of a level: <see cref="Request"/> shows a
/// rewarded ad and grants once when the controller reports the ad completed while the offer is still open; a
/// completion after the offer ran out, or after <see cref="Withdraw"/>, grants nothing.
/// </summary>
public sealed class RewardedContinue
{
    readonly Func<bool> offerOpen;
    readonly Action grant;
    TorvelAdsMediation? listening;

    public RewardedContinue(Func<bool> offerOpen, Action grant)
    {
        this.offerOpen = offerOpen ?? throw new ArgumentNullException(nameof(offerOpen));
        this.grant = grant ?? throw new ArgumentNullException(nameof(grant));
    }

    /// <summary>True while a requested ad may still grant.</summary>
    public bool IsWaiting => listening is not null;

    /// <summary>
    /// True while the ad this offer asked for covers the window: the offer's own countdown should stand still,
    /// or a rewarded ad longer than what is left of the offer could never grant.
    /// </summary>
    public bool HoldsOffer => listening is not null && Runtime.TryHost?.GetSystem<AdSimulator>()?.Screen.Showing is { Format: AdFormat.Rewarded };

    /// <summary>Requests a rewarded ad for the row; false (and nothing else) when there is no controller.</summary>
    public bool Request(int sceneId)
    {
        var controller = TorvelAdsMediation.Instance;
        if (controller is null)
        {
            return false;
        }

        if (!ReferenceEquals(listening, controller))
        {
            Withdraw();
            listening = controller;
            controller.OnRewardedAdCompleted += Completed;
        }

        controller.ShowRewardedAd(sceneId);
        return true;
    }

    /// <summary>The offer has closed: a later completion grants nothing.</summary>
    public void Withdraw()
    {
        if (listening is not null)
        {
            listening.OnRewardedAdCompleted -= Completed;
            listening = null;
        }
    }

    void Completed()
    {
        Withdraw();
        if (offerOpen())
        {
            grant();
        }
    }
}
