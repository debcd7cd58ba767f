using Torvel;

namespace Game.Level;

/// <summary>The level screens' ad requests, each skipped while no mediation controller exists; nothing is awaited.</summary>
public static class LevelAds
{
    /// <summary>The row of the ad sequence table that governs every level screen.</summary>
    public const int SceneId = 1;

    public static void ShowBanner() => TorvelAdsMediation.Instance?.ShowBanner(SceneId);

    public static void HideBanner() => TorvelAdsMediation.Instance?.HideBanner();

    public static void ShowInterstitial() => TorvelAdsMediation.Instance?.ShowInterstitialAd(SceneId);
}
