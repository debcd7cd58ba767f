namespace Engine.Physics.Geometry;

/// <summary>Receives the items whose boxes a ray crosses; a struct, so that queries neither allocate nor call virtually.</summary>
public interface IRayVisitor
{
    /// <summary>Tests one item and returns the distance the ray still needs to reach: smaller to clip it, negative to stop.</summary>
    float Visit(int item, in Ray ray, float maxDistance);
}
