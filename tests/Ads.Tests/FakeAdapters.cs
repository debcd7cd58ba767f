/*
 * Stands in for real ad networks with fakes that record what they were asked and load nothing.
 * Several fakes can share one journal list, so the journal shows the order of calls across
 * networks, for example "check A", "check B", "show B". Readiness is set by the test alone.
 */
using Torvel.Base;

namespace Torvel.Tests;

/// <summary>A network as the fakes see it: a name, a readiness, and a journal of what the controller asked.</summary>
internal sealed class FakeNetwork(string name, List<string> journal)
{
    public bool Ready { get; set; }

    public void Note(string what) => journal.Add($"{what} {name}");

    /// <summary>
    /// The query is written down before the answer, so a test can see which networks were asked and
    /// in what order, even when they were not ready.
    /// </summary>
    public bool Check()
    {
        Note("check");
        return Ready;
    }
}

internal sealed class FakeInterstitial(FakeNetwork network) : InterstitialBase
{
    /// <summary>
    /// The identifiers and the consent are ignored; only the fact of the start is recorded.
    /// </summary>
    public override void Initialize(string id, string appId, NetworkType.Consent consent) => network.Note("start");

    public override void LoadAd() => network.Note("load");

    public override void ShowAd() => network.Note("show");

    public override bool isAdLoaded() => network.Check();
}

internal sealed class FakeRewarded(FakeNetwork network) : RewardedBase
{
    public override void Initialize(string id, string appId, NetworkType.Consent consent) => network.Note("start");

    public override void LoadAd() => network.Note("load");

    public override void ShowAd() => network.Note("show");

    public override bool isAdLoaded() => network.Check();

    /// <summary>
    /// The raising method on the base is static, so the event is not tied to one adapter, and a
    /// test can raise it without an instance.
    /// </summary>
    public static void Loaded() => RaiseAdLoaded();

    public static void Completed() => RaiseAdCompleted();
}
