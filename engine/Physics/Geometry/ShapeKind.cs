/*
 * Tags what a Shape holds; a default Shape reads as Sphere.
 */
namespace Engine.Physics.Geometry;

public enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
