using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>A ball centred on <see cref="Collider.Center"/>; the largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal override Shape MakeWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale) =>
        new(new Sphere(Vector3.Transform(Center, localToWorld), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
