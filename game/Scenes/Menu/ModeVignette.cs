/*
 * Paints the picture on a mode card out of plain UI images and one generated gradient, with no
 * picture file. Paint lays down the sky first and makes everything else its child, from back to
 * front: sun, hills, ground, then what stands on it. Places are fractions of the picture's size,
 * and the props stand on a ground line at 0.3 of its height. Palm, Tree, Block and Pine take the
 * point where the prop meets the ground and build it up through Shape.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Scenes.Menu;

/// <summary>
/// A small painting of a mode's look at the top of its card, made of flat shapes: sky, hills, ground and what
/// stands on it (adobe blocks and a palm, brick blocks and trees, snowy pines, barracks and a radar dish).
/// </summary>
internal static class ModeVignette
{
    /// <summary>
    /// Modes 1 and 2 have their own looks and any other value gets the snow one, both here and in
    /// Colours, so a new mode needs a case in each. Positions and hills follow the given size, but
    /// the props keep fixed sizes, so a much smaller picture would crowd them.
    /// </summary>
    public static void Paint(SceneObject card, int mode, Vector2 size)
    {
        var (top, horizon, hills, ground) = Colours(mode);
        var sky = Widgets.Image(card, "Vignette", Color.White, ImageShape.RoundedRectangle);
        sky.CornerRadius = 16f;
        sky.Texture = TexturePatterns.VerticalGradient(4, 64, top, horizon);
        sky.RaycastTarget = false;
        sky.Rect.Place(UiAnchor.Top, new Vector2(0f, -15f), size);
        var area = sky.Owner;
        float w = size.X;
        float h = size.Y;

        Shape(area, "Sun", mode == 3 ? new Color(0.92f, 0.94f, 1f) : new Color(1f, 0.92f, 0.6f), ImageShape.Circle, new Vector2(w * 0.74f, h * 0.74f), new Vector2(38f, 38f));
        // A circle in an oblong box becomes an ellipse. At 330 by 210 this one is centred 71.4 up
        // and the ground reaches 63, so the ground covers its lower part and leaves a rounded
        // hilltop.
        Shape(area, "Far Hill", hills, ImageShape.Circle, new Vector2(w * 0.3f, h * 0.34f), new Vector2(w * 0.56f, h * 0.42f));
        // Centred exactly on the ground line, so just its upper half shows; the scaled colour sets
        // it off from the far hill.
        Shape(area, "Near Hill", hills.Scaled(0.85f), ImageShape.Circle, new Vector2(w * 0.72f, h * 0.3f), new Vector2(w * 0.5f, h * 0.36f));
        var floor = Widgets.Image(area, "Ground", ground, ImageShape.RoundedRectangle);
        floor.CornerRadius = 16f;
        floor.RaycastTarget = false;
        floor.Rect.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(w, h * 0.3f));

        switch (mode)
        {
            case 1:
                Block(area, new Vector2(w * 0.2f, h * 0.3f), new Vector2(64f, 64f), new Color(0.86f, 0.7f, 0.5f));
                Block(area, new Vector2(w * 0.42f, h * 0.3f), new Vector2(54f, 88f), new Color(0.78f, 0.62f, 0.44f));
                Palm(area, new Vector2(w * 0.62f, h * 0.3f));
                Block(area, new Vector2(w * 0.82f, h * 0.3f), new Vector2(60f, 52f), new Color(0.9f, 0.76f, 0.56f));
                break;
            case 2:
                Block(area, new Vector2(w * 0.18f, h * 0.3f), new Vector2(58f, 100f), new Color(0.66f, 0.34f, 0.28f));
                Block(area, new Vector2(w * 0.38f, h * 0.3f), new Vector2(62f, 82f), new Color(0.58f, 0.3f, 0.26f));
                Tree(area, new Vector2(w * 0.6f, h * 0.3f), new Color(0.26f, 0.52f, 0.28f));
                Tree(area, new Vector2(w * 0.8f, h * 0.3f), new Color(0.2f, 0.46f, 0.24f));
                break;
            default:
                Pine(area, new Vector2(w * 0.16f, h * 0.3f), 1f);
                Pine(area, new Vector2(w * 0.32f, h * 0.3f), 0.8f);
                Block(area, new Vector2(w * 0.56f, h * 0.3f), new Vector2(90f, 44f), new Color(0.5f, 0.56f, 0.64f));
                // The border width turns the disc into a ring. At a height of 210 its lower edge
                // is at 99.8 and the mast's top at 108.2, so the two overlap and read as joined.
                Shape(area, "Radar", new Color(0.82f, 0.86f, 0.92f), ImageShape.Circle, new Vector2(w * 0.8f, h * 0.58f), new Vector2(44f, 44f)).BorderWidth = 7f;
                Shape(area, "Radar Mast", new Color(0.5f, 0.56f, 0.64f), ImageShape.Rectangle, new Vector2(w * 0.8f, h * 0.42f), new Vector2(8f, 40f));
                break;
        }
    }

    /// <summary>
    /// The default arm serves mode 3 and keeps the switch from throwing on any other number.
    /// </summary>
    static (Color Top, Color Horizon, Color Hills, Color Ground) Colours(int mode) => mode switch
    {
        1 => (new Color(0.86f, 0.5f, 0.3f), new Color(0.99f, 0.82f, 0.56f), new Color(0.74f, 0.56f, 0.38f), new Color(0.86f, 0.72f, 0.5f)),
        2 => (new Color(0.36f, 0.56f, 0.86f), new Color(0.78f, 0.88f, 0.96f), new Color(0.36f, 0.56f, 0.34f), new Color(0.44f, 0.5f, 0.46f)),
        _ => (new Color(0.08f, 0.12f, 0.3f), new Color(0.42f, 0.52f, 0.74f), new Color(0.6f, 0.66f, 0.78f), new Color(0.9f, 0.93f, 0.98f)),
    };

    /// <summary>A shape centred at <paramref name="centre"/>, measured from the area's bottom left.</summary>
    static Image Shape(SceneObject area, string name, Color color, ImageShape shape, Vector2 centre, Vector2 size)
    {
        var image = Widgets.Image(area, name, color, shape);
        image.RaycastTarget = false;
        image.CornerRadius = 3f;
        image.Rect.Place(UiAnchor.BottomLeft, Vector2.Zero, size);
        // Place anchors the image to the bottom left; the pivot then moves to the middle, so the
        // position set next is that of the shape's centre and not of a corner.
        image.Rect.Pivot = UiAnchor.Center;
        image.Rect.AnchoredPosition = centre;
        return image;
    }

    static void Palm(SceneObject area, Vector2 foot)
    {
        // Centred at half its height of 68, so it stands on the foot and ends just below the
        // middle frond at 70.
        Shape(area, "Palm Trunk", new Color(0.5f, 0.36f, 0.22f), ImageShape.RoundedRectangle, foot + new Vector2(0f, 34f), new Vector2(9f, 68f));
        for (int leaf = -1; leaf <= 1; leaf++)
        {
            var frond = Shape(area, "Frond", new Color(0.3f, 0.52f, 0.24f), ImageShape.Circle, foot + new Vector2(leaf * 16f, 70f - (MathF.Abs(leaf) * 6f)), new Vector2(40f, 14f));
            // The left frond turns by +0.5 radians and the right by -0.5, about 29 degrees each
            // way, so their outer ends droop; the middle one stays level.
            frond.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, leaf * -0.5f);
        }
    }

    static void Tree(SceneObject area, Vector2 foot, Color leaves)
    {
        // The trunk spans 0 to 24 above the foot and the crown 17 to 63, so the crown covers the
        // joint.
        Shape(area, "Trunk", new Color(0.42f, 0.28f, 0.18f), ImageShape.Rectangle, foot + new Vector2(0f, 12f), new Vector2(8f, 24f));
        Shape(area, "Crown", leaves, ImageShape.Circle, foot + new Vector2(0f, 40f), new Vector2(42f, 46f));
    }

    /// <summary>
    /// The foot is the middle of the wall's bottom edge, hence the shift by half the height. The
    /// window comes second to lie over the wall, and scales with it: on a 64 by 64 block it is 19.2
    /// by 11.5.
    /// </summary>
    static void Block(SceneObject area, Vector2 foot, Vector2 size, Color wall)
    {
        Shape(area, "Block", wall, ImageShape.RoundedRectangle, foot + new Vector2(0f, size.Y * 0.5f), size);
        Shape(area, "Window", new Color(0.2f, 0.18f, 0.22f, 0.8f), ImageShape.RoundedRectangle, foot + new Vector2(0f, size.Y * 0.62f), new Vector2(size.X * 0.3f, size.Y * 0.18f));
    }

    static void Pine(SceneObject area, Vector2 foot, float scale)
    {
        var green = new Color(0.16f, 0.36f, 0.3f);
        for (int tier = 0; tier < 3; tier++)
        {
            // The tiers shrink as they rise: at scale 1 the sides are 40, 30 and 20, centred 20,
            // 40 and 60 above the foot. At 0.8 they are 32, 24 and 16, at 16, 32 and 48.
            float side = (40f - (tier * 10f)) * scale;
            var leaf = Shape(area, "Tier", green, ImageShape.Rectangle, foot + new Vector2(0f, (20f + (tier * 20f)) * scale), new Vector2(side, side));
            // An eighth of a turn stands the square on its corner, so each tier points upwards.
            leaf.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            leaf.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
        }

        // Drawn after the tiers to lie over the tip, 14 above the top tier's centre at scale 1.
        // Its offset and size carry the same scale, so it stays on the tip of a smaller tree.
        Shape(area, "Snow Cap", Color.White, ImageShape.Circle, foot + new Vector2(0f, 74f * scale), new Vector2(12f * scale, 10f * scale));
    }
}
