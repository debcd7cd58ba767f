/*
 * Tests the rotation, position and parenting rules of Transform with results worked out by hand.
 * They fix the conventions other code relies on: forward is -Z, right is +X, up is +Y, and angles
 * are in degrees. Vectors are compared by distance through Near, since rotations leave small
 * rounding errors.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 200f, 90f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(80f, 10f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared instead of angles, because different triples can mean the same
        // turn, such as 350 and -10 degrees. The absolute value is needed because q and -q are the
        // same rotation, with a dot product near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Yaw_turns_forward_about_up_and_look_at_faces_the_target()
    {
        using var host = TestHost.Make();
        var o = new SceneObject("o");
        Near(-Vector3.UnitZ, o.Transform.Forward);
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // A positive quarter turn about +Y carries -Z to -X and +X to -Z.
        Near(-Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitZ, o.Transform.Right);
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, 10));
        Near(Vector3.UnitZ, o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Fact]
    public void World_values_compose_through_parents_and_set_parent_keeps_or_drops_the_world_place()
    {
        using var host = TestHost.Make();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        // The local (0, 0, -1) is scaled by 2 to (0, 0, -2), turned by the yaw to (-2, 0, 0), then
        // moved by 10 to x = 8.
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(-Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting a world position runs the same steps backwards: 4 above the parent, divided by
        // its scale of 2, gives a local height of 2.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        var other = new SceneObject("other");
        child.Transform.SetParent(other.Transform, keepWorldPosition: true);
        Near(new Vector3(10, 4, 0), child.Transform.Position);
        Near(-Vector3.UnitX, child.Transform.Forward);
        // The new parent has no scale, so the factor of 2 that came from the old one must move
        // into the child's own local scale to keep its world size.
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
        // Without keeping the world place, the local values stay as they were under "other", and
        // the child jumps in the world.
        Near(new Vector3(10, 4, 0), child.Transform.LocalPosition);
        // The child now sits below this parent, so the call would close a cycle and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Move_towards_never_overshoots()
    {
        Near(new Vector3(1, 0, 0), Transform.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 1f));
        // The target is only 0.5 away, less than the step of 1, so the result is the target
        // itself.
        Near(new Vector3(0.5f, 0, 0), Transform.MoveTowards(Vector3.Zero, new Vector3(0.5f, 0, 0), 1f));
    }
}
