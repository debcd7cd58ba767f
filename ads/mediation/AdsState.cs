using Engine.Hosting;
using Torvel.Base;
using Torvel.SO;

namespace Torvel;

/// <summary>
/// The ad layer's state held by the host that runs it: the controller, the adapter registry, the rewarded receivers
/// and the loaded configuration. Two hosts in one process share none of it; code with no host at all (a tool, a
/// test of one adapter) shares one of its own.
/// </summary>
public sealed class AdsState : IEngineSystem
{
    static readonly AdsState Hostless = new();

    public SystemPhases Phases => SystemPhases.None;

    public int Order => 0;

    internal TorvelAdsMediation? Mediation { get; set; }

    /// <summary>The adapters by ad-type value, filled once by the controller's start-up.</summary>
    internal Dictionary<int, object?> Networks { get; } = new();

    internal RewardedBase.AdCompleted? AdCompleted { get; set; }

    internal RewardedBase.AdLoaded? AdLoaded { get; set; }

    internal AdSequence? Sequence { get; set; }

    internal bool MissingReported { get; set; }

    /// <summary>The state of the host whose work runs now.</summary>
    public static AdsState Current => Runtime.TryHost is { } host ? Of(host) : Hostless;

    public static AdsState Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static _ => new AdsState());
    }
}
