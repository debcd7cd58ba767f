namespace Platform.AdSimulation;

/// <summary>A test banner on the window, at its place and size.</summary>
public sealed class BannerStrip
{
    readonly Action? clicked;

    internal BannerStrip(string network, string id, PixelRect area, Action? clicked, Func<System.Numerics.Vector2, PixelRect>? layout)
    {
        Network = network;
        Id = id;
        Area = area;
        this.clicked = clicked;
        Layout = layout;
    }

    public string Network { get; }

    public string Id { get; }

    public PixelRect Area { get; internal set; }

    /// <summary>Where the strip goes on a window of a given size, so it follows the window; null keeps it put.</summary>
    internal Func<System.Numerics.Vector2, PixelRect>? Layout { get; set; }

    /// <summary>A tap on the banner.</summary>
    public void Click() => clicked?.Invoke();
}
