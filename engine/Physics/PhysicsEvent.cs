namespace Engine.Physics;

/// <summary>A hook call waiting for the end of the step; <see cref="Key"/> names the pair it belongs to.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider First, Collider Second, long Key);
