/*
 * Fills the shared adapter registry with one entry per network and ad format, keyed by the integer
 * value of the format's enumeration. Interstitial, rewarded, banner and native adapters share that
 * one dictionary, so their numbers must not overlap. Find turns a network word and class name into
 * a full name and lets Validator create the instance. The work is synchronous, so OnComplete runs
 * before the method returns.
 */
using Engine.Diagnostics;
using Torvel.Base;
using Torvel.Logger;

namespace Torvel;

public static partial class TorvelAdsData
{
    /// <summary>
    /// Registers the eleven adapters, in table order, each null when its class is absent; a second call fails at
    /// its first add (key 0 is held) and <paramref name="OnComplete"/> is not called.
    /// </summary>
    public static void InitializeAdNetworks(Action? OnComplete)
    {
        var registry = NetworkInitialization.dictionaryNetworks;
        // An absent class still takes its key with a null value, so a reader must test the value
        // and not only the key. A class of the wrong base type throws here, leaving the earlier
        // entries in place.
        registry.Add((int)InterstitialAdType.Admob, Find<InterstitialBase>(_namespaceAdaptersAdmob, _admobInterstitialClassName));
        registry.Add((int)InterstitialAdType.Ovora, Find<InterstitialBase>(_namespaceAdaptersOvoraAds, _ovoraInterstitialClassName));
        registry.Add((int)InterstitialAdType.AudienceNetwork, Find<InterstitialBase>(_namespaceAdaptersAudienceNetwork, _audienceNetworkInterstitialClassName));
        registry.Add((int)InterstitialAdType.TorvelAds, Find<InterstitialBase>(_namespaceAdaptersTorvelAds, _torvelAdsInterstitialClassName));
        registry.Add((int)RewardedAdType.Admob, Find<RewardedBase>(_namespaceAdaptersAdmob, _admobRewardedClassName));
        registry.Add((int)RewardedAdType.AudienceNetwork, Find<RewardedBase>(_namespaceAdaptersAudienceNetwork, _audienceNetworkRewardedClassName));
        registry.Add((int)RewardedAdType.Ovora, Find<RewardedBase>(_namespaceAdaptersOvoraAds, _ovoraAdsRewardedClassName));
        // Banner keys begin at 20, clear of interstitial keys 0 to 3.
        registry.Add((int)BannerAdType.Admob, Find<BannerBase>(_namespaceAdaptersAdmob, _admobBannerClassName));
        registry.Add((int)BannerAdType.AudienceNetwork, Find<BannerBase>(_namespaceAdaptersAudienceNetwork, _audienceNetworkBannerClassName));
        registry.Add((int)BannerAdType.Ovora, Find<BannerBase>(_namespaceAdaptersOvoraAds, _ovoraBannerClassName));
        registry.Add((int)NativeAdType.Admob, Find<NativeBase>(_namespaceAdaptersAdmob, _admobNativeAdClassName));
        Logs.ShowLog("InitializeAdNetworks Initialized", LogLevel.Info);
        OnComplete?.Invoke();
    }

    static T? Find<T>(string network, string className)
        where T : class => Validator.validateScript<T>(AdapterNames.Namespace(network), className);
}
