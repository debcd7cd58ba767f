using System.Globalization;
using Torvel.SO;

namespace Torvel;

/// <summary>The layer's vocabulary: ad types, identifier records, adapter class names and identifier lookups.</summary>
public static partial class TorvelAdsData
{
    public const string _namespace = "Torvel";
    public const string _namespaceAdapters = "Adpater";
    public const string _namespaceAdaptersAdmob = "Admob";
    public const string _namespaceAdaptersAudienceNetwork = "AudienceNetwork";
    public const string _namespaceAdaptersOvoraAds = "OvoraAds";
    public const string _namespaceAdaptersTorvelAds = "TorvelAds";
    public const string _admobInterstitialClassName = "AdmobInterstitial";
    public const string _audienceNetworkInterstitialClassName = "AudienceNetworkInterstitial";
    public const string _ovoraInterstitialClassName = "OvoraInterstitial";
    public const string _torvelAdsInterstitialClassName = "TorvelInterstitial";
    public const string _admobRewardedClassName = "AdmobRewarded";
    public const string _audienceNetworkRewardedClassName = "AudienceNetworkRewarded";
    public const string _ovoraAdsRewardedClassName = "OvoraRewarded";
    public const string _admobBannerClassName = "AdmobBanner";
    public const string _ovoraBannerClassName = "OvoraBanner";
    public const string _audienceNetworkBannerClassName = "AudienceNetworkBanner";
    public const string _admobNativeAdClassName = "AdmobNativeAd";

    /// <summary>The identifier the adapter of this ad-type value starts with; empty for Ovora and house values.</summary>
    public static string getId<T>(T adType)
        where T : struct, Enum
    {
        var ids = AdSequence.Instance?.adIds ?? default;
        return ValueOf(adType) switch
        {
            0 => ids.admobIds?.Interstitial,
            2 => ids.audienceNetworkIds?.Interstitial,
            10 => ids.admobIds?.RewardedVideo,
            12 => ids.audienceNetworkIds?.RewardedVideo,
            20 => ids.admobIds?.Banner,
            22 => ids.audienceNetworkIds?.Banner,
            30 => ids.admobIds?.Native,
            _ => null,
        } ?? string.Empty;
    }

    /// <summary>The Ovora game id for the three Ovora values; empty for every other.</summary>
    public static string getAppId<T>(T adType)
        where T : struct, Enum
    {
        int v = ValueOf(adType);
        return v is 1 or 11 or 21 ? AdSequence.Instance?.adIds.ovoraAdsIds?.AppId ?? string.Empty : string.Empty;
    }

    /// <summary>The integer an ad-type value is stored as.</summary>
    public static int ValueOf<T>(T adType)
        where T : struct, Enum => Convert.ToInt32(adType, CultureInfo.InvariantCulture);
}
