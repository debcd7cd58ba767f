/*
 * Measures how far the backdrop's flag and pole reach across the screen while the menu camera
 * drifts, then compares that span with the title and the gift panel. The corners of both meshes
 * are projected at each time step and only the leftmost and rightmost pixels are kept, so one bad
 * moment is enough to fail.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Tests.Frontend;

public class MenuBackdropTests
{
    /// <summary>
    /// The backdrop's flag, projected through the menu's drifting camera over a whole sway, stays in the sky between
    /// the title's last letter and the gift panel at a wide, a large and a 4:3 window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_flag_flies_clear_of_the_title_and_the_gift_panel_as_the_camera_drifts(int width, int height)
    {
        using var front = FrontHost.AtMenu();
        var screen = new Vector2(width, height);
        front.Host.Input.ScreenSize = screen;
        front.Frames(1);
        var title = FrontHost.Shown("Main Canvas/Main Menu Screen/Title").GetComponent<Label>()!;
        var gift = RectTransform.Of(FrontHost.Shown("Main Canvas/Main Menu Screen/Gift")).ScreenBounds;
        // The label's box can be wider than its words, so the end is taken from the text's own
        // width, scaled from canvas units to pixels. This holds for text that starts at the box's
        // left edge.
        float titleEnd = title.Rect.ScreenBounds.Left + (title.TextSize.X * title.Rect.Canvas!.ScaleFactor);
        var camera = Camera.Main!;
        var flag = new[] { "Flag", "Flag pole" }.Select(n => SceneObject.Find(n)!.GetComponent<MeshRenderer>()!).ToArray();

        // Starting from the opposite extremes lets the first corner set both ends.
        float left = float.MaxValue, right = float.MinValue;
        // Eighty steps of half a second cover 40 seconds of drift.
        for (int i = 0; i < 80; i++)
        {
            front.Run(0.5f);
            foreach (var part in flag)
            {
                var (min, max) = (part.Mesh!.Bounds.Min, part.Mesh.Bounds.Max);
                for (int corner = 0; corner < 8; corner++)
                {
                    // The three bits of corner pick min or max per axis: corner 5, binary 101,
                    // takes max X, min Y and max Z.
                    var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                    float x = camera.WorldToScreenPoint(Vector3.Transform(local, part.Transform.LocalToWorld), screen).X;
                    (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                }
            }
        }

        // The gap must exceed 3% of the width, 38.4 px at 1280. The gift panel's side needs no
        // such margin.
        Assert.True(left > titleEnd + (0.03f * width), $"At {screen} the flag reaches {left:0} px, the title ends at {titleEnd:0} px.");
        Assert.True(right < gift.Left, $"At {screen} the flag reaches {right:0} px, the gift panel starts at {gift.Left:0} px.");
    }
}
