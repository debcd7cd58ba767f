namespace Platform.Ovora;

/// <summary>What to tell the caller while a banner is on the window.</summary>
public sealed class BannerShowOptions
{
    public event EventHandler<EventArgs>? Shown;

    public event EventHandler<EventArgs>? Hidden;

    public event EventHandler<EventArgs>? Clicked;

    internal void ReportShown() => Shown?.Invoke(this, EventArgs.Empty);

    internal void ReportHidden() => Hidden?.Invoke(this, EventArgs.Empty);

    internal void ReportClicked() => Clicked?.Invoke(this, EventArgs.Empty);
}
