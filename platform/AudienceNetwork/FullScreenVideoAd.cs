using Platform.AdSimulation;

namespace Platform.AudienceNetwork;

/// <summary>What the interstitial and the rewarded video share: one loaded ad at a time, shown over the window.</summary>
public abstract class FullScreenVideoAd : RegisteredAd
{
    bool loaded;

    private protected FullScreenVideoAd(string placementId)
        : base(placementId)
    {
    }

    /// <summary>True while a loaded ad waits to be shown.</summary>
    public bool IsValid() => loaded && !IsDisposed;

    private protected void Load(string call, Action filled, Action<string> failed)
    {
        Network.Record(call, PlacementId);
        AnswerLoad(
            () =>
            {
                loaded = true;
                filled();
            },
            failed);
    }

    /// <summary>Covers the window with the loaded ad; false when none is loaded or another ad is showing.</summary>
    private protected bool Show(string call, AdFormat format, float seconds, Action? watched, Action closed, Action clicked, Action impression)
    {
        Network.Record(call, PlacementId);
        if (!IsValid())
        {
            return false;
        }

        var ad = Network.Simulator.Screen.Open(
            NetworkNames.AudienceNetwork,
            format,
            PlacementId,
            seconds,
            watched is null ? null : () => Raise(watched),
            _ => Raise(closed),
            () => Raise(clicked));
        if (ad is null)
        {
            return false;
        }

        loaded = false;
        Raise(impression);
        return true;
    }
}
