using Engine.Core;

namespace Platform.AudienceNetwork;

/// <summary>
/// Attached by the SDK to the object its ads are registered with: hands their events to the game on the main
/// thread, in its update.
/// </summary>
public sealed class AdEventRelay : Behaviour
{
    readonly Queue<Action> events = new();

    public int Pending => events.Count;

    internal void Enqueue(Action action) => events.Enqueue(action);

    protected override void Update()
    {
        int count = events.Count;
        for (int i = 0; i < count; i++)
        {
            events.Dequeue()();
        }
    }
}
