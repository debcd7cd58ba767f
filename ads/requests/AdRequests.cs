namespace Torvel;

/// <summary>
/// The game's ad requests with the callers' rule built in: when there is no controller the request is skipped and
/// the caller carries on as if it had been made. Every request is fire-and-forget.
/// </summary>
public static class AdRequests
{
    public static void ShowInterstitialAd(int sceneId) => TorvelAdsMediation.Instance?.ShowInterstitialAd(sceneId);

    public static void ShowRewardedAd(int sceneId) => TorvelAdsMediation.Instance?.ShowRewardedAd(sceneId);

    public static void ShowBanner(int sceneId) => TorvelAdsMediation.Instance?.ShowBanner(sceneId);

    public static void HideBanner() => TorvelAdsMediation.Instance?.HideBanner();
}
