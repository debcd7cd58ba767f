using Torvel;

namespace Game.Level;

/// <summary>The level screens' ad requests, with the level screens' scene id; each is skipped while no controller exists.</summary>
public static class LevelAds
{
    /// <summary>The row of the ad sequence table that governs every level screen.</summary>
    public const int SceneId = 1;

    public static void ShowBanner() => AdRequests.ShowBanner(SceneId);

    public static void HideBanner() => AdRequests.HideBanner();

    public static void ShowInterstitial() => AdRequests.ShowInterstitialAd(SceneId);

    /// <summary>Whether a level is up and paused: the ad controller shows no interstitial over it.</summary>
    public static bool IsPlayPaused() => gamePlayManager.instance is { Ispause: true, IsDestroyed: false };
}
