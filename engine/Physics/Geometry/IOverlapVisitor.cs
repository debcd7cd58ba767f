namespace Engine.Physics.Geometry;

/// <summary>Receives the items whose boxes meet a query box; returns false to stop the query.</summary>
public interface IOverlapVisitor
{
    bool Visit(int item);
}
