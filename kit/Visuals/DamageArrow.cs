using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Kit.Visuals;

/// <summary>
/// A chevron near the screen's edge that points the way the last damage came from: it rides an ellipse inset
/// from the edges (clear of the corner readouts), turned to point outwards at the shooter's bearing, and fades with
/// the hint. One arrow in a colour no soldier wears (magenta unless told otherwise), so it cannot be read as a
/// soldier's red health bar.
/// </summary>
internal sealed class DamageArrow
{
    /// <summary>How far in from the display's edges the arrow's middle rides, in display units.</summary>
    public static readonly Vector2 Inset = new(96f, 124f);

    /// <summary>The arrow's colour unless the game gives its own.</summary>
    public static readonly Color Magenta = new(0.95f, 0.25f, 0.9f);

    static readonly Color Edge = new(0.08f, 0f, 0.08f, 0.8f);

    readonly RectTransform holder;
    readonly RectTransform display;
    readonly WidgetGroup group;
    readonly List<Image> arms;

    DamageArrow(RectTransform holder, RectTransform display, WidgetGroup group, List<Image> arms)
    {
        this.holder = holder;
        this.display = display;
        this.group = group;
        this.arms = arms;
    }

    /// <summary>The arrow's colour (its dark edge stays).</summary>
    public Color Color
    {
        get => arms[0].Color;
        set
        {
            foreach (var arm in arms)
            {
                arm.Color = value;
            }
        }
    }

    /// <summary>Builds the arrow, see-through, on the display's root.</summary>
    public static DamageArrow Build(SceneObject display)
    {
        var o = new SceneObject("Damage Arrow", display);
        var rect = RectTransform.Of(o);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 46f));
        var group = o.AddComponent(new WidgetGroup { WantsPointer = false, BlocksPointer = false, Alpha = 0f });
        Chevron(o, Edge, 48f, 19f, null);
        var arms = new List<Image>(2);
        Chevron(o, Magenta, 44f, 13f, arms);
        return new DamageArrow(rect, RectTransform.Of(display), group, arms);
    }

    /// <summary>Where the arrow sits for a bearing (0 ahead, 90 right, degrees) on a display of this size, from its middle, y up.</summary>
    public static Vector2 PlaceFor(float bearing, Vector2 displaySize)
    {
        float r = bearing * (MathF.PI / 180f);
        var reach = Vector2.Max((displaySize * 0.5f) - Inset, Vector2.Zero);
        return new Vector2(MathF.Sin(r) * reach.X, MathF.Cos(r) * reach.Y);
    }

    /// <summary>The side a bearing falls on: a quarter turn round each of ahead, right, behind and left.</summary>
    public static DamageSide SideOf(float bearing) =>
        (DamageSide)((int)MathF.Round((((bearing % 360f) + 360f) % 360f) / 90f) % 4);

    /// <summary>Shows the arrow at <paramref name="alpha"/> pointing along <paramref name="bearing"/>.</summary>
    public void Show(float bearing, float alpha)
    {
        group.Alpha = alpha;
        if (alpha <= 0f)
        {
            return;
        }

        var size = display.Rect.Size;
        holder.AnchoredPosition = PlaceFor(bearing, size);
        holder.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -bearing * (MathF.PI / 180f));
    }

    /// <summary>Two arms meeting at the top, as a "^".</summary>
    static void Chevron(SceneObject parent, Color color, float length, float width, List<Image>? made)
    {
        foreach (float turn in (float[])[1f, -1f])
        {
            var arm = Widgets.Image(parent, "Arm", color, ImageShape.RoundedRectangle);
            arm.RaycastTarget = false;
            arm.CornerRadius = width * 0.5f;
            arm.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-turn * length * 0.33f, 0f), new Vector2(length, width));
            arm.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 4f);
            made?.Add(arm);
        }
    }
}
