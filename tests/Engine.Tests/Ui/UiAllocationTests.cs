/*
 * Checks that a running interface allocates no managed memory, rebuilds just what changed and
 * keeps its fill meshes within a vertex bound. PlayingHud.Build makes a busy display, and Step
 * gives it new values from texts prepared beforehand, so the strings add nothing to the
 * measurement. The allocation tests first let the interface run, then compare the thread's
 * allocated bytes before and after. Anything in a test that allocates, such as building an
 * assertion's message, has to come after the second reading. The fill test works apart from the
 * display, trying many amounts on a single Image.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class UiAllocationTests
{
    // Texts a game writes each frame, made up front: a clock that reaches ten minutes, a counter that reaches three
    // digits, a status line of a few words; each set starts short, so longer texts first show after the warm-up.
    static readonly string[] Clocks = [.. Enumerable.Range(0, 700).Select(s => $"{s / 60}:{s % 60:00}").Where((_, i) => i % 7 == 0 || i > 590)];
    /// <summary>
    /// The counter moves on every six frames, so three digits first appear at frame 600 and the
    /// whole set takes 780 frames.
    /// </summary>
    static readonly string[] Counts = [.. Enumerable.Range(0, 130).Select(i => i.ToString(CultureInfo.InvariantCulture))];
    static readonly string[] Statuses = ["Go", "Reload", "Empty", "Switching", "Hold to defuse"];

    [Fact]
    public void A_playing_hud_lays_out_routes_pointers_and_rebuilds_its_vertices_without_allocating()
    {
        using var ui = new UiFixture();
        var hud = PlayingHud.Build(ui);
        var touches = ui.Input.Touches();
        int frame = 0;
        void Frame()
        {
            frame++;
            hud.Step(frame);

            // A thumb on the stick that circles, another holding fire, the mouse sweeping over the side buttons and
            // clicking now and then, a shortcut key tapped.
            touches.Set(1, new Vector2(170f + (MathF.Sin(frame * 0.05f) * 60f), 550f + (MathF.Cos(frame * 0.05f) * 60f)));
            // This lies inside Fire, whose centre is at (1150, 590), and is never lifted, so Fire
            // must still be pressed at the end.
            touches.Set(2, new Vector2(1150f, 600f));
            // x 1220 runs through the column of side buttons, and y goes from 100 to 599 at 3
            // pixels a frame.
            ui.Input.MovePointerTo(new Vector2(1220f, 100f + (frame * 3 % 500)));
            // Down for 4 frames in 30, in which the mouse moves about 12 pixels, so it often lifts
            // on the button it pressed.
            ui.Input.SetPointerButton(PointerButton.Left, frame % 30 < 4);
            ui.Input.SetKey(Key.R, frame % 50 < 3);
            ui.Frame();
            ui.Ui.Layout();
        }

        // Ten frames let buffers and first-use costs settle before the count begins.
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        // Long enough for every fill to sweep its whole range and every text set to come round.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The longest cycle is the counter's 780 frames. The health bar takes about 483, the
        // countdowns 211 and the enemy bars 200.
        for (int i = 0; i < 800; i++)
        {
            Frame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(hud.Fire.IsPressed);
        // Zero bytes mean little unless the frames did real work. The R key alone gives about 16
        // clicks in 800 frames, so passing 20 needs the mouse as well.
        Assert.True(hud.Clicks > 20, $"{hud.Clicks} clicks");
        Assert.NotEqual(Vector2.Zero, hud.Stick.Value);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void After_a_scene_load_showing_hidden_widgets_and_a_first_longer_text_allocate_nothing()
    {
        // The scene callback fills these three in, so they are null until it has run.
        SceneObject? waiting = null;
        Label? clock = null;
        Image? dot = null;
        using var host = TestHost.Make(_ =>
        {
            var canvas = Widgets.Canvas("hud");
            clock = Widgets.Label(canvas.Owner, "clock", "0:00", 30f);
            dot = Widgets.Image(canvas.Owner, "radar dot", Color.White, ImageShape.Circle);
            dot.Owner.SetActive(false);

            // As a waiting soldier's bar: a world canvas under an inactive holder.
            waiting = new SceneObject("waiting");
            Widgets.Image(Widgets.WorldCanvas(waiting, "bar", new Vector2(96f, 14f), 0.01f).Owner, "fill", Color.White, ImageShape.RoundedRectangle);
            waiting.SetActive(false);
        });
        var ui = UiSystem.For(host);
        // One frame and one layout, with the widgets still hidden, are the whole warm-up: room for
        // them and for a longer text must be there by then.
        host.Frame(1f / 60f);
        ui.Layout();

        long before = GC.GetAllocatedBytesForCurrentThread();
        dot!.Owner.SetActive(true);
        waiting!.SetActive(true);
        clock!.Text = "20:00";
        ui.Layout();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The dot must be among a canvas's graphics and the bar's world canvas must have joined
        // the hud's. Without that, zero bytes could just mean that nothing was shown.
        Assert.Contains(ui.Canvases, c => c.Graphics.Contains(dot));
        Assert.Equal(2, ui.Canvases.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_clock_given_a_new_string_every_frame_is_the_only_thing_laid_out_again()
    {
        using var ui = new UiFixture();
        var hud = PlayingHud.Build(ui);
        ui.Frame();
        var graphics = new List<Graphic>();
        // Collected from Root, so the enemy bars, which hang on objects of their own, are not
        // included.
        ui.Root.GetComponentsInChildren(graphics);
        var versions = graphics.Select(g => g.LayoutMesh.Version).ToArray();
        var rects = new List<RectTransform>();
        ui.Root.GetComponentsInChildren(rects);
        var stamps = rects.Select(r => r.Stamp).ToArray();
        // Step is not called, which leaves the clock as the one text whose words change: from 0:00
        // to 0:01 and on to 0:30, once a frame.
        for (int f = 1; f <= 30; f++)
        {
            hud.Clock.Text = string.Create(CultureInfo.InvariantCulture, $"0:{f:00}");

            // The same words again, as a fresh string: not a change.
            hud.Status.Text = new string(Statuses[0].AsSpan());
            ui.Frame();
        }

        for (int i = 0; i < graphics.Count; i++)
        {
            // The clock must be built exactly once a frame: fewer builds would mean a missed text,
            // more a repeated layout.
            int expected = ReferenceEquals(graphics[i], hud.Clock) ? versions[i] + 30 : versions[i];
            Assert.True(expected == graphics[i].LayoutMesh.Version, $"{graphics[i].Owner.Name} built {graphics[i].LayoutMesh.Version - versions[i]} times");
        }

        // No rectangle is placed again either: a text change stays inside its label.
        Assert.Equal(stamps, rects.Select(r => r.Stamp));
        // The last text, 0:30, draws four glyphs, the colon included.
        Assert.Equal(4, hud.Clock.LayoutMesh.Glyphs.Length);
    }

    // Sweeps that end on an outline point or a corner put a cutting ray along a triangle's edge, the worst case.
    [Theory]
    [InlineData(ImageShape.Circle, 0f, FillMethod.Radial)]
    [InlineData(ImageShape.Circle, 12f, FillMethod.Radial)]
    [InlineData(ImageShape.RoundedRectangle, 0f, FillMethod.Radial)]
    [InlineData(ImageShape.RoundedRectangle, 9f, FillMethod.Radial)]
    [InlineData(ImageShape.Rectangle, 0f, FillMethod.Radial)]
    [InlineData(ImageShape.Rectangle, 6f, FillMethod.Radial)]
    [InlineData(ImageShape.RoundedRectangle, 0f, FillMethod.Horizontal)]
    [InlineData(ImageShape.RoundedRectangle, 9f, FillMethod.Vertical)]
    [InlineData(ImageShape.Circle, 12f, FillMethod.Horizontal)]
    public void A_fill_at_any_amount_stays_within_the_room_made_on_its_first_build(ImageShape shape, float border, FillMethod method)
    {
        var image = new SceneObject("Fill").AddComponent(new Image());
        image.Shape = shape;
        image.BorderWidth = border;
        image.FillMethod = method;
        foreach (var size in (Vector2[])[new(120f, 120f), new(300f, 40f)])
        {
            image.Rect.SizeDelta = size;
            // The bound is asked for by shape, ring and kind of sweep, not by size, origin or
            // direction, so one number has to hold for all the combinations tried below.
            int room = ShapeBuilder.MaxFillVertices(shape, ring: border > 0f, radial: method == FillMethod.Radial);
            foreach (var origin in (FillOrigin[])[FillOrigin.Bottom, FillOrigin.Right, FillOrigin.Top, FillOrigin.Left])
            {
                image.FillOrigin = origin;
                foreach (bool clockwise in (bool[])[true, false])
                {
                    image.FillClockwise = clockwise;
                    // A step is 2.5 degrees of a radial sweep. Step 18 is 45 degrees, which points
                    // at a corner of the square size, and step 144 gives a fill of exactly 1.
                    for (int step = 0; step <= 144; step++)
                    {
                        image.FillAmount = step / 144f;
                        Assert.InRange(image.Mesh.VertexCount, 0, room);
                    }
                }
            }
        }
    }

    /// <summary>A level's heads-up display: texts, bars and countdowns that change every frame, buttons, a stick and enemy bars in the world.</summary>
    sealed class PlayingHud
    {
        public required Label Clock { get; init; }

        public required Label Counter { get; init; }

        public required Label Status { get; init; }

        public required Image Health { get; init; }

        public required Image[] Countdowns { get; init; }

        public required Image[] EnemyBars { get; init; }

        public required Button Fire { get; init; }

        public required ScreenJoystick Stick { get; init; }

        /// <summary>
        /// Counts clicks on the six side buttons; Fire is not among them.
        /// </summary>
        public int Clicks { get; private set; }

        public static PlayingHud Build(UiFixture ui)
        {
            var root = ui.Root;
            ui.Ui.WorldCamera = new LookingDownMinusZ();
            var back = Widgets.Image(root, "Health Back", new Color(0f, 0f, 0f, 0.5f), ImageShape.RoundedRectangle);
            back.Rect.Place(UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(320f, 28f));
            var health = Widgets.Image(back.Owner, "Health", Color.Green, ImageShape.RoundedRectangle);
            health.Rect.Stretch(3f, 3f, 3f, 3f);
            health.FillMethod = FillMethod.Horizontal;
            var clock = Widgets.Label(root, "Clock", Clocks[0], 40f);
            clock.Rect.Place(UiAnchor.Top, new Vector2(0f, -16f), new Vector2(200f, 50f));
            var counter = Widgets.Label(root, "Counter", Counts[0], 30f);
            counter.Rect.Place(UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(120f, 40f));
            var status = Widgets.Label(root, "Status", Statuses[0], 24f);
            status.Rect.Place(UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(90f, 80f));
            var buttons = new Button[6];
            for (int i = 0; i < buttons.Length; i++)
            {
                buttons[i] = Widgets.Button(root, $"Button {i}", $"B{i}", Color.Grey);
                // Rows are 70 apart and 60 high, starting 250 below the centre, which leaves gaps
                // of 10 for the mouse to cross.
                buttons[i].Rect.Place(UiAnchor.Right, new Vector2(-30f, (i * 70f) - 250f), new Vector2(90f, 60f));
            }

            buttons[0].ShortcutKey = Key.R;

            var fire = Widgets.Button(root, "Fire", "FIRE", Color.Red);
            fire.Rect.Place(UiAnchor.BottomRight, new Vector2(-60f, 60f), new Vector2(140f, 140f));
            var stick = Widgets.Joystick(root, "Stick", 220f, new Color(1f, 1f, 1f, 0.2f), Color.White);
            stick.Rect.Place(UiAnchor.BottomLeft, new Vector2(60f, 60f), new Vector2(220f, 220f));
            var countdowns = new[]
            {
                Countdown(root, "Countdown", ImageShape.Circle, 0f, FillOrigin.Top),
                Countdown(root, "Countdown Ring", ImageShape.Circle, 12f, FillOrigin.Right),
                Countdown(root, "Reload", ImageShape.RoundedRectangle, 0f, FillOrigin.Bottom),
                Countdown(root, "Reload Ring", ImageShape.RoundedRectangle, 8f, FillOrigin.Left),
            };
            var bars = new Image[10];
            for (int i = 0; i < bars.Length; i++)
            {
                var enemy = new SceneObject($"Enemy {i}");
                // Integer division puts the first five enemies at z -5 and the other five at z -9,
                // so bars are projected at two depths. x runs from -2.5 to 1.5.
                enemy.Transform.Position = new Vector3((i % 5) - 2.5f, 0f, -5f - (i / 5 * 4f));
                var world = Widgets.WorldCanvas(enemy, "Health Bar", new Vector2(100f, 12f), 0.01f);
                bars[i] = Widgets.Image(world.Owner, "Fill", Color.Red, ImageShape.RoundedRectangle);
                bars[i].CornerRadius = 4f;
                bars[i].Rect.Stretch();
                bars[i].FillMethod = FillMethod.Horizontal;
            }

            var hud = new PlayingHud
            {
                Clock = clock, Counter = counter, Status = status, Health = health, Countdowns = countdowns,
                EnemyBars = bars, Fire = fire, Stick = stick,
            };
            // The listeners are added once hud exists, because each lambda raises the count on
            // that object.
            foreach (var button in buttons)
            {
                button.Clicked.AddListener(() => hud.Clicks++);
            }

            return hud;
        }

        /// <summary>
        /// Sets one frame's values and has to run before the interface's own frame. Indexes wrap by
        /// remainder, so any frame number from 0 up will do. Nothing in here may allocate, as it
        /// runs inside the measured loop.
        /// </summary>
        public void Step(int frame)
        {
            // Clocks has 194 texts, and 10:00, the first with five characters, is at index 94, so
            // it first appears well after the ten warm-up frames.
            Clock.Text = Clocks[frame % Clocks.Length];
            Counter.Text = Counts[frame / 6 % Counts.Length];
            Status.Text = Statuses[frame / 7 % Statuses.Length];
            Health.FillAmount = 0.5f + (0.5f * MathF.Sin(frame * 0.013f));
            for (int i = 0; i < Countdowns.Length; i++)
            {
                // The remainder runs from 0 to 210, so the fill reaches both 0 and 1 exactly. The
                // offset of 37 frames keeps the four countdowns out of step.
                Countdowns[i].FillAmount = (frame + (i * 37)) % 211 / 210f;
            }

            for (int i = 0; i < EnemyBars.Length; i++)
            {
                EnemyBars[i].FillAmount = (frame + (i * 7)) % 200 / 199f;
                // Goes up from the fill through its canvas to the enemy. The small shift each
                // frame means the bar's place on the screen has to be worked out anew.
                EnemyBars[i].Owner.Parent!.Parent!.Transform.Position += new Vector3(0.001f, 0f, 0f);
            }
        }

        /// <summary>
        /// Makes a radial countdown that takes no pointer. The length of the name sets its x, 60
        /// for "Reload" and 140 for "Countdown Ring", so the four partly overlap.
        /// </summary>
        static Image Countdown(SceneObject root, string name, ImageShape shape, float border, FillOrigin origin)
        {
            var image = Widgets.Image(root, name, Color.Yellow, shape);
            image.Rect.Place(UiAnchor.Center, new Vector2(name.Length * 10f, 0f), new Vector2(120f, 90f));
            image.FillMethod = FillMethod.Radial;
            image.FillOrigin = origin;
            image.BorderWidth = border;
            image.RaycastTarget = false;
            return image;
        }
    }

    /// <summary>A camera at the origin looking down −Z, without a renderer.</summary>
    sealed class LookingDownMinusZ : IWorldToScreen
    {
        /// <summary>
        /// Scales by distance: at depth 5 in a window 720 high a unit is 144 pixels, so x = -2.5 in
        /// a window 1280 wide lands at 640 - 360 = 280. Y is negated because screen positions count
        /// downwards. For a point level with the camera or behind it the result is false, with a
        /// scale of 0, which avoids dividing by zero, and the pixel at the screen's centre.
        /// </summary>
        public bool TryProject(Vector3 world, Vector2 screenSize, out Vector2 pixel, out float pixelsPerUnit)
        {
            float depth = -world.Z;
            pixelsPerUnit = depth > 0f ? screenSize.Y / depth : 0f;
            pixel = (screenSize * 0.5f) + (new Vector2(world.X, -world.Y) * pixelsPerUnit);
            return depth > 0f;
        }
    }
}
