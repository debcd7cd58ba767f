namespace Platform.AdSimulation;

/// <summary>What the simulated networks put on the window: at most one full-screen ad, and banners.</summary>
public sealed class AdScreen
{
    readonly List<BannerStrip> banners = new();

    public FullScreenAd? Showing { get; private set; }

    public IReadOnlyList<BannerStrip> Banners => banners;

    /// <summary>Goes up on every change, so a view knows to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Covers the window with a test ad; null when one is showing already.</summary>
    internal FullScreenAd? Open(string network, AdFormat format, string id, float duration, Action? watched, Action<bool> closed, Action? clicked = null)
    {
        if (Showing is not null)
        {
            return null;
        }

        FullScreenAd? ad = null;
        ad = new FullScreenAd(network, format, id, duration, watched, wasWatched =>
        {
            if (ReferenceEquals(Showing, ad))
            {
                Showing = null;
                Version++;
            }

            closed(wasWatched);
        }, clicked);
        Showing = ad;
        Version++;
        return ad;
    }

    internal BannerStrip AddBanner(string network, string id, PixelRect area, Action? clicked = null, Func<System.Numerics.Vector2, PixelRect>? layout = null)
    {
        var strip = new BannerStrip(network, id, area, clicked, layout);
        banners.Add(strip);
        Version++;
        return strip;
    }

    internal void RemoveBanner(BannerStrip? strip)
    {
        if (strip is not null && banners.Remove(strip))
        {
            Version++;
        }
    }

    /// <summary>Places every banner that follows the window again for a window of <paramref name="size"/>.</summary>
    internal void Relayout(System.Numerics.Vector2 size)
    {
        foreach (var strip in banners)
        {
            if (strip.Layout is { } layout && layout(size) is var area && area != strip.Area)
            {
                strip.Area = area;
                Version++;
            }
        }
    }

    internal void Tick(float realSeconds) => Showing?.Tick(realSeconds);
}
