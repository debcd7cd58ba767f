/*
 * Checks how adapters are found, registered and started, without a controller in between, and how
 * log lines are filtered. InitializeAdNetworks creates the adapters and fills
 * NetworkInitialization.dictionaryNetworks; InitializeAd then starts one entry and records its
 * value in the caller's list, and GetAdNetwork fetches an entry by value and base class. The
 * registry is static, so a test makes a new bed and registers once before it starts or fetches
 * anything.
 */
using Engine.Diagnostics;
using Torvel.Adpater.Admob;
using Torvel.Adpater.OvoraAds;
using Torvel.Base;
using Torvel.Logger;
using Torvel.SO;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

public class DiscoveryTests
{
    [Fact]
    public void The_eleven_adapters_are_registered_in_table_order_and_the_house_interstitial_entry_is_empty()
    {
        using var bed = AdTestBed.Make();
        bool completed = false;
        InitializeAdNetworks(() => completed = true);

        Assert.True(completed);
        // This is the order of registration, not of the numbers: 12 comes before 11 and 22 before
        // 21. The house interstitial keeps its key 3 with a null value, so eleven entries hold ten
        // adapters.
        Assert.Equal([0, 1, 2, 3, 10, 12, 11, 20, 22, 21, 30], NetworkInitialization.dictionaryNetworks.Keys.ToArray());
        var types = NetworkInitialization.dictionaryNetworks.Values.Select(v => v?.GetType().FullName ?? "(empty)").ToArray();
        Assert.Equal(
            ["Torvel.Adpater.Admob.AdmobInterstitial", "Torvel.Adpater.OvoraAds.OvoraInterstitial", "Torvel.Adpater.AudienceNetwork.AudienceNetworkInterstitial", "(empty)",
             "Torvel.Adpater.Admob.AdmobRewarded", "Torvel.Adpater.AudienceNetwork.AudienceNetworkRewarded", "Torvel.Adpater.OvoraAds.OvoraRewarded",
             "Torvel.Adpater.Admob.AdmobBanner", "Torvel.Adpater.AudienceNetwork.AudienceNetworkBanner", "Torvel.Adpater.OvoraAds.OvoraBanner", "Torvel.Adpater.Admob.AdmobNativeAd"],
            types);
        // Creating and registering adapters must not contact a network; that is left to starting
        // and loading.
        Assert.Empty(bed.Requests.All);
        Assert.Equal(1, bed.Count("InitializeAdNetworks Initialized"));
    }

    [Fact]
    public void A_second_registration_fails_at_its_first_add_keeps_the_registry_and_skips_the_completion()
    {
        using var bed = AdTestBed.Make();
        InitializeAdNetworks(null);
        var first = NetworkInitialization.dictionaryNetworks[0];
        bool completed = false;

        // The first key, 0, is already taken, so the call throws before it changes anything: the
        // old adapter stays, the count remains eleven, and the completion callback is not reached.
        Assert.Throws<ArgumentException>(() => InitializeAdNetworks(() => completed = true));
        Assert.False(completed);
        Assert.Same(first, NetworkInitialization.dictionaryNetworks[0]);
        Assert.Equal(11, NetworkInitialization.dictionaryNetworks.Count);
    }

    [Fact]
    public void InitializeAd_starts_an_adapter_once_per_kind_and_refuses_bad_kinds_repeats_and_empty_entries()
    {
        using var bed = AdTestBed.Make();
        InitializeAdNetworks(null);
        var interstitials = new List<int>();
        var rewarded = new List<int>();

        // The last number but one is the ad kind: 0 for interstitial, 1 for rewarded, 3 for
        // native. A kind outside the known ones, here 4, returns false and leaves the list empty.
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, interstitials, 4, NetworkType.Consent.Default));
        Assert.Empty(interstitials);

        Assert.True(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, interstitials, 0, NetworkType.Consent.Default));
        Assert.Contains("Admob Interstitial Initialized", bed.Lines());
        bed.ClearLog();
        // The value 0 is already in the list, which marks the adapter as started, so the repeat is
        // refused. This refusal and the one for the empty house entry log nothing.
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.Admob, interstitials, 0, NetworkType.Consent.Default));
        Assert.False(NetworkInitialization.InitializeAd(InterstitialAdType.TorvelAds, interstitials, 0, NetworkType.Consent.Default));
        Assert.Empty(bed.Lines());

        Assert.True(NetworkInitialization.InitializeAd(RewardedAdType.Admob, rewarded, 1, NetworkType.Consent.Default));
        Assert.True(NetworkInitialization.InitializeAd(NativeAdType.Admob, new List<int>(), 3, NetworkType.Consent.Default));
        Assert.Equal([0], interstitials);
        Assert.Equal([10], rewarded);
        // One network has a separate adapter object for each ad kind, so starting or loading one
        // does not touch the other's state.
        Assert.NotSame(
            NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>(InterstitialAdType.Admob),
            (object?)NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>(RewardedAdType.Admob));
        Assert.Equal(["Admob Rewarded Initialized", "Admob Native Initialized"], bed.Lines().Where(l => l.EndsWith("Initialized", StringComparison.Ordinal)));
    }

    [Fact]
    public void GetAdNetwork_returns_nothing_for_unregistered_values_empty_entries_and_other_kinds()
    {
        using var bed = AdTestBed.Make();
        // Nothing has been registered yet, so even a valid value yields null instead of a
        // missing-key exception.
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>(InterstitialAdType.Admob));
        InitializeAdNetworks(null);
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>(InterstitialAdType.TorvelAds));
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>((InterstitialAdType)99));
        // The entry exists but is not a banner adapter, and asking for the wrong base class gives
        // null, not a cast failure.
        Assert.Null(NetworkInitialization.GetAdNetwork<InterstitialAdType, BannerBase>(InterstitialAdType.Admob));
    }

    [Fact]
    public void Validator_creates_present_classes_and_refuses_one_of_another_base()
    {
        Assert.IsType<OvoraBanner>(Validator.validateScript<BannerBase>("Torvel.Adpater.OvoraAds", "OvoraBanner"));
        // A class that does not exist gives null, which is how an absent adapter is recognised.
        Assert.Null(Validator.validateScript<BannerBase>("Torvel.Adpater.OvoraAds", "OvoraNative"));
        // A class that exists but derives from another base throws, in contrast to GetAdNetwork,
        // which answers null for the same mismatch.
        Assert.Throws<InvalidCastException>(() => Validator.validateScript<BannerBase>("Torvel.Adpater.OvoraAds", "OvoraRewarded"));
        Assert.IsType<AdmobBanner>(Validator.validateScript<BannerBase>("Torvel.Adpater.Admob.AdmobBanner"));
    }

    /// <summary>
    /// Full lets errors, warnings and information through; None still lets errors through. Assert
    /// and Exception lines are dropped at both settings.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.LogLevel.Full, LogLevel.Error, true)]
    [InlineData(NetworkType.LogLevel.Full, LogLevel.Warning, true)]
    [InlineData(NetworkType.LogLevel.Full, LogLevel.Info, true)]
    [InlineData(NetworkType.LogLevel.Full, LogLevel.Assert, false)]
    [InlineData(NetworkType.LogLevel.Full, LogLevel.Exception, false)]
    [InlineData(NetworkType.LogLevel.None, LogLevel.Error, true)]
    [InlineData(NetworkType.LogLevel.None, LogLevel.Warning, false)]
    [InlineData(NetworkType.LogLevel.None, LogLevel.Info, false)]
    [InlineData(NetworkType.LogLevel.None, LogLevel.Assert, false)]
    [InlineData(NetworkType.LogLevel.None, LogLevel.Exception, false)]
    public void ShowLog_lets_lines_through_by_the_configured_level(NetworkType.LogLevel configured, LogLevel severity, bool written)
    {
        var config = Configs.TwoRows();
        config.logType = configured;
        using var bed = AdTestBed.Make(config);
        // Creating the bed may write lines of its own, so the log is emptied before the probe.
        bed.ClearLog();

        Logs.ShowLog("probe line", severity);

        // DefaultIfEmpty turns no match into one default entry whose Text is null, so Single holds
        // for both outcomes and still fails if the line was written twice.
        var line = Assert.Single(bed.Host.Log.Recent.Where(l => l.Text == "probe line").DefaultIfEmpty());
        Assert.Equal(written, line.Text is not null);
        if (written)
        {
            Assert.Equal(severity, line.Level);
        }
    }
}
