using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Torvel.Base;

namespace Torvel.SO;

/// <summary>
/// The ad configuration: consent, master switch, start-up mode, log level, sequence table, network identifiers
/// and the house icon ad. One per application, loaded from the resource "Ad Sequence".
/// </summary>
public sealed class AdSequence
{
    public const string databaseName = "Ad Sequence";

    public const string docUrl = "https://torvel.example.com/docs/integration";

    static Task<AdSequence?>? preloading;

    public NetworkType.Consent consent = NetworkType.Consent.Default;
    public bool hideAds;
    public NetworkType.InitializiationType Init = NetworkType.InitializiationType.Auto;
    public NetworkType.LogLevel logType = NetworkType.LogLevel.None;
    public string GameName = string.Empty;
    public string PackageName = string.Empty;
    public NetworkType.Platforms platform = NetworkType.Platforms.Google;
    public NetworkType.SceneSequence[] sequence = [];
    public TorvelAdsData.AdIds adIds = TorvelAdsData.AdIds.Defaults();
    public TextureImage? _icon;
    public TextureImage? _interstitial;
    public string _url = string.Empty;

    /// <summary>How often interstitials may interrupt.</summary>
    [JsonPropertyName("pacing")]
    public AdPacing Pacing = new();

    /// <summary>True once the asset has been unloaded; <see cref="Instance"/> then loads it again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The asset, loaded on first use and again after it was destroyed; null when the resource is missing or unreadable.</summary>
    public static AdSequence? Instance
    {
        get
        {
            var state = AdsState.Current;
            if (state.Sequence is null || state.Sequence.IsDestroyed)
            {
                // Read ahead on a worker when it is done; otherwise read here, never waiting for the worker.
                // A worker that read, or is reading, a bad asset says why itself; reading here must not say it again.
                var early = Interlocked.Exchange(ref preloading, null);
                state.Sequence = early is { IsCompletedSuccessfully: true } ? Found(state, early.Result) : Load(state, early is null || early.IsFaulted);
            }

            return state.Sequence;
        }
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>Starts reading the asset on a worker, while the main thread opens the window.</summary>
    public static void Preload(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        preloading = Task.Run(() => AdSequenceReader.Read(resources, databaseName));
    }

    /// <summary>Tests install an asset made in code, or clear the cache with null.</summary>
    internal static void Install(AdSequence? asset)
    {
        var state = AdsState.Current;
        state.Sequence = asset;
        state.MissingReported = false;
    }

    public static void OpenUrl(string url) => Runtime.Host.Links.Open(url);

    public static void GoToDoc() => OpenUrl(docUrl);

    /// <summary>A copy of the template "Prefabs/Interstitial" under <paramref name="parent"/>, or null when there is none.</summary>
    public static SceneObject? CreateInterstitial(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = AdTemplates.Find("Prefabs/Interstitial");
        if (template is null)
        {
            Engine.Diagnostics.Log.Error("No object template \"Prefabs/Interstitial\" is registered.");
            return null;
        }

        return SceneObject.Create(template, parent.Position, parent.Rotation, parent);
    }

    public static bool ValidateAdmob() =>
        Validator.validateScript(AdapterNames.Namespace(TorvelAdsData._namespaceAdaptersAdmob), TorvelAdsData._admobInterstitialClassName);

    public static bool ValidateAudienceNetwork() =>
        Validator.validateScript(AdapterNames.Namespace(TorvelAdsData._namespaceAdaptersAudienceNetwork), TorvelAdsData._audienceNetworkInterstitialClassName);

    public static bool ValidateOvoraAds() =>
        Validator.validateScript(AdapterNames.Namespace(TorvelAdsData._namespaceAdaptersOvoraAds), TorvelAdsData._ovoraInterstitialClassName);

    public static bool ValidateTorvel() =>
        Validator.validateScript(AdapterNames.Namespace(TorvelAdsData._namespaceAdaptersTorvelAds), TorvelAdsData._torvelAdsInterstitialClassName);

    /// <summary>True when some row names the network in its interstitial order or as its interstitial fail-over.</summary>
    public bool validateSequence(TorvelAdsData.InterstitialAdType interstitialAdType)
    {
        foreach (var row in sequence)
        {
            if (row.interstitial.failOver == interstitialAdType || Array.IndexOf(row.interstitial.sequence ?? [], interstitialAdType) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when row 0 exists and enables the icon ad; later rows are not looked at.</summary>
    public bool validateIconAd() => sequence.Length > 0 && sequence[0].iconAd._enable;

    /// <summary>Reads the asset again on each use while it is missing, but says why only the first time.</summary>
    static AdSequence? Load(AdsState state, bool report)
    {
        var host = Runtime.TryHost;
        return Found(state, host is null ? null : AdSequenceReader.Read(host.Resources, databaseName, report && !state.MissingReported));
    }

    static AdSequence? Found(AdsState state, AdSequence? asset)
    {
        if (asset is not null)
        {
            state.MissingReported = false;
        }
        else if (!state.MissingReported)
        {
            state.MissingReported = true;
            Engine.Diagnostics.Log.Error($"Ad configuration \"{databaseName}\" is missing or unreadable: the game plays on without ads.");
        }

        return asset;
    }
}
