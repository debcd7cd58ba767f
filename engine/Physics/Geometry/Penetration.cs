using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>How two shapes overlap: moving the first one by <see cref="Direction"/> × <see cref="Depth"/> separates them.</summary>
public readonly struct Penetration
{
    public Penetration(Vector3 direction, float depth)
    {
        Direction = direction;
        Depth = depth;
    }

    /// <summary>Unit direction in which the first shape leaves the second.</summary>
    public Vector3 Direction { get; }

    public float Depth { get; }

    public Penetration Reversed => new(-Direction, Depth);

    public override string ToString() => $"Penetration({Direction} x {Depth})";
}
