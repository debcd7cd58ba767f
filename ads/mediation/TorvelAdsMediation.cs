using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Torvel.Base;
using Torvel.Logger;
using Torvel.SO;
using static Torvel.TorvelAdsData;
using EngineLog = Engine.Diagnostics.Log;
using LogLevel = Engine.Diagnostics.LogLevel;

namespace Torvel;

/// <summary>
/// The one entry point for ads: starts the adapters the sequence table names, preloads after every scene load,
/// shows the first ready ad of a row with fail-over, places banners, icon and native ads, holds consent and
/// relays the rewarded notifications. Its object survives scene loads.
/// </summary>
public partial class TorvelAdsMediation : Behaviour
{
    public const string NotInitializedMessage = "Torvel is not Initialize. Call Initialize Method first";

    public const string ObjectName = "TorvelAdsMediation";

    static TorvelAdsMediation? instance
    {
        get => AdsState.Current.Mediation;
        set => AdsState.Current.Mediation = value;
    }

    public List<int> initializedInterstitialAds = new();
    public List<int> initializedRewardedAds = new();
    public List<int> initializedBannerAds = new();
    public List<int> initializedNativeAds = new();

    int sceneId;
    bool isInitialized;
    BannerBase? bannerAdNetwork;
    bool isShowingBanner;
    NativeBase? nativeAdNetwork;
    EngineHost? sceneLoadSource;
    InterstitialPacer? pacer;

    /// <summary>A rewarded ad is ready.</summary>
    public event RewardedBase.AdLoaded? OnRewardedAdLoaded;

    /// <summary>The rewarded ad was completed and the reward is due.</summary>
    public event RewardedBase.AdCompleted? OnRewardedAdCompleted;

    /// <summary>The single controller, or null before its object exists.</summary>
    public static TorvelAdsMediation? Instance => instance;

    public int SceneId => sceneId;

    public bool ShowingBanner => isShowingBanner;

    /// <summary>True once start-up has finished.</summary>
    public bool IsInitialized => isInitialized;

    static AdSequence? Config => AdSequence.Instance;

    /// <summary>Whether play is paused now; the game tells, so no interstitial covers a paused level.</summary>
    public Func<bool>? PlayPaused { get; set; }

    /// <summary>Makes the controller's object; the start-up scene calls this. A second one removes itself.</summary>
    public static SceneObject CreateObject()
    {
        var o = new SceneObject(ObjectName);
        o.AddComponent<TorvelAdsMediation>();
        return o;
    }

    [SuppressMessage("Performance", "CA1822", Justification = "An operation of the controller, bound to buttons.")]
    public void GrantConsent() => SetConsent(NetworkType.Consent.Granted, "Consent Granted");

    [SuppressMessage("Performance", "CA1822", Justification = "An operation of the controller, bound to buttons.")]
    public void RevokeConsent() => SetConsent(NetworkType.Consent.Revoked, "Consent Revoked");

    [SuppressMessage("Performance", "CA1822", Justification = "An operation of the controller, bound to buttons.")]
    public void DefaultConsent() => SetConsent(NetworkType.Consent.Default, "Consent Default");

    /// <summary>Starts the layer once per host; a second call fails at the adapter registry and the failure reaches the caller.</summary>
    public void Initialize()
    {
        var config = Config;
        if (config is null)
        {
            return;
        }

        if (config.hideAds)
        {
            Logs.Info("Hide Ads are true. So, not initialization Torvel.");
            return;
        }

        InitTorvel();
        sceneLoadSource = Runtime.Host;
        sceneLoadSource.Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>The start-up chain: register the adapters, start those the table names, then hook the notifications.</summary>
    public void InitTorvel()
    {
        InitializeAdNetworks(() => InitializeAds(() =>
        {
            RewardedBase.OnAdLoaded += OnAdLoaded;
            RewardedBase.OnAdCompleted = OnAdCompleted;
            isInitialized = true;
        }));
        Logs.Info("Torvel Initialized");
    }

    /// <summary>Starts every adapter the table names, at its first mention, per kind.</summary>
    public void InitializeAds(Action? OnCompleteInitialization)
    {
        var config = Config;
        foreach (var row in config?.sequence ?? [])
        {
            foreach (var network in row.interstitial.sequence)
            {
                NetworkInitialization.InitializeAd(network, initializedInterstitialAds, NetworkInitialization.interstitialID, config!.consent);
            }

            NetworkInitialization.InitializeAd(row.interstitial.failOver, initializedInterstitialAds, NetworkInitialization.interstitialID, config!.consent);
            foreach (var network in row.rewarded.sequence)
            {
                NetworkInitialization.InitializeAd(network, initializedRewardedAds, NetworkInitialization.rewardedVideoID, config.consent);
            }

            NetworkInitialization.InitializeAd(row.rewarded.failOver, initializedRewardedAds, NetworkInitialization.rewardedVideoID, config.consent);
            foreach (var network in row.banner.sequence)
            {
                NetworkInitialization.InitializeAd(network, initializedBannerAds, NetworkInitialization.bannerID, config.consent);
            }

            NetworkInitialization.InitializeAd(row.banner.failOver, initializedBannerAds, NetworkInitialization.bannerID, config.consent);
            if (row.nativeAd._enable)
            {
                NetworkInitialization.InitializeAd(row.nativeAd.sequence, initializedNativeAds, NetworkInitialization.nativeID, config.consent);
            }
        }

        Logs.Info("InitializeAds Initialized");
        OnCompleteInitialization?.Invoke();
    }

    /// <summary>Asks every started interstitial and rewarded adapter to load an ad.</summary>
    public void LoadAds()
    {
        var config = Config;
        if (config is null || config.hideAds)
        {
            return;
        }

        if (!isInitialized)
        {
            EngineLog.Error(NotInitializedMessage);
            return;
        }

        foreach (int value in initializedInterstitialAds)
        {
            NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>((InterstitialAdType)value)?.LoadAd();
        }

        foreach (int value in initializedRewardedAds)
        {
            NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>((RewardedAdType)value)?.LoadAd();
        }
    }

    /// <summary>Shows the first ready interstitial of the row, then tries its fail-over, when the pacing allows one
    /// now; silent when none is ready, a debug line when the pacing declines.</summary>
    public void ShowInterstitialAd(int sceneId)
    {
        if (!Accepts(sceneId, out var row))
        {
            return;
        }

        this.sceneId = sceneId;
        double now = Clock.PreciseRealTime;
        var paced = Pacer;
        if (paced.Declines(Config!.Pacing, now, PlayPaused?.Invoke() ?? false) is { } reason)
        {
            Logs.ShowLog($"Interstitial for scene {sceneId} declined: {reason}.", LogLevel.Debug);
            return;
        }

        if (ShowFirstReady<InterstitialAdType, InterstitialBase>(row.interstitial.sequence, row.interstitial.failOver, a => a.isAdLoaded(), a => a.ShowAd()))
        {
            paced.InterstitialShown(now);
        }
    }

    /// <summary>As the interstitial; the reward arrives later through <see cref="OnRewardedAdCompleted"/>.</summary>
    public void ShowRewardedAd(int sceneId)
    {
        if (!Accepts(sceneId, out var row))
        {
            return;
        }

        this.sceneId = sceneId;
        if (ShowFirstReady<RewardedAdType, RewardedBase>(row.rewarded.sequence, row.rewarded.failOver, a => a.isAdLoaded(), a => a.ShowAd()))
        {
            Pacer.RewardedSeen(Clock.PreciseRealTime);
        }
    }

    /// <summary>Requests the row's banner from its first network (or its fail-over when the order is empty), untested for readiness.</summary>
    public void ShowBanner(int sceneId)
    {
        if (!Accepts(sceneId, out var row))
        {
            return;
        }

        this.sceneId = sceneId;
        var banner = row.banner;
        BannerAdType network;
        if (banner.sequence.Length > 0)
        {
            network = banner.sequence[0];
        }
        else
        {
            network = banner.failOver;
            isShowingBanner = true;
        }

        var adapter = NetworkInitialization.GetAdNetwork<BannerAdType, BannerBase>(network);
        if (adapter is null)
        {
            return;
        }

        bannerAdNetwork = adapter;
        adapter.LoadAd(banner.BannerSize, banner.bannerPosition);
    }

    /// <summary>Hides the banner of the last request; no start-up check.</summary>
    public void HideBanner()
    {
        if (Config is not { hideAds: false })
        {
            return;
        }

        bannerAdNetwork?.HideAd();
    }

    public void OnAdLoaded() => OnRewardedAdLoaded?.Invoke();

    public void OnAdCompleted()
    {
        Pacer.RewardedSeen(Clock.PreciseRealTime);
        OnRewardedAdCompleted?.Invoke();
    }

    /// <summary>The session counts from the controller's making, which is the game's start.</summary>
    InterstitialPacer Pacer => pacer ??= new InterstitialPacer(Clock.PreciseRealTime);

    /// <summary>Every scene load preloads; the arguments are not used.</summary>
    public void OnSceneLoaded(Scene scene) => LoadAds();

    /// <summary>Tests forget the controller of an earlier host; the game never calls this.</summary>
    internal static void ForgetForTests() => instance = null;

    protected override void Awake()
    {
        if (instance is not null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        instance = this;
        pacer = new InterstitialPacer(Clock.PreciseRealTime);
        Owner.KeepAcrossLoads();
        if (Config is { Init: NetworkType.InitializiationType.Auto })
        {
            DefaultConsent();
            Initialize();
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
        {
            return;
        }

        instance = null;
        if (sceneLoadSource is not null)
        {
            sceneLoadSource.Scenes.Loaded -= OnSceneLoaded;
        }

        RewardedBase.OnAdLoaded -= OnAdLoaded;
        if (RewardedBase.OnAdCompleted == OnAdCompleted)
        {
            RewardedBase.OnAdCompleted = null;
        }
    }

    static void SetConsent(NetworkType.Consent consent, string line)
    {
        var config = Config;
        if (config is null)
        {
            return;
        }

        config.consent = consent;
        Logs.Info(line);
    }

    /// <summary>Shows the first network of the order that has an ad ready, else the fail-over if it has one; networks without an adapter are skipped. True when one showed.</summary>
    static bool ShowFirstReady<TType, TBase>(TType[] order, TType failOver, Func<TBase, bool> isLoaded, Action<TBase> show)
        where TType : struct, Enum
        where TBase : class
    {
        foreach (var network in order)
        {
            if (NetworkInitialization.GetAdNetwork<TType, TBase>(network) is { } adapter && isLoaded(adapter))
            {
                show(adapter);
                return true;
            }
        }

        if (NetworkInitialization.GetAdNetwork<TType, TBase>(failOver) is { } last && isLoaded(last))
        {
            show(last);
            return true;
        }

        return false;
    }

    /// <summary>The guard of every show request: ads on, started, and a row for the scene id.</summary>
    bool Accepts(int sceneId, out NetworkType.SceneSequence row)
    {
        row = default;
        var config = Config;
        if (config is null || config.hideAds)
        {
            return false;
        }

        if (!isInitialized)
        {
            EngineLog.Error(NotInitializedMessage);
            return false;
        }

        // Negative ids are never passed by the game; they are refused like ids past the last row.
        if (sceneId > config.sequence.Length - 1 || sceneId < 0)
        {
            Logs.ShowLog("Scene Id is out of range", LogLevel.Error);
            return false;
        }

        row = config.sequence[sceneId];
        return true;
    }
}
