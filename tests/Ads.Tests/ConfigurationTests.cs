/*
 * Checks how an ad configuration is read, looked up and queried. The lookup tests install a
 * configuration with recognisable identifiers through the test bed, while the query tests call an
 * AdSequence directly without a host. The asset tests first install null, which makes
 * AdSequence.Instance read "Ad Sequence.json" from the host's resource folder. Configuration is
 * shared by the whole process, so those tests depend on running one at a time and on restoring
 * what they move.
 */
using Engine.Diagnostics;
using Torvel.Base;
using Torvel.SO;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

public class ConfigurationTests
{
    /// <summary>
    /// The ad types share one range of numbers: the tens give the kind (0 interstitial, 1 rewarded,
    /// 2 banner, 3 native) and the units the network (0 Admob, 1 Ovora, 2 Audience Network). So 12
    /// is the Audience Network rewarded ad. Ovora values have no identifier of their own and yield
    /// an empty string.
    /// </summary>
    public static TheoryData<int, string> IdsByValue => new()
    {
        { 0, "admob-interstitial" },
        { 1, "" },
        { 2, "an-interstitial" },
        { 3, "" },
        { 10, "admob-rewarded" },
        { 11, "" },
        { 12, "an-rewarded" },
        { 20, "admob-banner" },
        { 21, "" },
        { 22, "an-banner" },
        { 30, "admob-native" },
    };

    [Theory]
    [MemberData(nameof(IdsByValue))]
    public void GetId_maps_each_ad_type_value_to_its_identifier_and_Ovora_and_house_values_to_nothing(int value, string expected)
    {
        using var bed = AdTestBed.Make(MarkedIds());
        Assert.Equal(expected, IdOf(value, getId));
        // Ovora is addressed by an app identifier instead, so 1, 11 and 21 give the same one and
        // the other values give nothing.
        Assert.Equal(value is 1 or 11 or 21 ? "7654321" : "", IdOf(value, getAppId));
    }

    /// <summary>
    /// The case with only row 1 enabled tells "row zero only" apart from "any row".
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void ValidateIconAd_looks_at_row_zero_only(bool row0, bool row1, bool expected)
    {
        var config = Configs.TwoRows();
        config.sequence[0].iconAd._enable = row0;
        config.sequence[1].iconAd._enable = row1;
        Assert.Equal(expected, config.validateIconAd());
        // A new asset has no rows, and the check must answer false instead of indexing into an
        // empty table.
        Assert.False(new AdSequence().validateIconAd());
    }

    /// <summary>
    /// Ovora stands only in the fail-over and Audience Network nowhere, so the first and last
    /// checks separate the two situations.
    /// </summary>
    [Fact]
    public void ValidateSequence_finds_a_network_named_only_as_a_fail_over()
    {
        var config = Configs.OneRow(Configs.Row([InterstitialAdType.Admob], InterstitialAdType.Ovora, [], RewardedAdType.Admob, [], BannerAdType.Admob));
        Assert.True(config.validateSequence(InterstitialAdType.Ovora));
        Assert.True(config.validateSequence(InterstitialAdType.Admob));
        Assert.False(config.validateSequence(InterstitialAdType.AudienceNetwork));
    }

    /// <summary>
    /// No bed is opened, since these checks need neither a configuration nor a running host.
    /// </summary>
    [Fact]
    public void Validate_checks_find_exactly_the_interstitial_adapters_in_the_build()
    {
        Assert.True(AdSequence.ValidateAdmob());
        Assert.True(AdSequence.ValidateAudienceNetwork());
        Assert.True(AdSequence.ValidateOvoraAds());
        Assert.False(AdSequence.ValidateTorvel());
    }

    /// <summary>
    /// The identifiers are checked for their shape, not their value, so they can be changed without
    /// touching this test.
    /// </summary>
    [Fact]
    public void A_new_asset_has_default_consent_ads_on_automatic_start_no_logging_and_an_empty_table()
    {
        var asset = new AdSequence();
        Assert.Equal(NetworkType.Consent.Default, asset.consent);
        Assert.False(asset.hideAds);
        Assert.Equal(NetworkType.InitializiationType.Auto, asset.Init);
        Assert.Equal(NetworkType.LogLevel.None, asset.logType);
        Assert.Empty(asset.sequence);
        Assert.Matches(@"^ca-app-pub-\d{16}/\d{10}$", asset.adIds.admobIds.Native);
        Assert.Matches(@"^\d{16}_\d{16}$", asset.adIds.audienceNetworkIds.Banner);
        Assert.Matches(@"^\d{7}$", asset.adIds.ovoraAdsIds.AppId);
    }

    [Fact]
    public void The_shipped_asset_is_read_once_and_names_every_ad_kind_in_rows_zero_and_one()
    {
        using var bed = AdTestBed.Make();
        // Make has installed a configuration built in code; removing it lets Instance read the
        // shipped file through the bed's host.
        AdSequence.Install(null);
        var first = AdSequence.Instance;
        Assert.NotNull(first);

        // With the file moved away, a second read could not produce the asset, so getting the same
        // object proves that it was kept. The finally block puts the file back because later
        // reads, here and in other tests, need it.
        var moved = Path.Combine(Path.GetTempPath(), $"ad-sequence-{Guid.NewGuid():N}.json");
        File.Move(Path.Combine(AdTestBed.ResourceFolder, "Ad Sequence.json"), moved);
        try
        {
            Assert.Same(first, AdSequence.Instance);
        }
        finally
        {
            File.Move(moved, Path.Combine(AdTestBed.ResourceFolder, "Ad Sequence.json"));
        }

        Assert.Equal(2, first.sequence.Length);
        Assert.Contains(first.sequence, r => r.nativeAd._enable);
        Assert.True(first.validateIconAd());
        Assert.NotNull(first._icon);
        Assert.All(first.sequence, r => Assert.NotEmpty(r.interstitial.sequence));
        Assert.Equal(new System.Numerics.Vector2(110, 110), first.sequence[0].iconAd._size);

        // Destroying the asset ends its reuse: the next access must not hand out the destroyed
        // object.
        first.Destroy();
        Assert.NotSame(first, AdSequence.Instance);
    }

    /// <summary>
    /// A null content means that no file is written, which gives one error line. The three
    /// unreadable files add a line of their own, hence 2. One unknown network name is enough to
    /// reject the whole asset.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("{ \"sequence\": [ { \"interstitial\": { \"failOver\": \"NoSuchNetwork\" } } ] }", 2)]
    [InlineData("not json", 2)]
    [InlineData("null", 2)]
    public void A_missing_or_unreadable_asset_is_said_once_and_no_configuration(string? content, int errorLines)
    {
        var folder = Directory.CreateTempSubdirectory("ads-config-").FullName;
        try
        {
            if (content is not null)
            {
                File.WriteAllText(Path.Combine(folder, "Ad Sequence.json"), content);
            }

            // Clears what an earlier test may have installed; otherwise Instance would return that
            // and never look into the folder.
            AdSequence.Install(null);
            using var host = new Engine.Hosting.EngineHost(new Engine.Hosting.HostSettings { ResourceFolder = folder });
            // Repeated reads show that the failure is remembered: all three give null, yet the
            // message counted below appears once.
            Assert.Null(AdSequence.Instance);
            Assert.Null(AdSequence.Instance);
            Assert.Null(AdSequence.Instance);
            Assert.Equal(1, host.Log.Recent.Count(l => l.Level == LogLevel.Error && l.Text.Contains("Ad configuration \"Ad Sequence\" is missing or unreadable", StringComparison.Ordinal)));
            Assert.Equal(errorLines, host.Log.Recent.Count(l => l.Level == LogLevel.Error));
        }
        finally
        {
            // The host is already disposed here, because its scope ends with the try block, so the
            // folder can be deleted.
            AdSequence.Install(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// C# does not check a cast from a number to an enum, so rewarded, banner and native values
    /// such as 10 or 30 pass through unchanged and one helper covers the whole table.
    /// </summary>
    static string IdOf(int value, Func<InterstitialAdType, string> lookup) => lookup((InterstitialAdType)value);

    /// <summary>Identifiers that say where they came from.</summary>
    static AdSequence MarkedIds()
    {
        var config = Configs.TwoRows();
        config.adIds.admobIds = new AdmobIDs { Interstitial = "admob-interstitial", Banner = "admob-banner", RewardedVideo = "admob-rewarded", Native = "admob-native" };
        config.adIds.audienceNetworkIds = new AudienceNetworkIDs { Interstitial = "an-interstitial", Banner = "an-banner", RewardedVideo = "an-rewarded" };
        config.adIds.ovoraAdsIds = new OvoraAdsIDs { AppId = "7654321" };
        return config;
    }
}
