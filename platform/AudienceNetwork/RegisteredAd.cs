using Engine.Core;
using Engine.Diagnostics;

namespace Platform.AudienceNetwork;

/// <summary>
/// What every Audience Network ad object shares: its placement, its registration with an object, and events
/// that wait for that object's relay to hand them over.
/// </summary>
public abstract class RegisteredAd
{
    readonly List<Action> unregistered = new();
    AdEventRelay? relay;

    protected RegisteredAd(string placementId)
    {
        PlacementId = placementId ?? string.Empty;
    }

    public string PlacementId { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Attaches the SDK's event relay to <paramref name="target"/>; events wait until this is done.</summary>
    public void Register(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Network.Record("Register", PlacementId);
        relay = target.GetComponent<AdEventRelay>() ?? target.AddComponent<AdEventRelay>();
        foreach (var e in unregistered)
        {
            relay.Enqueue(e);
        }

        unregistered.Clear();
    }

    public void Dispose()
    {
        Network.Record("Dispose", PlacementId);
        IsDisposed = true;
        OnDisposed();
    }

    protected virtual void OnDisposed()
    {
    }

    /// <summary>Hands an event to the relay once <paramref name="delay"/> real seconds have passed.</summary>
    protected void Raise(Action action, float delay = 0f) => Network.Simulator.Post(delay, () => Relay(action));

    protected void AnswerLoad(Action filled, Action<string> failed) =>
        Network.Simulator.AnswerLoad(Network.Settings, Network.Errors, () => Relay(filled), error => Relay(() => failed(error)));

    void Relay(Action action)
    {
        if (IsDisposed)
        {
            return;
        }

        action = Guarded(action);

        if (relay is null || relay.IsDestroyed)
        {
            if (relay is not null)
            {
                Log.Warning($"Audience Network: the object ad {PlacementId} was registered with is gone; its events wait.");
                relay = null;
            }

            unregistered.Add(action);
            return;
        }

        relay.Enqueue(action);
    }

    /// <summary>A disposed ad reports nothing more, even events already on their way.</summary>
    Action Guarded(Action action) => () =>
    {
        if (!IsDisposed)
        {
            action();
        }
    };
}
