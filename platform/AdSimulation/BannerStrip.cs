namespace Platform.AdSimulation;

/// <summary>A test banner on the window, at its place and size.</summary>
public sealed class BannerStrip
{
    readonly Action? clicked;

    internal BannerStrip(string network, string id, PixelRect area, Action? clicked)
    {
        Network = network;
        Id = id;
        Area = area;
        this.clicked = clicked;
    }

    public string Network { get; }

    public string Id { get; }

    public PixelRect Area { get; }

    /// <summary>A tap on the banner.</summary>
    public void Click() => clicked?.Invoke();
}
