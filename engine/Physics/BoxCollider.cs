using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>A box of a size, centred on <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(value);
            ShapeChanged();
        }
    }

    internal override Shape MakeWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale) =>
        new(new OrientedBox(Vector3.Transform(Center, localToWorld), size * scale * 0.5f, rotation));
}
