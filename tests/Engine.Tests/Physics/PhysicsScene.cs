using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds colliders in the running test scene with one call each.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static BoxCollider Box(Vector3 position, Vector3 size, Quaternion? rotation = null, int layer = 0, bool trigger = false, string name = "box")
    {
        var o = Place(name, position, rotation, layer);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Ball(Vector3 position, float radius, int layer = 0, bool trigger = false, string name = "ball")
    {
        var ball = Place(name, position, null, layer).AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = trigger;
        return ball;
    }

    public static CapsuleCollider Pill(Vector3 position, float radius, float height, int layer = 0, string name = "pill")
    {
        var pill = Place(name, position, null, layer).AddComponent<CapsuleCollider>();
        pill.Radius = radius;
        pill.Height = height;
        return pill;
    }

    /// <summary>The ground: a 40 m square slab whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), name: "floor");

    /// <summary>A mover 2 m tall with radius 0.4, its feet at <paramref name="feet"/>.</summary>
    public static CharacterMover Walker(Vector3 feet, string name = "walker")
    {
        var o = Place(name, feet, null, 0);
        var mover = o.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 2f;
        mover.Center = new Vector3(0, 1, 0);
        return mover;
    }

    /// <summary>Moves like a game would: walking velocity plus gravity that resets while grounded, for a number of steps.</summary>
    public static void Walk(CharacterMover mover, Vector3 velocity, int steps)
    {
        float fall = 0f;
        for (int i = 0; i < steps; i++)
        {
            fall = mover.IsGrounded ? -1f : fall - (9.81f * Step);
            mover.Move((velocity + new Vector3(0, fall, 0)) * Step);
        }
    }

    public static Vector3 Feet(CharacterMover mover) => mover.Transform.Position;

    static SceneObject Place(string name, Vector3 position, Quaternion? rotation, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        return o;
    }
}
