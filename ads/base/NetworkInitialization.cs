using Torvel.Logger;

namespace Torvel.Base;

/// <summary>The adapter registry, keyed by ad-type value, and the per-kind start-up of an adapter.</summary>
public static class NetworkInitialization
{
    public const int interstitialID = 0;
    public const int rewardedVideoID = 1;
    public const int bannerID = 2;
    public const int nativeID = 3;

    /// <summary>Filled once per host; an entry is null when its adapter class is not in the build.</summary>
    public static Dictionary<int, object?> dictionaryNetworks => AdsState.Current.Networks;

    /// <summary>The adapter registered for the value, or null when the key is absent or the entry empty.</summary>
    public static TBase? GetAdNetwork<TEnum, TBase>(TEnum networkName)
        where TEnum : struct, Enum
        where TBase : class =>
        dictionaryNetworks.GetValueOrDefault(TorvelAdsData.ValueOf(networkName)) as TBase;

    /// <summary>Starts the adapter of <paramref name="adType"/> for a kind; true when it started it now.</summary>
    public static bool InitializeAd<TEnum>(TEnum adType, List<int> initializedAds, int uIdentifier, NetworkType.Consent consent)
        where TEnum : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(initializedAds);
        if (uIdentifier is < interstitialID or > nativeID)
        {
            return false;
        }

        int value = TorvelAdsData.ValueOf(adType);
        if (initializedAds.Contains(value))
        {
            return false;
        }

        string id = TorvelAdsData.getId(adType);
        string appId = TorvelAdsData.getAppId(adType);
        switch (uIdentifier)
        {
            case interstitialID when GetAdNetwork<TEnum, InterstitialBase>(adType) is { } interstitial:
                interstitial.Initialize(id, appId, consent);
                break;
            case rewardedVideoID when GetAdNetwork<TEnum, RewardedBase>(adType) is { } rewarded:
                rewarded.Initialize(id, appId, consent);
                break;
            case bannerID when GetAdNetwork<TEnum, BannerBase>(adType) is { } banner:
                banner.Initialize(id, appId, consent);
                break;
            case nativeID when GetAdNetwork<TEnum, NativeBase>(adType) is { } native:
                native.Initialize(id, appId, consent);
                break;
            default:
                return false;
        }

        Logs.Info(adType + KindLine(uIdentifier));
        initializedAds.Add(value);
        return true;
    }

    /// <summary>Tests start from an empty registry; the game never calls this.</summary>
    internal static void ClearForTests() => dictionaryNetworks.Clear();

    static string KindLine(int kind) => kind switch
    {
        interstitialID => " Interstitial Initialized",
        rewardedVideoID => " Rewarded Initialized",
        bannerID => " Banner Initialized",
        _ => " Native Initialized",
    };
}
