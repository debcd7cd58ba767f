using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Input;
using Game.Settings;
using Kit;
using Kit.Tests;

namespace Game.Tests.Level;

/// <summary>
/// The in-level display during play at several window sizes: every on-screen control lies in the window, no two
/// touch areas meet (round controls by their circles), no control covers a readout, the bomb's tag keeps off the
/// readouts, and the ammunition sits on the weapon panel with the weapon's name written once.
/// </summary>
public class HudLayoutTests
{
    static readonly string[] Readouts =
    [
        "Game Play UI/Clock", "Game Play UI/Enemies", "Game Play UI/Weapon", "Game Play UI/Health Bar", "Minimap/Radar", "Kit Display/Help Hint",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Controls_and_readouts_keep_apart_in_the_window(int width, int height)
    {
        // Shown, as hidden controls lie see-through over the corner the health bar then takes.
        using var run = LevelRun.Start(2, p => GameSettings.OnScreen.Store(p, (int)OnScreenControls.Always)).Play();
        run.Host.Input.ScreenSize = new Vector2(width, height);
        run.Frames(2);
        SceneObject.FindByPath("Game Play UI")!.Transform.Find("Use")!.Owner.SetActive(true);
        var ui = UiSystem.For(run.Host);
        ui.Layout();

        var controls = ui.Canvases.SelectMany(c => c.Graphics)
            .Select(g => g.GetComponent<Selectable>())
            .OfType<Selectable>()
            .Where(s => s.Owner.ActiveInHierarchy && s.Owner.Parent?.Name is "Game Play UI" or "Touch Controls")
            .Distinct()
            .Select(s => (s.Owner.Name, Area: AreaOf(s.Owner)))
            .ToList();
        Assert.Contains(controls, c => c.Name == "Fire");
        Assert.Contains(controls, c => c.Name == "Joystick");
        var readouts = Readouts.Select(p => (Name: p, Area: AreaOf(SceneObject.FindByPath(p)!))).ToList();
        // The kit's own readouts, wherever the level puts them.
        readouts.AddRange(ui.Canvases.SelectMany(c => c.Graphics).OfType<Label>()
            .Where(l => l.Text.Length > 0 && l.Rect.Canvas?.Owner.Name == "Kit Display")
            .Select(l => ("kit " + l.Owner.Name, AreaOf(l.Owner))));

        var problems = new List<string>();
        foreach (var (name, area) in controls)
        {
            var r = area.Rect;
            if (r.Left < -0.5f || r.Bottom < -0.5f || r.Right > width + 0.5f || r.Top > height + 0.5f)
            {
                problems.Add($"{name} at {r} leaves the window");
            }
        }

        for (int i = 0; i < controls.Count; i++)
        {
            for (int j = i + 1; j < controls.Count; j++)
            {
                if (controls[i].Area.Meets(controls[j].Area))
                {
                    problems.Add($"{controls[i].Name} and {controls[j].Name} overlap");
                }
            }

            foreach (var (readout, area) in readouts)
            {
                if (controls[i].Area.Meets(area))
                {
                    problems.Add($"{controls[i].Name} covers {readout}");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The readouts (clock, enemies, weapon with its ammunition, health, minimap, help hint, pause) lie in the window
    /// and apart at every HUD scale from 75 to 150 % on small, wide and large windows with the touch controls hidden
    /// (the desktop's way), the health bar in the bottom-left corner, off the horizon; and with them shown up to 100 %
    /// (at 150 % the minimap and the joystick alone fill a short window's left side).
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_readouts_keep_apart_at_every_hud_scale_and_health_sits_in_the_corner_without_touch_controls(int width, int height)
    {
        string[] readouts = [.. Readouts, "Game Play UI/Pause"];
        var problems = new List<string>();
        foreach (float scale in (float[])[0.75f, 1f, 1.5f])
        {
            foreach (var shown in scale > 1f ? [OnScreenControls.Never] : (OnScreenControls[])[OnScreenControls.Never, OnScreenControls.Always])
            {
                using var run = LevelRun.Start(2, p =>
                {
                    p.SetFloat(GameSettings.HudScaleKey, scale);
                    GameSettings.OnScreen.Store(p, (int)shown);
                }).Play();
                run.Host.Input.ScreenSize = new Vector2(width, height);
                run.Frames(2);
                UiSystem.For(run.Host).Layout();
                string at = $"{width}x{height} at {scale:P0}, touch {shown}";
                var areas = readouts.Select(p => (Name: p, Rect: RectTransform.Of(SceneObject.FindByPath(p)!).ScreenBounds)).ToList();
                foreach (var (name, r) in areas)
                {
                    if (!Inside(r, new UiRect(0f, 0f, width, height)))
                    {
                        problems.Add($"{at}: {name} at {r} leaves the window");
                    }
                }

                for (int i = 0; i < areas.Count; i++)
                {
                    for (int j = i + 1; j < areas.Count; j++)
                    {
                        if (new Area(areas[i].Rect, false).Meets(new Area(areas[j].Rect, false)))
                        {
                            problems.Add($"{at}: {areas[i].Name} and {areas[j].Name} overlap");
                        }
                    }
                }

                var health = areas.Single(a => a.Name.EndsWith("Health Bar", StringComparison.Ordinal)).Rect;
                if (shown == OnScreenControls.Never && (health.Top < height - (40f * scale) || health.Left > 40f * scale))
                {
                    problems.Add($"{at}: the health bar at {health} is not in the bottom-left corner");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// With the on-screen controls shown, each gun held at the hip leaves every touch control uncovered, on wide and
    /// on 4:3 windows, small and large.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void The_gun_at_the_hip_leaves_the_shown_touch_controls_clear(int width, int height)
    {
        using var run = LevelRun.Start(2, p => GameSettings.OnScreen.Store(p, (int)OnScreenControls.Always)).Play();
        var screen = new Vector2(width, height);
        run.Host.Input.ScreenSize = screen;
        var player = ShooterWorld.Of(run.Host).Player!;
        var belt = player.Weapons!;
        foreach (var weapon in belt.Weapons)
        {
            weapon.HasWeapon = true;
        }

        var ui = UiSystem.For(run.Host);
        var controls = SceneObject.FindByPath("Game Play UI/Touch Controls")!.Transform;
        var problems = new List<string>();
        foreach (var weapon in belt.Weapons)
        {
            belt.Select(weapon.Slot);
            run.Seconds(0.8f);
            ui.Layout();
            var cover = ViewCover.Of(weapon.Owner, player.WeaponCamera!, screen);
            for (int i = 0; i < controls.ChildCount; i++)
            {
                var control = controls.GetChild(i).Owner;
                var r = RectTransform.Of(control).ScreenBounds;
                float covered = cover.ShareIn(r.Left, r.Bottom, r.Right, r.Top);
                if (covered > 0f)
                {
                    problems.Add($"the {weapon.Stats.Name} covers {covered:P0} of {control.Name}");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The armed bomb's tag (its diamond, pointer and distance) stays off every readout with the bomb all round the
    /// player and above and below the view, at small, wide and large windows and the smallest and largest HUD scales.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(800, 600, 1.5f)]
    [InlineData(1920, 1080, 0.75f)]
    [InlineData(1024, 768, 1.5f)]
    public void The_bomb_tag_keeps_off_the_readouts(int width, int height, float hudScale)
    {
        using var run = LevelRun.Start(1, p => p.SetFloat(GameSettings.HudScaleKey, hudScale)).Play();
        run.Host.Input.ScreenSize = new Vector2(width, height);
        run.KillAll();
        run.Frames(2);
        var guide = SceneObject.FindByPath("Game Play UI")!.GetComponent<Game.Scenes.Level.Hud.BombGuide>()!;
        Assert.NotNull(guide.Armed);
        Assert.Equal(6, guide.KeepClear.Count);
        var look = run.Manager.Player.Owner.GetComponent<Kit.MouseLook>()!;
        var ui = UiSystem.For(run.Host);
        var window = new UiRect(0f, 0f, width, height);
        var problems = new List<string>();
        int atEdge = 0;
        foreach (float pitch in (float[])[-35f, 0f, 35f])
        {
            for (float yaw = 0f; yaw < 360f; yaw += 15f)
            {
                look.Face(yaw, pitch);
                run.Frames(1);
                ui.Layout();
                atEdge += guide.AtEdge ? 1 : 0;
                var tag = Union(RectTransform.Of(guide.ScreenTag!).ScreenBounds, guide.Distance!.Rect.ScreenBounds);
                if (!Inside(tag, window))
                {
                    problems.Add($"yaw {yaw} pitch {pitch}: tag at {tag} leaves the window");
                }

                foreach (var readout in guide.KeepClear)
                {
                    var r = readout.ScreenBounds;
                    if (new Area(tag, false).Meets(new Area(r, false)))
                    {
                        problems.Add($"yaw {yaw} pitch {pitch}: tag at {tag} covers {readout.Owner.Name} at {r}");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(10)));
        Assert.InRange(atEdge, 20, 71);
    }

    static UiRect Union(UiRect a, UiRect b) => UiRect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static bool Inside(UiRect r, UiRect window) =>
        r.Left >= window.Left - 0.5f && r.Bottom >= window.Bottom - 0.5f && r.Right <= window.Right + 0.5f && r.Top <= window.Top + 0.5f;

    [Fact]
    public void The_ammunition_reads_on_the_weapon_panel_and_the_weapon_is_named_once()
    {
        using var run = LevelRun.Start(2).Play();
        run.Frames(2);
        UiSystem.For(run.Host).Layout();
        var panel = RectTransform.Of(SceneObject.FindByPath("Game Play UI/Weapon")!).ScreenBounds;
        // Single fails the test if the text is missing or shown twice.
        var ammo = UiSystem.For(run.Host).Canvases.SelectMany(c => c.Graphics).OfType<Label>().Single(l => l.Text == "12 / 72");
        var at = ammo.Rect.ScreenBounds;

        Assert.True(at.Left >= panel.Left && at.Right <= panel.Right && at.Bottom >= panel.Bottom && at.Top <= panel.Top, $"ammunition at {at}, panel at {panel}");
        Assert.Single(UiSystem.For(run.Host).Canvases.SelectMany(c => c.Graphics).OfType<Label>(), l => l.Text == "Pistol");
    }

    /// <summary>
    /// An object without an Image, or with one of another shape, is treated as a plain rectangle.
    /// </summary>
    static Area AreaOf(SceneObject o) =>
        new(RectTransform.Of(o).ScreenBounds, o.GetComponent<Image>() is { Shape: ImageShape.Circle });

    /// <summary>A touch or display area: a rectangle, or the circle inscribed in it.</summary>
    readonly record struct Area(UiRect Rect, bool Round)
    {
        /// <summary>
        /// Two circles meet when their centres are closer than the sum of their radii, taken from
        /// the widths: widths of 100 and 60 give a reach of 80, so centres exactly 80 apart do not
        /// meet.
        /// </summary>
        public bool Meets(Area other)
        {
            if (Round && other.Round)
            {
                float reach = (Rect.Width + other.Rect.Width) * 0.5f;
                return Vector2.Distance(Rect.Center, other.Rect.Center) < reach;
            }

            // A circle against a rectangle is also judged by its full box, which is stricter near
            // the corners. Edges that only touch do not count as meeting.
            var (a, b) = (Rect, other.Rect);
            return !(a.Right <= b.Left || b.Right <= a.Left || a.Top <= b.Bottom || b.Top <= a.Bottom);
        }
    }
}
