using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Physics;

/// <summary>
/// A capsule standing along the object's Y axis, centred on <see cref="Collider.Center"/>: <see cref="Height"/> from end to end,
/// never less than twice the radius. Y scale stretches the height; the larger of X and Z scale the radius.
/// </summary>
public class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal override Shape MakeWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale)
    {
        float worldRadius = radius * MathF.Max(scale.X, scale.Z);
        float half = MathF.Max((height * scale.Y * 0.5f) - worldRadius, 0f);
        Vector3 middle = Vector3.Transform(Center, localToWorld);
        Vector3 axis = Vector3.Transform(Vector3.UnitY, rotation) * half;
        return new Shape(new Capsule(middle - axis, middle + axis, worldRadius));
    }
}
