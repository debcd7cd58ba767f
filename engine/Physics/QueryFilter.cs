namespace Engine.Physics;

/// <summary>Which colliders a query sees: a layer mask and whether triggers count.</summary>
internal readonly struct QueryFilter
{
    public QueryFilter(int layerMask, bool includeTriggers)
    {
        LayerMask = layerMask;
        IncludeTriggers = includeTriggers;
    }

    public int LayerMask { get; }

    public bool IncludeTriggers { get; }

    public bool Accepts(Collider collider) =>
        (LayerMask & (1 << collider.Owner.Layer)) != 0 && (IncludeTriggers || !collider.IsTrigger);
}
