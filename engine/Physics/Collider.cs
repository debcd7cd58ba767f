using Engine.Core;

namespace Engine.Physics;

/// <summary>A shape attached to an object that rays and movers hit; a trigger reports overlaps instead.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
