using Engine.Core;

namespace Kit.Enemies;

/// <summary>A patrol route: its points in order (its children unless set), walked round and round.</summary>
public sealed class WaypointRoute : Behaviour
{
    readonly List<Transform> points = new();

    /// <summary>The points; the children of the route's object when none were set.</summary>
    public IReadOnlyList<Transform> Points
    {
        get
        {
            if (points.Count == 0)
            {
                for (int i = 0; i < Transform.ChildCount; i++)
                {
                    points.Add(Transform.GetChild(i));
                }
            }

            return points;
        }
    }

    public void Add(Transform point) => points.Add(point);
}
