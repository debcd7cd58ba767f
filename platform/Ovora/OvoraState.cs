/*
 * Holds initialization, listeners, ready placements and the banner's progress between calls to
 * OvoraAds and BannerAds.
 */
using Platform.AdSimulation;

namespace Platform.Ovora;

/// <summary>What the simulated Ovora service remembers for one host.</summary>
internal sealed class OvoraState
{
    public bool Initialized { get; set; }

    public string GameId { get; set; } = string.Empty;

    public List<IOvoraListener> Listeners { get; } = new();

    /// <summary>
    /// Compared by exact case; loading a placement twice still gives one showing.
    /// </summary>
    public HashSet<string> Ready { get; } = new(StringComparer.Ordinal);

    public BannerAnchor BannerAnchor { get; set; } = BannerAnchor.BottomCenter;

    public string? LoadedBanner { get; set; }

    public BannerStrip? BannerStrip { get; set; }

    public BannerShowOptions? BannerShowOptions { get; set; }
}
