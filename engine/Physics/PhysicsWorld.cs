namespace Engine.Physics;

/// <summary>The colliders of a host and the queries against them.</summary>
public sealed class PhysicsWorld
{
    /// <summary>One fixed step of simulation and overlap tracking.</summary>
    public void Step(float dt)
    {
        SimulatedTime += dt;
    }

    public double SimulatedTime { get; private set; }
}
