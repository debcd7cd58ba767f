/*
 * Checks where canvases land on the screen, in what order they draw and how they scale. The tests
 * build widgets in a UiFixture, call Layout and then read the results, since positions, scale and
 * the canvas list are brought up to date there. FlatCamera replaces real projection with simple
 * arithmetic, so the expected pixels can be worked out by hand; one test goes through a real
 * Camera instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class CanvasTests
{
    /// <summary>A camera at the origin looking down −Z, 100 pixels per unit at distance 1.</summary>
    sealed class FlatCamera : IWorldToScreen
    {
        /// <summary>
        /// Y is negated because pixels count downwards. On a 1280 by 720 screen the point (1, 2,
        /// -2) has 50 pixels per unit and lands at (640 + 50, 360 - 100) = (690, 260). Points at or
        /// behind the camera return false with a scale of zero.
        /// </summary>
        public bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit)
        {
            float depth = -world.Z;
            pixelsPerUnit = depth > 0f ? 100f / depth : 0f;
            pixel = (screenSize * 0.5f) + (new Vector2(world.X, -world.Y) * pixelsPerUnit);
            return depth > 0f;
        }
    }

    [Fact]
    public void A_world_canvas_sits_at_its_projected_position_and_shrinks_with_distance()
    {
        using var ui = new UiFixture();
        ui.Ui.WorldCamera = new FlatCamera();
        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = new Vector3(1f, 0f, -2f);
        var canvas = Widgets.WorldCanvas(enemy, "Health", new Vector2(200f, 20f), 0.005f);
        canvas.WorldOffset = new Vector3(0f, 2f, 0f);
        var bar = Widgets.Image(canvas.Owner, "Bar", Color.Red);
        bar.Rect.Stretch();
        ui.Ui.Layout();

        var bounds = bar.Rect.ScreenBounds;
        Assert.Equal(new Vector2(690f, 260f), bounds.Center);
        // The canvas is 200 by 20 at 0.005 units each, so 1 by 0.1 units, and 50 pixels per unit
        // make that 50 by 5.
        Assert.Equal(new Vector2(50f, 5f), bounds.Size);
        Assert.Contains(canvas, ui.Ui.Canvases);

        // A positive Z is behind the camera, so the next layout must leave the canvas with nothing
        // to draw.
        enemy.Transform.Position = new Vector3(0f, 0f, 3f);
        ui.Ui.Layout();
        Assert.Empty(canvas.Graphics);
    }

    [Fact]
    public void World_canvases_draw_far_to_near_under_the_overlays_and_a_disabled_canvas_is_gone()
    {
        using var ui = new UiFixture();
        ui.Ui.WorldCamera = new FlatCamera();
        var near = Widgets.WorldCanvas(new SceneObject("Near"), "Near Bar", new Vector2(10f, 10f), 0.01f);
        near.Owner.Parent!.Transform.Position = new Vector3(0f, 0f, -2f);
        var far = Widgets.WorldCanvas(new SceneObject("Far"), "Far Bar", new Vector2(10f, 10f), 0.01f);
        far.Owner.Parent!.Transform.Position = new Vector3(0f, 0f, -9f);
        ui.Ui.Layout();
        // The near canvas was made first, so only sorting by distance can put the far one ahead.
        // The overlay comes last and draws on top.
        Assert.Equal([far, near, ui.Canvas], ui.Ui.Canvases);

        ui.Canvas.Enabled = false;
        ui.Ui.Layout();
        Assert.DoesNotContain(ui.Canvas, ui.Ui.Canvases);
    }

    [Fact]
    public void Without_a_camera_of_its_own_a_world_canvas_projects_through_the_main_camera()
    {
        using var ui = new UiFixture();
        var eye = new SceneObject("Eye") { Tag = Tags.MainCamera };
        eye.AddComponent(new Camera { FieldOfView = 60f });
        var canvas = Widgets.WorldCanvas(new SceneObject("Enemy"), "Health", new Vector2(100f, 10f), 0.01f);
        canvas.Owner.Parent!.Transform.Position = new Vector3(0f, 0f, -10f);
        ui.Ui.Layout();

        Assert.True(canvas.IsOnScreen);
        Assert.Equal(new Vector2(640f, 360f), Vector2.Transform(Vector2.Zero, canvas.CanvasToScreen));
        // With a 60 degree field of view, half the height over tan 30° is 360 × √3, about 623.5
        // pixels per unit at distance 1. At distance 10 and 0.01 units per canvas unit this gives
        // about 0.6235.
        Assert.Equal(360f * MathF.Sqrt(3f) / 10f * 0.01f, canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// The expected scales follow from a 1280 by 720 reference. For 1024 by 768 the ratios are 0.8
    /// and 1.0667: FitReference takes the smaller, so the whole reference fits, and MatchHeight
    /// takes the second.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaling.FitReference, 2560f, 720f, 1f)]
    [InlineData(CanvasScaling.FitReference, 1024f, 768f, 0.8f)]
    [InlineData(CanvasScaling.MatchHeight, 1024f, 768f, 1.0666667f)]
    [InlineData(CanvasScaling.MatchWidth, 1920f, 720f, 1.5f)]
    public void The_reference_layout_scales_to_the_window(CanvasScaling scaling, float width, float height, float scale)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.Scaling = scaling;
        ui.Ui.Layout();
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The canvas size is the window in canvas units: 1024 by 768 at 0.8 becomes 1280 by 960,
        // so the spare height widens the layout area instead of stretching it.
        Assert.Equal(new Vector2(width, height) / scale, ui.Canvas.Size);
    }
}
