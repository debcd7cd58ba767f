namespace Engine.Physics;

/// <summary>A hook call waiting for the end of the step, to be raised on both colliders' objects.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider First, Collider Second);
