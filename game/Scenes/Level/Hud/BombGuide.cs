using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Kit.Player;

namespace Game.Scenes.Level.Hud;

/// <summary>
/// Points the player to an armed bomb: a marker on the minimap, and on screen a tag with the distance over the bomb,
/// or held at the screen's edge with a pointer towards it when the bomb is out of view. Both go once it is defused.
/// </summary>
public sealed class BombGuide : Behaviour
{
    /// <summary>Canvas units kept clear at the screen's edge.</summary>
    const float EdgeMargin = 70f;

    /// <summary>Distances with a ready-made caption; farther shows the last one.</summary>
    const int Captions = 1000;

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
            rect.AnchoredPosition = onCanvas;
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
        rect.AnchoredPosition = direction * reach;
        if (Arrow is not null)
        {
            SetActive(Arrow.Owner, true);
            Arrow.Rect.AnchoredPosition = direction * 34f;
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
    public static BombGuide Attach(Canvas hud, Radar radar, ShooterPlayer player, IEnumerable<SceneObject> bombs)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(bombs);
        var tag = new SceneObject("Bomb Tag", hud.Owner);
        RectTransform.Of(tag).Place(UiAnchor.Center, Vector2.Zero, new Vector2(40f, 40f));
        var diamond = Widgets.Image(tag, "Diamond", HudStyle.Danger);
        diamond.RaycastTarget = false;
        diamond.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(22f, 22f));
        diamond.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var pointer = Widgets.Image(tag, "Arrow", HudStyle.Accent);
        pointer.RaycastTarget = false;
        pointer.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(14f, 14f));
        pointer.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var distance = HudStyle.Text(tag, "Distance", "", 20f, UiAnchor.Center, new Vector2(0f, -28f), new Vector2(160f, 26f));
        distance.Color = HudStyle.Accent;
        tag.SetActive(false);
        var guide = hud.Owner.AddComponent(new BombGuide { Player = player, Radar = radar, Canvas = hud, ScreenTag = tag, Arrow = pointer, Distance = distance });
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
