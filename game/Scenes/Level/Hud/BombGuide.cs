using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Combat;
using Kit;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Points the player to an armed bomb: a marker on the minimap, and on screen a tag with the distance over the bomb,
/// or held at the screen's edge with a pointer towards it when the bomb is out of view. Both go once it is defused.
/// The tag never sits on a readout: it moves to the nearest clear spot on a line from the screen's centre.
/// </summary>
public sealed class BombGuide : Behaviour
{
    /// <summary>Canvas units kept clear at the screen's edge.</summary>
    const float EdgeMargin = 70f;

    /// <summary>Distances with a ready-made caption; farther shows the last one.</summary>
    const int Captions = 1000;

    /// <summary>Canvas units kept between the tag and a readout.</summary>
    const float ReadoutGap = 6f;

    /// <summary>The clear-spot search: turns either way in steps, and pulls in towards the centre in steps down to
    /// a share of the wanted distance.</summary>
    const int TurnSteps = 18;
    const float TurnStep = MathF.PI / 36f;
    const int PullSteps = 14;
    const float PullStep = 0.05f;

    static readonly Vector2 TagSize = new(40f, 40f);
    static readonly Vector2 LabelAt = new(0f, -28f);
    static readonly Vector2 LabelSize = new(130f, 26f);

    /// <summary>The tag and its caption around the tag's point.</summary>
    static readonly UiRect TagBox = UiRect.FromMinMax(
        Vector2.Min(-TagSize * 0.5f, LabelAt - (LabelSize * 0.5f)),
        Vector2.Max(TagSize * 0.5f, LabelAt + (LabelSize * 0.5f)));

    static readonly string?[] Caption = new string?[Captions];

    public ShooterPlayer? Player { get; set; }

    public Radar? Radar { get; set; }

    public Canvas? Canvas { get; set; }

    public List<bombDefuseSuccess> Bombs { get; } = new();

    /// <summary>The on-screen tag, anchored at the canvas centre.</summary>
    public SceneObject? ScreenTag { get; set; }

    /// <summary>The tag's point towards an off-screen bomb.</summary>
    public Image? Arrow { get; set; }

    public Label? Distance { get; set; }

    /// <summary>The readouts the tag keeps off: health bar, minimap, weapon panel, clock, counters, pause button.</summary>
    public List<RectTransform> KeepClear { get; } = new();

    UiRect[] readouts = [];
    int readoutCount;

    /// <summary>The armed bomb, if any: shown and not yet defused.</summary>
    public bombDefuseSuccess? Armed
    {
        get
        {
            for (int i = 0; i < Bombs.Count; i++)
            {
                var bomb = Bombs[i];
                if (bomb.Owner.ActiveInHierarchy && bomb.defusing.ActiveSelf)
                {
                    return bomb;
                }
            }

            return null;
        }
    }

    /// <summary>Whether the tag sits at the screen's edge (the bomb out of view).</summary>
    public bool AtEdge { get; private set; }

    protected override void LateUpdate()
    {
        var bomb = Armed;
        var marker = Radar?.BombMarker;
        bool shown = bomb is not null && Player is not null;
        SetActive(marker?.Owner, shown);
        SetActive(ScreenTag, shown);
        if (!shown)
        {
            return;
        }

        var at = bomb!.Transform.Position;
        var player = Player!;
        if (marker is not null)
        {
            marker.Rect.AnchoredPosition = Radar!.OnMap(at - player.Transform.Position, Radar.Heading(player));
        }

        PlaceTag(at, player);
    }

    void PlaceTag(Vector3 bomb, ShooterPlayer player)
    {
        if (ScreenTag is null || Canvas is null || player.WorldCamera is not { } camera)
        {
            return;
        }

        var eye = camera.Transform;
        var target = bomb + new Vector3(0f, 1.2f, 0f);
        var to = target - eye.Position;
        if (Distance is not null)
        {
            Distance.Text = CaptionFor(to.Length());
        }

        var half = Canvas.Size * 0.5f;
        var screen = Vector2.Max(Host.Input.ScreenSize, Vector2.One);
        var point = camera.WorldToScreenPoint(target, screen);
        var onCanvas = new Vector2(((point.X / screen.X) - 0.5f) * Canvas.Size.X, (0.5f - (point.Y / screen.Y)) * Canvas.Size.Y);
        var inner = half - new Vector2(EdgeMargin, EdgeMargin);
        AtEdge = point.Z <= 0.1f || MathF.Abs(onCanvas.X) > inner.X || MathF.Abs(onCanvas.Y) > inner.Y;
        var rect = RectTransform.Of(ScreenTag);
        if (!AtEdge)
        {
            rect.AnchoredPosition = ClearSpot(onCanvas, inner);
            SetActive(Arrow?.Owner, false);
            return;
        }

        // The bomb's direction across the view (x right, y up); straight behind reads as below.
        var across = new Vector2(Vector3.Dot(to, eye.Right), Vector3.Dot(to, eye.Up));
        if (Vector3.Dot(to, eye.Forward) < 0f && across.LengthSquared() < 1e-4f)
        {
            across = -Vector2.UnitY;
        }

        var direction = Vector2.Normalize(across + new Vector2(1e-6f, 0f));
        float reach = MathF.Min(inner.X / MathF.Max(MathF.Abs(direction.X), 1e-4f), inner.Y / MathF.Max(MathF.Abs(direction.Y), 1e-4f));
        rect.AnchoredPosition = ClearSpot(direction * reach, inner);
        if (Arrow is not null)
        {
            SetActive(Arrow.Owner, true);
            Arrow.Rect.AnchoredPosition = direction * 34f;
        }
    }

    /// <summary>The spot nearest the wanted one where the tag covers no readout, on lines from the centre turned a
    /// little either way and pulled in a little; the wanted spot itself when nothing near is clear.</summary>
    Vector2 ClearSpot(Vector2 wanted, Vector2 inner)
    {
        GatherReadouts();
        float length = wanted.Length();
        if (readoutCount == 0 || length < 1f || IsClear(wanted))
        {
            return wanted;
        }

        float heading = MathF.Atan2(wanted.Y, wanted.X);
        var best = wanted;
        float bestDistance = float.MaxValue;
        for (int turn = -TurnSteps; turn <= TurnSteps; turn++)
        {
            var (sin, cos) = MathF.SinCos(heading + (turn * TurnStep));
            var along = new Vector2(cos, sin);
            float edge = MathF.Min(inner.X / MathF.Max(MathF.Abs(cos), 1e-4f), inner.Y / MathF.Max(MathF.Abs(sin), 1e-4f));
            float start = MathF.Min(length, edge);
            for (int pull = 0; pull <= PullSteps; pull++)
            {
                var spot = along * (start * (1f - (pull * PullStep)));
                float distance = Vector2.DistanceSquared(spot, wanted);
                if (distance < bestDistance && IsClear(spot))
                {
                    best = spot;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    bool IsClear(Vector2 spot)
    {
        var box = new UiRect(spot.X + TagBox.X - ReadoutGap, spot.Y + TagBox.Y - ReadoutGap, TagBox.Width + (2f * ReadoutGap), TagBox.Height + (2f * ReadoutGap));
        for (int i = 0; i < readoutCount; i++)
        {
            var r = readouts[i];
            if (box.Left < r.Right && r.Left < box.Right && box.Bottom < r.Top && r.Bottom < box.Top)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The shown readouts' rectangles in the display canvas's units, its centre at (0, 0).</summary>
    void GatherReadouts()
    {
        readoutCount = 0;
        if (Canvas is null)
        {
            return;
        }

        if (readouts.Length < KeepClear.Count)
        {
            readouts = new UiRect[KeepClear.Count];
        }

        var toCanvas = Canvas.ScreenToCanvas;
        var half = Canvas.Size * 0.5f;
        for (int i = 0; i < KeepClear.Count; i++)
        {
            var readout = KeepClear[i];
            if (readout.Owner.ActiveInHierarchy)
            {
                var bounds = readout.ScreenBounds;
                var a = Vector2.Transform(bounds.Min, toCanvas) - half;
                var b = Vector2.Transform(bounds.Max, toCanvas) - half;
                readouts[readoutCount++] = UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            }
        }
    }

    static string CaptionFor(float metres)
    {
        int m = Math.Clamp((int)MathF.Round(metres), 0, Captions - 1);
        return Caption[m] ??= string.Create(CultureInfo.InvariantCulture, $"BOMB {m} m");
    }

    static void SetActive(SceneObject? o, bool active)
    {
        if (o is not null && o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }

    /// <summary>Builds the on-screen tag on the display's canvas and the guide that moves it and the map marker.</summary>
    public static BombGuide Attach(Canvas hud, Radar radar, ShooterPlayer player, IEnumerable<SceneObject> bombs, IEnumerable<SceneObject> readouts)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(bombs);
        ArgumentNullException.ThrowIfNull(readouts);
        var tag = new SceneObject("Bomb Tag", hud.Owner);
        RectTransform.Of(tag).Place(UiAnchor.Center, Vector2.Zero, TagSize);
        var diamond = Widgets.Image(tag, "Diamond", HudStyle.Danger);
        diamond.RaycastTarget = false;
        diamond.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(22f, 22f));
        diamond.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var pointer = Widgets.Image(tag, "Arrow", HudStyle.Accent);
        pointer.RaycastTarget = false;
        pointer.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(14f, 14f));
        pointer.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var distance = HudStyle.Text(tag, "Distance", "", 20f, UiAnchor.Center, LabelAt, LabelSize);
        distance.Color = HudStyle.Accent;
        tag.SetActive(false);
        var guide = hud.Owner.AddComponent(new BombGuide { Player = player, Radar = radar, Canvas = hud, ScreenTag = tag, Arrow = pointer, Distance = distance });
        guide.KeepClear.AddRange(readouts.Select(RectTransform.Of));
        foreach (var bomb in bombs)
        {
            if (bomb.GetComponent<bombDefuseSuccess>() is { } state)
            {
                guide.Bombs.Add(state);
            }
        }

        return guide;
    }
}
