/*
 * Turns each assault gun of the store through 24 headings and collects every miss in a list, so
 * one run names all bad guns and angles. The stand's top and the arrows' inner edges are read
 * once, after the window size is set; then one gun at a time is shown and Measure finds the
 * extremes of its mesh. Heights are compared in the space of the Guns object, widths in window
 * pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>
/// The store's weapon at three window sizes, each gun turned every way: its lowest point rests on the stand and,
/// seen through the menu camera, it stays in the clear between the arrow buttons.
/// </summary>
public class StoreDisplayTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Each_gun_rests_on_its_stand_and_stays_between_the_arrows(int width, int height)
    {
        using var front = FrontHost.AtMenu();
        MenuMovesTests.OpenStore(front);
        var screen = new Vector2(width, height);
        front.Host.Input.ScreenSize = screen;
        // The arrows' bounds below depend on the window size, so frames must run for the layout to
        // follow before they are read.
        front.Frames(2);
        var store = weaponStore.instance;
        var camera = Camera.Main!;
        var view = store.assaultObj.Transform;
        var guns = SceneObject.FindByPath("Main Camera/Guns")!.Transform;
        var stand = guns.Find("Stand")!;
        // The stand's top in its parent's space: its position plus the mesh's highest point times
        // the scale. This holds only while the stand is not tilted against its parent.
        float standTop = stand.LocalPosition.Y + (stand.Owner.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Max.Y * stand.LocalScale.Y);
        float previous = RectTransform.Of(FrontHost.Shown("Main Canvas/Store/Previous Weapon")).ScreenBounds.Right;
        float next = RectTransform.Of(FrontHost.Shown("Main Canvas/Store/Next Weapon")).ScreenBounds.Left;

        var problems = new List<string>();
        for (int gun = 0; gun < store.assaults.Length; gun++)
        {
            store.hideAssaults();
            store.assaults[gun].SetActive(true);
            front.Frames(1);
            var shape = store.assaults[gun].Transform.Find("Shape")!.Owner.GetComponent<MeshRenderer>()!;
            for (int angle = 0; angle < 360; angle += 15)
            {
                // The right-hand factor acts first: the gun is tipped by 0.12 rad, about 7°, and
                // then turned about the upright axis. No frame runs before measuring, so exactly
                // this pose is measured.
                view.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
                var (lowest, left, right) = Measure(shape, guns, camera, screen);
                // One centimetre is allowed either way; in the message a plus means the gun floats
                // and a minus that it sinks into the stand.
                if (MathF.Abs(lowest - standTop) > 0.01f)
                {
                    problems.Add($"{store.weaponName[gun]} at {angle}°: lowest point {lowest - standTop:+0.000;-0.000} m from the stand's top");
                }

                if (left < previous || right > next)
                {
                    problems.Add($"{store.weaponName[gun]} at {angle}°: {left:0}..{right:0} px, the arrows leave {previous:0}..{next:0}");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>The mesh's lowest height over the display (whose up the stand shares) and its leftmost and rightmost window pixels.</summary>
    static (float Lowest, float Left, float Right) Measure(MeshRenderer renderer, Transform display, Camera camera, Vector2 screen)
    {
        var toWorld = renderer.Transform.LocalToWorld;
        var toDisplay = display.WorldToLocal;
        // An empty mesh would leave lowest at MaxValue and so be reported as a problem, not
        // passed.
        float lowest = float.MaxValue, left = float.MaxValue, right = float.MinValue;
        // Going through the vertices gives the true outline at any angle; the corners of a turned
        // bounding box would stick out further than the gun.
        foreach (var p in renderer.Mesh!.Positions)
        {
            var world = Vector3.Transform(p, toWorld);
            lowest = MathF.Min(lowest, Vector3.Transform(world, toDisplay).Y);
            var pixel = camera.WorldToScreenPoint(world, screen);
            left = MathF.Min(left, pixel.X);
            right = MathF.Max(right, pixel.X);
        }

        return (lowest, left, right);
    }
}
