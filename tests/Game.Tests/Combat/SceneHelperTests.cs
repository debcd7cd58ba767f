/*
 * Checks small scene components by putting each on a fresh object, running frames and reading back
 * the transform or the mesh colours. A CombatArena comes first in each test, before the objects it
 * has to step, and is disposed at the end. The movement tests compare poses before and after a
 * number of frames, while the gradient tests read or modify vertices without running one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;

namespace Game.Tests.Combat;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_rotator_on_a_usable_item_starts_upside_down_turns_about_300_degrees_a_second_and_stops_with_time()
    {
        using var arena = new CombatArena();
        // The tag is set before the rotator is added, because the pose is read straight after
        // AddComponent with no frame between. The half turn therefore has to come from adding the
        // component to an object that is already tagged.
        var item = new SceneObject("pickup") { Tag = Kit.KitTags.Usable };
        item.AddComponent(new Rotator { z = 5f });
        Assert.Equal(180f, item.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, item.Transform.LocalEulerAngles.X, 3);

        // Undoes the 180 degree starting pose, leaving the turn made since then. As that turn is
        // about Z alone, twice the arctangent of Z over W is its signed angle, here in degrees.
        float Turned() => ((Quaternion.Inverse(EulerAngles.ToQuaternion(new Vector3(0f, 0f, 180f))) * item.Transform.LocalRotation) is var q
            ? 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI)
            : 0f);
        // At 300 degrees a second, 0.1 s gives 30 degrees, the middle of the accepted range.
        arena.Frames(6);
        Assert.InRange(Turned(), 25f, 35f);
        arena.Host.Clock.TimeScale = 0f;
        float before = Turned();
        // Frames still run with the time scale at 0, so a rotator that counted frames instead of
        // scaled time would fail here.
        arena.Frames(30);
        Assert.Equal(before, Turned(), 3);
    }

    [Fact]
    public void A_rotator_elsewhere_keeps_its_pose_and_stops_when_disabled()
    {
        using var arena = new CombatArena();
        var o = new SceneObject("fan");
        var rotator = o.AddComponent(new Rotator { y = 2f });
        Assert.Equal(Vector3.Zero, o.Transform.LocalEulerAngles);
        arena.Frames(60);
        // A speed of 5 gives 300 degrees a second, so 2 gives 120. Sixty frames are ten times the
        // six that turned about 30 degrees above, which puts the result near 120.
        Assert.InRange(o.Transform.LocalEulerAngles.Y, 100f, 125f);
        rotator.Enabled = false;
        var still = o.Transform.LocalEulerAngles;
        arena.Frames(10);
        Assert.Equal(still, o.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The start is the gap along X. A gap of 3 leaves 2 after one frame and 0 after three, and a
    /// gap of 0.5 must end on the trail instead of stepping past it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0f)]
    [InlineData(3f, 1, 2f)]
    [InlineData(3f, 3, 0f)]
    public void Move_trail_steps_at_most_one_unit_a_frame_towards_the_trail(float start, int frames, float left)
    {
        using var arena = new CombatArena();
        // The mover is given no reference to this object, so the tag is what links the two.
        new SceneObject("trail") { Tag = moveTrail.TrailTag }.Transform.Position = new Vector3(4f, 1f, 0f);
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(4f - start, 1f, 0f);
        mover.AddComponent<moveTrail>();
        arena.Frames(frames);
        Assert.Equal(left, Vector3.Distance(mover.Transform.Position, new Vector3(4f, 1f, 0f)), 4);
    }

    [Fact]
    public void Lookat_faces_its_target()
    {
        using var arena = new CombatArena();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(5f, 2f, 3f);
        var eye = new SceneObject("eye");
        eye.AddComponent(new lookat { target = target });
        arena.Frames(1);
        // The eye is left at the origin, so the target's normalised position is also the direction
        // to it.
        Assert.True(Vector3.Dot(eye.Transform.Forward, Vector3.Normalize(target.Transform.Position)) > 0.9999f);
    }

    [Fact]
    public void A_gradient_shades_from_the_bottom_colour_at_the_lowest_vertex_to_the_top_colour_at_the_highest()
    {
        using var arena = new CombatArena();
        var image = Widgets.Image(Widgets.Canvas("ui").Owner, "bar", Color.White);
        image.Rect.SizeDelta = new Vector2(100f, 40f);
        image.Owner.AddComponent(new Gradient { topColor = new Color32(200, 100, 0), bottomColor = new Color32(0, 100, 200) });
        var vertices = image.Mesh.Vertices.ToArray();
        float low = vertices.Min(v => v.Position.Y);
        float high = vertices.Max(v => v.Position.Y);
        // Makes sure the mesh has taken the 40 unit height; with no height the division below
        // would have no meaning.
        Assert.True(high - low > 30f);
        foreach (var v in vertices)
        {
            // The share runs from 0 at the lowest vertex to 1 at the highest. Halfway up, the
            // expected colour would be (100, 100, 100).
            float t = (v.Position.Y - low) / (high - low);
            Assert.Equal(Color32.Lerp(new Color32(0, 100, 200), new Color32(200, 100, 0), t), v.Color);
        }

        // Both ends are also compared with literal colours, so they do not rest on the Lerp used
        // for the expected values above.
        Assert.Contains(vertices, v => v.Color == new Color32(0, 100, 200));
        Assert.Contains(vertices, v => v.Color == new Color32(200, 100, 0));
    }

    [Fact]
    public void A_flat_graphic_takes_the_bottom_colour_and_a_disabled_gradient_leaves_it_alone()
    {
        using var arena = new CombatArena();
        var gradient = new Gradient { topColor = new Color32(255, 0, 0), bottomColor = new Color32(0, 0, 255) };
        var flat = new UiMesh();
        // All three vertices share Y = 7, so there is no height to divide by and the bottom colour
        // must win.
        for (int i = 0; i < 3; i++)
        {
            flat.Add(new UiVertex(new Vector2(i * 10f, 7f), Color32.White, Vector2.Zero));
        }

        gradient.ModifyVertices(flat);
        Assert.All(flat.Vertices.ToArray(), v => Assert.Equal(new Color32(0, 0, 255), v.Color));

        var image = Widgets.Image(Widgets.Canvas("ui").Owner, "bar", Color.White);
        image.Rect.SizeDelta = new Vector2(100f, 40f);
        // The image is white and this gradient keeps its default colours, so a black vertex shows
        // that the effect ran.
        var effect = image.Owner.AddComponent(new Gradient());
        Assert.Contains(image.Mesh.Vertices.ToArray(), v => v.Color == Color32.Black);
        // White must return without a frame in between, so the shaded vertices may not outlive the
        // effect.
        effect.Enabled = false;
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.Equal(Color32.White, v.Color));
    }
}
