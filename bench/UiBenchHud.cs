/*
 * Builds a screen canvas with the widgets of a level in play, plus one small world canvas above
 * each enemy, and then changes them frame by frame. Build creates everything and returns an
 * instance holding only the widgets that are needed later; the other buttons and the stick are
 * there to be laid out and drawn. Update works out each value from the frame number alone, apart
 * from the enemies' positions, which build up from call to call.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Bench;

/// <summary>The level's in-game interface, with the handles the frame step writes to.</summary>
internal sealed class UiBenchHud
{
    /// <summary>
    /// The texts for 0 to 99 are made once, so that Update can change a label without creating a
    /// string.
    /// </summary>
    static readonly string[] Counts = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public required Label Clock { get; init; }

    public required Label Remaining { get; init; }

    public required Image Health { get; init; }

    public required Image Countdown { get; init; }

    public required Button Fire { get; init; }

    public required Image[] EnemyBars { get; init; }

    public static UiBenchHud Build(int enemies)
    {
        var canvas = Widgets.Canvas("HUD");
        var root = canvas.Owner;
        var back = Widgets.Image(root, "Health Back", new Color(0f, 0f, 0f, 0.5f), ImageShape.RoundedRectangle);
        back.Rect.Place(UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(320f, 28f));
        var health = Widgets.Image(back.Owner, "Health", Color.Green, ImageShape.RoundedRectangle);
        health.Rect.Stretch(3f, 3f, 3f, 3f);
        health.FillMethod = FillMethod.Horizontal;
        var clock = Widgets.Label(root, "Clock", "4:07", 40f);
        clock.Rect.Place(UiAnchor.Top, new Vector2(0f, -16f), new Vector2(200f, 50f));
        var remaining = Widgets.Label(root, "Remaining", "12", 30f);
        remaining.Rect.Place(UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(120f, 40f));
        for (int i = 0; i < 8; i++)
        {
            var b = Widgets.Button(root, $"Button {i}", $"B{i}", Color.Grey);
            // The buttons form a column from y = -250 to 240; at 70 apart and 60 high they leave
            // gaps of 10.
            b.Rect.Place(UiAnchor.Right, new Vector2(-30f, (i * 70f) - 250f), new Vector2(90f, 60f));
        }

        var fire = Widgets.Button(root, "Fire", "FIRE", Color.Red);
        fire.Rect.Place(UiAnchor.BottomRight, new Vector2(-60f, 60f), new Vector2(140f, 140f));
        Widgets.Joystick(root, "Stick", 220f, new Color(1f, 1f, 1f, 0.2f), Color.White)
            .Rect.Place(UiAnchor.BottomLeft, new Vector2(60f, 60f), new Vector2(220f, 220f));
        var offer = Widgets.Image(root, "Continue", Color.Yellow, ImageShape.Circle);
        offer.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(120f, 120f));
        offer.FillMethod = FillMethod.Radial;
        offer.BorderWidth = 12f;
        var bars = new Image[enemies];
        for (int i = 0; i < enemies; i++)
        {
            var enemy = new SceneObject($"Enemy {i}");
            // Rows of ten, 4 units apart in depth: enemy 13 stands at x = -2, z = -9. Every z is
            // negative, which is in front of UiBenchCamera.
            enemy.Transform.Position = new Vector3((i % 10) - 5f, 0f, -5f - (i / 10 * 4f));
            var world = Widgets.WorldCanvas(enemy, "Health Bar", new Vector2(100f, 12f), 0.01f);
            bars[i] = Widgets.Image(world.Owner, "Fill", Color.Red);
            bars[i].Rect.Stretch();
            bars[i].FillMethod = FillMethod.Horizontal;
        }

        return new UiBenchHud { Clock = clock, Remaining = remaining, Health = health, Countdown = offer, Fire = fire, EnemyBars = bars };
    }

    public void Update(int frame)
    {
        // Changes every 600 frames, and the clock below every 60, so on most frames both get the
        // text they already have. At frame 1250 they show 2 and 20. The frame number must not be
        // negative, as it leads to an array index.
        Remaining.Text = Counts[frame / 600 % Counts.Length];
        Clock.Text = Counts[frame / 60 % 60];
        // Swings between 0 and 1, with a full swing about every 628 frames.
        Health.FillAmount = 0.5f + (0.5f * MathF.Sin(frame * 0.01f));
        // Climbs from 0 to just under 1 and starts again every 300 frames; frame 150 gives 0.5.
        Countdown.FillAmount = frame % 300 / 300f;
        for (int i = 0; i < EnemyBars.Length; i++)
        {
            // Each bar is 7 frames ahead of the one before, so they differ: at frame 0, bar 10 is
            // at 0.35.
            EnemyBars[i].FillAmount = ((frame + (i * 7)) % 200) / 200f;
            // Goes up from the fill through its canvas to the enemy and moves that, so the world
            // canvases have a new place in every frame.
            EnemyBars[i].Owner.Parent!.Parent!.Transform.Position += new Vector3(0.001f, 0f, 0f);
        }
    }
}
