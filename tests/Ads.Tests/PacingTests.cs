/*
 * Checks the limits on how often interstitials may appear, and how their numbers are read from a
 * configuration. The main test replays scripts of timed requests against a running controller
 * whose Admob adapters are swapped for fakes that are ready, so a request that shows nothing was
 * held back by pacing. The other test parses JSON directly and needs no host.
 */
using Engine.Diagnostics;
using Torvel.Base;
using Torvel.SO;
using static Torvel.TorvelAdsData;

namespace Torvel.Tests;

public class PacingTests
{
    /// <summary>A script of real seconds and what happens then: "I" an interstitial request, "R" a rewarded one,
    /// "P" an interstitial request over a paused level; the letters shown are the interstitials that showed.</summary>
    public static TheoryData<string, (double At, char Request)[], int[]> Scripts => new()
    {
        { "none in the first three minutes", [(10, 'I'), (100, 'I'), (179, 'I'), (181, 'I')], [181] },
        { "two at least 120 s apart", [(200, 'I'), (250, 'I'), (319, 'I'), (321, 'I'), (330, 'I')], [200, 321] },
        { "none within 60 s after a rewarded ad", [(190, 'R'), (200, 'I'), (249, 'I'), (251, 'I')], [251] },
        { "none while the level is paused", [(200, 'P'), (201, 'I'), (400, 'P')], [201] },
    };

    /// <summary>
    /// The scripts probe one second either side of each limit. After a show at 200, a request at
    /// 319 is 119 seconds later and declined, while 321 is 121 seconds later and shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_controller_paces_interstitials_over_the_session(string what, (double At, char Request)[] script, int[] shownAt)
    {
        // The default pacing replaces the unpaced one that Configs supplies.
        var config = Configs.TwoRows();
        config.Pacing = new AdPacing();
        using var bed = AdTestBed.Make(config);
        var controller = bed.CreateController();
        var shows = new List<string>();
        var rewardedShows = new List<string>();
        // The fakes go in once the controller has started, taking the registry places of the
        // adapters it uses.
        NetworkInitialization.dictionaryNetworks[(int)InterstitialAdType.Admob] = new FakeInterstitial(new FakeNetwork("A", shows) { Ready = true });
        NetworkInitialization.dictionaryNetworks[(int)RewardedAdType.Admob] = new FakeRewarded(new FakeNetwork("A", rewardedShows) { Ready = true });
        bool paused = false;
        controller.PlayPaused = () => paused;
        double start = bed.Host.Clock.PreciseRealTime;
        var shown = new List<int>();
        foreach (var (at, request) in script)
        {
            // Runs up to a moment measured from the start, so rounding to whole frames does not
            // add up over the script.
            bed.Run((float)(at - (bed.Host.Clock.PreciseRealTime - start)));
            paused = request == 'P';
            // The list only grows, so a show is recognised by a higher count after the request.
            int before = shows.Count(s => s == "show A");
            if (request == 'R')
            {
                controller.ShowRewardedAd(0);
            }
            else
            {
                controller.ShowInterstitialAd(0);
            }

            if (shows.Count(s => s == "show A") > before)
            {
                shown.Add((int)at);
            }
        }

        Assert.True(shownAt.SequenceEqual(shown), $"{what}: shown at {string.Join(", ", shown)}");
        // Each script holds at least one declined request, which must leave a debug line.
        Assert.Contains(bed.Host.Log.Recent, l => l.Level == LogLevel.Debug && l.Text.StartsWith("Interstitial for scene 0 declined: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// One given number must not reset the others: 300 is taken over while 180 and 60 remain.
    /// Leaving out the pacing block altogether gives the defaults too.
    /// </summary>
    [Fact]
    public void The_pacing_numbers_come_from_the_configuration_with_the_defaults_where_absent()
    {
        var asset = AdSequenceReader.Parse("""{ "sequence": [], "pacing": { "betweenInterstitials": 300 } }""", "test");
        Assert.NotNull(asset);
        Assert.Equal(300f, asset.Pacing.BetweenInterstitials);
        Assert.Equal(180f, asset.Pacing.FirstInterstitialAfter);
        Assert.Equal(60f, asset.Pacing.AfterRewarded);
        Assert.True(asset.Pacing.NoneWhilePaused);
        Assert.Equal(180f, AdSequenceReader.Parse("""{ "sequence": [] }""", "test")!.Pacing.FirstInterstitialAfter);
    }
}
