/*
 * Builds ad configurations in code, so that tests of the controller and adapters need no asset
 * file. TwoRows and OneRow both assemble their tables from Row and use Unpaced, so timing does not
 * decide which request goes through; a test of pacing has to replace Pacing. TwoRows starts
 * automatically unless told otherwise, while OneRow needs a call to Initialize. Identifiers are
 * not set and keep the defaults of a new AdSequence. Each call returns a new object, which a test
 * may change before installing it.
 */
using System.Numerics;
using Torvel.Base;
using Torvel.SO;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

/// <summary>Configurations made in code for tests.</summary>
internal static class Configs
{
    /// <summary>Pacing that lets every request through, for tests of what the controller picks.</summary>
    public static AdPacing Unpaced => new() { FirstInterstitialAfter = 0, BetweenInterstitials = 0, AfterRewarded = 0, NoneWhilePaused = false };

    /// <summary>Row 0 like a menu row, row 1 like a level row, full logging.</summary>
    public static AdSequence TwoRows(NetworkType.InitializiationType init = NetworkType.InitializiationType.Auto) => new()
    {
        Init = init,
        Pacing = Unpaced,
        logType = NetworkType.LogLevel.Full,
        _url = "https://example.com/more",
        sequence =
        [
            Row(
                [InterstitialAdType.Admob, InterstitialAdType.AudienceNetwork],
                InterstitialAdType.Ovora,
                [RewardedAdType.Admob, RewardedAdType.Ovora],
                RewardedAdType.AudienceNetwork,
                [BannerAdType.Admob],
                BannerAdType.Ovora,
                native: true,
                icon: true),
            Row(
                [InterstitialAdType.Ovora, InterstitialAdType.Admob],
                InterstitialAdType.AudienceNetwork,
                [RewardedAdType.AudienceNetwork, RewardedAdType.Admob],
                RewardedAdType.Ovora,
                [BannerAdType.AudienceNetwork, BannerAdType.Ovora],
                BannerAdType.Admob,
                native: false,
                icon: false),
        ],
    };

    /// <summary>
    /// Each ad kind takes a sequence and a separate fail-over, and a network may appear as
    /// fail-over alone: Row([Admob], Ovora, ...) never lists Ovora in the interstitial sequence. A
    /// sequence may also be empty. Banners are enabled in each row made here, and the native
    /// network is Admob even when native ads are off, so the flag alone tells whether a row wants
    /// them.
    /// </summary>
    public static NetworkType.SceneSequence Row(
        InterstitialAdType[] interstitials,
        InterstitialAdType interstitialFailOver,
        RewardedAdType[] rewarded,
        RewardedAdType rewardedFailOver,
        BannerAdType[] banners,
        BannerAdType bannerFailOver,
        bool native = false,
        bool icon = false,
        NetworkType.BannerSize size = NetworkType.BannerSize.Banner,
        NetworkType.BannerPosition position = NetworkType.BannerPosition.Bottom_Center) => new()
        {
            interstitial = new NetworkType.Interstitial { sequence = interstitials, failOver = interstitialFailOver },
            rewarded = new NetworkType.Rewarded { sequence = rewarded, failOver = rewardedFailOver },
            banner = new NetworkType.Banner { Enable = true, BannerSize = size, bannerPosition = position, sequence = banners, failOver = bannerFailOver },
            nativeAd = new NetworkType.NativeAd { _enable = native, sequence = NativeAdType.Admob },
            iconAd = new NetworkType.IconAd { _enable = icon, _size = new Vector2(100, 80) },
        };

    /// <summary>One row that names only the given networks, everything else pointing at the same network.</summary>
    public static AdSequence OneRow(NetworkType.SceneSequence row, NetworkType.Consent consent = NetworkType.Consent.Default) => new()
    {
        Init = NetworkType.InitializiationType.OnDemad,
        logType = NetworkType.LogLevel.Full,
        consent = consent,
        Pacing = Unpaced,
        sequence = [row],
    };
}
