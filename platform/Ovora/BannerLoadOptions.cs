namespace Platform.Ovora;

/// <summary>What to tell the caller when a banner load ends.</summary>
public sealed class BannerLoadOptions
{
    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<BannerErrorEventArgs>? Failed;

    internal void ReportLoaded() => Loaded?.Invoke(this, EventArgs.Empty);

    internal void ReportFailed(string message) => Failed?.Invoke(this, new BannerErrorEventArgs(message));
}
