/*
 * Checks how cameras register with RenderWorld and how they convert between world and screen
 * positions. Each test makes a TestHost first, then creates cameras through SceneView and reads
 * results from RenderWorld.Current, Camera.Main or the camera itself. Screen positions are in
 * pixels with y growing downwards, and their z is the distance ahead of the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class CameraTests
{
    static readonly Vector2 Screen = new(1280, 720);

    [Fact]
    public void Cameras_draw_by_depth_and_main_is_the_running_tagged_one()
    {
        using var host = TestHost.Make();
        var weapon = SceneView.MakeCamera("weapon", depth: 1f, tag: "WeaponCam");
        var world = SceneView.MakeCamera("world", depth: 0f, tag: Tags.MainCamera);
        var overlayA = SceneView.MakeCamera("overlayA", depth: 5f);
        var overlayB = SceneView.MakeCamera("overlayB", depth: 5f);

        // Created out of order on purpose: the list sorts by ascending depth, and the two overlays
        // at depth 5 keep their creation order.
        Assert.Equal([world, weapon, overlayA, overlayB], RenderWorld.Current.Cameras);
        Assert.Same(world, Camera.Main);

        world.Enabled = false;
        // Other cameras are still running, but none has the main tag, so there is no fallback.
        Assert.Null(Camera.Main);
        Assert.DoesNotContain(world, RenderWorld.Current.Cameras);

        var bullet = SceneView.MakeCamera("bullet", depth: -1f, tag: Tags.MainCamera);
        world.Enabled = true;
        // Two tagged cameras now run, and the one with the lower depth, −1 against 0, is main.
        Assert.Same(bullet, Camera.Main);

        bullet.Owner.SetActive(false);
        // Changing the depth of a running camera must re-sort the list: −2 moves weapon ahead of
        // world.
        weapon.Depth = -2f;
        Assert.Equal([weapon, world, overlayA, overlayB], RenderWorld.Current.Cameras);
        Assert.Same(world, Camera.Main);
    }

    [Fact]
    public void World_to_screen_and_screen_to_ray_agree()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        camera.Transform.Position = new Vector3(3, 2, 1);
        camera.Transform.LookAt(new Vector3(0, 0, -20));

        var ahead = camera.Transform.Position + (camera.Transform.Forward * 10f);
        var centre = camera.WorldToScreenPoint(ahead, Screen);
        // A point straight ahead lands in the middle of 1280 × 720 whatever the camera's pose.
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);

        var point = new Vector3(-4, 5, -15);
        var onScreen = camera.WorldToScreenPoint(point, Screen);
        var ray = camera.ScreenPointToRay(new Vector2(onScreen.X, onScreen.Y), Screen);
        // Measured from the ray's own origin, so the check holds wherever along the line the ray
        // begins.
        var toPoint = Vector3.Normalize(point - ray.Origin);
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);

        // Up in the world is up on the screen (smaller y), and a point behind reports z below zero.
        Assert.True(camera.WorldToScreenPoint(ahead + camera.Transform.Up, Screen).Y < 360f);
        Assert.True(camera.WorldToScreenPoint(camera.Transform.Position - camera.Transform.Forward, Screen).Z < 0f);
    }

    [Fact]
    public void A_viewport_maps_its_centre_to_the_middle_of_its_rectangle()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        // The rectangle covers the right half and the top half of the screen. Its centre is (0.5 +
        // 0.25) × 1280 = 960 across and 0.25 × 720 = 180 down.
        camera.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, -5), Screen);
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(180f, centre.Y, 2);
        Assert.Equal(-Vector3.UnitZ, camera.ScreenPointToRay(new Vector2(960, 180), Screen).Direction);
    }
}
