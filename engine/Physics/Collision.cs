namespace Engine.Physics;

/// <summary>What a collision-enter hook learns about the contact.</summary>
public sealed class Collision
{
    public Collision(Collider collider)
    {
        Collider = collider;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }
}
