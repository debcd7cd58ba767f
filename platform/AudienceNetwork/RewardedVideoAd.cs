using Platform.AdSimulation;

namespace Platform.AudienceNetwork;

/// <summary>
/// A simulated Audience Network rewarded video: a countdown, then the server-side reward confirmation;
/// closing it, early or not, is reported as a close.
/// </summary>
public sealed class RewardedVideoAd(string placementId) : FullScreenVideoAd(placementId)
{
    public Action? DidLoad { get; set; }

    public Action<string>? DidFailWithError { get; set; }

    public Action? WillLogImpression { get; set; }

    public Action? DidClick { get; set; }

    /// <summary>The server confirmed the reward.</summary>
    public Action? DidSucceed { get; set; }

    /// <summary>The server refused the reward.</summary>
    public Action? DidFail { get; set; }

    public Action? DidClose { get; set; }

    public void LoadAd() => Load("LoadRewardedVideo", () => DidLoad?.Invoke(), error => DidFailWithError?.Invoke(error));

    public bool Show() => Show(
        "ShowRewardedVideo",
        AdFormat.Rewarded,
        Network.Settings.RewardedSeconds,
        watched: () => DidSucceed?.Invoke(),
        closed: () => DidClose?.Invoke(),
        clicked: () => DidClick?.Invoke(),
        impression: () => WillLogImpression?.Invoke());
}
