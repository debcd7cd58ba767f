using Torvel;

namespace Game.Frontend;

/// <summary>The menu screens' ad requests, each skipped while no mediation controller exists; nothing is awaited.</summary>
public static class MenuAds
{
    /// <summary>The row of the ad sequence table that governs every menu screen.</summary>
    public const int SceneId = 0;

    public static void ShowBanner() => AdRequests.ShowBanner(SceneId);

    public static void HideBanner() => AdRequests.HideBanner();

    public static void ShowInterstitial() => AdRequests.ShowInterstitialAd(SceneId);
}
