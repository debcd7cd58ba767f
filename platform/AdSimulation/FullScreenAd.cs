namespace Platform.AdSimulation;

/// <summary>
/// A test ad covering the window. It runs for <see cref="Duration"/> real seconds; a rewarded one can be closed
/// early (a skip), an interstitial only once its countdown is over.
/// </summary>
public sealed class FullScreenAd
{
    readonly Action? watched;
    readonly Action<bool> closed;
    readonly Action? clicked;
    bool watchedReported;

    internal FullScreenAd(string network, AdFormat format, string id, float duration, Action? watched, Action<bool> closed, Action? clicked)
    {
        Network = network;
        Format = format;
        Id = id;
        Duration = MathF.Max(duration, 0f);
        this.watched = watched;
        this.closed = closed;
        this.clicked = clicked;
        IsOpen = true;
    }

    public string Network { get; }

    public AdFormat Format { get; }

    public string Id { get; }

    public float Duration { get; }

    public float Elapsed { get; private set; }

    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    /// <summary>The whole ad has run.</summary>
    public bool Watched => Elapsed >= Duration;

    public bool CanClose => IsOpen && (Watched || Format == AdFormat.Rewarded);

    public bool IsOpen { get; private set; }

    /// <summary>The close (or skip) button; false when it is not offered yet.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        IsOpen = false;
        closed(Watched);
        return true;
    }

    /// <summary>A tap on the ad itself.</summary>
    public void Click()
    {
        if (IsOpen)
        {
            clicked?.Invoke();
        }
    }

    internal void Tick(float realSeconds)
    {
        if (!IsOpen)
        {
            return;
        }

        Elapsed = MathF.Min(Duration, Elapsed + realSeconds);
        if (Watched && !watchedReported)
        {
            watchedReported = true;
            watched?.Invoke();
        }
    }
}
