using Engine.Core;

namespace Kit.Enemies;

/// <summary>A patrol route: its points in order (its children unless set), walked round and round.</summary>
public sealed class WaypointRoute : Behaviour
{
    public List<Transform> Points { get; } = new();

    protected override void Awake()
    {
        if (Points.Count > 0)
        {
            return;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Points.Add(Transform.GetChild(i));
        }
    }
}
